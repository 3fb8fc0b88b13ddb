/*
 * Steps a whole test engine with one camera and one parsed ball, then reads the draw list that the
 * step returns. The first test looks inside the list, at the normals of the lit item and at the
 * order, height and opacity of the shadow item. The second only asks whether a lit item is there,
 * which is how culling shows from outside.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>What lit models and their blob shadows put in the draw list.</summary>
public class ModelDrawingTests
{
    [Fact]
    public void A_model_squashed_along_the_view_is_lit_by_its_unsquashed_normals_and_its_shadow_lies_on_the_ground_after_it()
    {
        using var engine = new TestEngine();
        var camera = engine.Scene.Add("Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera { OrthographicSize = 800f, FarClip = 50f });
        var ball = ModelParser.Parse("ball.model", "part Ball ellipsoid size=1,1,1 detail=8");
        var squashed = engine.Scene.Add(ball.Instantiate());
        // The ball is flattened 700 to 1 along the view, so normals that took this scale in would
        // lean far from those of a round ball. The test expects the turn alone to reach them.
        squashed.LocalScale = new Vector3(700f, 700f, 1f);
        squashed.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        squashed.Add(new BlobShadow { Ground = -350f });
        var rest = squashed.GetComponent<MeshRenderer>()!.Mesh!.Vertices.ToArray();

        var list = engine.Step();

        var lit = list.Items.Single(i => i.Material == Material.Lit);
        var shadow = list.Items.Single(i => i.Material == Material.Unlit && i.Depth == DepthMode.Test);
        Assert.True(shadow.FirstIndex > lit.FirstIndex, "the shadow is drawn after the solid model");
        var turn = Euler.ToQuaternion(0f, 180f, 0f);
        var drawn = list.Vertices.ToArray();
        // The item's lowest index is where its vertices begin in the shared vertex array, so first
        // + i is the drawn copy of rest[i] as long as mesh order is kept.
        var first = list.Indices[lit.FirstIndex..].ToArray().Min();
        for (var i = 0; i < rest.Length; i++)
        {
            var expected = Vector3.Transform(rest[i].Normal, turn);
            Assert.True(Vector3.Dot(expected, drawn[first + i].Normal) > 0.999f, $"vertex {i}: {drawn[first + i].Normal} for {expected}");
        }
        var shadowIndices = list.Indices.Slice(shadow.FirstIndex, shadow.IndexCount).ToArray();
        // A ball of size 1 scaled by 700 has a radius of 350, so its lowest point touches the
        // ground at -350. The shadow may float up to 10 above that.
        Assert.All(shadowIndices, index => Assert.InRange(drawn[index].Position.Y, -350f, -340f));
        Assert.Contains(shadowIndices, index => drawn[index].Color.A > 0.2f);
    }

    /// <summary>
    /// The ball has radius 1 and the camera stands at z = -10. At x = 4 its near side is at 3,
    /// still in view, and at x = 5 it is at 4, outside. At z = -14 it is behind the camera, and at
    /// z = 60 it is 70 away, past the far clip of 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4f, 0f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, -14f, false)]
    [InlineData(0f, 60f, false)]
    public void A_model_is_drawn_while_some_of_it_lies_in_the_camera_s_view(float x, float z, bool drawn)
    {
        using var engine = new TestEngine();
        var camera = engine.Scene.Add("Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera { Orthographic = false, FieldOfView = 60f, FarClip = 50f });
        var ball = ModelParser.Parse("ball.model", "part Ball ellipsoid size=2,2,2 detail=8");
        engine.Scene.Add(ball.Instantiate()).LocalPosition = new Vector3(x, 0f, z);

        var list = engine.Step();

        Assert.Equal(drawn, list.Items.Any(i => i.Material == Material.Lit));
    }
}
