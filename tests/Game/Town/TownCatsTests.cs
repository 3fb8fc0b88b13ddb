/*
 * Builds a bare town in a `TestEngine`, with a floor and characters whose animators hold just the
 * named states, and steps it by hand at 60 steps a second. `Floor` and `Character` set up the
 * nodes, and each test adds the controller it examines. The cats' controllers follow the home
 * state, which is changed through static calls on `C_HomeState`.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Town;
using Xunit;

namespace Wendelmoor.Tests.Game.Town;

/// <summary>The town's characters: the heroine's walk, and cats that idle and wander only while the town is at home.</summary>
public sealed class TownCatsTests
{
    /// <summary>
    /// The home state is static and would outlive a test, so the engine is given its assembly for
    /// the resets. The fixed seed keeps the cats' choices repeatable.
    /// </summary>
    static TestEngine Town() => new(seed: 3, resets: typeof(C_HomeState).Assembly);

    static Node Floor(TestEngine engine)
    {
        var floor = engine.Scene.Add("Town");
        floor.Add(new NavSurface { Size = new Vector2(12f, 12f) });
        return floor;
    }

    /// <summary>
    /// The first state named becomes the default one, so at least one must be given.
    /// </summary>
    static Node Character(Node floor, string name, Vector3 at, params string[] states)
    {
        var node = new Node(name) { LocalPosition = at };
        node.SetParent(floor);
        var animator = node.Add(new Animator { DefaultState = states[0] });
        foreach (var state in states)
            animator.Add(new Clip(state, 1f));
        return node;
    }

    [Fact]
    public void The_heroine_given_a_new_place_on_her_way_stands_for_one_preparation_and_walks_on_there()
    {
        using var engine = Town();
        var heroine = Character(Floor(engine), "Heroine", new Vector3(0f, 0f, -4f), "BreathingIdle", "GirlWalk");
        var agent = heroine.Add(new NavAgent { Speed = 2f });
        var walk = heroine.Add(new NavMeshAnimController { agent = agent, animator = heroine.GetComponent<Animator>() });
        // Both events write to one list, which records their order as well as their number.
        var told = new List<string>();
        walk.OnPrepareToMoveEvent += () => told.Add("prepare");
        walk.OnReachDestinationEvent += () => told.Add("reached");
        engine.Step();

        // The way is 8 units at speed 2, about four seconds, so after 30 steps she is still
        // walking when the new place is given.
        agent.SetDestination(new Vector3(0f, 0f, 4f));
        engine.Steps(30);
        Assert.True(walk.moving);
        Assert.Equal("GirlWalk", heroine.GetComponent<Animator>()!.CurrentStateName);

        agent.SetDestination(new Vector3(3f, 0f, 0f));
        // One step after the change she stands with her speed at zero: the new walk begins with
        // its own preparation.
        engine.Step();
        Assert.False(walk.moving);
        Assert.Equal(0f, agent.Speed);
        engine.Steps(600);

        // Two preparations but one arrival: the place she was turned away from is never reported
        // as reached.
        Assert.Equal(["prepare", "prepare", "reached"], told);
        Assert.True(Vector3.Distance(heroine.Position, new Vector3(3f, 0f, 0f)) < 1e-3f);
        Assert.Equal("BreathingIdle", heroine.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void A_town_cat_idles_only_at_home_starts_again_after_standby_and_a_tap_freezes_it_for_six_seconds()
    {
        using var engine = Town();
        var cat = Character(Floor(engine), "Cat", Vector3.Zero, "Sit", "Sit(LiftHead)", "Groom");
        var tap = cat.Add(new InteractableCat());
        var idle = cat.Add(new CatIdleController { idleStartTime = 1f });
        idle.Setup([new IdleStateClips(IdleState.Sit, ["Groom"])], cat.GetComponent<Animator>());
        // Two seconds is twice the idle start time, so a null state shows that the wait does not
        // run away from home.
        engine.Steps(120);
        Assert.Null(idle.currentState);

        // Coming home plays the lifted head at once, before any step. The 70 steps that follow
        // outlast the one-second wait of 60.
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        Assert.Equal("Sit(LiftHead)", cat.GetComponent<Animator>()!.CurrentStateName);
        engine.Steps(70);
        Assert.NotNull(idle.currentState);

        // Standby drops the idle and clears its timer, so the next homecoming waits the full
        // second again.
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        engine.Step();
        Assert.Null(idle.currentState);
        Assert.Equal(0f, idle.idleStartTimer);

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        tap.OnInteracted();
        // Ten steps short of six seconds the timer has not moved. The 80 after them bring the
        // total to 430, past the 360 of the freeze and the 60 of the idle wait.
        engine.Steps(60 * 6 - 10);
        Assert.Equal(0f, idle.idleStartTimer);
        engine.Steps(80);
        Assert.NotNull(idle.currentState);
    }

    [Fact]
    public void Town_cats_wander_one_every_six_seconds_only_at_home_and_never_share_a_spot()
    {
        using var engine = Town();
        var floor = Floor(engine);
        // Three cats share five spots, so a free one is left for whichever cat moves next.
        var cats = Enumerable.Range(0, 3).Select(i => Character(floor, $"Cat{i}", new Vector3(i, 0f, 0f), "Sit").Add(new NavAgent { Speed = 3f })).ToArray();
        var spots = Enumerable.Range(0, 5).Select(i => new Vector3(-4f + 2f * i, 0f, 3f));
        var wandering = floor.Add(new CatsMovementController { cats = cats, openPositions = new NavSpots(spots) });
        engine.Step();
        wandering.SetupCatPosition();
        // Taken after the cats are set on their spots, so that the first walk can be compared with
        // the place it leaves.
        var placed = cats.Select(c => c.Node.Position).ToArray();

        // Eight seconds would be enough for one move at home; here the timer does not run and no
        // cat has a path.
        engine.Steps(60 * 8);
        Assert.False(wandering.runTimer);
        Assert.All(cats, c => Assert.False(c.HasPath));

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        engine.Steps(60 * 6 + 2);
        Assert.Equal(1, wandering.currentCatIndex);
        Assert.True(cats[0].HasPath);
        Assert.NotEqual(placed[0], cats[0].Destination);

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        // The timer keeps its value through ten seconds of standby, and wandering resumes from
        // there. Twelve more seconds at home then send the second and third cats, which brings the
        // index to 3.
        var frozen = wandering.timer;
        engine.Steps(60 * 10);
        Assert.Equal((1, frozen), (wandering.currentCatIndex, wandering.timer));

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        engine.Steps(60 * 12 + 2);
        Assert.Equal(3, wandering.currentCatIndex);
        var held = wandering.closePositions;
        Assert.All(held, spot => Assert.NotNull(spot));
        Assert.Equal(3, held.Distinct().Count());
    }
}
