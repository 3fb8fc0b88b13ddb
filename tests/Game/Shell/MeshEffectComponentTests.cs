using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

/// <summary>The gradient and the outline as they reach the draw list.</summary>
public sealed class MeshEffectComponentTests : CanvasRig
{
    public MeshEffectComponentTests()
        : base(typeof(UIOutline2).Assembly)
    {
    }

    Node Panel(Vector2 size, PictureStyle style = default)
    {
        var node = new Node("Panel");
        node.Add(new UiRect().Anchor(new Vector2(0.5f), size));
        node.Add(new Image { Picture = "Art/frame.svg", Style = style == default ? PictureStyle.Simple : style });
        node.SetParent(canvas);
        return node;
    }

    static readonly Color Sky = Color.FromHex("#8fd3ff"), Dusk = Color.FromHex("#ffb36b");

    [Theory]
    [InlineData(UIGradient.Type.Vertical, 0f, -50f, -100f, "#8fd3ff")]
    [InlineData(UIGradient.Type.Vertical, 0f, 50f, 100f, "#ffb36b")]
    [InlineData(UIGradient.Type.Vertical, 0f, -50f, 0f, "#c7c3b5")]
    [InlineData(UIGradient.Type.Vertical, 0.5f, -50f, 100f, "#c7c3b5")]
    [InlineData(UIGradient.Type.Vertical, 0.5f, 50f, 0f, "#8fd3ff")]
    [InlineData(UIGradient.Type.Horizontal, 0f, -50f, 100f, "#8fd3ff")]
    [InlineData(UIGradient.Type.Horizontal, 0f, 0f, -100f, "#c7c3b5")]
    [InlineData(UIGradient.Type.Horizontal, 0f, 50f, -100f, "#ffb36b")]
    public void A_gradient_colours_each_vertex_by_where_it_lies_between_the_graphics_edges(UIGradient.Type type, float offset,
        float x, float y, string expected)
    {
        // A nine-slice has vertices on its inner lines too, so the middle of the panel is sampled as well as its edges.
        var panel = Panel(new Vector2(100f, 200f), PictureStyle.Sliced(new Border(50f, 100f, 50f, 100f)));
        panel.Add(new UIGradient { GradientType = type, Offset = offset, StartColor = Sky, EndColor = Dusk });

        var list = engine.Step();

        var vertex = list.Vertices.ToArray().First(v => v.Position.X == x && v.Position.Y == y);
        var hex = $"#{Byte(vertex.Color.R):x2}{Byte(vertex.Color.G):x2}{Byte(vertex.Color.B):x2}";
        Assert.Equal(expected, hex);
        static int Byte(float v) => (int)MathF.Round(v * 255f);
    }

    [Fact]
    public void A_gradient_keeps_the_fade_of_the_canvas_group_above_it()
    {
        var panel = Panel(new Vector2(100f));
        panel.Add(new UIGradient { StartColor = Sky, EndColor = Dusk });
        canvas.Add(new CanvasGroup { Alpha = 0.5f });

        var list = engine.Step();

        Assert.All(list.Vertices.ToArray(), v => Assert.Equal(0.5f, v.Color.A, 2));
    }

    [Fact]
    public void An_outline_rings_the_graphic_with_copies_in_its_colour_behind_it()
    {
        var panel = Panel(new Vector2(100f));
        panel.Add(new UIOutline2 { outlineSize = 10f, sides = 4, EffectDistance = new Vector2(0f, -3f), EffectColor = new Color(0.3f, 0.2f, 0.1f, 0.5f) });

        var list = engine.Step();
        var v = list.Vertices.ToArray();

        Assert.Equal(20, v.Length);
        var lowerLefts = Enumerable.Range(0, 5).Select(copy => v[copy * 4].Position).ToArray();
        Assert.Equal([new(-40f, -53f, 0f), new(-50f, -43f, 0f), new(-60f, -53f, 0f), new(-50f, -63f, 0f), new(-50f, -50f, 0f)],
            lowerLefts.Select(p => new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), p.Z)));
        Assert.All(v[..16], c => Assert.Equal(new Vertex(default, default, new Color(0.3f, 0.2f, 0.1f, 0.5f)).Color, c.Color));
        Assert.Equal(Color.White, v[16].Color);
        Assert.Equal(30, Assert.Single(list.Items).IndexCount);
    }
}
