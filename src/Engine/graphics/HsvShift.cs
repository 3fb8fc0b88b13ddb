namespace Wendelmoor.Engine;

/// <summary>A turn of hue, in degrees, with a scale of saturation and of value, that the host applies to what a draw item shows.</summary>
/// <remarks>The default shift changes nothing, so a state that names none draws as it always did.</remarks>
public readonly record struct HsvShift
{
    readonly float saturationOffset, valueOffset;

    public HsvShift(float hue, float saturation = 1f, float value = 1f)
    {
        Hue = hue;
        saturationOffset = saturation - 1f;
        valueOffset = value - 1f;
    }

    public static readonly HsvShift None = default;

    public float Hue { get; }
    public float Saturation => 1f + saturationOffset;
    public float Value => 1f + valueOffset;
}
