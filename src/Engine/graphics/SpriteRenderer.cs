using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Draws a picture in the world at its node, sized from the picture's natural size or given a size, tinted, flipped, sliced or filled.</summary>
public sealed class SpriteRenderer : Renderer
{
    PictureInfo? info;
    string? picture;

    /// <summary>The picture's asset path, such as "Art/chips/red.svg"; null draws nothing.</summary>
    public string? Picture
    {
        get => picture;
        set
        {
            if (picture == value)
                return;
            picture = value;
            info = null;
        }
    }

    /// <summary>The world size; when null, the picture's natural size divided by <see cref="PixelsPerUnit"/>.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Picture units per world unit when no size is given.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The point of the picture at the node's position, 0 to 1 from its lower left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color Color { get; set; } = Color.White;
    public UvRect Uv { get; set; } = UvRect.Full;
    public PictureStyle Style { get; set; } = PictureStyle.Simple;
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>The drawn size in world units before the node's scale.</summary>
    public Vector2 DrawnSize => Size ?? (Info is { } i ? new Vector2(i.Width, i.Height) / PixelsPerUnit : Vector2.Zero);

    /// <summary>The picture's natural size, read from its file on first use.</summary>
    public PictureInfo? Info => picture is null ? null : info ??= EngineLoop.Current?.Resources.Pictures.Get(picture);

    internal override void Draw(DrawContext context)
    {
        if (picture is null || Color.A <= 0f)
            return;
        var size = DrawnSize;
        var x0 = -Pivot.X * size.X;
        var y0 = -Pivot.Y * size.Y;
        var world = Node.WorldMatrix;
        var state = context.State(TextureKey.Picture(picture), Blend, MaterialValues.Hsv);
        PictureQuads.Draw(context, world, state, Info, x0, y0, x0 + size.X, y0 + size.Y, Uv, Color,
            Style with { SliceScale = Style.SliceScale / PixelsPerUnit });
        // A picture given to the material as "_Tex" is laid over the sprite's whole rectangle, as a hint over a chip.
        if (MaterialValues.GetTexture(MaterialValues.Texture) is { } overlay)
            context.Quad(world, state with { Texture = TextureKey.Picture(overlay) }, x0, y0, x0 + size.X, y0 + size.Y, UvRect.Full, Color);
    }
}
