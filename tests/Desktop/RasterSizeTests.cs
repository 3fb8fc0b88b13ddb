/*
 * Checks how large a picture must be rasterised for the quads that show it. RasterDemand.Measure
 * derives the wanted pixels from vertices, UVs and projection, and PictureCache.Step turns a
 * wanted size into one of a few raster sizes. The Quads helper builds the draw list that the
 * measuring tests share.
 */
using System.Numerics;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class RasterSizeTests
{
    /// <summary>
    /// Projection and viewport both span 1000, so one unit is one pixel and the expected sizes read
    /// straight off the quads.
    /// </summary>
    static readonly Matrix4x4 Pixels = Matrix4x4.CreateOrthographicOffCenter(0, 1000, 0, 1000, 0, 1);
    static readonly PixelRect Viewport = new(0, 0, 1000, 1000);

    /// <summary>
    /// The quad is 200 by 100 pixels. Where it shows only half the picture's height, the whole
    /// would cover 100 / 0.5 = 200 down.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 200f, 100f)]
    [InlineData(0f, 0.5f, 200f, 200f)]
    [InlineData(0.25f, 0.75f, 200f, 200f)]
    public void A_quad_needs_the_pixels_its_whole_picture_would_cover_at_its_scale(float v0, float v1, float across, float down)
    {
        var list = Quads((new Vector2(100, 100), new Vector2(200, 100), new UvRect(0, v0, 1, v1)));

        var (w, h) = RasterDemand.Measure(list.Vertices, list.Indices, Pixels, Viewport, secondChannel: false);

        Assert.Equal(across, w, 0.01f);
        Assert.Equal(down, h, 0.01f);
    }

    /// <summary>
    /// The corner needs 25 / 0.25 = 100 pixels each way. The centre alone would ask for 800 / 0.5 =
    /// 1600 across, which must not count because it is merely stretched.
    /// </summary>
    [Fact]
    public void A_stretched_nine_slice_centre_does_not_inflate_the_raster_its_corners_need()
    {
        var list = Quads(
            (new Vector2(0, 0), new Vector2(25, 25), new UvRect(0, 0.75f, 0.25f, 1)),
            (new Vector2(25, 0), new Vector2(800, 25), new UvRect(0.25f, 0.75f, 0.75f, 1)));

        var (w, h) = RasterDemand.Measure(list.Vertices, list.Indices, Pixels, Viewport, secondChannel: false);

        Assert.Equal((100f, 100f), (MathF.Round(w), MathF.Round(h)));
    }

    [Fact]
    public void Of_whole_sprites_sharing_an_item_the_largest_sets_the_raster()
    {
        var list = Quads(
            (new Vector2(0, 0), new Vector2(50, 50), UvRect.Full),
            (new Vector2(100, 0), new Vector2(300, 300), UvRect.Full));

        var (w, h) = RasterDemand.Measure(list.Vertices, list.Indices, Pixels, Viewport, secondChannel: false);

        Assert.Equal((300f, 300f), (MathF.Round(w), MathF.Round(h)));
    }

    /// <summary>
    /// Natural size 100 gives steps such as 100, 142, 200 and 283. A little enlargement is
    /// tolerated before the next step: 111 stays at 100, while 113 moves to 142. Zero wanted gives
    /// the natural size, a tiny demand stops at 25, and a huge one stays within the limit of 2048.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 100)]
    [InlineData(100f, 100f, 100)]
    [InlineData(111f, 100f, 100)]
    [InlineData(113f, 100f, 142)]
    [InlineData(300f, 100f, 283)]
    [InlineData(10f, 100f, 25)]
    [InlineData(9000f, 100f, 2044)]
    public void Rasters_come_in_steps_of_root_two_from_the_natural_size(float wanted, float natural, int raster)
    {
        Assert.Equal(raster, PictureCache.Step(wanted, natural, 2048));
    }

    /// <summary>
    /// Every quad uses the same state, so they can share one draw item, and the pass must begin
    /// before quads are added. Corners run counter-clockwise from the lower left.
    /// </summary>
    static DrawList Quads(params (Vector2 At, Vector2 Size, UvRect Uv)[] quads)
    {
        var list = new DrawList();
        list.Reset(1000, 1000);
        list.BeginPass(new DrawPass(Pixels, Viewport, false, Color.Clear, false, LightSetup.Default));
        foreach (var (at, size, uv) in quads)
        {
            var state = DrawState.Flat(TextureKey.Picture("Art/x.svg"));
            list.AddQuad(state, new(at.X, at.Y, 0), new(at.X + size.X, at.Y, 0), new(at.X + size.X, at.Y + size.Y, 0), new(at.X, at.Y + size.Y, 0), uv, Color.White);
        }
        return list;
    }
}
