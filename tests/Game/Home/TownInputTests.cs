/*
 * Feeds pointer and wheel events to the town's input on a hand-built scene with a camera, a
 * walkable floor, the heroine and one prop. The constructor wires these together, runs a frame and
 * sets the state to Home, so a test starts with the town open to the player. From there the tests
 * compare the camera's place and size, the agent's path and the item the input remembers. The home
 * state is static, and the standby test changes it before sending any event.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Town;
using Xunit;

namespace Wendelmoor.Tests.Game.Home;

/// <summary>The town's input: drags that move the camera, taps that send the heroine to a prop, and the quiet of standby.</summary>
public sealed class TownInputTests : IDisposable
{
    /// <summary>
    /// Shared by the prop, the camera's culling mask and the input's interactable mask. The masks
    /// need the bit 1 &lt;&lt; 16 rather than the number 16, and a prop on another layer would not
    /// be hit.
    /// </summary>
    const int Layer = 16;
    readonly TestEngine engine = new(seed: 5, resets: typeof(C_HomeState).Assembly);
    readonly Camera camera;
    readonly Node heroine;
    readonly NavAgent agent;
    readonly InteractableItem prop;
    readonly C_HomeInput input;

    public TownInputTests()
    {
        var town = engine.Scene.Add("Town");
        var eye = new Node("Eye");
        eye.SetParent(town);
        eye.EulerAngles = new Vector3(38f, -45f, 0f);
        // Backing off along its own view direction leaves the camera looking at the world's origin
        // from 30 units away, which lies between its near and far planes.
        eye.Position = -eye.Forward * 30f;
        camera = eye.Add(new Camera { OrthographicSize = 10f, NearClip = 1f, FarClip = 80f, CullingMask = 1u << Layer });
        town.Add(new CameraHolder { townCamera = camera });
        var floor = new Node("Floor");
        floor.SetParent(town);
        var surface = floor.Add(new NavSurface { Size = new Vector2(20f, 20f) });
        heroine = new Node("Duviv");
        heroine.SetParent(town);
        var body = heroine.Add(new Animator { DefaultState = "BreathingIdle" });
        foreach (var state in new[] { "BreathingIdle", "GirlWalk", "Wave" })
            body.Add(new Clip(state, 1f));
        agent = heroine.Add(new NavAgent { Surface = surface, Speed = 4f });
        var walk = heroine.Add(new NavMeshAnimController { agent = agent, animator = body });
        var box = new Node("Bench") { Layer = Layer, Position = new Vector3(3f, 0f, 3f) };
        box.SetParent(town);
        // The box is 2 high and its centre is raised by 1, so it stands on the floor and reaches
        // up to a height of 2.
        box.Add(new BoxCollider { Size = new Vector3(2f, 2f, 2f), Center = new Vector3(0f, 1f, 0f) });
        var stand = new Node("Stand") { Position = new Vector3(3f, 0f, 1f), EulerAngles = new Vector3(0f, 90f, 0f) };
        stand.SetParent(box);
        prop = box.Add(new InteractableItem { id = "Bench", movePoint = stand, animationClip = "Wave" });
        input = town.Add(new C_HomeInput { interactable = 1u << Layer, mainCharacter = agent, mainCharacterAnimController = walk, duvivAnim = body });
        engine.Step();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Aims one unit above the prop's origin, which is the middle of its collider. It is worked out
    /// at each use, so it stays right after the camera has moved.
    /// </summary>
    Vector2 OnProp => new Vector2(camera.WorldToScreenPoint(prop.Node.Position + Vector3.UnitY).X, camera.WorldToScreenPoint(prop.Node.Position + Vector3.UnitY).Y);

    /// <summary>Presses on the prop, moves by the offset in ten steps, comes back onto the prop and lets go there.</summary>
    void DragFromProp(Vector2 offset)
    {
        var at = OnProp;
        engine.Step(HostEvent.PointerDown(0, at));
        // For an offset of (100, 0) the pointer goes 10 pixels further per frame, up to 100. It is
        // then released where it was pressed, so press and release points alone look like a tap,
        // and only the path between them tells a drag.
        for (var i = 1; i <= 10; i++)
            engine.Step(HostEvent.PointerMove(0, at + offset * i / 10f));
        engine.Step(HostEvent.PointerMove(0, at));
        engine.Step(HostEvent.PointerUp(0, at));
        engine.Step();
    }

    /// <summary>
    /// The first two cases pass the threshold on one axis and the third on both. (20, 12) stays
    /// under it and still counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, false)]
    [InlineData(0f, 80f, false)]
    [InlineData(40f, 40f, false)]
    [InlineData(20f, 12f, true)]
    public void A_drag_past_the_threshold_on_either_axis_stops_the_release_from_being_a_tap(float x, float y, bool tapped)
    {
        var before = camera.Node.Position;
        DragFromProp(new Vector2(x, y));

        // The camera moves in the tapped case too: a short drag both shifts the view and selects
        // the prop.
        Assert.NotEqual(before, camera.Node.Position);
        Assert.Equal(tapped, input.lastInteractableItem == prop);
        // A tapped prop gives the heroine a path, unless she already stands at the move point.
        // After a real drag neither may be true.
        Assert.Equal(tapped, agent.HasPath || Vector3.Distance(heroine.Position, prop.movePoint!.Position) < 0.1f);
    }

    [Fact]
    public void The_camera_drag_keeps_within_its_limits_and_the_wheel_zoom_within_its_sizes()
    {
        var at = new Vector2(200f, 200f);
        engine.Step(HostEvent.PointerDown(0, at));
        // Sixty moves of 40 pixels make 2400, enough to push the camera against its limits.
        for (var i = 1; i <= 60; i++)
            engine.Step(HostEvent.PointerMove(0, at + new Vector2(i * 40f, 0f)));
        engine.Step(HostEvent.PointerUp(0, at + new Vector2(2400f, 0f)));
        Assert.InRange(camera.Node.Position.X, input.minMaxPositionX.X, input.minMaxPositionX.Y);
        Assert.InRange(camera.Node.Position.Z, input.minMaxPositionZ.X, input.minMaxPositionZ.Y);

        engine.Step(HostEvent.Wheel(at, new Vector2(0f, -3f)));
        Assert.True(camera.OrthographicSize > 10f, "turning the wheel towards the player zooms out");
        // Forty more turns go well past the largest size, and the result must equal the limit
        // exactly, not just come near it. The eighty turns back do the same for the smallest size.
        for (var i = 0; i < 40; i++)
            engine.Step(HostEvent.Wheel(at, new Vector2(0f, -3f)));
        Assert.Equal(input.orthoMinMaxZoom.Y, camera.OrthographicSize);
        for (var i = 0; i < 80; i++)
            engine.Step(HostEvent.Wheel(at, new Vector2(0f, 3f)));
        Assert.Equal(input.orthoMinMaxZoom.X, camera.OrthographicSize);
    }

    void Tap()
    {
        // Press and release are sent in separate frames, and the prop's place on screen is worked
        // out again for the release.
        engine.Step(HostEvent.PointerDown(0, OnProp));
        engine.Step(HostEvent.PointerUp(0, OnProp));
    }

    [Fact]
    public void She_walks_to_the_prop_turns_its_way_and_poses_and_a_tap_on_the_way_changes_nothing_but_one_after_arrival_turns_her_again()
    {
        Tap();
        engine.Steps(5);
        // Taken while she is on her way, so the second tap can be shown neither to redirect her
        // nor to count as an arrival.
        var destination = agent.Destination;
        Tap();
        Assert.Equal(destination, agent.Destination);
        Assert.False(input.reachedItem);

        // Long enough for the walk, the turn to the stand's 90 degrees and the change to the Wave
        // pose.
        engine.Steps(400);
        Assert.True(input.reachedItem);
        Assert.True(Vector3.Distance(heroine.Position, prop.movePoint!.Position) < 0.3f);
        Assert.Equal(90f, heroine.EulerAngles.Y, 1f);
        Assert.Equal("Wave", heroine.GetComponent<Animator>()!.CurrentStateName);

        // She is turned away by hand while standing at the prop. The next tap must turn her back
        // at once, without giving her a new path.
        heroine.EulerAngles = Vector3.Zero;
        Tap();
        Assert.Equal(90f, heroine.EulerAngles.Y, 1f);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void In_standby_a_tap_sends_nobody_and_a_drag_moves_nothing()
    {
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        var before = camera.Node.Position;
        // Both kinds of input are tried. The drag also ends on the prop, so a release wrongly
        // taken for a tap would set the last item.
        Tap();
        DragFromProp(new Vector2(100f, 100f));

        Assert.Null(input.lastInteractableItem);
        Assert.Equal(before, camera.Node.Position);
    }
}
