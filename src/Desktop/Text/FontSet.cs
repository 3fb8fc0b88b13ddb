using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>
/// The typefaces the game's text is drawn with: Quicksand Bold where installed, else a rounded or plain sans,
/// and for any character these lack, whatever installed font has it.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly string[] Preferred = ["Quicksand", "Nunito", "Varela Round", "M PLUS Rounded 1c", "Comfortaa", "Arial Rounded MT Bold"];
    static readonly string[] PlainSans = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "Open Sans", "Segoe UI", "Helvetica Neue", "Arial", "sans-serif"];

    readonly SKFontManager manager = SKFontManager.Default;
    readonly Dictionary<int, SKTypeface> byCodePoint = [];

    public FontSet()
    {
        Primary = FindByFamily(Preferred) ?? FindByFamily(PlainSans) ?? SKTypeface.Default;
    }

    /// <summary>The face that everything is set in when it has the character.</summary>
    public SKTypeface Primary { get; }

    /// <summary>The face that draws a code point: the primary one when it can, else the best match the system offers, else the primary (which shows its missing-glyph box).</summary>
    public SKTypeface For(int codePoint)
    {
        if (byCodePoint.TryGetValue(codePoint, out var known))
            return known;
        var found = Has(Primary, codePoint)
            ? Primary
            : manager.MatchCharacter(Primary.FamilyName, SKFontStyle.Bold, null, codePoint) ?? Primary;
        byCodePoint[codePoint] = found;
        return found;
    }

    /// <summary>Whether some installed face can draw the code point.</summary>
    public bool HasGlyph(int codePoint) => Has(For(codePoint), codePoint);

    static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    SKTypeface? FindByFamily(IEnumerable<string> families)
    {
        foreach (var family in families)
        {
            var face = manager.MatchFamily(family, SKFontStyle.Bold);
            if (face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                return face;
            face?.Dispose();
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var face in byCodePoint.Values.Distinct())
        {
            if (face != Primary)
                face.Dispose();
        }
        byCodePoint.Clear();
    }
}
