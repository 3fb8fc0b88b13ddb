/*
 * Covers loading and drawing SVG pictures. Parsing and loading faults must surface as an
 * AssetException carrying the path, and the line where the text is at fault, while a good picture
 * must rasterise to premultiplied pixels at whatever size is asked.
 */
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class PictureFileTests
{
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\">\n<rect width=\"10\" height=\"10\"\n</svg>", 3)]
    [InlineData("<!DOCTYPE svg [<!ENTITY x \"boom\">]>\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\">&x;</svg>", 1)]
    public void A_broken_picture_names_its_file_and_line(string text, int line)
    {
        var fault = Assert.Throws<AssetException>(() => SvgPicture.Parse(text, "Art/broken.svg"));

        Assert.Equal(("Art/broken.svg", line), (fault.Path, fault.Line));
        Assert.StartsWith($"Art/broken.svg:{line}: ", fault.Message);
    }

    [Fact]
    public void A_missing_picture_is_named()
    {
        var fault = Assert.Throws<AssetException>(() => SvgPicture.Load(new MemoryAssetSource(), "Art/none.svg"));

        Assert.Equal("Art/none.svg", fault.Path);
    }

    [Fact]
    public void A_picture_rasterises_premultiplied_at_any_size_with_its_declared_size_kept()
    {
        const string half = """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
              <rect x="0" y="0" width="20" height="20" fill="#ff0000" fill-opacity="0.5"/>
            </svg>
            """;
        // Twice the declared size, so the half-transparent red covers x below 40 and the rest
        // stays clear.
        using var picture = SvgPicture.Parse(half, "Art/half.svg");
        using var bitmap = PictureRasterizer.Rasterize(picture, 80, 40);

        Assert.Equal((40f, 20f), (picture.Size.Width, picture.Size.Height));
        var left = bitmap.GetPixel(10, 20);
        Assert.Equal(0, bitmap.GetPixel(70, 20).Alpha);
        Assert.InRange(left.Alpha, 126, 129);
        // GetPixel gives back unpremultiplied colour, so the raw memory is read instead: four
        // bytes a pixel, 80 pixels a row, red first. Red at half alpha is stored as about 128,
        // where straight colour would hold 255.
        Assert.InRange(System.Runtime.InteropServices.Marshal.ReadByte(bitmap.GetPixels(), (20 * 80 + 10) * 4), 126, 129);
    }
}
