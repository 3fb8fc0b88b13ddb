/*
 * Each test builds a small world in its own TestEngine, steps it by hand and checks what physics
 * or the follow camera made of it. Colliders and moved nodes are set up first and the engine is
 * stepped before a ray is cast. Shape and LookingAhead build the shared props; the distances
 * expected later follow from the camera they place at z = -5. One step lasts a sixtieth of a
 * second, so step counts below stand for seconds.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>3D ray casts by layers from a camera, trigger volumes, the physics body and the follow camera.</summary>
public class RaycastTests
{
    /// <summary>
    /// Returns the collider rather than the node, so a caller can subscribe to its events or switch
    /// it off, and still reach the node through collider.Node.
    /// </summary>
    static T Shape<T>(TestEngine engine, string name, Vector3 at, int layer, T collider) where T : Collider
    {
        var node = engine.Scene.Add(name);
        node.LocalPosition = at;
        node.Layer = layer;
        return node.Add(collider);
    }

    /// <summary>
    /// The camera keeps its default rotation and looks along +Z, so a hit distance through the
    /// middle of the screen is the z of the struck surface plus 5.
    /// </summary>
    static Camera LookingAhead(TestEngine engine)
    {
        var camera = engine.Scene.Add("Camera").Add(new Camera { Orthographic = false, FieldOfView = 40f });
        camera.Node.LocalPosition = new Vector3(0f, 0f, -5f);
        return camera;
    }

    [Fact]
    public void A_tap_through_the_camera_hits_the_nearest_collider_on_the_asked_layers_only()
    {
        using var engine = new TestEngine();
        var camera = LookingAhead(engine);
        Shape(engine, "Sign", new Vector3(0f, 0f, 0f), 3, new BoxCollider { IsTrigger = true, Size = new Vector3(4f) });
        Shape(engine, "Cat", new Vector3(0f, 0f, 2f), 1, new SphereCollider { Radius = 0.5f });
        var sofa = Shape(engine, "Sofa", new Vector3(0f, 0f, 4f), 2, new BoxCollider { Size = new Vector3(3f, 1f, 1f) });
        Shape(engine, "Lamp", new Vector3(0f, 0f, 6f), 2, new CapsuleCollider { Radius = 0.3f, Height = 3f });
        // The quarter turn swings the sofa's 3 unit width onto the Z axis. Its near face is then
        // at 4 - 1.5 = 2.5, which gives distance 7.5; a ray test that ignored rotation would
        // report 8.5.
        sofa.Node.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        engine.Step();
        var middle = new Vector2(GameScreen.Width / 2f, GameScreen.Height / 2f);

        // Sign's near face is at z = -2 (distance 3) and Cat's at 1.5 (6.5). The first case passes
        // over the nearer Sign because triggers are left out, the second leaves Cat out by layer,
        // the third finds the trigger ahead of Sofa, and the last mask matches no shape.
        var cases = new (uint Mask, bool Triggers, string? Found, float Distance)[]
        {
            (Physics.AllLayers, false, "Cat", 6.5f),
            (1u << 2, false, "Sofa", 7.5f),
            (1u << 2 | 1u << 3, true, "Sign", 3f),
            (1u << 4, false, null, 0f),
        };
        foreach (var (mask, triggers, found, distance) in cases)
        {
            var hit = Physics.Raycast(camera.ScreenPointToRay(middle), layerMask: mask, includeTriggers: triggers);
            Assert.Equal(found, hit.Node?.Name);
            if (found is not null)
                Assert.Equal(distance, hit.Distance, 3);
        }
        // At height 1.3 the ray clears Sofa, whose top is at 0.5, and meets the rounded cap of
        // Lamp. The capsule's straight part ends at 1.5 - 0.3 = 1.2, so this also tests the cap.
        Assert.Equal("Lamp", Physics.Raycast(new Ray(new Vector3(0f, 1.3f, -5f), Vector3.UnitZ), layerMask: 1u << 2).Node?.Name);
        Assert.False(Physics.Raycast(camera, new Vector2(5f, 5f)).Hit);
        // Cat at 6.5 lies beyond the limit of 5. Sign at 3 lies within it but is a trigger, so
        // this overload must leave triggers out by default.
        Assert.False(Physics.Raycast(camera, middle, maxDistance: 5f).Hit);
    }

    [Fact]
    public void A_tap_in_an_orthographic_room_finds_a_model_by_its_box_and_layer()
    {
        using var engine = new TestEngine();
        var camera = engine.Scene.Add("RoomCamera").Add(new Camera { OrthographicSize = 3f });
        camera.Node.LocalPosition = new Vector3(0f, 4f, -6f);
        camera.Node.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        var model = ModelParser.Parse("stool.model", "part Seat box size=1,0.4,0.6 at=0,0.2,0\n  part Leg capsule size=0.2,0.8,0.2 at=0.3,0.6,0");
        var stool = engine.Scene.Add(model.Instantiate());
        stool.LocalPosition = new Vector3(1.5f, 0f, 1f);
        stool.Layer = 5;
        // The collider sits on the model's root, so the hit must name the stool itself and not one
        // of its parts. The box is centred at 0.6 and 1.2 high, so it stands on the node's origin.
        stool.Add(new BoxCollider { Center = new Vector3(0f, 0.6f, 0f), Size = new Vector3(1f, 1.2f, 0.6f) });
        engine.Step();

        // Going from world to screen and back through a ray checks both projections against each
        // other. The first point is inside the box; the second is 1.2 to the side, past the half
        // width of 0.5, and the camera has no yaw to bring it back over the box.
        var onIt = camera.WorldToScreenPoint(stool.Position + new Vector3(0f, 0.3f, 0f));
        var beside = camera.WorldToScreenPoint(stool.Position + new Vector3(-1.2f, 0.3f, 0f));
        Assert.Same(stool, Physics.Raycast(camera, new Vector2(onIt.X, onIt.Y), layerMask: 1u << 5).Node);
        Assert.False(Physics.Raycast(camera, new Vector2(beside.X, beside.Y), layerMask: 1u << 5).Hit);
        Assert.False(Physics.Raycast(camera, new Vector2(onIt.X, onIt.Y), layerMask: 1u << 4).Hit);
    }

    [Fact]
    public void A_body_carried_through_a_trigger_enters_once_and_leaves_once()
    {
        using var engine = new TestEngine();
        var trigger = Shape(engine, "Street", Vector3.Zero, 0, new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        var camera = Shape(engine, "Camera", new Vector3(0f, 0f, -4f), 0, new SphereCollider { Radius = 0.25f });
        var body = camera.Node.Add(new PhysicsBody { Velocity = new Vector3(0f, 0f, 3f) });
        var seen = new List<string>();
        trigger.Entered += other => seen.Add("in " + other.Node.Name);
        trigger.Exited += other => seen.Add("out " + other.Node.Name);

        // Three seconds at speed 3 carry the sphere from z = -4 to about 5. It touches the box
        // near z = -1.25 and leaves it near 1.25, so both events fall well inside the run.
        engine.Steps(180);
        Assert.Equal(["in Camera", "out Camera"], seen);

        body.Velocity = Vector3.Zero;
        camera.Node.Position = Vector3.Zero;
        engine.Step();
        // Switching off a collider that is inside a trigger must also count as leaving; otherwise
        // the trigger would keep a stale visitor.
        camera.Enabled = false;
        engine.Step();
        Assert.Equal(["in Camera", "out Camera", "in Camera", "out Camera"], seen);
    }

    [Fact]
    public void A_pushed_body_glides_slows_under_drag_and_stops_at_its_limit()
    {
        using var engine = new TestEngine();
        var node = engine.Scene.Add("CityCamera");
        var body = node.Add(new PhysicsBody { Drag = 2f, Limits = (new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f)) });

        for (var i = 0; i < 10; i++)
        {
            // Added again before each step, the push raises the speed by about 60 / 60 = 1 per
            // step, less what drag takes.
            body.AddAcceleration(new Vector3(0f, 0f, 60f));
            engine.Step();
        }
        var pushed = body.Velocity.Z;
        // Half a second at drag 2 leaves about 0.37 of the speed, hence the bound of one half. The
        // body has travelled only some 3 or 4 units by then, so the limit at 10 plays no part yet.
        engine.Steps(30);
        Assert.True(body.Velocity.Z < pushed / 2f && body.Velocity.Z > 0f, $"{pushed} slowed to {body.Velocity.Z}");

        // This push gives a speed of about 83, far more than is needed to reach the limit. The
        // body must end on the limit with its speed exactly zero, not keep pressing against it.
        body.AddAcceleration(new Vector3(0f, 0f, 5000f));
        engine.Steps(60);
        Assert.Equal(10f, node.Position.Z, 4);
        Assert.Equal(0f, body.Velocity.Z);
    }

    [Fact]
    public void A_follow_camera_jumps_to_its_target_when_enabled_then_eases_and_rests_while_disabled()
    {
        using var engine = new TestEngine();
        var heroine = engine.Scene.Add("Heroine");
        var follow = engine.Scene.Add("TownCamera").Add(new FollowCamera { Target = heroine, Offset = new Vector3(0f, 5f, -5f), Smoothing = 0.5f });
        engine.Step();
        // Exact equality shows that the first step after enabling places the camera without
        // easing; the target is at the origin, so the position equals Offset.
        Assert.Equal(new Vector3(0f, 5f, -5f), follow.Node.Position);

        heroine.Position = new Vector3(4f, 0f, 0f);
        engine.Step();
        var x = follow.Node.Position.X;
        // One step must move the camera part of the way: neither still at 0 nor already at 4.
        Assert.InRange(x, 0.01f, 3.9f);
        engine.Steps(120);
        Assert.Equal(4f, follow.Node.Position.X, 2);

        follow.Enabled = false;
        heroine.Position = new Vector3(-4f, 0f, 0f);
        engine.Steps(5);
        Assert.Equal(4f, follow.Node.Position.X, 2);
        // Enabling again jumps as the first time did. Easing over the 8 units from 4 to -4 could
        // not arrive within one step.
        follow.Enabled = true;
        engine.Step();
        Assert.Equal(-4f, follow.Node.Position.X, 4);
    }
}
