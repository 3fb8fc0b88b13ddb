namespace Wendelmoor.Engine;

/// <summary>Clips everything below its node to its rectangle, on screen and for the pointer: the window of a scroll view.</summary>
public sealed class RectMask : Component
{
    internal bool ShowsNothing(PixelRect clip) => clip.Width <= 0 || clip.Height <= 0;
}
