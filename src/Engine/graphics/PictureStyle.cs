namespace Wendelmoor.Engine;

/// <summary>How a picture covers its rectangle: stretched whole, nine-sliced, or partly filled.</summary>
public readonly record struct PictureStyle
{
    public static readonly PictureStyle Simple = new();

    /// <summary>Non-zero for a nine-slice: the picture's corner widths in its own units, which keep their size times <see cref="SliceScale"/>.</summary>
    public Border Slices { get; init; }

    public float SliceScale { get; init; } = 1f;

    /// <summary>When set, the part of the picture shown, 0 to 1.</summary>
    public float? Fill { get; init; }

    public FillMethod FillMethod { get; init; }

    /// <summary>Fills from the other edge, or sweeps anticlockwise.</summary>
    public bool FillReversed { get; init; }

    public PictureStyle() { }

    public static PictureStyle Sliced(Border slices, float scale = 1f) => new() { Slices = slices, SliceScale = scale };

    public static PictureStyle Filled(FillMethod method, float amount, bool reversed = false) =>
        new() { Fill = amount, FillMethod = method, FillReversed = reversed };

    public bool IsSliced => Slices.Horizontal > 0f || Slices.Vertical > 0f;
}
