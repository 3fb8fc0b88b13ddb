using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>Keeps a picture in the run of blanks that a text leaves for it, as a coin sits in "get a 200 (coin) reward!", wherever the text wraps.</summary>
public sealed class InlinePicture : Component
{
    /// <summary>The text whose longest run of blanks within a line holds the picture.</summary>
    public required Label Text { get; init; }

    protected override void OnLateUpdate()
    {
        if (GetComponent<UiRect>() is not { } rect || Gap(Text.Block) is not { } gap)
            return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.AnchoredPosition = Text.Rect.Rect.Position + gap - Text.Rect.Rect.Center;
    }

    /// <summary>The middle of the longest run of blanks within one line, lifted to the middle of the letters, in the text's box from its lower left.</summary>
    static Vector2? Gap(TextBlock block)
    {
        var glyphs = block.Glyphs;
        Vector2? best = null;
        var longest = 1;
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].CodePoint != ' ')
                continue;
            var end = i;
            while (end + 1 < glyphs.Count && glyphs[end + 1].CodePoint == ' ' && glyphs[end + 1].Line == glyphs[i].Line)
                end++;
            if (end - i + 1 > longest && end + 1 < glyphs.Count && glyphs[end + 1].Line == glyphs[i].Line)
            {
                longest = end - i + 1;
                var (first, next) = (glyphs[i], glyphs[end + 1]);
                best = new Vector2((first.Pen.X + next.Pen.X) / 2f, first.Pen.Y + first.Size * 0.33f);
            }
            i = end;
        }
        return best;
    }
}
