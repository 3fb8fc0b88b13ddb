namespace Wendelmoor.Engine;

/// <summary>The game's picture: the largest 9:16 rectangle centred in the window, which is all the game ever sees of the screen.</summary>
/// <remarks>Its size and input positions are in pixels of the picture from its lower left; the band around it is the backdrop.</remarks>
public static class GameScreen
{
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    /// <summary>The picture's place in the window, in window pixels.</summary>
    public static PixelRect Window { get; private set; } = new(0, 0, 540, 960);

    public static int Width => Window.Width;
    public static int Height => Window.Height;

    /// <summary>Pixels of the window per unit of the 1080 × 1920 canvas.</summary>
    public static float CanvasScale => Window.Height / ReferenceHeight;

    /// <summary>Pixels per window unit, 2 on a typical dense display.</summary>
    public static float PixelDensity { get; private set; } = 1f;

    /// <summary>A point of the game's picture as a point of the window, both in pixels from the lower left: where a host would report a press there.</summary>
    public static System.Numerics.Vector2 ToWindow(System.Numerics.Vector2 screen) => screen + new System.Numerics.Vector2(Window.X, Window.Y);

    [ResetOnBoot]
    static void Reset()
    {
        Window = new(0, 0, 540, 960);
        PixelDensity = 1f;
    }

    internal static void Fit(int windowWidth, int windowHeight, float density)
    {
        PixelDensity = density;
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            Window = new(0, 0, 0, 0);
            return;
        }
        var height = Math.Min(windowHeight, (int)MathF.Round(windowWidth * ReferenceHeight / ReferenceWidth));
        var width = Math.Min(windowWidth, (int)MathF.Round(height * ReferenceWidth / ReferenceHeight));
        Window = new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
