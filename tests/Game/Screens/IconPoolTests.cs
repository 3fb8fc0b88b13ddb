/*
 * Checks the two pools that fly reward pictures, for straight and curved flights. The constructor
 * records the time of each arrival and of each finished request, from either pool, in two lists.
 * Request starts a flight, the rig runs frames, and the tests compare those lists with the
 * pictures that are free or flying. Two tests drive a single picture directly, to look at its path
 * and its landing. xUnit builds a new instance for each case, so the lists start empty.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

public sealed class IconPoolTests : IDisposable
{
    const string Coin = "Art/icons/coin.svg";
    static readonly Vector2 Size = new(100f);

    readonly ScreensRig rig = new();
    readonly List<float> reached = [];
    readonly List<float> allReached = [];

    public IconPoolTests()
    {
        foreach (var pool in new IconPool[] { rig.Pool, rig.FieldPool })
        {
            pool.OnReach += () => reached.Add(Time.Seconds);
            pool.OnAllReach += () => allReached.Add(Time.Seconds);
        }
    }

    public void Dispose() => rig.Dispose();

    public static TheoryData<bool, bool> Kinds => new() { { false, false }, { false, true }, { true, false }, { true, true } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_request_flies_the_first_free_pictures_and_ends_once_on_its_last_arrival(bool field, bool curved)
    {
        var pool = Pool(field);
        var before = Time.Seconds;
        Request(pool, curved, 20);
        // Pictures are taken in list order: the ones in use are exactly the first twenty, with no
        // gaps.
        Assert.Equal(pool.flyingObjects.Take(20), pool.flyingObjects.Where(picture => !picture.IsFree));
        rig.Run(1.2f);

        Assert.Equal(20, reached.Count);
        // The request ends once, and at the very time of its latest arrival.
        Assert.Equal([reached.Max()], allReached);
        // Flights last from 0.4 s when straight, or 0.6 s when curved, up to 1.1 s. Two frames are
        // allowed on top because landings are only noticed on whole frames, and the run of 1.2 s
        // outlasts them all.
        var (shortest, longest) = curved ? (0.6f, 1.1f) : (0.4f, 1.1f);
        Assert.All(reached, at => Assert.InRange(at - before, shortest, longest + 2 * TestEngine.FrameSeconds));
        Assert.True(reached.Distinct().Count() > 5, "the pictures of one request take their own times");
        Assert.Equal(pool.flyingObjects.Count, pool.FreeCount);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-3, 1, 1)]
    [InlineData(10, 4, 0)]
    public void A_request_flies_at_least_one_and_at_most_the_free_pictures_and_ends_only_when_all_it_asked_for_arrived(int amount, int flown, int ended)
    {
        // This leaves four pictures free, the last four of the list, for the request under test.
        Request(rig.Pool, curved: false, rig.Pool.flyingObjects.Count - 4);
        reached.Clear();
        allReached.Clear();
        // With 0 or -3 asked, one picture still flies and its arrival ends the request. With 10
        // asked only four fly, so the tenth arrival never comes and the request raises no end.
        Request(rig.Pool, curved: false, amount);
        Assert.Equal(flown, rig.Pool.flyingObjects.Skip(rig.Pool.flyingObjects.Count - 4).Count(picture => !picture.IsFree));
        rig.Run(1.2f);
        Assert.Equal(rig.Pool.flyingObjects.Count - 4 + flown, reached.Count);
        // The 1 is the end of the first request, which filled the pool and always completes.
        Assert.Equal(1 + ended, allReached.Count);
    }

    [Fact]
    public void A_request_when_every_picture_flies_flies_nothing_and_raises_nothing()
    {
        Request(rig.Pool, curved: true, rig.Pool.flyingObjects.Count);
        // The pool is already empty here, so this request adds no arrival and no second end.
        Request(rig.Pool, curved: true, 3);
        rig.Run(1.2f);
        Assert.Equal(rig.Pool.flyingObjects.Count, reached.Count);
        Assert.Single(allReached);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_starts_where_asked_lands_on_its_target_and_is_free_again_at_once(bool curved)
    {
        var from = rig.At(-300f, -600f);
        var to = rig.At(250f, 850f);
        var picture = rig.Pool.flyingObjects[0];
        Vector3? landedAt = null;
        var flownAgain = false;
        // Runs inside the landing callback and asks for one more picture. This is the first in the
        // list, so the new request takes it only if it was freed before the callback was called.
        void Land()
        {
            landedAt = picture.Node.Position;
            Request(rig.Pool, curved, 1);
            flownAgain = !picture.IsFree;
        }
        // The cast gives both flights one delegate type, so the same steps test either.
        var fly = curved ? (Action<Vector3, Vector3, float, Vector2, string, bool, Action>)picture.FlyBezier : picture.Fly;
        fly(from, to, 0.5f, Size, Coin, true, Land);
        Assert.Equal(Size, picture.rectTransform!.Size);
        Assert.True(Vector3.Distance(from, picture.Node.Position) < 40f, "it sets off from its origin");
        // The flight takes 0.5 s: after 0.45 s it is still in the air and, as spin is on, turned.
        // The next 0.1 s carries it past its end.
        rig.Run(0.45f);
        Assert.Null(landedAt);
        Assert.NotEqual(Quaternion.Identity, picture.Node.LocalRotation);
        rig.Run(0.1f);

        Assert.NotNull(landedAt);
        Assert.True(Vector2.Distance(new(to.X, to.Y), new(landedAt.Value.X, landedAt.Value.Y)) < 0.5f, $"landed at {landedAt} for {to}");
        Assert.True(flownAgain, "the landed picture flies the next request of the same frame");
    }

    [Fact]
    public void A_curved_flight_bends_away_from_the_straight_line()
    {
        var from = rig.At(-400f, -700f);
        var to = rig.At(400f, 700f);
        var picture = rig.Pool.flyingObjects[0];
        var farthest = 0f;
        picture.FlyBezier(from, to, 1f, Size, Coin, false, () => { });
        for (var frame = 0; frame < 60; frame++)
        {
            var at = picture.Node.Position - from;
            var line = Vector3.Normalize(to - from);
            // Taking away the part of the offset that lies along the line leaves the distance at
            // right angles to it, which stays near zero on a straight flight.
            farthest = MathF.Max(farthest, (at - Vector3.Dot(at, line) * line).Length());
            rig.Engine.Step();
        }
        Assert.True(farthest > 100f, $"the curve strays only {farthest} from the line");
    }

    IconPool Pool(bool field) => field ? rig.FieldPool : rig.Pool;

    static void Request(IconPool pool, bool curved, int amount)
    {
        if (curved)
            pool.FlyBezier(Vector3.Zero, new Vector3(0f, 800f, 0f), amount, Size, [Coin, "Art/icons/star.svg"], true);
        else
            pool.Fly(Vector3.Zero, new Vector3(0f, 800f, 0f), amount, Size, Coin, false);
    }
}
