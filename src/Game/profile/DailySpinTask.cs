using System.Globalization;
using System.Xml.Linq;

namespace Wendelmoor.Profile;

/// <summary>One free spin each day at 08:00 local time, on network time; missed days do not add up.</summary>
/// <remarks>The due time is kept in local time beside the offset it was worked out in, so a change of time zone keeps the same moment.</remarks>
public sealed class DailySpinTask(CurrentUser user) : ScheduledTask
{
    public const int eventHour = 8;
    public const ItemID spinID = ItemID.spin;

    public CurrentUser user { get; } = user;

    public override string uniqueID => "DailySpin";

    /// <summary>The local moment of the next free spin.</summary>
    public DateTime? nextFreeSpin;

    /// <summary>Local time minus UTC when <see cref="nextFreeSpin"/> was worked out.</summary>
    public TimeSpan? zone;

    /// <summary>The first 08:00 of <paramref name="now"/>'s day or later that is not before it.</summary>
    public static DateTime GetNextFreeSpin(DateTime now)
    {
        var next = now.Date.AddHours(eventHour);
        while (next < now)
            next = next.AddDays(1);
        return next;
    }

    public override NextCall? OnStart(DateTime now)
    {
        var present = TrueTime.Zone;
        if (zone is not { } stored)
        {
            zone = present;
            nextFreeSpin = null;
        }
        else if (nextFreeSpin is { } due && stored != present)
        {
            nextFreeSpin = due - stored + present;
            zone = present;
            user.Save();
        }
        if (nextFreeSpin is null)
        {
            nextFreeSpin = GetNextFreeSpin(TrueTime.NowLocal);
            user.Save();
        }
        return new NextCall(Update);
    }

    /// <summary>Gives the spin once its morning has come, then waits for the next morning.</summary>
    public void Update()
    {
        var localNow = TrueTime.NowLocal;
        if (nextFreeSpin is { } due && due <= localNow)
        {
            user[spinID] += 1;
            zone = TrueTime.Zone;
            var next = GetNextFreeSpin(localNow);
            if (next < due.AddHours(12))
                next = next.AddDays(1);
            nextFreeSpin = next;
            user.Save();
            ItemCounter.RefreshAll();
        }
        SetNextCall(Update, DateTime.SpecifyKind(nextFreeSpin!.Value - zone!.Value, DateTimeKind.Utc));
        UpdateNotification();
    }

    /// <summary>Sets the reminders for a player who stays away: on the mornings one, three and seven days after the next free spin, each moved on as the player comes back.</summary>
    public void UpdateNotification()
    {
        if (!TrueTime.IsKnown || nextFreeSpin is not { } due || zone is not { } offset || CurrentUser.main != user)
            return;
        var spinAt = DateTime.SpecifyKind(due - offset, DateTimeKind.Utc);
        for (var i = 0; i < Services.LocalNotifications.MissYouDays.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            Services.LocalNotifications.Set(string.Format(CultureInfo.InvariantCulture, Services.LocalNotifications.MissYouId, n), Services.LocalNotifications.MissYouTitle,
                string.Format(CultureInfo.InvariantCulture, Services.LocalNotifications.MissYouMessage, n), spinAt.AddDays(Services.LocalNotifications.MissYouDays[i]));
        }
    }

    /// <summary>The time left to the free spin; "..." while the time is unknown.</summary>
    public string GetTimer() =>
        TrueTime.IsKnown && nextFreeSpin is { } due ? SpinTimer.Format(due - TrueTime.NowLocal) : SpinTimer.Unknown;

    public override void Serialize(XElement element)
    {
        StoredTicks.Write(element, "time", nextFreeSpin?.Ticks);
        StoredTicks.Write(element, "zone", zone?.Ticks);
    }

    public override void Deserialize(XElement? element)
    {
        nextFreeSpin = StoredTicks.ReadTime(element, "time", DateTimeKind.Unspecified);
        zone = StoredTicks.ReadSpan(element, "zone");
    }
}
