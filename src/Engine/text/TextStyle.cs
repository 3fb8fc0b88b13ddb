namespace Wendelmoor.Engine;

/// <summary>How text is set: logical font, size in canvas or world units, colour, alignment, wrapping, shrinking and outline.</summary>
public readonly record struct TextStyle
{
    public TextStyle() { }

    /// <summary>The logical font name the host maps to an installed face, such as "Display" or "Body".</summary>
    public string Font { get; init; } = "Body";

    /// <summary>The em size: the largest size when the text shrinks to fit.</summary>
    public float Size { get; init; } = 48f;

    /// <summary>When set, the text shrinks from <see cref="Size"/> down to this until it fits its box.</summary>
    public float? MinSize { get; init; }

    public Color Color { get; init; } = Color.White;
    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Breaks lines at spaces (and inside a word too long for a line) to stay within the box's width.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>A multiple of the font's own line step.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>The outline's width in the same units as the size; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = new(0.25f, 0.15f, 0.1f);

    /// <summary>Reads colour tags such as &lt;color=#ff0000&gt;…&lt;/color&gt; instead of drawing them.</summary>
    public bool RichText { get; init; } = true;
}
