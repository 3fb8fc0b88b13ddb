/*
 * Runs particle systems and trails through stepped frames and compares their counts, or the
 * vertices they draw, with what the lifetimes allow. Frames last a sixtieth of a second, so the
 * step counts in the tests are really times. Burst builds the system shared by the lifetime and
 * seed tests, and DrawnPositionsAfter reads the geometry of the last frame. Time.Scale and Chance
 * are static, so they reach beyond a single engine object.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Particle systems and trails.</summary>
public class ParticleTests
{
    static ParticleSystem Burst(TestEngine engine, int? seed = null)
    {
        var node = engine.Scene.Add("Burst");
        // With a rate of 0 the burst of 12 is the only source of particles. The duration of 0.2 is
        // shorter than the shortest life of 0.25, so letting out ends before the first particle
        // dies. The caller has to start it with Play.
        var system = new ParticleSystem
        {
            PlayOnEnable = false,
            Rate = 0f,
            Duration = 0.2f,
            StartLifetime = new ValueRange(0.25f, 1f),
            StartSpeed = new ValueRange(1f, 3f),
            Gravity = new Vector3(0f, -9f, 0f),
            Seed = seed,
        };
        system.Bursts.Add(new Burst(0f, 12));
        return node.Add(system);
    }

    [Fact]
    public void A_burst_lets_out_its_particles_which_die_after_their_lifetime_and_the_system_then_rests()
    {
        using var engine = new TestEngine();
        var system = Burst(engine);
        system.Play();
        engine.Step();
        Assert.Equal(12, system.ParticleCount);

        // After 37 frames, about 0.62 seconds, playing is over and lives between 0.25 and 1 second
        // have partly run out. After 77 frames, about 1.28 seconds, even the longest has.
        engine.Steps(36);
        Assert.False(system.IsPlaying);
        Assert.InRange(system.ParticleCount, 1, 11);
        engine.Steps(40);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsRunning);
    }

    [Fact]
    public void A_looping_system_switched_off_while_it_plays_goes_on_letting_out_particles_when_shown_again_and_real_time_runs_it_while_the_game_is_paused()
    {
        using var engine = new TestEngine();
        var node = engine.Scene.Add("Sparkles");
        var system = node.Add(new ParticleSystem { Looping = true, Rate = 60f, StartLifetime = new ValueRange(0.1f, 0.1f), UnscaledTime = true });
        engine.Step();
        node.SetActive(false);
        engine.Steps(30);
        Time.Scale = 0f;

        node.SetActive(true);
        // At 60 particles a second three frames let out about three, and the check for two leaves
        // room for the first frame. With the time scale at 0 they can only come from unscaled
        // time.
        engine.Steps(3);

        Assert.True(system.ParticleCount >= 2, $"{system.ParticleCount} particles");
        // The scale is static and outlives this engine, so it is put back for whatever runs next.
        Time.Scale = 1f;
    }

    [Fact]
    public void A_seeded_system_repeats_itself_and_leaves_the_game_random_sequence_alone()
    {
        static (Vector3[] Quads, int NextDraw) Run(int seed)
        {
            // The engine's seed is 5 in every run and only the particles' seed changes. The draw
            // returned at the end must therefore be equal in all runs, while the positions differ.
            using var engine = new TestEngine(seed: 5);
            var camera = engine.Scene.Add("Camera");
            camera.LocalPosition = new Vector3(0f, 0f, -10f);
            // The positions are read from what is drawn, so the scene needs a camera looking at
            // the burst.
            camera.Add(new Camera());
            var system = Burst(engine, seed);
            system.Play();
            var list = engine.DrawnPositionsAfter(5);
            return (list, Chance.Range(0, 1_000_000));
        }
        var first = Run(77);
        var again = Run(77);
        var other = Run(78);
        Assert.Equal(first.Quads, again.Quads);
        Assert.NotEqual(first.Quads, other.Quads);
        Assert.Equal(first.NextDraw, other.NextDraw);
    }

    [Fact]
    public void A_trail_keeps_the_recent_places_of_its_node_and_lets_them_go()
    {
        using var engine = new TestEngine();
        var node = engine.Scene.Add("Ray");
        var trail = node.Add(new TrailRenderer { Lifetime = 0.25f });
        for (var i = 0; i < 10; i++)
        {
            node.LocalPosition = new Vector3(i * 0.5f, 0f, 0f);
            engine.Step();
        }
        // Ten frames take about 0.17 seconds, less than the lifetime of 0.25, so there is still
        // one point for each place.
        Assert.Equal(10, trail.PointCount);
        engine.Steps(30);
        // After half a second at rest the old places are gone, and what remains is one point.
        Assert.Equal(1, trail.PointCount);
    }
}

/// <summary>Reads back what a run of frames drew.</summary>
static class DrawnVertices
{
    /// <summary>Runs frames and returns the positions the last one drew.</summary>
    public static Vector3[] DrawnPositionsAfter(this TestEngine engine, int frames)
    {
        DrawList? list = null;
        // At least one frame is needed: with 0 the list stays null and reading its vertices
        // throws.
        for (var i = 0; i < frames; i++)
            list = engine.Step();
        return [.. list!.Vertices.ToArray().Select(v => v.Position)];
    }
}
