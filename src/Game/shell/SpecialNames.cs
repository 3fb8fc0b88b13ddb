using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Puts the names the player gave the cats into story texts; a cat not yet named stays visible as its token.</summary>
public static class SpecialNames
{
    public static readonly string[] Tokens = ["[CAT1NAME]", "[CAT2NAME]", "[TINDRAL1NAME]", "[TINDRAL2NAME]", "[TINDRAL3NAME]"];

    /// <summary>Replaces every token in one pass, so a name that itself looks like a token or a tag is shown exactly as typed.</summary>
    public static string ReplaceSpecialName(string text)
    {
        if (!text.Contains('['))
            return text;
        var result = new System.Text.StringBuilder(text.Length);
        var at = 0;
        while (at < text.Length)
        {
            var token = Array.Find(Tokens, t => string.CompareOrdinal(text, at, t, 0, t.Length) == 0);
            if (token is null)
            {
                result.Append(text[at++]);
                continue;
            }
            result.Append(GetName(token));
            at += token.Length;
        }
        return result.ToString();
    }

    /// <summary>The stored name under the key, or the key itself.</summary>
    public static string GetName(string key) =>
        EngineLoop.Current?.Store is { } store && store.HasKey(key) ? store.GetText(key) : key;
}
