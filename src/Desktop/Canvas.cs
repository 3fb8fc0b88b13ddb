namespace Wendelmoor.Desktop;

/// <summary>The interface canvas the game is laid out on; its height sets how many pixels a canvas unit takes.</summary>
public static class Canvas
{
    public const int Width = 1080;
    public const int Height = 1920;
}
