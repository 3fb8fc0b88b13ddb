using System.Xml.Linq;

namespace Wendelmoor.Profile;

public sealed partial class CurrentUser
{
    /// <summary>The profile's lives timer: when the next life is due and until when lives are unlimited, both in network time.</summary>
    /// <remarks>The refill that runs on this state comes with network time; until then the state is kept and stored as it stands.</remarks>
    public sealed class LifeSystemTask(CurrentUser user)
    {
        public CurrentUser user { get; } = user;

        /// <summary>When the next life is due (UTC); unset while the lives are full.</summary>
        public DateTime? nextLifeTime;

        /// <summary>Until when (UTC) starting a level spends no life.</summary>
        public DateTime? unlimitedLivesEnd;

        /// <summary>Whether a level may start: a life is left. Unlimited lives count once network time can tell that they still run.</summary>
        public bool HasLife() => user[ItemID.life] > 0;

        /// <summary>Spends the life of a level's start, never below 0, and stores the profile.</summary>
        public void BurnLife()
        {
            if (user[ItemID.life] > 0)
                user[ItemID.life]--;
            user.Save();
        }

        public void Serialize(XElement element)
        {
            StoredTicks.Write(element, "time", nextLifeTime?.Ticks);
            StoredTicks.Write(element, "unlimited", unlimitedLivesEnd?.Ticks);
        }

        /// <summary>Takes the state from its element; an absent attribute, or an absent element, leaves the value unset.</summary>
        public void Deserialize(XElement? element)
        {
            nextLifeTime = StoredTicks.ReadTime(element, "time", DateTimeKind.Utc);
            unlimitedLivesEnd = StoredTicks.ReadTime(element, "unlimited", DateTimeKind.Utc);
        }
    }
}
