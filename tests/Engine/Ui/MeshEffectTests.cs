/*
 * Puts a graphic with a MeshEffect on the rig's canvas, draws one frame and reads the DrawList for
 * what the effect did to the vertices, their order and their textures. Element places a node by
 * its offset from the canvas centre, in canvas units. Broken throws on purpose, to show that a
 * failing effect does not take its graphic down with it.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Mesh effects rework a graphic's triangles in its own space before they reach the draw list.</summary>
public sealed class MeshEffectTests : CanvasRig
{
    Node Element(string name, Vector2 size, Vector2 at = default)
    {
        var node = new Node(name);
        node.Add(new UiRect().Anchor(new Vector2(0.5f), size, at));
        node.SetParent(canvas);
        return node;
    }

    [Fact]
    public void A_shadow_draws_a_moved_copy_in_its_colour_behind_the_graphic_and_before_the_graphics_after_it()
    {
        var badge = Element("Badge", new Vector2(100f), new Vector2(200f, 0f));
        badge.Add(new Image { Picture = "Art/frame.svg", Color = new Color(1f, 1f, 1f, 0.5f) });
        badge.Add(new Shadow { EffectColor = new Color(0.2f, 0.1f, 0f, 0.8f), EffectDistance = new Vector2(4f, -6f) });
        Element("Next", new Vector2(50f)).Add(new Image());

        var list = engine.Step();
        var v = list.Vertices.ToArray();

        Assert.Equal(12, v.Length);
        // Badge's first corner is at 200 - 50 = 150 and -50, and the shadow moves it by (4, -6).
        // The shadow's quad comes first so that it lies behind.
        Assert.Equal(new Vector3(154f, -56f, 0f), v[0].Position);
        // The shadow's alpha is its own 0.8 times the image's 0.5, which is 0.4. Building a Vertex
        // puts the expected colour through the same conversion as the drawn one.
        Assert.Equal(new Vertex(default, default, new Color(0.2f, 0.1f, 0f, 0.4f)).Color, v[0].Color);
        Assert.Equal(new Vector3(150f, -50f, 0f), v[4].Position);
        Assert.Equal(new Vertex(default, default, new Color(1f, 1f, 1f, 0.5f)).Color, v[4].Color);
        // Shadow and badge share a texture and so one item; Next has none and starts another.
        Assert.Equal([TextureKey.Picture("Art/frame.svg"), TextureKey.None], list.Items.Select(i => i.Texture));
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, 8, 9, 10, 8, 10, 11], list.Indices.ToArray());
    }

    [Fact]
    public void An_effect_on_a_label_keeps_each_glyph_on_its_own_texture_in_every_copy()
    {
        var title = Element("Title", new Vector2(600f, 200f));
        title.Add(new Label { Text = "Hi", Style = new TextStyle { Font = "Display", Size = 80f } });
        title.Add(new Shadow());

        var list = engine.Step();

        Assert.Equal(["H", "i", "H", "i"], list.Items.Select(i => char.ConvertFromUtf32(i.Texture.CodePoint)));
        Assert.All(list.Items, i => Assert.Equal(6, i.IndexCount));
    }

    [Fact]
    public void A_failing_effect_is_logged_and_the_graphic_still_draws()
    {
        // Declared before the frame runs, as the rig's engine fails the test on an undeclared
        // error when disposed.
        using var expected = Log.Expect("Broken on Canvas/Plain");
        var plain = Element("Plain", new Vector2(100f));
        plain.Add(new Image());
        plain.Add(new Broken());

        var list = engine.Step();

        Assert.Equal(4, list.Vertices.Length);
    }

    sealed class Broken : MeshEffect
    {
        public override void ModifyMesh(GraphicMesh mesh) => throw new InvalidOperationException("no");
    }
}
