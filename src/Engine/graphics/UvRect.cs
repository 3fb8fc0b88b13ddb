namespace Wendelmoor.Engine;

/// <summary>A rectangle of texture coordinates within one picture, 0 to 1 with v counted down from the top edge.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The point at fractions (x, y) of this rectangle, y counted up from its lower edge.</summary>
    public (float U, float V) At(float x, float y) => (U0 + (U1 - U0) * x, V1 + (V0 - V1) * y);
}
