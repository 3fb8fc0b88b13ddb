using System.Xml.Linq;

namespace Wendelmoor.Profile;

/// <summary>The state of the free spin of each morning: when it is next due in local time, and the local offset that time was worked out in.</summary>
public sealed class DailySpinTask(CurrentUser user)
{
    public CurrentUser user { get; } = user;

    /// <summary>The local moment of the next free spin.</summary>
    public DateTime? nextFreeSpin;

    /// <summary>Local time minus UTC when <see cref="nextFreeSpin"/> was worked out, so a change of time zone keeps the same moment.</summary>
    public TimeSpan? zone;

    public void Serialize(XElement element)
    {
        StoredTicks.Write(element, "time", nextFreeSpin?.Ticks);
        StoredTicks.Write(element, "zone", zone?.Ticks);
    }

    /// <summary>Takes the state from its element; an absent attribute, or an absent element, leaves the value unset.</summary>
    public void Deserialize(XElement? element)
    {
        nextFreeSpin = StoredTicks.ReadTime(element, "time", DateTimeKind.Unspecified);
        zone = StoredTicks.ReadSpan(element, "zone");
    }
}
