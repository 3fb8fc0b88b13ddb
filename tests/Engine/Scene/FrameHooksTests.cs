/*
 * Checks where hooks registered on the engine loop run within a frame and at closing. The
 * components and the hooks write to one shared journal, and its order is the result. In a frame
 * the order is updates, AfterUpdate hooks, destructions, EndOfFrame hooks; at closing the
 * remaining nodes are destroyed before the Shutdown hooks run.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Where the audio and the store join the frame.</summary>
public class FrameHooksTests
{
    /// <summary>Notes when it is destroyed.</summary>
    sealed class Doomed(List<string> journal) : Component
    {
        protected override void OnDestroyed() => journal.Add("destroyed");
    }

    [Fact]
    public void The_audio_step_runs_after_the_updates_and_the_save_after_the_frame_destructions()
    {
        var journal = new List<string>();
        // Disposed by hand further down, because closing the engine is part of what is checked.
        var engine = new TestEngine();
        var node = engine.Scene.Add("Doomed");
        node.Add(new Doomed(journal));
        engine.Loop.Hooks.AfterUpdate(() => journal.Add($"mix, alive {SceneObject.Exists(node)}"));
        engine.Loop.Hooks.EndOfFrame(() => journal.Add($"save, alive {SceneObject.Exists(node)}"));
        engine.Loop.Hooks.Shutdown(() => journal.Add("last save"));

        // Only marks the node. It still exists for the mix hook in the coming step and is gone
        // when the save hook looks.
        node.Destroy();
        engine.Step();
        engine.Scene.Add("Manager").Add(new Doomed(journal));
        engine.Dispose();

        Assert.Equal(["mix, alive True", "destroyed", "save, alive False", "destroyed", "last save"], journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_still_run()
    {
        using var engine = new TestEngine();
        using var expected = Log.Expect("mixer fell over");
        var saved = 0;
        engine.Loop.Hooks.EndOfFrame(() => throw new InvalidOperationException("mixer fell over"));
        engine.Loop.Hooks.EndOfFrame(() => saved++);
        engine.Steps(2);
        // The failing hook is registered first and throws in both frames. Counts of two show that
        // it neither blocks the next hook nor is dropped after its first failure.
        Assert.Equal((2, 2), (saved, expected.Seen));
    }
}
