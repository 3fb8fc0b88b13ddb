using System.Globalization;
using System.Xml.Linq;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

public sealed partial class CurrentUser
{
    /// <summary>The profile's lives: one is spent at each level start, and they come back one a refill period on network time, up to the life slots.</summary>
    /// <remarks>
    /// Without network time no life comes back and unlimited lives cannot be bought, yet lives are still spent and
    /// refuelled. A refill that reaches full lives is stored by the next save that anything else makes.
    /// </remarks>
    public sealed class LifeSystemTask(CurrentUser user) : ScheduledTask
    {
        public const ItemID lifeID = ItemID.life;
        public const ItemID slotID = ItemID.lifeslot;

        /// <summary>The refill period when the scene has no project settings.</summary>
        const int DefaultRefillMinutes = 30;

        const string Unknown = "...";

        public CurrentUser user { get; } = user;

        public override string uniqueID => "Life";

        /// <summary>One refill period, taken from the project settings as the task starts.</summary>
        public TimeSpan cooldownTime { get; private set; } = RefillPeriod();

        /// <summary>When the next life is due (UTC); unset while the lives are full.</summary>
        public DateTime? nextLifeTime;

        /// <summary>The due time the timer last showed.</summary>
        public DateTime? backUp;

        /// <summary>Until when (UTC) starting a level spends no life.</summary>
        public DateTime? unlimitedLivesEnd;

        int Lives => user[lifeID];
        int Slots => user[slotID];

        public override NextCall? OnStart(DateTime now)
        {
            cooldownTime = RefillPeriod();
            if (Lives >= Slots)
                return new NextCall(Update, now + TimeSpan.FromSeconds(1));
            if (unlimitedLivesEnd is { } end)
                return new NextCall(Update, end);
            if (nextLifeTime is null)
            {
                nextLifeTime = now + cooldownTime;
                user.Save();
            }
            return new NextCall(Update, nextLifeTime.Value);
        }

        /// <summary>The timed step: ends unlimited lives, gives back every life whose time has come, and waits for the next.</summary>
        public void Update()
        {
            if (main != user)
            {
                TrueTime.Unschedule(this);
                return;
            }
            var now = TrueTime.Now;
            if (unlimitedLivesEnd is { } end)
            {
                if (end <= now)
                {
                    unlimitedLivesEnd = null;
                    SetNextCall(Update, 1f);
                }
                else
                    SetNextCall(Update, end);
                user.Save();
                return;
            }
            if (Lives >= Slots)
            {
                nextLifeTime = null;
                SetNextCall(Update, 1f);
                return;
            }
            if (nextLifeTime is null)
                nextLifeTime = now + cooldownTime;
            else
                CatchUp(now);
            if (nextLifeTime is { } next)
            {
                SetNextCall(Update, next);
                user.Save();
            }
            else
                SetNextCall(Update, 1f);
            UpdateNotification();
        }

        /// <summary>Tells the device when the lives will be full again, or that no reminder is needed while they are full or unlimited.</summary>
        public void UpdateNotification()
        {
            if (!TrueTime.IsKnown)
                return;
            if (unlimitedLivesEnd is null && Lives < Slots && nextLifeTime is { } next)
                Services.LocalNotifications.Set(Services.LocalNotifications.LivesId, Services.LocalNotifications.LivesTitle, Services.LocalNotifications.LivesMessage,
                    next + cooldownTime * (Slots - Lives - 1));
            else
                Services.LocalNotifications.Cancel(Services.LocalNotifications.LivesId);
        }

        /// <summary>Whether a level can start: unlimited lives run, or a life is left.</summary>
        public bool HasLife() => GetUnlimitedHours() > 0 || Lives > 0;

        /// <summary>Spends a life at a level start; while unlimited lives run, nothing.</summary>
        public void BurnLife()
        {
            if (TrueTime.IsKnown && unlimitedLivesEnd is not null)
                return;
            if (Lives > 0)
                user[lifeID] = Lives - 1;
            Stored();
        }

        /// <summary>Fills the lives to the slots.</summary>
        public void Refuel()
        {
            if (Lives < Slots)
                user[lifeID] = Slots;
            nextLifeTime = null;
            Restep();
            Stored();
        }

        /// <summary>Adds lives up to the slots; a count already above the slots is kept.</summary>
        public void Refuel(int count)
        {
            var lives = Lives;
            user[lifeID] = Math.Min(lives + count, Math.Max(lives, Slots));
            if (Lives >= Slots)
                nextLifeTime = null;
            Restep();
            Stored();
        }

        /// <summary>Lives are unlimited for the hours from network now, and full; without network time nothing is given.</summary>
        public void SetUnlimitedLives(int hours)
        {
            if (!TrueTime.IsKnown)
            {
                Log.Warning($"Unlimited lives for {hours} h were not given: the network time is unknown.");
                return;
            }
            unlimitedLivesEnd = TrueTime.Now + TimeSpan.FromHours(hours);
            Refuel();
        }

        /// <summary>Hours of unlimited lives left, negative once they ended and 0 when there are none or the time is unknown.</summary>
        public float GetUnlimitedHours() =>
            TrueTime.IsKnown && unlimitedLivesEnd is { } end ? (float)(end - TrueTime.Now).TotalHours : 0f;

        /// <summary>The part of the present refill period already passed, from 0 to 1.</summary>
        public float GetLifeProgression()
        {
            if (!TrueTime.IsKnown)
                return 0f;
            if (nextLifeTime is not { } next)
                return 1f;
            var now = TrueTime.Now;
            if (Lives < Slots && next > now)
                return (float)(1 - (next - now) / cooldownTime);
            return 1f;
        }

        public bool IsFull() => nextLifeTime is null;

        /// <summary>The time left of unlimited lives or to the next life, as minutes and seconds; "..." while the time is unknown.</summary>
        public string GetTimer()
        {
            if (GetUnlimitedHours() > 0)
                return Clock(unlimitedLivesEnd!.Value - TrueTime.Now);
            if (!TrueTime.IsKnown || nextLifeTime is not { } next)
                return Unknown;
            if (Lives < Slots && next > TrueTime.Now)
            {
                backUp = next;
                return Clock(next - TrueTime.Now);
            }
            return Clock(cooldownTime);
        }

        public override void Serialize(XElement element)
        {
            StoredTicks.Write(element, "time", nextLifeTime?.Ticks);
            StoredTicks.Write(element, "unlimited", unlimitedLivesEnd?.Ticks);
        }

        public override void Deserialize(XElement? element)
        {
            nextLifeTime = StoredTicks.ReadTime(element, "time", DateTimeKind.Utc);
            unlimitedLivesEnd = StoredTicks.ReadTime(element, "unlimited", DateTimeKind.Utc);
        }

        /// <summary>Gives the lives whose due times have passed, each moving the due time on by a period, until the slots are full.</summary>
        void CatchUp(DateTime now)
        {
            var gained = 0;
            var lives = Lives;
            while (nextLifeTime is { } due && due < now && lives + gained < Slots)
            {
                gained++;
                nextLifeTime = due + cooldownTime;
            }
            user[lifeID] = lives + gained;
            if (Lives >= Slots)
                nextLifeTime = null;
            ItemCounter.RefreshAll();
        }

        /// <summary>A refuel takes effect in the task at once when network time runs; otherwise the task picks it up as it starts.</summary>
        void Restep()
        {
            if (TrueTime.IsKnown)
                Update();
        }

        void Stored()
        {
            user.Save();
            ItemCounter.RefreshAll();
            if (main == user)
                UpdateNotification();
        }

        static string Clock(TimeSpan left) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);

        static TimeSpan RefillPeriod() =>
            TimeSpan.FromMinutes(Project.main is { } project && SceneObject.Exists(project) ? project.refilling_time : DefaultRefillMinutes);
    }
}
