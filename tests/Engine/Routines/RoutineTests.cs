/*
 * Runs iterator methods as routines on nodes, steps the engine and compares the journal they write
 * with the expected order. Starting a routine runs it to its first yield; later engine steps
 * resume it when its wait is over, and it ends by finishing, by a fault or by losing its node.
 * xUnit creates a new instance for each test, so the journal starts empty each time. Waits are
 * counted in steps of a sixtieth of a second. The small components at the end produce the cases
 * that depend on when in a frame something happens.
 */
using System.Collections;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Routines: their first step, their waits, their faults and their end.</summary>
public class RoutineTests
{
    readonly List<string> journal = [];

    /// <summary>
    /// The last wait never ends, so the finally block is reached only when the engine disposes the
    /// iterator. That lets a test tell being stopped apart from running out.
    /// </summary>
    IEnumerator Story()
    {
        journal.Add("first");
        try
        {
            yield return Wait.Seconds(0.5f);
            journal.Add("after half a second");
            yield return null;
            journal.Add("next frame");
            yield return Wait.Until(() => false);
        }
        finally
        {
            journal.Add("finally");
        }
    }

    [Fact]
    public void Starting_a_routine_runs_its_first_step_at_once()
    {
        using var engine = new TestEngine();
        var routine = engine.Scene.Add("Owner").StartRoutine(Story());
        Assert.Equal(["first"], journal);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void Waits_end_on_scaled_time_and_a_time_scale_of_zero_holds_them()
    {
        using var engine = new TestEngine();
        engine.Scene.Add("Owner").StartRoutine(Story());
        // 29 steps make 0.483 seconds, just short of the half second. The wait is due on the
        // thirtieth step.
        engine.Steps(29);
        Assert.Equal(["first"], journal);

        // 60 steps at scale zero add no scaled time. One step at normal scale then completes the
        // half second, which shows that the earlier progress was kept and not restarted.
        Time.Scale = 0f;
        engine.Steps(60);
        Assert.Equal(["first"], journal);

        Time.Scale = 1f;
        engine.Step();
        Assert.Equal(["first", "after half a second"], journal);
        engine.Step();
        Assert.Equal(["first", "after half a second", "next frame"], journal);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    public void Finally_blocks_run_when_the_owning_node_goes_away(string how)
    {
        using var engine = new TestEngine();
        var parent = engine.Scene.Add("Parent");
        var owner = new Node("Owner");
        owner.SetParent(parent);
        var routine = owner.StartRoutine(Story());
        // 40 steps take the story past its half second and the extra frame, so it is parked on the
        // endless wait inside the try block.
        engine.Steps(40);

        switch (how)
        {
            case "destroyed":
                owner.Destroy();
                // Destruction takes effect at the end of a frame, so this case needs a step.
                // Deactivating the node or its parent ends the routine within the call itself.
                engine.Step();
                break;
            case "deactivated":
                owner.SetActive(false);
                break;
            default:
                parent.SetActive(false);
                break;
        }

        Assert.False(routine.IsRunning);
        Assert.Equal("finally", journal[^1]);
        engine.Steps(3);
        // The later steps must not run the cleanup again: exactly one entry may exist.
        Assert.Single(journal, "finally");
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_node_ends_after_that_step_with_its_finally_blocks()
    {
        using var engine = new TestEngine();
        var owner = engine.Scene.Add("Owner");
        IEnumerator SelfStopping()
        {
            try
            {
                yield return null;
                // The routine is running while it switches off its own node, so it is not cut
                // short here. It goes on to its next yield, and only then is it ended and its
                // finally block run.
                owner.SetActive(false);
                journal.Add("still in the step");
                yield return null;
                journal.Add("never");
            }
            finally
            {
                journal.Add("finally");
            }
        }
        owner.StartRoutine(SelfStopping());
        engine.Steps(3);
        Assert.Equal(["still in the step", "finally"], journal);
    }

    [Fact]
    public void A_fault_ends_only_that_routine_and_is_logged()
    {
        using var engine = new TestEngine();
        using var expected = Log.Expect("routine broke");
        var owner = engine.Scene.Add("Owner");
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        IEnumerator Counting()
        {
            for (var i = 0; ; i++)
            {
                journal.Add($"count {i}");
                yield return null;
            }
        }
        var broken = owner.StartRoutine(Broken());
        owner.StartRoutine(Counting());
        engine.Steps(3);
        Assert.False(broken.IsRunning);
        Assert.Equal(1, expected.Seen);
        // Starting writes count 0 and the three steps write the rest. The fault happens in the
        // first step, so the counts after it show that the sibling on the same node kept going.
        Assert.Equal(["count 0", "count 1", "count 2", "count 3"], journal);
    }

    [Fact]
    public void Routines_wait_for_inner_routines_other_routines_and_the_frame_end()
    {
        using var engine = new TestEngine();
        var owner = engine.Scene.Add("Owner");
        IEnumerator Inner()
        {
            journal.Add("inner starts");
            yield return Wait.Seconds(0.1f);
            journal.Add("inner ends");
        }
        // This instance is started before Outer, which runs an Inner of its own. Both begin in
        // frame 0 and wait 0.1 seconds, which is six steps.
        var other = owner.StartRoutine(Inner());
        IEnumerator Outer()
        {
            yield return Inner();
            journal.Add("outer after nested");
            // The other routine has already ended by now, so waiting for it costs no extra frame:
            // both outer entries belong to frame 6.
            yield return other;
            journal.Add($"outer after other in frame {Time.FrameCount}");
            // Resumes later in the same frame, not in the next one, so the frame count is still 6.
            yield return Wait.FrameEnd;
            journal.Add($"frame end {Time.FrameCount}");
        }
        owner.StartRoutine(Outer());
        Assert.Equal(["inner starts", "inner starts"], journal);

        engine.Steps(6);
        Assert.Equal(["inner starts", "inner starts", "inner ends", "inner ends", "outer after nested", "outer after other in frame 6", "frame end 6"], journal);
    }

    [Fact]
    public void A_routine_stepped_by_hand_hands_over_the_values_it_yields_and_honours_engine_waits()
    {
        using var engine = new TestEngine();
        IEnumerator Modes()
        {
            yield return DayPart.Morning;
            yield return Wait.Seconds(1f);
            yield return DayPart.Evening;
        }
        using var stepper = new RoutineStepper(Modes());
        var seen = new List<object?>();
        // The caller drives the routine, but its waits follow the engine's clock, so the engine
        // must be stepped as well. The bound of 120 is twice the one second wait and stops the
        // loop if the wait never ends.
        for (var frame = 0; frame < 120 && stepper.Step(); frame++)
        {
            // Current is null while an engine wait holds the routine, so a yielded value is handed
            // over once and not again on each waiting frame.
            if (stepper.Current is not null)
                seen.Add(stepper.Current);
            engine.Step();
        }
        Assert.Equal([DayPart.Morning, DayPart.Evening], seen);
        Assert.True(stepper.IsDone);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_node()
    {
        using var engine = new TestEngine();
        using var expected = Log.Expect("cannot start");
        var owner = engine.Scene.Add("Owner");
        owner.SetActive(false);
        // A refused start still returns a Routine, one that is not running, so callers need no
        // null check. Story is an iterator and runs nothing until it is stepped, hence the empty
        // journal.
        var routine = owner.StartRoutine(Story());
        Assert.False(routine.IsRunning);
        Assert.Empty(journal);
        Assert.Equal(1, expected.Seen);
    }

    [Fact]
    public void A_node_destroyed_earlier_in_the_frame_takes_no_routine_and_logs_nothing()
    {
        using var engine = new TestEngine();
        var doomed = new Node("Doomed");
        // Button is added before the doomed node so that its update comes first. The doomed node
        // is then marked for destruction when its own component starts a routine later in the same
        // frame.
        engine.Scene.Add("Button").Add(new DestroyOnUpdate { Target = doomed });
        var starter = engine.Scene.Add(doomed).Add(new StartOnUpdate { Body = Story });
        engine.Step();

        Assert.False(SceneObject.Exists(doomed));
        // Shows that the component was still updated in the frame of its destruction and received
        // a routine that never ran.
        Assert.NotNull(starter.Last);
        Assert.False(starter.Last.IsRunning);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_component_of_a_node_being_destroyed_is_not_active_and_enabled()
    {
        using var engine = new TestEngine();
        var watcher = engine.Scene.Add("Owner").Add(new DisableWatcher());
        watcher.Node.Destroy();
        engine.Step();
        // A component asking from within OnDisabled must already be told no, and the callback
        // comes just once.
        Assert.Equal([false], watcher.ActiveWhenDisabled);
    }

    /// <summary>Destroys its target on its first update, as a button that takes a screen away does.</summary>
    sealed class DestroyOnUpdate : Component
    {
        public Node? Target { get; init; }

        protected override void OnUpdate() => Target?.Destroy();
    }

    /// <summary>Starts a routine on every update, as an idling character does when its wait is over.</summary>
    sealed class StartOnUpdate : Component
    {
        public required Func<IEnumerator> Body { get; init; }
        public Routine? Last { get; private set; }

        protected override void OnUpdate() => Last = StartRoutine(Body());
    }

    /// <summary>Notes, as it is switched off, whether it still counts as active, as a component that animates its own change would ask.</summary>
    sealed class DisableWatcher : Component
    {
        public List<bool> ActiveWhenDisabled { get; } = [];

        protected override void OnDisabled() => ActiveWhenDisabled.Add(IsActiveAndEnabled);
    }

    /// <summary>Values a hand-stepped routine yields.</summary>
    enum DayPart
    {
        Morning,
        Evening,
    }
}
