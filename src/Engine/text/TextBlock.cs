namespace Wendelmoor.Engine;

/// <summary>A laid-out text: its glyphs, the size it was set at after shrinking, its lines, and whether it fits its box.</summary>
/// <remarks>Reused by its owner from layout to layout, so a label that does not change allocates nothing.</remarks>
public sealed class TextBlock
{
    internal readonly List<PlacedGlyph> GlyphList = [];
    internal readonly List<string> LineList = [];

    public IReadOnlyList<PlacedGlyph> Glyphs => GlyphList;

    /// <summary>The text of each line as set, without the spaces where it broke.</summary>
    public IReadOnlyList<string> Lines => LineList;

    /// <summary>The em size the text was set at.</summary>
    public float Size { get; internal set; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; internal set; }

    public float Height { get; internal set; }

    /// <summary>Whether all of the text fits the box at <see cref="Size"/>.</summary>
    public bool Fits { get; internal set; }

    internal void Clear()
    {
        GlyphList.Clear();
        LineList.Clear();
        Width = Height = 0f;
    }
}
