namespace Wendelmoor.Engine;

/// <summary>The window as of this frame: its size in pixels and how many pixels make one window unit.</summary>
public sealed class Screen
{
    public int PixelWidth { get; private set; } = 1080;
    public int PixelHeight { get; private set; } = 1920;
    public float PixelDensity { get; private set; } = 1f;

    /// <summary>Whether the window has no area (minimised): nothing is drawn then.</summary>
    public bool IsEmpty => PixelWidth <= 0 || PixelHeight <= 0;

    public PixelRect Rect => new(0, 0, PixelWidth, PixelHeight);

    internal void Set(int width, int height, float density)
    {
        PixelWidth = Math.Max(0, width);
        PixelHeight = Math.Max(0, height);
        PixelDensity = density > 0f && float.IsFinite(density) ? density : 1f;
    }
}
