namespace Wendelmoor.Desktop;

/// <summary>Where the 9:16 picture sits in a window of any shape: the largest such rectangle, centred, in whole pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, 0, 0);
        var width = Math.Min(windowWidth, (int)Math.Round(windowHeight * (double)AspectWidth / AspectHeight));
        var height = Math.Min(windowHeight, (int)Math.Round(width * (double)AspectHeight / AspectWidth));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>True when the window shows margins beside or above the picture.</summary>
    public bool HasMargins(int windowWidth, int windowHeight) => Width < windowWidth - 1 || Height < windowHeight - 1;

    /// <summary>Maps a window pixel (origin top left, as the window system counts) to a pixel of the picture with its origin at the lower left.</summary>
    public (float X, float Y) ToPicture(float windowX, float windowY, int windowHeight) =>
        (windowX - X, windowHeight - windowY - Y);
}
