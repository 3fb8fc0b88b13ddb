namespace Wendelmoor.Engine;

/// <summary>A rectangle of window pixels counted from the lower left, as viewports and scissors are.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Top => Y + Height;

    public bool Contains(System.Numerics.Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int right = Math.Min(Right, other.Right), top = Math.Min(Top, other.Top);
        return new(x, y, Math.Max(0, right - x), Math.Max(0, top - y));
    }
}
