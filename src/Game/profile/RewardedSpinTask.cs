using System.Xml.Linq;
using Wendelmoor.Services;
using Wendelmoor.Store;

namespace Wendelmoor.Profile;

/// <summary>The spin bought with a watched ad, after which the next can be bought only four hours later, on network time.</summary>
/// <remarks>While no wait runs the task is off the scheduler; a reward puts it back until the wait is over.</remarks>
public sealed class RewardedSpinTask(CurrentUser user) : ScheduledTask
{
    public const ItemID spinID = ItemID.spin;

    public static readonly TimeSpan delay = TimeSpan.FromHours(4);

    public CurrentUser user { get; } = user;

    public override string uniqueID => "RewardedSpin";

    /// <summary>Until when (UTC) no spin can be bought; unset when one can.</summary>
    public DateTime? nextReward;

    public override NextCall? OnStart(DateTime now) => nextReward is { } until ? new NextCall(Update, until) : null;

    /// <summary>Ends the wait once it is over; the task then leaves the scheduler either way.</summary>
    public void Update()
    {
        if (nextReward is { } until && until <= TrueTime.Now)
        {
            nextReward = null;
            user.Save();
            ItemCounter.RefreshAll();
        }
        TrueTime.Unschedule(this);
    }

    /// <summary>Whether a spin can be bought now: the time is known, no wait runs, and a rewarded ad is ready.</summary>
    public bool IsAvailable() => TrueTime.IsKnown && nextReward is null && Advertising.CountOfReadyAds(AdType.Rewarded) > 0;

    /// <summary>Buys a spin with a rewarded ad; only an ad watched to its end gives it.</summary>
    public void Get()
    {
        if (!IsAvailable() || Advertising.main is not { } ads)
            return;
        QuillonAnalytics.Event("Rewarded Ads Spin");
        ads.ShowAds(RewardWatchedAd, force: false);
    }

    /// <summary>What a rewarded ad watched to its end gives: a spin, and the four-hour wait for the next.</summary>
    public void RewardWatchedAd()
    {
        user[spinID] += 1;
        nextReward = TrueTime.Now + delay;
        user.Save();
        TrueTime.Schedule(this);
        ItemCounter.RefreshAll();
    }

    /// <summary>The time left until a spin can be bought again; "..." while the time is unknown or no wait runs.</summary>
    public string GetTimer() =>
        TrueTime.IsKnown && nextReward is { } until ? SpinTimer.Format(until - TrueTime.Now) : SpinTimer.Unknown;

    public override void Serialize(XElement element) => StoredTicks.Write(element, "time", nextReward?.Ticks);

    public override void Deserialize(XElement? element) => nextReward = StoredTicks.ReadTime(element, "time", DateTimeKind.Utc);
}
