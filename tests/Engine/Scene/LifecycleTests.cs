/*
 * Records the callbacks of Probe components in a journal and checks their order as nodes join the
 * scene, switch on and off, are destroyed or are replaced by a scene load. Joining an active scene
 * creates and enables a component at once; starting it waits for the next frame and comes before
 * that frame's updates. Destruction waits for the end of the frame, while switching a node off or
 * on needs no such wait. Tests clear the journal between phases so that each assertion covers one
 * phase.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>The order of component callbacks as trees come, change and go.</summary>
public class LifecycleTests
{
    readonly List<string> journal = [];

    /// <summary>
    /// The probes are added in the order a, b, c, but scene order takes a node's own components
    /// before its children, so callbacks come as a, c, b. Adding c last makes the two orders
    /// differ.
    /// </summary>
    Node Tree()
    {
        var root = new Node("Root");
        root.Add(new Probe("a", journal));
        var child = new Node("Child");
        child.Add(new Probe("b", journal));
        child.SetParent(root);
        root.Add(new Probe("c", journal));
        return root;
    }

    [Fact]
    public void A_tree_is_created_in_scene_order_and_started_on_the_next_frame_before_any_update()
    {
        using var engine = new TestEngine();
        engine.Scene.Add(Tree());
        // Each component is created and enabled before the next one is created, so a component's
        // creation cannot count on a later one being ready.
        Assert.Equal(["a.created", "a.enabled", "c.created", "c.enabled", "b.created", "b.enabled"], journal);

        journal.Clear();
        engine.Step();
        Assert.Equal(["a.started", "c.started", "b.started", "a.update", "c.update", "b.update"], journal);
    }

    [Fact]
    public void A_tree_being_built_sees_no_callbacks_until_it_joins_the_scene()
    {
        using var engine = new TestEngine();
        var tree = Tree();
        engine.Step();
        Assert.Empty(journal);
        Assert.Null(tree.Scene);

        engine.Scene.Add(tree);
        Assert.Contains("b.created", journal);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_next_frame_and_is_updated_then()
    {
        using var engine = new TestEngine();
        var node = engine.Scene.Add("Spawner");
        var spawned = false;
        node.Add(new Probe("spawner", journal)
        {
            OnEveryUpdate = () =>
            {
                // The callback runs on every update; without this guard the second step would add
                // another late probe.
                if (spawned)
                    return;
                spawned = true;
                node.Add(new Probe("late", journal));
            },
        });
        engine.Step();
        Assert.Equal(["spawner.created", "spawner.enabled", "spawner.started", "spawner.update", "late.created", "late.enabled"], journal);

        journal.Clear();
        engine.Step();
        // The late component is started before the spawner's update, since all pending starts come
        // before the frame's first update.
        Assert.Equal(["late.started", "spawner.update", "late.update"], journal);
    }

    [Fact]
    public void One_failing_callback_is_logged_with_its_stack_and_the_others_still_update()
    {
        using var engine = new TestEngine();
        using var expected = Log.Expect("the fuse blew");
        var root = engine.Scene.Add("Root");
        root.Add(new Probe("before", journal));
        // Placed between two healthy probes, so the one after it shows whether the frame went on
        // past the exception.
        root.Add(new Probe("faulty", journal) { OnEveryUpdate = () => throw new InvalidOperationException("the fuse blew") });
        root.Add(new Probe("after", journal));

        engine.Step();
        engine.Step();

        Assert.Equal(2, journal.Count(e => e == "after.update"));
        Assert.Equal(2, expected.Seen);
        var error = engine.Log.Entries.First(e => e.Level == LogLevel.Error);
        // The log entry names the component type, the callback and the node, which is what locates
        // a fault when many nodes share a component type.
        Assert.Contains("Probe.OnUpdate on Root", error.Message);
        Assert.Contains("LifecycleTests", error.StackTrace);
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_frame()
    {
        using var engine = new TestEngine();
        var root = engine.Scene.Add(Tree());
        var child = root.Find("Child")!;
        engine.Step();
        var existedAfterTheCall = false;
        root.Add(new Probe("killer", journal)
        {
            OnEveryUpdate = () =>
            {
                child.Destroy();
                // After Destroy returns, the child must still exist and still be found through its
                // parent until the frame ends.
                existedAfterTheCall = SceneObject.Exists(child) && root.Find("Child") == child;
            },
        });
        journal.Clear();

        engine.Step();

        // Has to be checked before the next step: the killer runs again then and overwrites the
        // flag with false.
        Assert.True(existedAfterTheCall);
        Assert.False(SceneObject.Exists(child));
        Assert.Null(root.Find("Child"));
        // The child still gets its update in the frame that destroys it, and is disabled before it
        // is destroyed.
        Assert.Equal(["b.update", "b.disabled", "b.destroyed"], journal.Where(e => e.StartsWith("b.")));
        journal.Clear();
        engine.Step();
        Assert.DoesNotContain("b.update", journal);
    }

    [Fact]
    public void Deactivating_disables_the_subtree_and_reactivating_enables_it_without_a_second_start()
    {
        using var engine = new TestEngine();
        var root = engine.Scene.Add(Tree());
        engine.Step();
        journal.Clear();

        root.SetActive(false);
        engine.Step();
        Assert.Equal(["a.disabled", "c.disabled", "b.disabled"], journal);
        Assert.False(root.Find("Child")!.ActiveInHierarchy);

        journal.Clear();
        root.SetActive(true);
        engine.Step();
        // No started entry appears: starting happens once in a component's life, while enabling
        // repeats. The probes are updated in the very next frame.
        Assert.Equal(["a.enabled", "c.enabled", "b.enabled", "a.update", "c.update", "b.update"], journal);
    }

    [Fact]
    public void A_component_inactive_from_the_start_is_created_only_when_its_node_first_becomes_active()
    {
        using var engine = new TestEngine();
        var root = engine.Scene.Add("Root");
        var hidden = new Node("Hidden");
        hidden.SetActive(false);
        hidden.Add(new Probe("h", journal));
        hidden.SetParent(root);
        engine.Step();
        Assert.Empty(journal);

        // Creation is put off until the node is first active and then happens inside this call,
        // without waiting for a step.
        hidden.SetActive(true);
        Assert.Equal(["h.created", "h.enabled"], journal);
    }

    [Fact]
    public void The_frame_visits_only_components_with_per_frame_work()
    {
        using var engine = new TestEngine();
        var root = engine.Scene.Add("Root");
        for (var i = 0; i < 50; i++)
            new Node($"Quiet{i}").SetParent(root);
        root.Find("Quiet3")!.Add(new Quiet("q", journal));
        root.Add(new Probe("busy", journal));
        engine.Step();

        // Of the 52 nodes and components added, the scene counts just one as busy. Quiet is
        // started like any component but has no place in the per-frame list, so idle nodes add
        // nothing to it.
        Assert.Equal(1, engine.Scene.BusyCount);
        Assert.Contains("q.started", journal);
    }

    [Fact]
    public void Nodes_are_found_by_path_and_components_by_type()
    {
        using var engine = new TestEngine();
        engine.Scene.Add(Tree());
        Assert.Equal("Root/Child", engine.Scene.Find("Root/Child")?.Path);
        Assert.Null(engine.Scene.Find("Root/Nobody"));
        Assert.Equal(3, engine.Scene.FindComponents<Probe>().Count);
        engine.Scene.Find("Root/Child")!.SetActive(false);
        // Probes under inactive nodes are left out unless asked for, so switching off Child
        // removes b from the three.
        Assert.Equal(2, engine.Scene.FindComponents<Probe>().Count);
        Assert.Equal(3, engine.Scene.FindComponents<Probe>(includeInactive: true).Count);
    }

    [Fact]
    public void Loading_a_scene_replaces_every_root_except_those_kept_across_loads()
    {
        using var engine = new TestEngine();
        engine.Scene.Define("Title", () => [new Node("Splash")]);
        engine.Scene.Define("Game", () => [new Node("Board"), new Node("Canvas")]);
        engine.Scene.Load("Title");
        var managers = engine.Scene.Add("Managers");
        managers.KeepAcrossLoads = true;

        var loading = engine.Scene.LoadInBackground("Game");
        // Set before the first step, so the load cannot complete. It stays at 0.9 and the old
        // scene's nodes remain in place until activation is allowed.
        loading.AllowActivation = false;
        engine.Steps(3);
        Assert.Equal(0.9f, loading.Progress);
        Assert.NotNull(engine.Scene.Find("Splash"));

        loading.AllowActivation = true;
        engine.Step();
        Assert.True(loading.IsDone);
        // Kept roots come first, followed by the new ones in the order their factory returned
        // them. Splash is gone because it was not marked to be kept.
        Assert.Equal(["Managers", "Board", "Canvas"], engine.Scene.Roots.Select(r => r.Name));
        Assert.Equal("Game", engine.Scene.Name);
    }
}
