/*
 * Steps the rig's engine for a frame and inspects the returned DrawList: vertices, items with
 * their texture, clip and pass, and the passes themselves. Tests build nodes with Element, in
 * canvas units measured from the parent's centre. The canvas is 1080 × 1920 units on a 540 × 960
 * window, so one unit is half a pixel, and the expected pixel figures follow from that.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>What an interface canvas draws.</summary>
public sealed class CanvasDrawingTests : CanvasRig
{
    Node Element(string name, Node parent, Vector2 size, Vector2 at = default)
    {
        var node = new Node(name);
        node.Add(new UiRect().Anchor(new Vector2(0.5f), size, at));
        node.SetParent(parent);
        return node;
    }

    [Fact]
    public void The_canvas_fills_the_picture_so_canvas_units_scale_with_the_window()
    {
        Element("Full", canvas, new Vector2(1080f, 1920f)).Add(new Image());
        var list = engine.Step();
        var quad = list.Vertices.ToArray();
        // The canvas pass comes last; its matrix takes the quad's opposite corners to clip space,
        // where the picture's edges lie at -1 and 1.
        var pass = list.Passes[^1];
        var corners = new[] { quad[0].Position, quad[2].Position }.Select(p => Vector4.Transform(new Vector4(p, 1f), pass.ViewProjection)).ToArray();
        Assert.Equal(-1f, corners[0].X / corners[0].W, 3);
        Assert.Equal(1f, corners[1].Y / corners[1].W, 3);
    }

    [Fact]
    public void Graphics_under_a_rect_mask_are_clipped_to_it_on_screen()
    {
        var window = Element("Window", canvas, new Vector2(540f, 960f));
        window.Add(new RectMask());
        Element("Row", window, new Vector2(1000f, 100f)).Add(new Image { Picture = "Art/frame.svg" });
        Element("Outside", canvas, new Vector2(100f, 100f), new Vector2(0f, 800f)).Add(new Image { Picture = "Art/frame.svg" });

        var list = engine.Step();

        // The 540 × 960 mask is 270 × 480 pixels; centred, it starts at (540 - 270) / 2 = 135 and
        // (960 - 480) / 2 = 240. Outside is no child of the mask, so it has no clip.
        Assert.Equal([new PixelRect(135, 240, 270, 480), null], list.Items.Select(i => i.Clip));
    }

    [Fact]
    public void A_label_draws_its_outlines_first_then_its_letters_at_the_pixel_size_it_shows_at()
    {
        Element("Title", canvas, new Vector2(600f, 200f)).Add(new Label
        {
            Text = "Hi",
            Style = new TextStyle { Font = "Display", Size = 80f, OutlineWidth = 6f },
        });
        var list = engine.Step();
        // Two outlines, then two fills: size 80 and outline 6 halve to 40 and 3 pixels.
        Assert.Equal(4, list.Items.Count);
        var (outline, fill) = (list.Items[0], list.Items[2]);
        Assert.Equal(TextureKey.Glyph("Display", 'i', 40, 3), list.Items[1].Texture);
        Assert.Equal(TextureKey.Glyph("Display", 'H', 40, 3), outline.Texture);
        Assert.Equal(TextureKey.Glyph("Display", 'H', 40, 0), fill.Texture);
    }

    [Fact]
    public void A_label_shown_huge_asks_for_rasters_no_larger_than_the_atlas_holds_and_keeps_its_size_on_screen()
    {
        var style = new TextStyle { Font = "Display", Size = 80f, OutlineWidth = 6f };
        var title = Element("Title", canvas, new Vector2(600f, 200f));
        title.Add(new Label { Text = "H", Style = style });
        var width = QuadWidth(engine.Step().Vertices.ToArray());

        // Uncapped, this would ask for glyphs of 80 × 0.5 × 100 = 4000 pixels with an outline of
        // 300; the raster is capped and the quad stretched instead.
        title.LocalScale = new Vector3(100f);
        var list = engine.Step();

        Assert.Equal(TextQuads.MostGlyphPixels, list.Items[1].Texture.SizePx);
        Assert.Equal(TextureKey.Glyph("Display", 'H', TextQuads.MostGlyphPixels, 38), list.Items[0].Texture);
        Assert.InRange(QuadWidth(list.Vertices.ToArray()) / width, 95f, 105f);
    }

    static float QuadWidth(Vertex[] quads) => quads[2].Position.X - quads[0].Position.X;

    [Fact]
    public void A_quarter_radial_fill_covers_the_top_right_quarter()
    {
        Element("Timer", canvas, new Vector2(200f, 200f)).Add(new Image
        {
            Picture = "Art/frame.svg",
            Style = PictureStyle.Filled(FillMethod.Radial, 0.25f),
        });
        var list = engine.Step();
        var points = list.Vertices.ToArray().Select(v => v.Uv0).ToArray();
        // The fill is a fan from the centre to the top middle, the top right corner and the right
        // middle. Four points make two triangles, hence 6 indices.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)], points);
        Assert.Equal(6, Assert.Single(list.Items).IndexCount);
    }

    [Fact]
    public void A_sprite_on_an_overlay_canvas_draws_in_its_pass_over_the_world_and_no_world_camera_draws_it()
    {
        var camera = engine.Scene.Add("Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera());
        engine.Scene.Add("Board").Add(new SpriteRenderer { Picture = "Art/frame.svg" });
        var spark = Element("Spark", canvas, new Vector2(100f, 100f));
        spark.Add(new SpriteRenderer { Picture = "Art/frame.svg", Size = new Vector2(100f, 100f) });

        var list = engine.Step();

        Assert.Equal(3, list.Passes.Count);
        // Two items in all: Board in pass 1 and Spark in pass 2, so the camera's pass did not draw
        // Spark as well.
        Assert.Equal([1, 2], list.Items.Select(i => i.Pass));
    }
}
