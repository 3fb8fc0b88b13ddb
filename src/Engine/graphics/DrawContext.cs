using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>What a renderer needs while one camera draws: the list, the camera, and the present clip.</summary>
internal sealed class DrawContext(DrawList list)
{
    public DrawList List { get; } = list;
    public Camera Camera { get; set; } = null!;

    /// <summary>What the camera's view takes in; a renderer wholly outside it adds nothing.</summary>
    public ViewVolume Volume { get; set; }

    /// <summary>The window pixels of the game's picture that this camera draws into.</summary>
    public PixelRect Viewport { get; set; }

    public PixelRect? Clip { get; set; }

    /// <summary>How many window pixels one unit of a node's local space spans on screen, upwards: text is rasterised at its size in these.</summary>
    public float PixelsPerUnit(in Matrix4x4 world)
    {
        var a = Camera.WorldToScreenPoint(Vector3.Transform(Vector3.Zero, world));
        var b = Camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitY, world));
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    public DrawState State(TextureKey texture, BlendMode blend = BlendMode.Alpha, HsvShift hsv = default) =>
        new(texture, TextureKey.None, Material.Unlit, blend, DepthMode.None, Clip, hsv);

    /// <summary>Adds a quad of a rectangle in a node's local space.</summary>
    public void Quad(in Matrix4x4 world, in DrawState state, float x0, float y0, float x1, float y1, UvRect uv, Color color) =>
        List.AddQuad(state,
            Vector3.Transform(new Vector3(x0, y0, 0f), world), Vector3.Transform(new Vector3(x1, y0, 0f), world),
            Vector3.Transform(new Vector3(x1, y1, 0f), world), Vector3.Transform(new Vector3(x0, y1, 0f), world),
            uv, color);

    /// <summary>Converts a rectangle of a node's local space to window pixels, as a scissor.</summary>
    public PixelRect ToPixels(in Matrix4x4 world, float x0, float y0, float x1, float y1)
    {
        var a = Camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x0, y0, 0f), world));
        var b = Camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x1, y1, 0f), world));
        var offset = GameScreen.Window;
        var left = (int)MathF.Floor(MathF.Min(a.X, b.X)) + offset.X;
        var bottom = (int)MathF.Floor(MathF.Min(a.Y, b.Y)) + offset.Y;
        var right = (int)MathF.Ceiling(MathF.Max(a.X, b.X)) + offset.X;
        var top = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y)) + offset.Y;
        return new PixelRect(left, bottom, right - left, top - bottom);
    }
}
