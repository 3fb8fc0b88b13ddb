namespace Wendelmoor.Engine;

/// <summary>A part of the game's picture as fractions 0 to 1 from its lower left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    public PixelRect ToPixels(int width, int height)
    {
        var x = (int)MathF.Round(X * width);
        var y = (int)MathF.Round(Y * height);
        return new PixelRect(x, y, (int)MathF.Round((X + Width) * width) - x, (int)MathF.Round((Y + Height) * height) - y);
    }
}
