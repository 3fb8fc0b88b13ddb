using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Puts the names the player gave the cats into story texts; a cat not yet named stays visible as its token.</summary>
public static class SpecialNames
{
    public static readonly string[] Tokens = ["[CAT1NAME]", "[CAT2NAME]", "[TINDRAL1NAME]", "[TINDRAL2NAME]", "[TINDRAL3NAME]"];

    public static string ReplaceSpecialName(string text)
    {
        foreach (var token in Tokens)
        {
            if (text.Contains(token, StringComparison.Ordinal))
                text = text.Replace(token, GetName(token), StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>The stored name under the key, or the key itself.</summary>
    public static string GetName(string key) =>
        EngineLoop.Current?.Store is { } store && store.HasKey(key) ? store.GetText(key) : key;
}
