/*
 * Checks two components that pose a node by where a pivot stands between the bottom and top of a
 * camera's view: one blends between two poses, the other holds a clip at a matching moment. Each
 * test shares the camera and pivot made in the constructor, adds a layer with one animator, steps
 * the engine and reads the layer's transform. The camera sees five units up and down from its own
 * height, so at rest the pivot's share of the view is (y + 5) / 10.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

/// <summary>The parallax animators follow how high their pivot stands in a camera's view.</summary>
public sealed class ParallaxTests : IDisposable
{
    readonly TestEngine engine = new(resets: typeof(Parallax).Assembly);
    readonly Camera camera;
    readonly Node pivot;

    public ParallaxTests()
    {
        var eye = engine.Scene.Add("Camera");
        eye.LocalPosition = new Vector3(0f, 0f, -10f);
        camera = eye.Add(new Camera { OrthographicSize = 5f });
        pivot = engine.Scene.Add("Pivot");
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A pivot at 2.5 stands at 0.75 of the view, so x is 0.75 of 2, or 1.5, and the turn goes 15
    /// of the 20 degrees from 350 through 0 to 10, ending at 5. A pivot at 9 is above the view and
    /// counts as 1.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 350f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2.5f, 1.5f, 5f)]
    [InlineData(5f, 2f, 10f)]
    [InlineData(9f, 2f, 10f)]
    public void A_tween_blends_place_and_turn_by_the_pivots_height_on_screen_clamped_and_turning_the_short_way(float pivotY, float x, float turn)
    {
        pivot.LocalPosition = new Vector3(0f, pivotY, 0f);
        var layer = engine.Scene.Add("Layer");
        layer.Add(new ParallaxTweenAnimator
        {
            parallaxCamera = camera,
            pivot = pivot,
            position = true,
            startPosition = Vector3.Zero,
            endPosition = new Vector3(2f, 0f, 0f),
            rotation = true,
            startRotation = 350f,
            endRotation = 10f,
        });

        engine.Step();

        Assert.Equal(x, layer.LocalPosition.X, 3);
        // Brings the angle into 0 to 360, whichever sign the engine reports. The next line reads a
        // value just under 360 as 0, since rounding can land on either side.
        var z = (layer.LocalEulerAngles.Z % 360f + 360f) % 360f;
        Assert.Equal(turn, MathF.Abs(z - 360f) < 1e-3f ? 0f : z, 2);
    }

    [Fact]
    public void A_tween_without_a_camera_leaves_its_object_alone_and_captured_poses_can_be_swapped()
    {
        var layer = engine.Scene.Add("Layer");
        layer.LocalPosition = new Vector3(3f, 1f, 0f);
        var tween = layer.Add(new ParallaxTweenAnimator { position = true, endPosition = new Vector3(9f, 9f, 0f) });
        engine.Step();
        Assert.Equal(new Vector3(3f, 1f, 0f), layer.LocalPosition);

        // The captured place (3, 1, 0) becomes the start, the swap makes it the end, and applying
        // the new start moves the layer to (9, 9, 0).
        tween.GetStartFromCurrent();
        tween.Inverse();
        tween.SetStart();

        Assert.Equal(new Vector3(9f, 9f, 0f), layer.LocalPosition);
        Assert.Equal(new Vector3(3f, 1f, 0f), tween.endPosition);
    }

    [Fact]
    public void A_clip_is_held_at_the_pose_for_the_pivots_height_and_follows_it_when_the_camera_moves()
    {
        var layer = engine.Scene.Add("Layer");
        layer.Add(new ClipPlayer { DefaultClip = new Clip("Drift", 2f).Position("", (0f, Vector3.Zero), (2f, new Vector3(8f, 0f, 0f))) });
        layer.Add(new ParallaxAnimator { parallaxCamera = camera, pivot = pivot });
        engine.Step();
        // The pivot is at mid-view, so the clip is held halfway through its 2 seconds, at 4 of 8.
        Assert.Equal(4f, layer.LocalPosition.X, 3);

        // The view now spans -2.5 to 7.5, which puts the pivot at 0.25 and the clip at 2. A clip
        // left playing would have moved on during the 30 frames.
        camera.Node.LocalPosition = new Vector3(0f, 2.5f, -10f);
        engine.Steps(30);

        Assert.Equal(2f, layer.LocalPosition.X, 3);
    }
}
