using System.Globalization;
using System.Xml.Linq;

namespace Wendelmoor.Profile;

/// <summary>Moments and spans in the stored profile: optional attributes holding 100-nanosecond ticks as invariant decimal text.</summary>
static class StoredTicks
{
    /// <summary>Writes the attribute when there is a value; an absent attribute means "not set".</summary>
    public static void Write(XElement element, string name, long? ticks)
    {
        if (ticks is { } value)
            element.SetAttributeValue(name, value.ToString(CultureInfo.InvariantCulture));
    }

    public static long? Read(XElement? element, string name) =>
        element?.Attribute(name) is { } attribute ? long.Parse(attribute.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : null;

    public static DateTime? ReadTime(XElement? element, string name, DateTimeKind kind) =>
        Read(element, name) is { } ticks ? new DateTime(ticks, kind) : null;

    public static TimeSpan? ReadSpan(XElement? element, string name) =>
        Read(element, name) is { } ticks ? new TimeSpan(ticks) : null;
}
