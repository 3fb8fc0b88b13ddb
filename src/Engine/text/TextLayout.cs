/*
 * Sets text in a box using only widths and heights from the host's metrics. Layout parses the text
 * into runs, has Break divide them into lines, searches for a smaller size if they do not fit,
 * evens out a lone last word, and has Place turn the lines into glyphs. Break, Balance and Place
 * work on the shared runs and lines, so lines must come from a Break at the very size that Place
 * is given. Because those lists are reused between calls, one instance must not be used by two
 * threads at once.
 */
using System.Numerics;
using System.Text;

namespace Wendelmoor.Engine;

/// <summary>Lays text out from the host's glyph metrics: colour tags, a fallback font for any character the font lacks, wrapping, shrinking to fit and alignment.</summary>
public sealed class TextLayout(ITextMetrics metrics)
{
    const float ShrinkStep = 0.5f;

    readonly List<(int CodePoint, Color Color)> runs = [];
    /// <summary>
    /// Start and End index into runs, with End exclusive; Width leaves out trailing spaces.
    /// </summary>
    readonly List<(int Start, int End, float Width)> lines = [];
    readonly StringBuilder lineText = new();

    public ITextMetrics Metrics { get; } = metrics;

    /// <summary>The font that draws a code point: the requested one when it can, else the host's fallback for it.</summary>
    public string FontFor(string font, int codePoint) =>
        codePoint is '\n' or ' ' || Metrics.HasGlyph(font, codePoint) ? font : Metrics.FallbackFont(codePoint) ?? font;

    /// <summary>Lays the text out in a box of the given size (from its lower left), shrinking it when the style allows until it fits.</summary>
    public TextBlock Layout(string text, in TextStyle style, Vector2 box, TextBlock? into = null)
    {
        var block = into ?? new TextBlock();
        RichText.Parse(text, style.Color, style.RichText, runs);
        var size = style.Size;
        var fits = Break(style, size, box);
        if (!fits && style.MinSize is { } min && min < size)
        {
            // Halves the range between a size assumed to fit and one known not to, trying
            // multiples of 0.5. From 10 to 20 it tries 15 first; if that fits, the next try is
            // 17.5.
            var (low, high) = (min, size);
            while (high - low > ShrinkStep)
            {
                var middle = MathF.Round((low + high) / 2f / ShrinkStep) * ShrinkStep;
                // A middle equal to either end could leave the range unchanged and the loop
                // without an end.
                if (middle <= low || middle >= high)
                    break;
                if (Break(style, middle, box))
                    low = middle;
                else
                    high = middle;
            }
            size = low;
            // The last size tried may have been one that failed, so the lines are rebuilt at the
            // chosen one. This is also the first test of the minimum itself; if even that fails,
            // the text is still placed and Fits is false.
            fits = Break(style, size, box);
        }
        if (fits && style.Wrap && LeavesAWordAlone())
            Balance(style, size, box);
        Place(style, size, box, block);
        block.Fits = fits;
        return block;
    }

    /// <summary>Whether a wrapped paragraph ends on a line of a single word.</summary>
    bool LeavesAWordAlone()
    {
        foreach (var (start, end, _) in lines)
        {
            // Only a line begun by wrapping at a space counts; one that follows a newline, or
            // continues a split word, does not.
            var wrapped = start > 0 && runs[start - 1].CodePoint == ' ';
            var last = end >= runs.Count || runs[end].CodePoint == '\n';
            if (wrapped && last && !runs[start..end].Exists(static run => run.CodePoint == ' '))
                return true;
        }
        return false;
    }

    /// <summary>Breaks the lines again at the narrowest width that takes no more of them, so a word left alone is joined by the words before it.</summary>
    void Balance(in TextStyle style, float size, Vector2 box)
    {
        var count = lines.Count;
        // High is always a width that gives the same number of lines and fits, starting with the
        // box itself. With glyphs and spaces 10 wide and a box of 50, "aa bb c" first breaks as
        // "aa bb" and "c"; at about 40 it becomes "aa" and "bb c", still two lines.
        var (low, high) = (0f, box.X);
        while (high - low > ShrinkStep)
        {
            var middle = (low + high) / 2f;
            if (Break(style, size, new Vector2(middle, box.Y)) && lines.Count == count)
                high = middle;
            else
                low = middle;
        }
        // The last try may have been too narrow, so the lines are made again at high. Place still
        // aligns them in the full box.
        Break(style, size, new Vector2(high, box.Y));
    }

    /// <summary>The width of one line of text at a size, with no wrapping.</summary>
    public float Measure(string text, in TextStyle style, float? size = null)
    {
        // Overwrites the shared runs but leaves lines alone.
        RichText.Parse(text, style.Color, style.RichText, runs);
        var width = 0f;
        var widest = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].CodePoint == '\n')
            {
                // A newline starts a fresh count, so text of several lines gives the width of its
                // widest.
                widest = MathF.Max(widest, width);
                width = 0f;
                continue;
            }
            width += Advance(style.Font, i, size ?? style.Size);
        }
        return MathF.Max(widest, width);
    }

    /// <summary>Breaks the parsed text into lines at a size; true when every line fits the box and no word had to be split.</summary>
    bool Break(in TextStyle style, float size, Vector2 box)
    {
        lines.Clear();
        var fits = true;
        var start = 0;
        // Start may equal the count, so empty text gives one empty line, and a text ending in a
        // newline gets an empty line after it.
        while (start <= runs.Count)
        {
            var width = 0f;
            var lastSpace = -1;
            var widthBeforeSpace = 0f;
            var end = start;
            var broke = false;
            for (; end < runs.Count; end++)
            {
                var codePoint = runs[end].CodePoint;
                if (codePoint == '\n')
                    break;
                var advance = Advance(style.Font, end, size);
                // Spaces never cause a break and may hang past the edge. The first glyph of a line
                // is taken however wide it is, so each line moves forward even in a box narrower
                // than a glyph. The small tolerance absorbs rounding.
                if (style.Wrap && codePoint != ' ' && width + advance > box.X + 1e-3f && end > start)
                {
                    broke = true;
                    break;
                }
                if (codePoint == ' ')
                {
                    lastSpace = end;
                    widthBeforeSpace = width;
                }
                width += advance;
            }
            // The line ends before the last space, and the next starts after it, so that space is
            // in neither. A space at the very start is no use, as it would leave an empty line.
            if (broke && lastSpace > start)
            {
                lines.Add((start, lastSpace, widthBeforeSpace));
                start = lastSpace + 1;
                continue;
            }
            if (broke)
                fits = false;
            lines.Add((start, end, TrimmedWidth(style.Font, start, end, width, size)));
            if (!style.Wrap && width > box.X + 1e-3f)
                fits = false;
            if (end >= runs.Count)
                break;
            // A split word goes on at the same glyph; otherwise the newline is skipped.
            start = broke ? end : end + 1;
        }
        return fits && BlockHeight(style, size) <= box.Y + 1e-3f;
    }

    void Place(in TextStyle style, float size, Vector2 box, TextBlock block)
    {
        block.Clear();
        block.Size = size;
        var line = Metrics.Line(style.Font, size);
        var step = line.LineHeight * style.LineSpacing;
        var height = BlockHeight(style, size);
        // Y counts up from the box's lower edge. For a box 100 high and a block of 40, top is 100,
        // 40 or 70 for the top, bottom and middle alignments.
        var top = style.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => height,
            _ => (box.Y + height) / 2f,
        };
        for (var index = 0; index < lines.Count; index++)
        {
            var (start, end, width) = lines[index];
            var x = style.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0f,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.X - width,
                _ => (box.X - width) / 2f,
            };
            var baseline = top - line.Ascent - index * step;
            lineText.Clear();
            var previous = -1;
            for (var i = start; i < end; i++)
            {
                var (codePoint, color) = runs[i];
                var font = FontFor(style.Font, codePoint);
                if (previous >= 0)
                    x += Metrics.Kerning(font, previous, codePoint, size);
                // Trailing spaces are placed as glyphs too, though the width used for alignment
                // leaves them out.
                block.GlyphList.Add(new PlacedGlyph(font, codePoint, new Vector2(x, baseline), size, color, index));
                x += Metrics.Advance(font, codePoint, size);
                previous = codePoint;
                lineText.Append(char.ConvertFromUtf32(codePoint));
            }
            block.LineList.Add(lineText.ToString());
            block.Width = MathF.Max(block.Width, width);
        }
        block.Height = height;
    }

    float BlockHeight(in TextStyle style, float size)
    {
        var line = Metrics.Line(style.Font, size);
        // Line spacing counts only between lines: three lines with a height of 20, spacing 1.5,
        // ascent 15 and descent 5 take 2 * 30 + 20 = 80.
        return Math.Max(0, lines.Count - 1) * line.LineHeight * style.LineSpacing + line.Ascent + line.Descent;
    }

    float Advance(string font, int index, float size)
    {
        var codePoint = runs[index].CodePoint;
        var face = FontFor(font, codePoint);
        var advance = Metrics.Advance(face, codePoint, size);
        // Kerning is added only when one font draws both neighbours, and not after a newline.
        if (index > 0 && runs[index - 1].CodePoint is var previous and not '\n' && FontFor(font, previous) == face)
            advance += Metrics.Kerning(face, previous, codePoint, size);
        return advance;
    }

    float TrimmedWidth(string font, int start, int end, float width, float size)
    {
        // Takes off each trailing space with the same Advance that added it, so that right-aligned
        // and centred lines sit by their visible text.
        for (var i = end - 1; i >= start && runs[i].CodePoint == ' '; i--)
            width -= Advance(font, i, size);
        return width;
    }
}
