using System.Numerics;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class FrameCaptureTests(VirtualDisplay display)
{
    const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect x="0" y="0" width="100" height="100" fill="#ff0000"/>
        </svg>
        """;

    static readonly Matrix4x4 PixelSpace = Matrix4x4.CreateOrthographicOffCenter(0, 90, 0, 160, 0, 1);

    [Fact]
    public void A_frame_shows_its_background_a_tinted_picture_and_a_glyph_where_the_list_puts_them()
    {
        _ = display;
        var assets = new MemoryAssetSource().Add("Art/square.svg", Square);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var list = new DrawList();
        list.Reset(90, 160);
        list.BeginPass(new DrawPass(PixelSpace, new PixelRect(0, 0, 90, 160), true, new Color(0f, 0f, 1f), true, LightSetup.Default));
        var picture = DrawState.Flat(TextureKey.Picture("Art/square.svg"));
        list.AddQuad(picture, new(10, 10, 0), new(40, 10, 0), new(40, 40, 0), new(10, 40, 0), UvRect.Full, new Color(1f, 1f, 1f, 0.5f));
        var box = text.Box("Body", 'W', 40, 0);
        var glyph = DrawState.Flat(TextureKey.Glyph("Body", 'W', 40));
        var pen = new Vector2(20, 100);
        Vector3 At(float x, float y) => new(pen.X + box.Left + x * box.Width, pen.Y + box.Bottom + y * box.Height, 0);
        list.AddQuad(glyph, At(0, 0), At(1, 0), At(1, 1), At(0, 1), UvRect.Full, new Color(0f, 1f, 0f));

        var pixels = capture.Render(list);

        Assert.Equal((0, 0, 255), Pixel(pixels, 80, 5));
        Assert.Equal((128, 0, 127), Pixel(pixels, 25, 160 - 25), new ChannelTolerance(2));
        var greenInGlyph = Enumerable.Range(0, (int)box.Width).Count(dx => Pixel(pixels, (int)(pen.X + box.Left) + dx, 160 - 100 - (int)(box.Height * 0.3f)).G > 200);
        Assert.True(greenInGlyph >= 4, $"the W should cross its lower third in green, saw {greenInGlyph} green pixels");
        Assert.Equal(1, capture.DrawCalls);
    }

    [Fact]
    public void A_picture_drawn_much_bigger_than_before_is_drawn_anew_and_stays_sharp()
    {
        const string halfRed = """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20" viewBox="0 0 20 20">
              <rect x="0" y="0" width="10" height="20" fill="#ff0000"/>
            </svg>
            """;
        var assets = new MemoryAssetSource().Add("Art/half.svg", halfRed);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var small = Frame(400, 20);
        var large = Frame(400, 400);

        capture.Render(small);
        var pixels = capture.Render(large);

        var row = Enumerable.Range(0, 400).Select(x => Pixel(pixels, x, 200, 400).R).ToArray();
        var blurred = row.Count(r => r is > 20 and < 235);
        Assert.True(blurred <= 2, $"the edge between red and black spreads over {blurred} pixels");
        Assert.Equal(255, row[100]);
        Assert.Equal(0, row[300]);
    }

    static DrawList Frame(int window, int size)
    {
        var list = new DrawList();
        list.Reset(window, window);
        var space = Matrix4x4.CreateOrthographicOffCenter(0, window, 0, window, 0, 1);
        list.BeginPass(new DrawPass(space, new PixelRect(0, 0, window, window), true, Color.Black, true, LightSetup.Default));
        list.AddQuad(DrawState.Flat(TextureKey.Picture("Art/half.svg")), new(0, 0, 0), new(size, 0, 0), new(size, size, 0), new(0, size, 0), UvRect.Full, Color.White);
        return list;
    }

    static (int R, int G, int B) Pixel(byte[] rgba, int x, int yFromTop, int width = 90)
    {
        var i = (yFromTop * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    sealed class ChannelTolerance(int tolerance) : IEqualityComparer<(int R, int G, int B)>
    {
        public bool Equals((int R, int G, int B) a, (int R, int G, int B) b) =>
            Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

        public int GetHashCode((int R, int G, int B) obj) => 0;
    }
}
