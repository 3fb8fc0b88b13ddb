/*
 * Draws small lists through a real FrameCapture and checks single pixels of the returned RGBA
 * bytes. A test puts SVG text in a memory source, opens a capture, gets a list with one clearing
 * pass from Blank or Frame, adds quads and calls Render. Lists count Y from the bottom while Pixel
 * counts rows from the top, so a point at height y in the usual 90 × 160 frame is read at row 160
 * - y. Several tests render more than once with the same capture, because what it keeps between
 * frames is what they check.
 */
using System.Numerics;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

/// <summary>
/// The collection shares one VirtualDisplay among its classes and has it ready before a test opens
/// a capture.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FrameCaptureTests(VirtualDisplay display)
{
    const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect x="0" y="0" width="100" height="100" fill="#ff0000"/>
        </svg>
        """;

    /// <summary>A picture whose left half is red and right half empty, so that blur shows at its edge.</summary>
    const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20" viewBox="0 0 20 20">
          <rect x="0" y="0" width="10" height="20" fill="#ff0000"/>
        </svg>
        """;

    /// <summary>
    /// Maps 90 × 160 units onto a pass, for the test that begins a second pass itself; Blank builds
    /// the same kind of matrix for its own.
    /// </summary>
    static readonly Matrix4x4 PixelSpace = Matrix4x4.CreateOrthographicOffCenter(0, 90, 0, 160, 0, 1);

    [Fact]
    public void A_frame_shows_its_background_a_tinted_picture_and_a_glyph_where_the_list_puts_them()
    {
        // The display is wanted only for being there; this reads the constructor parameter, which
        // nothing else in the class uses.
        _ = display;
        var assets = new MemoryAssetSource().Add("Art/square.svg", Square);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var list = Blank(background: new Color(0f, 0f, 1f));
        var picture = DrawState.Flat(TextureKey.Picture("Art/square.svg"));
        // White at half alpha leaves the red picture its hue and lets half of the blue background
        // through, hence about (128, 0, 127) below.
        list.AddQuad(picture, new(10, 10, 0), new(40, 10, 0), new(40, 40, 0), new(10, 40, 0), UvRect.Full, new Color(1f, 1f, 1f, 0.5f));
        var box = text.Box("Body", 'W', 40, 0);
        var glyph = DrawState.Flat(TextureKey.Glyph("Body", 'W', 40));
        var pen = new Vector2(20, 100);
        // The glyph's box is measured from the pen, so the corners add its left and bottom to the
        // pen and scale 0 to 1 over its width and height.
        Vector3 At(float x, float y) => new(pen.X + box.Left + x * box.Width, pen.Y + box.Bottom + y * box.Height, 0);
        list.AddQuad(glyph, At(0, 0), At(1, 0), At(1, 1), At(0, 1), UvRect.Full, new Color(0f, 1f, 0f));

        var pixels = capture.Render(list);

        Assert.Equal((0, 0, 255), Pixel(pixels, 80, 5));
        Assert.Equal((128, 0, 127), Pixel(pixels, 25, 160 - 25), new ChannelTolerance(2));
        // Walks one pixel row, three tenths of the glyph's height above the pen, across the whole
        // box. A W has four strokes there, so fewer than four green pixels would mean a missing or
        // misplaced glyph.
        var greenInGlyph = Enumerable.Range(0, (int)box.Width).Count(dx => Pixel(pixels, (int)(pen.X + box.Left) + dx, 160 - 100 - (int)(box.Height * 0.3f)).G > 200);
        Assert.True(greenInGlyph >= 4, $"the W should cross its lower third in green, saw {greenInGlyph} green pixels");
        // Picture and glyph have different texture keys and still go out in one call; clearing the
        // background does not count as one.
        Assert.Equal(1, capture.DrawCalls);
    }

    [Fact]
    public void A_picture_drawn_much_bigger_than_before_or_beside_a_small_copy_of_itself_is_drawn_anew_and_stays_sharp()
    {
        var assets = new MemoryAssetSource().Add("Art/half.svg", HalfRed);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        // The first frame makes the capture rasterise the picture at 20 pixels. If that raster
        // were stretched to 400, each of its pixels would cover 20, and the edge would smear far
        // beyond the two allowed.
        capture.Render(Frame(400, 20));
        var grown = capture.Render(Frame(400, 400));
        var beside = capture.Render(Frame(400, 400, alsoSmall: true));

        foreach (var pixels in new[] { grown, beside })
        {
            // Row 200 crosses the middle of the large picture; the small copy fills only the
            // lowest 8 rows and does not touch it.
            var row = Enumerable.Range(0, 400).Select(x => Pixel(pixels, x, 200, 400).R).ToArray();
            var blurred = row.Count(r => r is > 20 and < 235);
            Assert.True(blurred <= 2, $"the edge between red and black spreads over {blurred} pixels");
            // The edge lies at X 200, so 100 is in the red half and 300 in the empty half, where
            // the black background shows.
            Assert.Equal(255, row[100]);
            Assert.Equal(0, row[300]);
        }
    }

    [Fact]
    public void The_overlay_material_draws_its_second_picture_over_the_first_and_lit_faces_turned_from_the_light_are_darker()
    {
        const string blue = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#0000ff"/></svg>""";
        var assets = new MemoryAssetSource().Add("Art/square.svg", Square).Add("Art/blue.svg", blue);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var list = Blank();
        var overlay = new DrawState(TextureKey.Picture("Art/square.svg"), TextureKey.Picture("Art/blue.svg"), Material.UnlitOverlay);
        Vertex Corner(float x, float y, float u, float v, bool second) =>
            new(new Vector3(x, y, 0), new Vector2(u, v), Color.White) { Uv1 = second ? new Vector2(u, v) : Vertex.NoSecondUv };
        // V is 1 at the lower corners and 0 at the upper ones, since pictures count from their
        // top.
        list.AddQuad(overlay, Corner(0, 0, 0, 1, true), Corner(40, 0, 1, 1, true), Corner(40, 40, 1, 0, true), Corner(0, 40, 0, 0, true));
        list.AddQuad(overlay, Corner(50, 0, 0, 1, false), Corner(90, 0, 1, 1, false), Corner(90, 40, 1, 0, false), Corner(50, 40, 0, 0, false));
        var lit = new DrawState(TextureKey.None, Material: Material.Lit);
        Vertex Facing(float x, float y, Vector3 normal) => new(new Vector3(x, y, 0), Vector2.Zero, Color.White) { Normal = normal };
        // KeyDirection is the way the light travels, so a face turned towards the light has the
        // opposite normal.
        var towards = -LightSetup.Default.KeyDirection;
        var away = LightSetup.Default.KeyDirection;
        list.AddQuad(lit, Facing(0, 100, towards), Facing(40, 100, towards), Facing(40, 140, towards), Facing(0, 140, towards));
        list.AddQuad(lit, Facing(50, 100, away), Facing(90, 100, away), Facing(90, 140, away), Facing(50, 140, away));

        var pixels = capture.Render(list);

        Assert.Equal((0, 0, 255), Pixel(pixels, 20, 140));
        Assert.Equal((255, 0, 0), Pixel(pixels, 70, 140));
        var (bright, dark) = (Pixel(pixels, 20, 40), Pixel(pixels, 70, 40));
        // The second condition demands that the face turned away still gets some light and is not
        // simply black.
        Assert.True(bright.R > dark.R + 40 && dark.R > 40, $"lit towards the key {bright}, away {dark}");
    }

    [Fact]
    public void A_colour_shift_turns_the_hue_drains_the_saturation_and_darkens_the_value_of_what_an_item_draws()
    {
        var assets = new MemoryAssetSource().Add("Art/square.svg", Square);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var list = Blank();
        // The picture is pure red, so the results can be worked out: a hue turned by 120 degrees
        // is green, no saturation at full value is white and not grey, and half value is 128.
        HsvShift[] shifts = [HsvShift.None, new(120f), new(0f, saturation: 0f), new(0f, value: 0.5f)];
        for (var i = 0; i < shifts.Length; i++)
        {
            // Bands of 40 stack up from the bottom, so their middles lie at heights 20, 60, 100
            // and 140, in the order of the shifts.
            var y = i * 40f;
            var state = DrawState.Flat(TextureKey.Picture("Art/square.svg")) with { Hsv = shifts[i] };
            list.AddQuad(state, new(0, y, 0), new(90, y, 0), new(90, y + 40, 0), new(0, y + 40, 0), UvRect.Full, Color.White);
        }

        var pixels = capture.Render(list);

        var tolerance = new ChannelTolerance(2);
        Assert.Equal((255, 0, 0), Pixel(pixels, 45, 160 - 20), tolerance);
        Assert.Equal((0, 255, 0), Pixel(pixels, 45, 160 - 60), tolerance);
        Assert.Equal((255, 255, 255), Pixel(pixels, 45, 160 - 100), tolerance);
        Assert.Equal((128, 0, 0), Pixel(pixels, 45, 160 - 140), tolerance);
        // The four quads share a picture but differ in colour shift, and that alone splits them
        // into four calls.
        Assert.Equal(4, capture.DrawCalls);
    }

    [Fact]
    public void A_pass_with_an_image_effect_is_copied_out_through_its_mask_and_colour_shift_with_what_lay_under_it()
    {
        const string leftDark = """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20" viewBox="0 0 20 20">
              <rect x="0" y="0" width="10" height="20" fill="#000000"/>
            </svg>
            """;
        var assets = new MemoryAssetSource().Add("Art/square.svg", Square).Add("Art/left.svg", leftDark);
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var list = Blank();
        list.AddQuad(DrawState.Flat(TextureKey.Picture("Art/square.svg")), new(0, 0, 0), new(90, 0, 0), new(90, 160, 0), new(0, 160, 0), UvRect.Full, Color.White);
        var upper = new PixelRect(0, 80, 90, 80);
        // The false leaves out the clear, so the red drawn by the first pass is still there for
        // the effect to take up along with the pass's own quad.
        list.BeginPass(new DrawPass(PixelSpace, upper, false, Color.Black, true, LightSetup.Default, Effect: new ImageMaterial("Art/left.svg", new HsvShift(120f))));
        list.AddQuad(DrawState.Flat(TextureKey.None), new(60, 100, 0), new(90, 100, 0), new(90, 160, 0), new(60, 160, 0), UvRect.Full, new Color(0f, 0f, 1f));

        var pixels = capture.Render(list);

        var tolerance = new ChannelTolerance(2);
        // The mask's black left half covers what is under it, while its empty right half lets the
        // shifted colours through.
        Assert.Equal((0, 0, 0), Pixel(pixels, 10, 20), tolerance);
        Assert.Equal((0, 255, 0), Pixel(pixels, 50, 20), tolerance);
        // Blue has hue 240, and 240 + 120 = 360 is red again: the pass's own quad is shifted as
        // well.
        Assert.Equal((255, 0, 0), Pixel(pixels, 80, 10), tolerance);
        // Row 120 is below the pass's rectangle, which covers the top 80 rows, so the red there
        // stays unshifted and unmasked on both sides.
        Assert.Equal((255, 0, 0), Pixel(pixels, 10, 120), tolerance);
        Assert.Equal((255, 0, 0), Pixel(pixels, 50, 120), tolerance);
    }

    [Fact]
    public void A_frame_whose_pictures_and_mask_were_rasterised_ahead_on_another_thread_draws_as_one_rasterised_while_drawing()
    {
        var assets = new MemoryAssetSource().Add("Art/half.svg", HalfRed).Add("Art/square.svg", Square);
        using var text = new SkiaTextMetrics();
        var list = Frame(400, 400, alsoSmall: true);
        list.BeginPass(new DrawPass(Matrix4x4.Identity, new PixelRect(0, 200, 400, 200), false, Color.Black, true, LightSetup.Default,
            Effect: new ImageMaterial("Art/square.svg")));

        // Opens a new capture for each drawing, so the second cannot reuse rasters from the first.
        // Prepare goes to the thread pool and is waited for, so it has ended before Render begins.
        byte[] Drawn(bool ahead)
        {
            using var capture = FrameCapture.Open(assets, text);
            if (ahead)
                Task.Run(() => capture.Prepare(list)).Wait();
            return capture.Render(list);
        }

        var whileDrawing = Drawn(ahead: false);
        // Makes sure that the reference shows the picture, as two equally empty frames would also
        // compare equal. Row 300 is under the effect's upper half.
        Assert.Equal(255, Pixel(whileDrawing, 100, 300, 400).R);
        Assert.Equal(whileDrawing, Drawn(ahead: true));
    }

    [Fact]
    public void Pictures_already_on_the_atlas_survive_it_growing_a_layer()
    {
        var assets = new MemoryAssetSource().Add("Art/green.svg", Filled("#00ff00")).Add("Art/blue.svg", Filled("#0000ff"));
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        var list = Blank(1400, 1400);
        list.AddQuad(DrawState.Flat(TextureKey.Picture("Art/green.svg")), new(0, 0, 0), new(1400, 0, 0), new(1400, 1400, 0), new(0, 1400, 0), UvRect.Full, Color.White);
        // Both pictures are needed in one frame but do not fit on one layer, so the atlas has to
        // grow while the green one is in use. The blue quad starts at X 700 and runs past the
        // window, which leaves green on the left and blue on the right.
        list.AddQuad(DrawState.Flat(TextureKey.Picture("Art/blue.svg")), new(700, 0, 0), new(2100, 0, 0), new(2100, 1400, 0), new(700, 1400, 0), UvRect.Full, Color.White);

        var pixels = capture.Render(list);

        Assert.Equal((0, 255, 0), Pixel(pixels, 300, 700, 1400));
        Assert.Equal((0, 0, 255), Pixel(pixels, 1000, 700, 1400));
    }

    [Fact]
    public void Frames_of_different_pictures_in_turn_keep_the_atlas_at_what_one_frame_needs()
    {
        string[] colours = ["#ff0000", "#00ff00", "#0000ff"];
        var assets = new MemoryAssetSource();
        foreach (var colour in colours)
            assets.Add($"Art/{colour[1..]}.svg", Filled(colour));
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(assets, text);
        long? oneFrame = null;
        // The second round brings back pictures that were already shown, so both replacing a
        // picture and rasterising it again have to stay within the same memory.
        foreach (var colour in (string[])[.. colours, .. colours])
        {
            // Each picture fills the frame at 1400 × 1400, more than half of a layer: two never share one.
            var list = Blank(1400, 1400);
            list.AddQuad(DrawState.Flat(TextureKey.Picture($"Art/{colour[1..]}.svg")), new(0, 0, 0), new(1400, 0, 0), new(1400, 1400, 0), new(0, 1400, 0), UvRect.Full, Color.White);

            var pixels = capture.Render(list);

            // Reads the three channels from the hex text: "#00ff00" gives 0, 255 and 0.
            var expected = (Convert.ToInt32(colour[1..3], 16), Convert.ToInt32(colour[3..5], 16), Convert.ToInt32(colour[5..7], 16));
            Assert.Equal(expected, Pixel(pixels, 700, 700, 1400));
            // The first frame sets the measure; a capture that held on to earlier pictures would
            // exceed it on the second.
            oneFrame ??= capture.TextureBytes;
            Assert.Equal(oneFrame, capture.TextureBytes);
        }
    }

    [Fact]
    public void A_clipped_item_stays_inside_its_rectangle_and_a_farther_3D_face_stays_behind_a_nearer_one_drawn_first()
    {
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(new MemoryAssetSource(), text);
        var list = Blank();
        var clipped = new DrawState(TextureKey.None, Clip: new PixelRect(0, 80, 45, 80));
        // The quad spans all 90 columns, but the clip ends at 45, so column 20 is white and column
        // 70 stays black.
        list.AddQuad(clipped, new(0, 80, 0), new(90, 80, 0), new(90, 160, 0), new(0, 160, 0), UvRect.Full, Color.White);
        var solid = new DrawState(TextureKey.None, Depth: DepthMode.TestAndWrite);
        list.AddQuad(solid, new(0, 0, -0.2f), new(90, 0, -0.2f), new(90, 70, -0.2f), new(0, 70, -0.2f), UvRect.Full, new Color(1f, 0f, 0f));
        // The view looks down negative Z, so -0.6 lies behind -0.2. Without the depth test this
        // later green quad would cover the red one.
        list.AddQuad(solid, new(0, 0, -0.6f), new(90, 0, -0.6f), new(90, 70, -0.6f), new(0, 70, -0.6f), UvRect.Full, new Color(0f, 1f, 0f));

        var pixels = capture.Render(list);

        Assert.Equal((255, 255, 255), Pixel(pixels, 20, 40));
        Assert.Equal((0, 0, 0), Pixel(pixels, 70, 40));
        Assert.Equal((255, 0, 0), Pixel(pixels, 45, 120));
    }

    [Fact]
    public void A_run_of_more_triangles_than_are_handed_over_at_once_is_drawn_whole_in_pieces()
    {
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(new MemoryAssetSource(), text);
        var list = Blank();
        // One white quad on every pixel: 28,800 triangles of one state, so one run, beyond what is handed over at once.
        var plain = new DrawState(TextureKey.None);
        for (var y = 0; y < 160; y++)
        {
            for (var x = 0; x < 90; x++)
                list.AddQuad(plain, new(x, y, 0), new(x + 1, y, 0), new(x + 1, y + 1, 0), new(x, y + 1, 0), UvRect.Full, Color.White);
        }

        var pixels = capture.Render(list);

        // Counts over the whole frame, with i % 90 as column and i / 90 as row, so a triangle lost
        // where the run is divided would show up.
        var unlit = Enumerable.Range(0, 90 * 160).Count(i => Pixel(pixels, i % 90, i / 90) != (255, 255, 255));
        Assert.Equal(0, unlit);
        // A single state would otherwise go out in one call; two show that the run was divided.
        Assert.Equal(2, capture.DrawCalls);
    }

    /// <summary>A frame of one pass that clears the whole window and counts in its pixels from the lower left.</summary>
    static DrawList Blank(int width = 90, int height = 160, Color? background = null)
    {
        var list = new DrawList();
        list.Reset(width, height);
        // One unit is one pixel, and the near and far planes of 0 and 1 keep Z from 0 down to -1
        // in view.
        var space = Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, 0, 1);
        list.BeginPass(new DrawPass(space, new PixelRect(0, 0, width, height), true, background ?? Color.Black, true, LightSetup.Default));
        return list;
    }

    /// <summary>The half-red picture drawn at a size in a square window, and when asked also as a small copy.</summary>
    static DrawList Frame(int window, int size, bool alsoSmall = false)
    {
        var list = Blank(window, window);
        list.AddQuad(DrawState.Flat(TextureKey.Picture("Art/half.svg")), new(0, 0, 0), new(size, 0, 0), new(size, size, 0), new(0, size, 0), UvRect.Full, Color.White);
        // Uses the same picture key as the large quad, so one frame asks for two sizes of one
        // picture; drawn later, it lies over the lower left corner.
        if (alsoSmall)
            list.AddQuad(DrawState.Flat(TextureKey.Picture("Art/half.svg")), new(0, 0, 0), new(8, 0, 0), new(8, 8, 0), new(0, 8, 0), UvRect.Full, Color.White);
        return list;
    }

    static string Filled(string colour) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="{colour}"/></svg>""";

    static (int R, int G, int B) Pixel(byte[] rgba, int x, int yFromTop, int width = 90)
    {
        // Four bytes to a pixel, row after row: column 25 of row 135 at width 90 starts at (135 *
        // 90 + 25) * 4 = 48700. The width must be that of the rendered frame, or another pixel is
        // read without an error.
        var i = (yFromTop * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>
    /// Lets each channel differ by a small amount, for colours that come out of blending or a hue
    /// shift and may be rounded either way.
    /// </summary>
    sealed class ChannelTolerance(int tolerance) : IEqualityComparer<(int R, int G, int B)>
    {
        public bool Equals((int R, int G, int B) a, (int R, int G, int B) b) =>
            Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

        /// <summary>
        /// Colours that count as equal must have equal hashes, and nearly equal ones could not be
        /// given that by hashing their channels, so all share one value.
        /// </summary>
        public int GetHashCode((int R, int G, int B) obj) => 0;
    }
}
