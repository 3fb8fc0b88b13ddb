/*
 * Runs flying and bursting effects frame by frame on a TestEngine and checks when they land, what
 * they hold still and when they go. The constructor builds what the effects need: a Content with
 * two templates and a FieldAssistant whose scene folder becomes the parent of a played effect. A
 * test emits an effect, aims it if it flies, calls Play and then steps the engine to let time
 * pass.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class EffectTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Node folder;

    public EffectTests()
    {
        // xUnit builds the class anew for each test, so this runs per test, ahead of the managers
        // that the tests then reach through static members.
        BootReset.Run([typeof(Content).Assembly]);
        var managers = new Node("Managers");
        managers.Add(new Project());
        managers.Add(new Content()).cItems =
        [
            new(new Template("Ray", () =>
            {
                var node = new Node();
                // With both numbers at 2 the flight takes 1 / 2 = 0.5 seconds, whatever the
                // distance.
                node.Add(new NodeEffect { speed = new(2f, 2f) });
                return node;
            })),
            new(new Template("Burst", () =>
            {
                var node = new Node();
                node.Add(new ParticleEffect());
                // The system waits for the burst's Play. Emitting for 0.1 seconds with lives of
                // 0.3 puts the last particle's end near 0.4 seconds.
                node.Add(new ParticleSystem { PlayOnEnable = false, Duration = 0.1f, StartLifetime = new(0.3f, 0.3f), Rate = 50f });
                return node;
            })),
        ];
        engine.Scene.Add(managers);
        managers.Add(new FieldAssistant()).sceneFolder = folder = engine.Scene.Add("SceneFolder");
        // The folder stands off the origin, so a ray that did not keep its world position when
        // moved under it would show a shift.
        folder.Position = new Vector3(1f, 2f, 0f);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_ray_holds_the_chips_still_while_it_flies_lands_after_one_over_its_speed_and_lets_go_as_it_goes()
    {
        var ray = Content.Emit<NodeEffect>("Ray")!;
        ray.Position = new Vector3(3f, 0f, 0f);
        ray.SetTarget(new Vector3(0f, 3f, 0f));
        var landed = -1f;
        ray.onReach = () => landed = Time.Seconds;
        var start = Time.Seconds;

        ray.Play();
        // A second Play must not lock gravity twice: the list below holds the ray once.
        ray.Play();

        Assert.Same(folder, ray.Node.Parent);
        Assert.Equal(new Vector3(3f, 0f, 0f), ray.Position);
        Assert.Equal([ray], ISlotContent.gravityLockers);
        engine.Steps(40);

        Assert.Equal(0.5f, landed - start, 0.02f);
        Assert.Empty(ISlotContent.gravityLockers);
        Assert.False(SceneObject.Exists(ray));
        Assert.DoesNotContain(ray, ILiveContent.all);
    }

    [Fact]
    public void A_ray_aimed_at_a_moving_target_lands_where_the_target_is_when_it_arrives()
    {
        var chip = engine.Scene.Add("Chip");
        chip.Position = new Vector3(2f, 0f, 0f);
        var ray = Content.Emit<NodeEffect>("Ray")!;
        ray.SetTarget(chip);
        // The two start apart, so the distance check fails if onReach never runs.
        var (landedAt, chipThen) = (Vector3.Zero, Vector3.One);
        ray.onReach = () => (landedAt, chipThen) = (ray.Position, chip.Position);

        ray.Play();
        for (var frame = 0; frame < 40; frame++)
        {
            // The chip moves on before each frame, so a ray that kept its first aim would land
            // away from it.
            chip.Position += new Vector3(0f, -0.05f, 0f);
            engine.Step();
        }

        Assert.True(Vector3.Distance(landedAt, chipThen) < 1e-3f, $"landed at {landedAt}, the chip was at {chipThen}");
        Assert.NotEqual(new Vector3(2f, 0f, 0f), chipThen);
    }

    [Fact]
    public void A_strike_whose_board_is_removed_in_flight_lets_go_of_the_chips()
    {
        var ray = Content.Emit<NodeEffect>("Ray")!;
        ray.SetTarget(new Vector3(5f, 5f, 0f));
        ray.Play();
        engine.Step();

        // One frame into a half-second flight the ray has not landed, so its locker has to go
        // through the removal and not through the landing.
        FieldAssistant.main!.RemoveField();
        engine.Step();

        Assert.Empty(ISlotContent.gravityLockers);
        Assert.False(SceneObject.Exists(ray));
    }

    [Fact]
    public void A_burst_goes_once_its_longest_particle_has_lived()
    {
        var burst = Content.Emit<ParticleEffect>("Burst")!;

        burst.Play();
        var system = burst.GetComponent<ParticleSystem>()!;
        Assert.True(system.IsPlaying);
        // Twenty frames stop short of the last particle's end; the twelve after them pass it.
        engine.Steps(20);
        Assert.True(SceneObject.Exists(burst));
        engine.Steps(12);

        Assert.False(SceneObject.Exists(burst));
    }
}
