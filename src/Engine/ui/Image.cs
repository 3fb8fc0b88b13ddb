namespace Wendelmoor.Engine;

/// <summary>An interface picture over its rectangle: stretched, nine-sliced, filled from an edge or round its centre, or a plain colour when it has no picture.</summary>
public sealed class Image : Graphic
{
    public string? Picture { get; set; }
    public PictureStyle Style { get; set; } = PictureStyle.Simple;
    public UvRect Uv { get; set; } = UvRect.Full;

    /// <summary>Keeps the picture's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Shorthand for the fill amount of a filled style.</summary>
    public float FillAmount
    {
        get => Style.Fill ?? 1f;
        set => Style = Style with { Fill = Math.Clamp(value, 0f, 1f) };
    }

    public PictureInfo? Info => Picture is null ? null : EngineLoop.Current?.Resources.Pictures.Get(Picture);

    internal override void DrawGraphic(DrawContext context, float alpha)
    {
        var color = Color with { A = Color.A * alpha };
        if (color.A <= 0f)
            return;
        var r = Rect.Rect;
        var info = Info;
        var (x0, y0, x1, y1) = (r.X, r.Y, r.Right, r.Top);
        if (PreserveAspect && info is { } i && i.Height > 0f && r.Height > 0f)
        {
            var aspect = i.Width / i.Height;
            var (w, h) = r.Width / r.Height > aspect ? (r.Height * aspect, r.Height) : (r.Width, r.Width / aspect);
            (x0, y0) = (r.Center.X - w / 2f, r.Center.Y - h / 2f);
            (x1, y1) = (x0 + w, y0 + h);
        }
        var texture = Picture is null ? TextureKey.None : TextureKey.Picture(Picture);
        PictureQuads.Draw(context, Node.WorldMatrix, context.State(texture, Blend, MaterialValues.Hsv), info, x0, y0, x1, y1, Uv, color, Style);
    }
}
