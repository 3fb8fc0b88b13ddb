/*
 * Exercises ContentAnimator, which plays clips by the names in its table, on a test engine stepped
 * by hand. Chip builds one animator with the same four entries for nearly every test, and the
 * clips are simple enough for their state to be worked out from elapsed time. The tests cover
 * missing names, shared clips, waiting in a routine, finishing a loop, and running while time is
 * stopped.
 */
using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class ContentAnimatorTests
{
    /// <summary>
    /// Shrinks the object itself to nothing in half a second.
    /// </summary>
    private static readonly Clip pop = new Clip("chip_pop", 0.5f).Scale("", (0f, 1f), (0.5f, 0f));
    /// <summary>
    /// Rises one unit a second and then starts over, so within the first cycle the height equals
    /// the seconds played.
    /// </summary>
    private static readonly Clip wobble = new Clip("chip_wobble", 1f, loop: true).Position("", (0f, Vector3.Zero), (1f, Vector3.UnitY));

    private static ContentAnimator Chip(TestEngine engine, bool ignoreTimeScale = false)
    {
        var chip = engine.Scene.Add("SimpleChip");
        // Destroying and Hit share one clip, and Hidden has a name but no clip; the tests depend
        // on both.
        return chip.Add(new ContentAnimator
        {
            clips = [new("Destroying", pop), new("Hit", pop), new("Idle", wobble), new("Hidden", null)],
            ignoreTimeScale = ignoreTimeScale,
        });
    }

    [Fact]
    public void Playing_a_name_the_table_lacks_leaves_the_object_as_it_was()
    {
        using var engine = new TestEngine();
        var chip = Chip(engine);
        chip.Play("Idle");

        chip.Play("LayerDown");
        // A name without a clip is ignored just like an unknown one, and Idle goes on.
        chip.Play("Hidden");
        Assert.Equal("Idle", chip.current_clip);
        Assert.True(chip.IsPlaying("Idle"));
        Assert.False(chip.IsPlaying("LayerDown"));

        // Stopping an unknown name still clears current_clip, yet the clip goes on playing. The
        // two can therefore disagree.
        chip.Stop("LayerDown");
        Assert.Null(chip.current_clip);
        Assert.True(chip.IsPlaying());
    }

    [Fact]
    public void Two_names_may_share_one_clip()
    {
        using var engine = new TestEngine();
        var chip = Chip(engine);
        chip.Play("Hit");
        // Only Hit was played; the answer depends on the shared clip, not on the name used to
        // start it.
        Assert.True(chip.IsPlaying("Destroying"));
        Assert.Same(pop, chip["Destroying"]!.clip);
    }

    [Fact]
    public void A_routine_waits_while_the_played_clip_runs_and_not_at_all_for_a_missing_one()
    {
        using var engine = new TestEngine();
        var chip = Chip(engine);
        var frames = 0;
        var done = new List<string>();
        IEnumerator Destroy()
        {
            // A missing name must not hold the routine for even one frame, hence the zero expected
            // below.
            yield return chip.PlayAndWait("Missing");
            done.Add($"missing after {frames}");
            yield return chip.PlayAndWait("Destroying");
            done.Add($"destroyed after {frames}");
        }
        chip.StartRoutine(Destroy());
        // The limit of 60 ends the test if the routine never finishes.
        for (; frames < 60 && done.Count < 2; frames++)
            engine.Step(0.1f);

        Assert.Equal("missing after 0", done[0]);
        // Half a second in steps of 0.1 is five frames; the range leaves room for up to two more.
        Assert.InRange(int.Parse(done[1].Split(' ')[^1]), 5, 7);
    }

    [Fact]
    public void Completing_a_loop_lets_it_finish_its_cycle_before_it_stops()
    {
        using var engine = new TestEngine();
        var chip = Chip(engine);
        chip.Play("Idle");
        engine.Step(0.3f);

        chip.Complete("Idle");
        // At 0.3 + 0.3 = 0.6 seconds the one-second cycle is unfinished, so the clip must still
        // play.
        engine.Step(0.3f);
        Assert.True(chip.IsPlaying("Idle"));
        for (var i = 0; i < 10 && chip.IsPlaying("Idle"); i++)
            engine.Step(0.1f);

        Assert.False(chip.IsPlaying("Idle"));
        Assert.Null(chip.current_clip);
        // The object comes to rest near the start of the cycle, not at its top, where the height
        // would be 1.
        Assert.InRange(chip.Node.LocalPosition.Y, 0f, 0.15f);
    }

    [Fact]
    public void Completing_then_playing_waits_until_nothing_plays()
    {
        using var engine = new TestEngine();
        var chip = Chip(engine);
        chip.Play("Hit");
        chip.CompleteAndPlay("Idle");
        // Only 0.2 of the 0.5 seconds have passed, so Idle is still waiting behind Hit.
        engine.Step(0.2f);
        Assert.Equal("Hit", chip.current_clip);
        engine.Steps(40);
        Assert.Equal("Idle", chip.current_clip);
        Assert.True(chip.IsPlaying("Idle"));
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0f)]
    public void A_paused_game_moves_only_the_clips_that_ignore_the_time_scale(bool ignoreTimeScale, float moved)
    {
        using var engine = new TestEngine();
        var chip = Chip(engine, ignoreTimeScale);
        chip.Play("Idle");
        // With the scale at zero only unscaled time counts: two steps of 0.2 at one unit a second
        // raise the chip by 0.4.
        Time.Scale = 0f;
        engine.Step(0.2f);
        engine.Step(0.2f);
        Assert.Equal(moved, chip.Node.LocalPosition.Y, 3);
    }

    [Fact]
    public void Two_entries_of_one_name_fail_the_animators_creation()
    {
        using var engine = new TestEngine();
        // The failure is expected in the log under this name; the Add call itself isn't expected
        // to throw.
        using (Log.Expect("ContentAnimator.OnCreated"))
            engine.Scene.Add("Broken").Add(new ContentAnimator { clips = [new("Hit", pop), new("Hit", wobble)] });
    }
}
