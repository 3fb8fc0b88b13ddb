using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Helpers on interface elements.</summary>
public static class CanvasExtensions
{
    /// <summary>Fits a picture into its nearest framing rectangle, keeping its proportions, less a padding (a fraction); returns the size it took.</summary>
    public static Vector2 SizeToParent(this Image image, float padding)
    {
        var own = image.Rect;
        var frame = image.Node.Parent?.GetComponentInParent<UiRect>();
        if (frame is null || image.Info is not { Width: > 0f, Height: > 0f } picture)
            return own.Size;
        var area = frame.Size;
        if ((int)MathF.Round(image.Node.LocalEulerAngles.Z) % 180 is 90 or -90)
            area = new Vector2(area.Y, area.X);
        var k = 1f - padding;
        var aspect = picture.Width / picture.Height;
        var height = k * area.Y;
        var width = aspect * height;
        if (width > k * area.X)
        {
            width = k * area.X;
            height = width / aspect;
        }
        own.SetSize(new Vector2(width, height));
        return new Vector2(width, height);
    }
}
