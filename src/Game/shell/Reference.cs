using Wendelmoor.Profile;

namespace Wendelmoor.AppShell;

/// <summary>Named whole numbers of the player's state, which labels and comparisons ask for by name; each reads the profile that is current when asked.</summary>
public static class Reference
{
    static readonly Dictionary<string, Func<int>> values = new(StringComparer.Ordinal)
    {
        ["ExtraLifes"] = () => CurrentUser.main is { } user ? Math.Max(0, user[ItemID.life] - user[ItemID.lifeslot]) : 0,
        ["HasLife"] = () => CurrentUser.main?.lifeSystem.HasLife() == true ? 1 : 0,
        ["TimeIsKnown"] = () => TrueTime.IsKnown ? 1 : 0,
        ["UnlimitedLifesSpan"] = () => (int)(CurrentUser.main?.lifeSystem.GetUnlimitedHours() ?? 0f),
    };

    /// <summary>The value, or 0 for a name nobody registered.</summary>
    public static int Get(string key) => values.TryGetValue(key, out var value) ? value() : 0;

    public static IEnumerable<string> Keys() => values.Keys;

    /// <summary>Adds or replaces a named value; the parts that own a value register it.</summary>
    public static void Register(string key, Func<int> value) => values[key] = value;
}
