namespace Wendelmoor.Engine;

/// <summary>Widths at the four edges of a picture or rectangle: the parts of a nine-slice that do not stretch, or a padding.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public static Border All(float width) => new(width, width, width, width);

    public float Horizontal => Left + Right;
    public float Vertical => Bottom + Top;
}
