namespace Wendelmoor.Engine;

/// <summary>Turns the scene's cameras and what they see into the frame's draw list.</summary>
public sealed class Graphics
{
    /// <summary>The colour behind everything, where no camera clears: the soft backdrop around the game's picture.</summary>
    public Color Backdrop { get; set; } = new(0.96f, 0.91f, 0.84f);

    internal void Draw(DrawList list, Screen screen)
    {
        list.Reset(screen.PixelWidth, screen.PixelHeight);
        if (screen.IsEmpty)
            return;
        list.BeginPass(new DrawPass(System.Numerics.Matrix4x4.Identity, screen.Rect, true, Backdrop, true, LightSetup.Default));
    }
}
