/*
 * Opens the room view with the path nearly or wholly finished, so that all fifteen cats are there,
 * and follows them frame by frame. `InTheRooms` does the boot and the tap into the view; the tests
 * then read `RoomCatController` for the cats and the spots they hold.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Session;
using Wendelmoor.Town;
using Xunit;

namespace Wendelmoor.Tests.Game.Town;

/// <summary>The room view's cats at home: they walk round the furniture to free spots one after another, and answer a tap.</summary>
public sealed class RoomCatsTests
{
    const string Rooms = "Interface/Canvas/Pages/Home/Bottom/Rooms";

    static Driver InTheRooms(int level) =>
        StoreTour.ClaimTodaysReward(Driver.Boot(new HostOptions().WithLevels(100).WithSave(s => s.SetInt(LevelProgress.CurrentLevelKey, level))).Frames(30))
            .Seconds(3f).Tap(Rooms).Frames(2);

    /// <summary>
    /// The first case watches the room the view opens on, the second the one reached by three
    /// presses of the next button.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 3)]
    public void Cats_walk_round_the_furniture_to_free_spots_and_two_never_hold_one(int level, int nextRooms)
    {
        using var game = InTheRooms(level);
        for (var i = 0; i < nextRooms; i++)
            game.Tap("Interface/Canvas/Pages/Home/RoomOnly/Next").Frames(2);
        var wandering = game.Scene.Find("Rooms")!.GetComponent<RoomCatController>()!;
        var room = RoomController.Instance!.unlockedRooms[RoomController.Instance.currentRoomIndex];
        // Read after the paging, since the obstacles belong to the room now on view.
        var furniture = room.GetComponentsInChildren<NavObstacle>().Select(o => o.Footprint).ToList();
        var cats = wandering.cats;
        var start = cats.Select(c => c.Node.Position).ToArray();
        Assert.NotEmpty(furniture);
        Assert.Equal(15, cats.Length);

        // Twenty seconds at 60 frames each. Checking every frame catches a cat that cuts through
        // furniture only briefly.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            game.Frames(1);
            foreach (var cat in cats)
            {
                var at = new Vector2(cat.Node.Position.X, cat.Node.Position.Z);
                Assert.DoesNotContain(furniture, f => f.Covers(at, 0f));
            }
            // A cat must hold a spot even while it walks, so no other can pick the same goal
            // meanwhile.
            var held = cats.Select(c => wandering.openPositions!.SpotOf(c)).ToList();
            Assert.All(held, spot => Assert.NotNull(spot));
            Assert.Equal(held.Count, held.Distinct().Count());
        }

        var walked = cats.Where((c, i) => Vector3.Distance(c.Node.Position, start[i]) > 1f).ToList();
        Assert.True(walked.Count >= 4, $"only {walked.Count} cats walked in 20 s");
        // Cats still on their way are left out; one without a path must be within 0.05 of the spot
        // it holds.
        foreach (var cat in walked.Where(c => !c.HasPath))
            Assert.True(Vector3.Distance(cat.Node.Position, wandering.openPositions!.SpotOf(cat)!.Value) < 0.05f, $"{cat.Node.Name} stopped off its spot");
    }

    [Fact]
    public void A_tapped_cat_stops_where_it_stands_and_plays_a_reaction_and_its_idling_waits()
    {
        using var game = InTheRooms(100);
        var cats = game.Scene.Find("Rooms")!.GetComponent<RoomCatController>()!.cats;
        // Having a path is not enough: the cat must also be moving, or stopping it would prove
        // nothing.
        game.Until(() => cats.Any(c => c.HasPath && c.Speed > 0f), "a cat to walk", 10f);
        var walker = cats.First(c => c.HasPath && c.Speed > 0f);
        var tap = walker.GetComponent<InteractableCat>()!;

        game.Tap(walker.Node.Path);
        var stoppedAt = walker.Node.Position;
        game.Frames(20);

        Assert.False(walker.HasPath);
        Assert.Equal(stoppedAt, walker.Node.Position);
        Assert.Equal(1, tap.meowIndex);
        Assert.Contains(walker.GetComponent<Animator>()!.CurrentStateName, new[] { "Hop", "Shake", "Happy", "Sit(Meows)" });
        // Twenty frames are a third of a second, far too short to count up to 4.5, so the tap
        // itself must have set the timer.
        Assert.True(walker.GetComponent<RoomCatIdleController>()!.interactedTimer > 4.5f);
    }
}
