/*
 * Pins the seeded generator to exact figures, so a change in its arithmetic that would alter
 * existing sequences fails here. Unkeyed draws advance the state, while keyed draws are worked out
 * from the seed and a text and leave the state alone. StateBefore runs the step backwards, which
 * lets tests force draws at the very ends of the range.
 */
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class URandomTests
{
    [Fact]
    public void A_generator_seeded_12_steps_through_the_worked_states_and_values()
    {
        var states = new URandom(12);
        // Each state is the last one times 1664525 plus 1013904223, modulo 2^32: 12 * 1664525 +
        // 1013904223 = 1033878523.
        Assert.Equal([1033878523L, 1576304926L, 154760677L], [states.Seed(), states.Seed(), states.Seed()]);

        var values = new URandom(12);
        Assert.Equal(0.2407186f, values.Value(), 1e-7f);
        Assert.Equal(0.3670121f, values.Value(), 1e-7f);
        Assert.Equal(0.0360330f, values.Value(), 1e-7f);

        var dice = new URandom(12);
        // Both bounds are included, so the values above are scaled by 6: 0.2407 * 6 = 1.44, which
        // drops to 1 and gives 2 once the lower bound is added.
        Assert.Equal([2, 3, 1], [dice.Range(1, 6), dice.Range(1, 6), dice.Range(1, 6)]);
    }

    [Fact]
    public void A_draw_keyed_abc_gives_the_worked_figures_and_leaves_the_sequence_alone()
    {
        Assert.Equal(557691012L, URandom.GetCode("abc"));
        Assert.Equal(1013904223L, URandom.GetCode(""));

        var random = new URandom(12);
        Assert.Equal(1286448079L, random.Seed("abc"));
        Assert.Equal(0.2995245f, random.Value("abc"), 1e-7f);
        Assert.Equal(2, random.Range(1, 6, "abc"));
        // The three keyed draws have left the state at 12, so the next unkeyed step gives the same
        // first state as a fresh generator.
        Assert.Equal(12L, random.last);
        Assert.Equal(1033878523L, random.Seed());
    }

    [Fact]
    public void A_keyed_draw_is_the_same_however_many_unkeyed_draws_came_before()
    {
        var fresh = new URandom(-77);
        var used = new URandom(-77);
        for (var i = 0; i < 50; i++)
            used.Value();
        // After 50 unkeyed draws the two states differ, yet the keyed values agree, so a key
        // combines with the starting seed and not the current state.
        Assert.Equal(fresh.Value("colour"), used.Value("colour"));
        Assert.Equal(fresh.NewRandom("board").Seed(), used.NewRandom("board").Seed());
        Assert.Equal(new URandom(5).Value(), new URandom(5).Value());
    }

    [Fact]
    public void Wide_seeds_wrap_in_64_bits_and_keep_the_dividends_sign()
    {
        var random = new URandom(long.MaxValue);
        var state = random.Seed();
        // The product and sum wrap past 64 bits to a negative number, and C#'s remainder keeps
        // that sign, giving -3282727598. Forcing the remainder positive would change the state.
        Assert.Equal(unchecked(long.MaxValue * 1664525 + 1013904223) % 4294967296, state);
        Assert.InRange(state, -4294967295L, 4294967295L);
        Assert.InRange(new URandom(-123456789).Value(), 0f, 1f);
    }

    [Fact]
    public void Integer_draws_stay_within_their_bounds_in_either_order()
    {
        var forward = new URandom(99);
        var backward = new URandom(99);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            var drawn = forward.Range(1, 5);
            Assert.Equal(drawn, backward.Range(5, 1));
            seen.Add(drawn);
            Assert.Equal(3, forward.Range(3, 3));
            // The second generator makes the same extra call, so the two stay in step whether or
            // not an equal-bounds draw uses up a state.
            backward.Range(3, 3);
        }
        Assert.Equal([1, 2, 3, 4, 5], seen.Order());
    }

    [Fact]
    public void A_draw_that_lands_next_to_the_modulus_gives_the_top_value_and_not_one_past_it()
    {
        // 4294967295 is the largest remainder, and its value is exactly 1. Scaled by 6 and added
        // to 1 that would give 7, so the die has to be held at 6.
        Assert.Equal(1f, new URandom(0, StateBefore(4294967295)).Value());
        Assert.Equal(6, new URandom(0, StateBefore(4294967295)).Range(1, 6));
    }

    /// <summary>The state whose unkeyed step is <paramref name="next"/>: the multiplier is odd, so it inverts modulo 2^32.</summary>
    private static long StateBefore(long next)
    {
        // An odd number is its own inverse modulo 8, so three low bits start out right. Each pass
        // doubles them, to 6, 12, 24 and 48, so five passes more than cover 32 bits.
        uint inverse = 1664525;
        for (var i = 0; i < 5; i++)
            inverse *= 2 - 1664525u * inverse;
        // Takes off the increment, then multiplies by the inverse. The unsigned cast wraps a
        // negative difference modulo 2^32, which is needed when next is 0.
        return (uint)(next - 1013904223) * inverse;
    }

    [Fact]
    public void Weighted_choice_goes_by_weight_and_an_exact_zero_draw_goes_to_the_first()
    {
        var events = new List<URandom.Event<string>> { new("never", 0), new("rarely", 0), new("always", 1) };
        var random = new URandom(3);
        for (var i = 0; i < 200; i++)
            Assert.Equal("always", random.ValueByProbability(events));

        Assert.Equal(0f, new URandom(0, StateBefore(0)).Value());
        // A draw of exactly 0 is already reached by the first entry's running total of 0, so a
        // zero weight can still win in this one case.
        Assert.Equal("never", new URandom(0, StateBefore(0)).ValueByProbability(events));

        Assert.Null(random.ValueByProbability(new List<URandom.Event<string>>()));
        // A lone entry is chosen even when all the weight adds up to zero.
        Assert.Equal("only", random.ValueByProbability([new URandom.Event<string>("only", 0)]));
    }

    [Fact]
    public void Weighting_a_collection_and_invoking_a_case_choose_by_the_same_walk()
    {
        var random = new URandom(8);
        Assert.Equal("heavy", random.ValueByWeight(["light", "heavy"], word => word == "heavy" ? 1f : 0f));
        Assert.Throws<ArgumentNullException>(() => random.ValueByWeight<string>(null!, _ => 1));

        var ran = "";
        // Only the chosen action runs. With all the weight on the second, ran ends as right; the
        // empty case below must do nothing and not throw.
        random.InvokeCase(new URandom.Case(new(() => ran = "left", 0), new(() => ran = "right", 1)));
        Assert.Equal("right", ran);
        random.InvokeCase(new URandom.Case());
        Assert.Null(random.ValueRange<string>(null));
    }
}
