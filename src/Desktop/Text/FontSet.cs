using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>
/// The typefaces the game's text is drawn with: every logical font ("Display", "Body") is Quicksand Bold where installed,
/// else a rounded or plain sans; a character these lack comes from whatever installed face has it, named by its family.
/// The system's fonts are first asked at the first measure, which the start makes on a worker while the window opens.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly string[] Preferred = ["Quicksand", "Nunito", "Varela Round", "M PLUS Rounded 1c", "Comfortaa", "Arial Rounded MT Bold"];
    static readonly string[] PlainSans = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "Open Sans", "Segoe UI", "Helvetica Neue", "Arial"];
    const string FallbackPrefix = "fallback:";

    readonly Lazy<SKTypeface> primary = new(() => FindByFamily(Preferred) ?? FindByFamily(PlainSans) ?? SKTypeface.Default);
    readonly Dictionary<string, SKTypeface> fallbacks = new(StringComparer.Ordinal);
    readonly Dictionary<int, string?> fallbackByCodePoint = [];
    readonly Dictionary<(SKTypeface, int), bool> coverage = [];

    /// <summary>The face that every logical font is set in.</summary>
    public SKTypeface Primary => primary.Value;

    /// <summary>The face behind a font name: a fallback named by <see cref="FallbackFor"/>, else the primary face.</summary>
    public SKTypeface Face(string font) => fallbacks.TryGetValue(font, out var face) ? face : Primary;

    /// <summary>Whether the named font draws the code point itself.</summary>
    public bool Has(string font, int codePoint)
    {
        var face = Face(font);
        if (!coverage.TryGetValue((face, codePoint), out var has))
        {
            using var probe = new SKFont(face);
            coverage[(face, codePoint)] = has = probe.ContainsGlyph(codePoint);
        }
        return has;
    }

    /// <summary>The name of an installed face that draws a code point the primary face lacks, or null when none does.</summary>
    public string? FallbackFor(int codePoint)
    {
        if (fallbackByCodePoint.TryGetValue(codePoint, out var known))
            return known;
        string? name = null;
        var face = SKFontManager.Default.MatchCharacter(Primary.FamilyName, SKFontStyle.Bold, null, codePoint);
        if (face is not null)
        {
            name = FallbackPrefix + face.FamilyName;
            if (!fallbacks.TryAdd(name, face))
                face.Dispose();
            if (!Has(name, codePoint))
                name = null;
        }
        fallbackByCodePoint[codePoint] = name;
        return name;
    }

    static SKTypeface? FindByFamily(IEnumerable<string> families)
    {
        foreach (var family in families)
        {
            var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                return face;
            face?.Dispose();
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var face in fallbacks.Values)
            face.Dispose();
        fallbacks.Clear();
    }
}
