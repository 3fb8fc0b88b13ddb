/*
 * Puts sprites and a camera into a test engine, steps it once or more and inspects the draw list
 * of each frame. Expected numbers follow from three scales: a 200 by 100 picture covers 2 by 1
 * world units, the default window is 540 by 960 pixels, and a camera of size 5 shows 10 units of
 * height, so one unit is 96 pixels. Engine and AddCamera supply that common ground, and each test
 * adds the nodes it needs.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>What sprites and cameras put in the draw list.</summary>
public class DrawingTests
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><rect width="200" height="100"/></svg>""";

    /// <summary>
    /// The chip states a width and height while the box has only a view box, which gives the size
    /// test both ways of finding a natural size. The caller disposes the engine.
    /// </summary>
    static TestEngine Engine() => new(assets: new MemoryAssetSource()
        .Add("Art/chip.svg", Square)
        .Add("Art/box.svg", """<svg viewBox="0 0 64 32"/>"""));

    /// <summary>
    /// The size is half the visible height in world units. The node stands at z -10, back from the
    /// sprites at z 0.
    /// </summary>
    static Camera AddCamera(TestEngine engine, float size = 5f)
    {
        var node = engine.Scene.Add("Camera");
        node.Tag = "MainCamera";
        node.LocalPosition = new Vector3(0f, 0f, -10f);
        return node.Add(new Camera { OrthographicSize = size });
    }

    [Fact]
    public void A_picture_takes_its_natural_size_from_its_width_and_height_or_else_its_view_box()
    {
        using var engine = Engine();
        var pictures = engine.Loop.Resources.Pictures;
        Assert.Equal((200f, 100f), (pictures.Get("Art/chip.svg").Width, pictures.Get("Art/chip.svg").Height));
        Assert.Equal((64f, 32f), (pictures.Get("Art/box.svg").Width, pictures.Get("Art/box.svg").Height));
        Assert.Throws<AssetException>(() => pictures.Get("Art/missing.svg"));
    }

    [Fact]
    public void A_sprite_draws_one_quad_of_its_picture_at_its_natural_size()
    {
        using var engine = Engine();
        AddCamera(engine);
        var chip = engine.Scene.Add("Chip");
        chip.LocalPosition = new Vector3(1f, 2f, 0f);
        chip.Add(new SpriteRenderer { Picture = "Art/chip.svg", Color = new Color(1f, 0f, 0f) });

        var list = engine.Step();

        var item = Assert.Single(list.Items);
        Assert.Equal((TextureKey.Picture("Art/chip.svg"), 6), (item.Texture, item.IndexCount));
        var corners = list.Vertices.ToArray().Select(v => v.Position).ToArray();
        // The quad is 2 by 1 units centred on (1, 2), listed from bottom left round to top left.
        // The bottom left corner has texture coordinate (0, 1), so V grows downwards in the
        // picture.
        Assert.Equal([new(0f, 1.5f, 0f), new(2f, 1.5f, 0f), new(2f, 2.5f, 0f), new(0f, 2.5f, 0f)], corners);
        Assert.Equal(new Vector2(0f, 1f), list.Vertices[0].Uv0);
        Assert.Equal(2, list.Passes.Count);
    }

    [Fact]
    public void Sprites_under_a_world_clip_are_cut_to_its_window_and_a_clip_without_one_lets_its_subtree_escape()
    {
        using var engine = Engine();
        AddCamera(engine);
        var board = engine.Scene.Add("Board");
        // The window is so wide that it cuts only above and below, which leaves Y and Height as
        // the values to check.
        var window = new ClipWindow { Min = new Vector2(-1e4f, -1f), Max = new Vector2(1e4f, 1f) };
        var clip = board.Add(new WorldClip { Window = window });
        Node Sprite(string name, Node? parent, int order)
        {
            var node = new Node(name);
            node.Add(new SpriteRenderer { Picture = "Art/chip.svg", SortingOrder = order });
            if (parent is null)
                engine.Scene.Add(node);
            else
                node.SetParent(parent);
            return node;
        }
        var slot = Sprite("Slot", board, 0);
        Sprite("Chip", slot, 1);
        // The flight's own clip, with a null window, overrides the board's clip above it.
        Sprite("Flight", board, 2).Add(new WorldClip { Window = null });
        Sprite("Outside", null, 3);

        var clips = engine.Step().Items.Select(static item => item.Clip).ToList();
        // The window is changed in place and not assigned again; the clip must pick up the new
        // edge on the next step.
        window.Max = new Vector2(1e4f, 2f);
        var moved = engine.Step().Items[0].Clip;
        clip.Enabled = false;
        var off = engine.Step().Items.Select(static item => item.Clip);

        var cut = Assert.IsType<PixelRect>(clips[0]);
        // The world span from -1 to 1 is 192 pixels high, and its top edge lies 96 pixels above
        // the middle, at 480 - 96 = 384 counted from the top. Raising the edge to 2 makes it 3
        // units, 288 pixels.
        Assert.Equal((384, 192), (cut.Y, cut.Height));
        // Neighbours of one picture and clip share an item: the slot with its chip, then the flight with the outsider.
        Assert.Equal([cut, null], clips);
        Assert.Equal(288, moved!.Value.Height);
        Assert.All(off, static none => Assert.Null(none));
    }

    [Fact]
    public void Sprites_draw_in_sorting_layer_then_order_and_neighbours_of_one_picture_share_one_item()
    {
        using var engine = Engine();
        AddCamera(engine);
        SortingLayers.Define("Board", "Effects");
        void Sprite(string name, string layer, int order, string picture) =>
            engine.Scene.Add(name).Add(new SpriteRenderer { Picture = picture, SortingLayer = layer, SortingOrder = order });
        // The sprites are added in an order unlike the one they must be drawn in, so the result
        // can't come from insertion order.
        Sprite("spark", "Effects", 0, "Art/box.svg");
        Sprite("chip2", "Board", 1, "Art/chip.svg");
        Sprite("chip1", "Board", 1, "Art/chip.svg");
        Sprite("board", "Board", 0, "Art/box.svg");

        var list = engine.Step();

        Assert.Equal(["Art/box.svg", "Art/chip.svg", "Art/box.svg"], list.Items.Select(i => i.Texture.Path));
        // A quad has six indices, so 12 is both chips in one item. The two boxes share a picture
        // but stay apart, because the chips are drawn between them.
        Assert.Equal([6, 12, 6], list.Items.Select(i => i.IndexCount));
    }

    [Fact]
    public void A_camera_maps_between_world_and_screen_points_both_ways()
    {
        using var engine = Engine();
        var camera = AddCamera(engine);
        engine.Step();
        var screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        // The middle of the window is (270, 480), and one unit is 96 pixels. Screen Y grows
        // upwards here, unlike in the clip rectangles.
        Assert.Equal(270f + 96f, screen.X, 3);
        Assert.Equal(480f + 192f, screen.Y, 3);
        var back = camera.ScreenToWorldPoint(screen);
        // The whole screen point goes back in, depth included, so z has to return to 0 as well as
        // x and y to their places.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 0f), back) < 1e-3f, back.ToString());
    }

    [Fact]
    public void The_game_picture_stays_nine_by_sixteen_in_the_middle_of_a_wide_window()
    {
        using var engine = Engine();
        AddCamera(engine);
        engine.Resize(1600, 900);
        var list = engine.Step();
        Assert.Equal(new PixelRect(0, 0, 1600, 900), list.Passes[0].Viewport);
        // The first pass covers the whole window. The second is 900 * 9 / 16 = 506 pixels wide
        // after rounding, with (1600 - 506) / 2 = 547 pixels left on either side.
        Assert.Equal(new PixelRect(547, 0, 506, 900), list.Passes[1].Viewport);
    }

    [Fact]
    public void A_filled_bar_draws_the_filled_part_of_its_picture_only()
    {
        using var engine = Engine();
        AddCamera(engine);
        engine.Scene.Add("Bar").Add(new SpriteRenderer
        {
            Picture = "Art/chip.svg",
            Style = PictureStyle.Filled(FillMethod.Horizontal, 0.25f),
        });
        var list = engine.Step();
        var v = list.Vertices.ToArray();
        // A quarter of the 2 unit width runs from -1 to -0.5. The texture coordinate stops at 0.25
        // too, so the picture is cut off and not squeezed.
        Assert.Equal((-1f, -0.5f), (v[0].Position.X, v[1].Position.X));
        Assert.Equal((0f, 0.25f), (v[0].Uv0.X, v[1].Uv0.X));
    }

    [Fact]
    public void A_minimised_window_draws_nothing()
    {
        using var engine = Engine();
        AddCamera(engine);
        engine.Scene.Add("Chip").Add(new SpriteRenderer { Picture = "Art/chip.svg" });
        // With no area to draw on, even the pass over the whole window is left out, although the
        // camera and sprite are still in the scene.
        engine.Resize(0, 0);
        var list = engine.Step();
        Assert.Empty(list.Passes);
        Assert.Empty(list.Items);
    }
}
