/*
 * Checks walking at three levels: the grid that finds paths, the agent that follows one through
 * stepped frames, and the spots that agents reserve. The grid tests build a NavGrid directly from
 * footprints, while the agent test sets up a surface and an obstacle as scene nodes. Positions are
 * world vectors with the ground in X and Z, and Flat turns them into the grid's two axes.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Walking: paths round obstacles on a baked grid, straightened; agents that walk, turn and arrive; spots held by one agent each.</summary>
public class NavigationTests
{
    /// <summary>
    /// A centre and half extents, so the wall runs from x = -3 to 3 and is 0.5 deep.
    /// </summary>
    static readonly Footprint Wall = new(new Vector2(0f, 0f), new Vector2(3f, 0.25f));

    /// <summary>
    /// A square from -5 to 5 in cells of 0.25, so 40 by 40 of them. Obstacles count as wider by the
    /// agent's radius of 0.3.
    /// </summary>
    static NavGrid Room(params Footprint[] obstacles) => new(new Vector2(-5f, -5f), new Vector2(10f, 10f), 0.25f, obstacles, agentRadius: 0.3f);

    [Fact]
    public void A_path_goes_round_a_wall_and_keeps_only_the_corners_it_cannot_see_past()
    {
        var grid = Room(Wall);
        var path = grid.FindPath(new Vector3(0f, 0f, -3f), new Vector3(0.5f, 0f, 3f))!;

        Assert.Equal(new Vector3(0f, 0f, -3f), path[0]);
        Assert.Equal(new Vector3(0.5f, 0f, 3f), path[^1]);
        Assert.InRange(path.Count, 3, 4);
        for (var i = 1; i < path.Count; i++)
            Assert.True(grid.ClearLine(Flat(path[i - 1]), Flat(path[i])), $"the leg {path[i - 1]} to {path[i]} crosses the wall");
        // A corner has earned its place only if its two neighbours cannot see each other. The loop
        // leaves out both ends, which have one neighbour.
        for (var i = 1; i + 1 < path.Count; i++)
            Assert.False(grid.ClearLine(Flat(path[i - 1]), Flat(path[i + 1])), $"the corner {path[i]} is not needed");
        // With the radius added the wall reaches 3.3 in x and 0.55 in z. The limits of 3.2 and 0.5
        // leave a little slack for the size of the cells.
        Assert.All(path, p => Assert.True(MathF.Abs(p.X) >= 3.2f || MathF.Abs(p.Z) > 0.5f, $"{p} stands in the wall"));
        Assert.Equal(2, grid.FindPath(new Vector3(-4f, 0f, -4f), new Vector3(4f, 0f, -1f))!.Count);
    }

    [Fact]
    public void A_destination_off_the_ground_is_moved_onto_it_and_a_sealed_room_has_no_path()
    {
        var grid = Room(Wall);
        // The destination is the middle of the wall. The nearest free ground is about 0.55 away in
        // z, and the range below allows for the cells.
        var onto = grid.FindPath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 0f))!;
        Assert.True(grid.IsWalkable(onto[^1]));
        Assert.InRange(Vector3.Distance(onto[^1], Vector3.Zero), 0.3f, 0.8f);

        // The strip reaches from x = -6 to 6, past both sides of the room, so there is no way
        // round it.
        var sealedIn = Room(new Footprint(new Vector2(0f, 2f), new Vector2(6f, 0.2f)));
        Assert.Null(sealedIn.FindPath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 4f)));
    }

    [Fact]
    public void An_agent_walks_round_furniture_to_its_spot_facing_its_way_and_arrives_once()
    {
        using var engine = new TestEngine();
        var floor = engine.Scene.Add("Room");
        floor.Add(new NavSurface { Size = new Vector2(10f, 10f) });
        var sofa = new Node("Sofa") { LocalPosition = new Vector3(0f, 0f, 0f) };
        sofa.SetParent(floor);
        sofa.Add(new NavObstacle { Size = new Vector2(6f, 0.5f) });
        var cat = new Node("Cat") { LocalPosition = new Vector3(0f, 0f, -3f) };
        cat.SetParent(floor);
        var agent = cat.Add(new NavAgent { Speed = 2f });
        var arrivals = 0;
        agent.Arrived += () => arrivals++;
        engine.Step();

        Assert.True(agent.SetDestination(new Vector3(0.5f, 0f, 3f)));
        // At speed 0 the agent keeps its path but must not creep, hence the exact comparison of
        // its position.
        agent.Speed = 0f;
        engine.Steps(10);
        Assert.Equal(new Vector3(0f, 0f, -3f), cat.Position);
        agent.Speed = 2f;
        // Read before the agent sets off, so the heading is that of the first leg. The 20 frames
        // cover about 0.67 units, which ends well before the first corner.
        var first = agent.SteeringTarget;
        engine.Steps(20);
        var heading = Vector3.Normalize(first - new Vector3(0f, 0f, -3f));
        Assert.True(Vector3.Dot(cat.Forward, heading) > 0.99f, $"the cat faces {cat.Forward}, not its way {heading}");
        // Ten seconds at speed 2 would cover 20 units, about twice the way. The idle frames at the
        // end would show a second arrival.
        engine.Steps(600);

        Assert.Equal(1, arrivals);
        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(cat.Position, new Vector3(0.5f, 0f, 3f)) < 1e-3f);
    }

    [Fact]
    public void Two_cats_asking_for_one_spot_get_different_ones_and_a_random_draw_never_gives_a_cat_its_own()
    {
        var spots = new NavSpots([new(-2f, 0f, 0f), new(0f, 0f, 0f), new(2f, 0f, 0f)]);
        var (tom, kit) = (new object(), new object());

        var first = spots.Claim(tom, new Vector3(0.1f, 0f, 0f));
        var second = spots.Claim(kit, new Vector3(0.1f, 0f, 0f));
        Assert.Equal(new Vector3(0f, 0f, 0f), first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        // Asking again while holding the nearest spot gives that same spot back; the holder's own
        // claim does not block it.
        Assert.Equal(first, spots.Claim(tom, Vector3.Zero));

        // This engine is never stepped. It is here for its seed, which makes the random draws
        // repeatable.
        using var engine = new TestEngine(seed: 7);
        for (var move = 0; move < 30; move++)
        {
            var holder = move % 2 == 0 ? tom : kit;
            var before = spots.SpotOf(holder);
            var now = spots.ClaimRandom(holder);
            Assert.NotEqual(before, now);
            Assert.NotEqual(spots.SpotOf(tom), spots.SpotOf(kit));
            // Three spots and two holders leave one free after each move: the holder takes the
            // free one and gives up its own.
            Assert.Single(spots.Free);
        }
        spots.Release(kit);
        Assert.Equal(2, spots.Free.Count);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
