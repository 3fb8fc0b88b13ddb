using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>Draws a parsed picture into a premultiplied RGBA bitmap of a given pixel size.</summary>
public static class PictureRasterizer
{
    public static SKBitmap Rasterize(SvgPicture picture, int width, int height, SKAlphaType alpha = SKAlphaType.Premul) =>
        Draw(picture, new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha)));

    /// <summary>Draws the picture as a premultiplied bitmap on the scratch memory, good until the scratch is next taken.</summary>
    public static SKBitmap Rasterize(SvgPicture picture, int width, int height, RasterScratch scratch) => Draw(picture, scratch.Take(width, height));

    static SKBitmap Draw(SvgPicture picture, SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.Picture.CullRect;
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture.Picture);
        canvas.Flush();
        return bitmap;
    }
}
