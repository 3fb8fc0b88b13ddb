/*
 * Exercises small visual components on bare nodes in a test engine, without booting the game. A
 * test builds a node, attaches the component under test, advances the engine by a fixed number of
 * steps and compares the node's tint, pose, clip time or sorting with values worked out by hand.
 * Sixty steps make one second, so step counts stand for durations. xUnit creates a new instance of
 * the class for each test case, so the engine field starts fresh and Dispose ends it afterwards.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class VisualComponentTests : IDisposable
{
    /// <summary>
    /// The assembly passed as resets is the one that holds ColoredBackground, whose static main
    /// would otherwise outlive a single test.
    /// </summary>
    readonly TestEngine engine = new(resets: typeof(ColoredBackground).Assembly);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_glides_to_its_target_over_its_delay_and_back_to_empty(bool sprite)
    {
        var node = engine.Scene.Add("Background");
        if (sprite)
            node.Add(new SpriteRenderer { Color = Color.White });
        else
            node.Add(new Image { Color = Color.White });
        var background = node.Add(new ColoredBackground { emptyColor = Color.White, delay = 0.3f });
        Assert.Same(background, ColoredBackground.main);

        // Strength 0.5 mixes halfway from the empty white towards red: green goes from 1 to 1 + (0
        // - 1) * 0.5 = 0.5, and blue likewise.
        background.SetTargetColor(new Color(1f, 0f, 0f), 0.5f);
        // Nine steps are 0.15 s, half of the 0.3 s delay, so the tint must be between the two
        // ends. Twelve more reach 0.35 s, just past the delay.
        engine.Steps(9);
        Assert.InRange(Tint.Get(node).G, 0.5f, 0.99f);
        engine.Steps(12);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), Tint.Get(node));

        background.SetEmpty();
        engine.Steps(20);
        Assert.Equal(Color.White, Tint.Get(node));
    }

    [Fact]
    public void A_sine_animation_moves_about_the_pose_it_started_in()
    {
        var node = engine.Scene.Add("Cloud");
        node.LocalPosition = new Vector3(100f, 40f, 0f);
        node.Add(new LinearAnimatior { localTime = true, posY = true, posYampl = 10f, posYfreq = MathF.PI, posYphase = 0f });
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            engine.Step();
            heights.Add(node.LocalPosition.Y);
        }

        Assert.Equal(100f, node.LocalPosition.X);
        // The sine swings 10 either side of the starting height of 40, so 50 and 30 are the
        // limits. Steps sample the curve at intervals and may miss the exact peak, hence the half
        // unit of slack.
        Assert.InRange(heights.Max(), 49.5f, 50f);
        Assert.InRange(heights.Min(), 30f, 30.5f);
    }

    [Fact]
    public void A_random_look_stays_within_its_ranges_and_a_range_of_no_width_changes_nothing()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var node = new Node("Chip") { LocalScale = new Vector3(2f) };
            // The plain 3 becomes a range whose ends are equal. Such a range means "leave alone",
            // so Y keeps its 2 instead of turning into 3.
            node.Add(new RandomTransform { scaleX = new FloatRange(0.5f, 1.5f), scaleY = 3f });
            engine.Scene.Add(node);

            Assert.InRange(node.LocalScale.X, 0.5f, 1.5f);
            Assert.Equal(2f, node.LocalScale.Y);
            Assert.Equal(0f, node.LocalEulerAngles.Z, 3);
        }
    }

    [Fact]
    public void A_spinning_decoration_turns_100_degrees_a_second_about_its_upright_axis_from_where_it_stood()
    {
        var node = new Node("Coin") { LocalEulerAngles = new Vector3(0f, 30f, 0f) };
        node.Add(new Rotate());
        engine.Scene.Add(node);
        // Sixty steps are one second: 30 + 100 * 1 = 130 degrees.
        engine.Steps(60);

        Assert.Equal(130f, node.EulerAngles.Y, 1);
    }

    [Fact]
    public void An_idle_clip_runs_at_its_own_pace_from_its_own_starting_point()
    {
        var node = new Node("Chip");
        var player = node.Add(new ClipPlayer { PlayOnEnable = true, DefaultClip = new Clip("bob", 2f, loop: true).Position("", (0f, Vector3.Zero), (2f, Vector3.UnitY)) });
        node.Add(new AnimationSpeed { speed = 0.5f, offset = 0.25f });
        engine.Scene.Add(node);
        engine.Step();
        var started = player["bob"]!.Time;
        engine.Steps(60);

        // The offset is a share of the clip: 0.25 of 2 s is 0.5 s, and the one step already taken
        // adds about 0.008 s at half speed.
        Assert.InRange(started, 0.5f, 0.52f);
        Assert.Equal(0.5f, player["bob"]!.Time - started, 2);
    }

    [Fact]
    public void A_sorting_setting_reaches_only_the_renderer_of_its_kind()
    {
        SortingLayers.Define("Board", "Effects");
        var node = new Node("Burst");
        var burst = node.Add(new ParticleSystem());
        var sprite = node.Add(new SpriteRenderer());
        // Layer 2 resolves to "Effects" because "Default" comes before the two defined names.
        node.Add(new SetSortingLayer { type = SetSortingLayer.Type.Particle, sorting = new SortingLayerAndOrder(2, 7) });
        engine.Scene.Add(node);
        engine.Step();

        Assert.Equal(("Effects", 7), (burst.SortingLayer, burst.SortingOrder));
        Assert.Equal(("Default", 0), (sprite.SortingLayer, sprite.SortingOrder));
    }

    public void Dispose() => engine.Dispose();
}
