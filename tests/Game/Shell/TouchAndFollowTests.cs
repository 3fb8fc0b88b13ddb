/*
 * Covers four small helpers that follow something: the first finger, a picture's frame, a named
 * anchor and a target in the world. Everything runs on a bare test engine with one picture held in
 * memory. Steps carry the input events or let components update, and results are read afterwards.
 * Finger state and anchors are reached through static members, so the engine is given the assembly
 * to reset.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class TouchAndFollowTests : IDisposable
{
    /// <summary>
    /// Twice as wide as it is high, which the fitting cases below depend on.
    /// </summary>
    const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100"><rect width="200" height="100"/></svg>""";

    readonly TestEngine engine = new(assets: new MemoryAssetSource().Add("Art/wide.svg", Picture), resets: typeof(UIAssistant).Assembly);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_first_finger_reads_as_start_then_hold_while_moving_or_resting_then_end()
    {
        var at = new Vector2(100f, 200f);
        var seen = new List<string>();
        // Records all three answers at one moment, in the order start, hold, end, so each frame
        // gives one line and no two may be true together.
        void Read() => seen.Add($"{TouchDetect.TouchStart()} {TouchDetect.Touching()} {TouchDetect.TouchEnd()}");

        engine.Step();
        Read();
        engine.Step(HostEvent.PointerDown(0, at));
        Read();
        engine.Step(HostEvent.PointerMove(0, at + new Vector2(30f, 0f)));
        Read();
        // A frame without events must still read as holding, since the finger is down but at rest.
        engine.Step();
        Read();
        engine.Step(HostEvent.PointerUp(0, at + new Vector2(30f, 0f)));
        Read();

        Assert.Equal(["False False False", "True False False", "False True False", "False True False", "False False True"], seen);
        // The place of the lift stays readable after the finger has gone.
        Assert.Equal(at + new Vector2(30f, 0f), TouchDetect.TouchPosition);
    }

    /// <summary>
    /// A padding of 0.1 leaves 270 of 300 and 108 of 120. In the square frame width is the limit,
    /// giving 270 by 135. In the wide frame height is the limit, giving 216 by 108. A quarter turn
    /// swaps the frame's sides, so the tall frame gives the same result as the wide one.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, 0f, 270f, 135f)]
    [InlineData(300f, 120f, 0f, 216f, 108f)]
    [InlineData(120f, 300f, 90f, 216f, 108f)]
    public void A_picture_fits_its_frame_less_the_padding_keeping_its_proportions(float frameWidth, float frameHeight, float turn, float width, float height)
    {
        var frame = engine.Scene.Add("Frame");
        frame.Add(new Canvas());
        var holder = new Node("Holder");
        holder.Add(new UiRect().Anchor(new Vector2(0.5f), new Vector2(frameWidth, frameHeight)));
        var picture = new Node("Picture") { LocalEulerAngles = new Vector3(0f, 0f, turn) };
        var image = picture.Add(new Image { Picture = "Art/wide.svg" });
        picture.SetParent(holder);
        holder.SetParent(frame);

        var size = image.SizeToParent(0.1f);

        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
        Assert.Equal(size, image.Rect.Size);
    }

    [Fact]
    public void The_first_anchor_of_an_id_wins_until_it_is_destroyed()
    {
        var first = engine.Scene.Add("Heroine").Add(new UiFollowTarget { id = "Ilse" });
        var second = engine.Scene.Add("Impostor").Add(new UiFollowTarget { id = "Ilse" });
        Assert.Same(first, UiFollowTarget.GetTarget("Ilse"));
        Assert.Null(UiFollowTarget.GetTarget("Nobody"));

        first.Node.Destroy();
        engine.Step();
        // The second anchor is still in the scene, but it is not moved up when the first goes. The
        // id stays free until a newly added anchor takes it.
        Assert.Null(UiFollowTarget.GetTarget("Ilse"));

        var third = engine.Scene.Add("Newcomer").Add(new UiFollowTarget { id = "Ilse" });
        Assert.Same(third, UiFollowTarget.GetTarget("Ilse"));
        Assert.NotSame(second, third);
    }

    [Fact]
    public void A_follower_stands_over_its_target_as_the_main_camera_sees_it()
    {
        var eye = engine.Scene.Add("Eye");
        // The follower is handed a canvas and a target but no camera, so the tag is what marks
        // this one as the main camera.
        eye.Tag = "MainCamera";
        eye.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = eye.Add(new Camera { OrthographicSize = 5f });
        var ui = engine.Scene.Add("Ui");
        var canvas = ui.Add(new Canvas());
        var bubble = new Node("Bubble");
        bubble.Add(new UiRect());
        var follow = bubble.Add(new UiFollow { canvas = canvas, offset = new Vector3(0f, 40f, 0f) });
        bubble.SetParent(ui);
        var cat = engine.Scene.Add("Cat");
        cat.Position = new Vector3(2f, 1f, 0f);
        follow.target = cat;

        engine.Steps(2);

        var expected = canvas.WorldToCanvas(camera, cat.Position) + follow.offset;
        Assert.Equal(expected, bubble.Position);
        var onScreen = camera.WorldToScreenPoint(cat.Position);
        // A second check by another route: without the offset, the bubble seen through the
        // canvas's camera must land on the same screen point as the cat seen through the world's.
        var bubbleOnScreen = canvas.ViewCamera.WorldToScreenPoint(bubble.Position - follow.offset);
        Assert.Equal(onScreen.X, bubbleOnScreen.X, 1);
        Assert.Equal(onScreen.Y, bubbleOnScreen.Y, 1);
    }
}
