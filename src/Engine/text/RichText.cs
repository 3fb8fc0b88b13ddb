/*
 * Turns a text into a flat list of code points with colours, so that layout need not know about
 * tags. Parse walks the text once and asks TryTag at each opening bracket. A recognised tag
 * changes the current colour and is left out of the list, while anything else is added character
 * by character.
 */
using System.Text;

namespace Wendelmoor.Engine;

/// <summary>Reads colour tags out of a text: &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt; or &lt;color=name&gt; up to &lt;/color&gt;, nesting; anything else stays as written.</summary>
internal static class RichText
{
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 0.5f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
    };

    /// <summary>Splits the text into its code points, each with its colour.</summary>
    public static void Parse(string text, Color baseColor, bool rich, List<(int CodePoint, Color Color)> into)
    {
        into.Clear();
        var colors = new Stack<Color>();
        var color = baseColor;
        for (var i = 0; i < text.Length;)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var end, out var opened))
            {
                if (opened is { } c)
                {
                    // The stack holds the colours to return to: red inside blue pushes blue, and
                    // the closing tag pops it. A closing tag with nothing open is dropped without
                    // effect.
                    colors.Push(color);
                    color = c;
                }
                else if (colors.Count > 0)
                    color = colors.Pop();
                i = end;
                continue;
            }
            // A surrogate pair becomes one entry and moves the index by two; an unpaired surrogate
            // makes GetRuneAt throw.
            var rune = Rune.GetRuneAt(text, i);
            into.Add((rune.Value, color));
            i += rune.Utf16SequenceLength;
        }
    }

    static bool TryTag(string text, int at, out int end, out Color? opened)
    {
        opened = null;
        end = text.IndexOf('>', at);
        if (end < 0)
            return false;
        var tag = text.AsSpan(at + 1, end - at - 1);
        // From here on end lies just past the bracket, where Parse resumes after a tag.
        end++;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            return true;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            return false;
        var value = tag[6..].Trim().Trim('"').ToString();
        if (named.TryGetValue(value, out var color))
        {
            opened = color;
            return true;
        }
        try
        {
            opened = Color.FromHex(value);
            // Hex digits without the leading # do not count as a tag, even if FromHex accepts
            // them; the caller ignores opened when this returns false.
            return value.StartsWith('#');
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
