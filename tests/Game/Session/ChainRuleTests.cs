/*
 * Draws chains on small lettered boards and checks the rule's stack, colour, bursts and rewards.
 * RuleBoard takes its rows top first, while positions count y from the bottom. Its Chain method
 * leads the finger through the given slots, and lift says whether the finger then lets go; tests
 * that need exact frames call the rule's Control themselves.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class ChainRuleTests
{
    private static int2[] Chain(MatchChainRule rule) => [.. rule.slot_stack.Select(static slot => slot.position)];

    [Fact]
    public void Dragging_back_onto_the_slot_before_the_last_takes_the_last_back_and_an_older_slot_is_ignored()
    {
        using var board = new RuleBoard("Chain", ["RRR", "GRG"]);
        var rule = board.Rule<MatchChainRule>();

        // The finger ends on (1, 1), the slot before the last, so (2, 1) is dropped.
        board.Chain(lift: false, (0, 1), (1, 1), (2, 1), (1, 1));
        Assert.Equal([new int2(0, 1), new int2(1, 1)], Chain(rule));

        // (0, 1) is two places before the end, so returning to it changes nothing.
        board.Chain(lift: false, (0, 1), (1, 1), (1, 0), (0, 1));
        Assert.Equal([new int2(0, 1), new int2(1, 1), new int2(1, 0)], Chain(rule));
    }

    [Fact]
    public void A_chain_that_starts_on_a_universal_chip_takes_the_colour_of_the_first_coloured_slot_and_loses_it_when_that_slot_is_taken_back()
    {
        using var board = new RuleBoard("Chain", ["URR", "GBG"]);
        var rule = board.Rule<MatchChainRule>();

        board.Chain(lift: false, (0, 1), (1, 1));
        Assert.Equal(ItemColor.Red, rule.GetStackColor());
        board.Chain(lift: false, (0, 1), (1, 1), (0, 1));
        Assert.Equal(ItemColor.Universal, rule.GetStackColor());
    }

    [Fact]
    public void A_finger_that_races_across_three_slots_in_one_frame_adds_only_the_next()
    {
        using var board = new RuleBoard("Chain", ["RRRR", "GBGB"]);
        var rule = board.Rule<MatchChainRule>();

        rule.Control(true, true, false, board.Point((0, 1)));
        // The finger jumps from x = 0 to x = 3 between two calls, yet only the neighbour at x = 1
        // joins.
        rule.Control(false, true, false, board.Point((3, 1)));

        Assert.Equal([new int2(0, 1), new int2(1, 1)], Chain(rule));
    }

    [Fact]
    public void A_chain_below_the_limit_bursts_from_its_end_back_a_twentieth_of_a_second_apart()
    {
        using var board = new RuleBoard("Chain", ["RRR", "GBG"]);

        board.Chain(lift: true, (0, 1), (1, 1), (2, 1));

        var at = board.destroyed;
        // Time advances in frames, so a gap may run up to one sixtieth over: from just under 0.05
        // to about 0.067 seconds. The small subtraction allows for float rounding.
        Assert.InRange(at[new int2(1, 1)] - at[new int2(2, 1)], 0.05f - 1e-4f, 0.05f + 1.01f / 60f);
        Assert.InRange(at[new int2(0, 1)] - at[new int2(1, 1)], 0.05f - 1e-4f, 0.05f + 1.01f / 60f);
        Assert.Equal((9, 0), (board.session.GetMovesCount(), board.Rule<MatchChainRule>().longLineTrick));
    }

    [Fact]
    public void A_chain_at_the_limit_takes_every_slot_of_its_colour_counts_a_super_match_and_earns_the_chip_of_all_it_took()
    {
        using var board = new RuleBoard("Chain", ["RRRRRRR", "GBGBGBG", "RGBRGBR"], moves: 20);
        var rule = board.Rule<MatchChainRule>();
        var supers = 0;
        Project.onSuperMatch += () => supers++;

        board.Chain(lift: true, [.. Enumerable.Range(0, 7).Select(static x => (x, 2))]);

        var hits = board.Hits();
        // The top row is the drawn chain. In the bottom row the reds at x = 0, 3 and 6 go too
        // although the finger never touched them, which makes ten in all.
        Assert.Equal(("xxxxxxx", "xGBxGBx"), (hits[0], hits[2]));
        Assert.Equal((1, 1), (supers, rule.longLineTrick));
        Assert.Equal(["SimpleBomb"], board.SpecialChips().Values);
    }

    [Fact]
    public void Letting_go_with_no_move_left_spends_nothing_and_leaves_no_slot_pressed()
    {
        using var board = new RuleBoard("Chain", ["RRR", "GBG"], moves: 1);
        var rule = board.Rule<MatchChainRule>();
        // Started before the chain is drawn, so that the only move vanishes while slots are
        // already pressed.
        rule.StartRoutine(Spend(board.session));

        board.Chain(lift: false, (0, 1), (1, 1));
        // Neither pressed nor held means the finger has been lifted; the steps after it give any
        // burst time to show.
        rule.Control(false, false, false, System.Numerics.Vector2.Zero);
        board.engine.Steps(3);

        Assert.Empty(rule.slot_stack);
        Assert.DoesNotContain(Slot.all.Values, static slot => slot.isPressed);
        Assert.Empty(board.destroyed);
    }

    /// <summary>Spends the session's last move while the chain is drawn, as a timer might.</summary>
    private static System.Collections.IEnumerator Spend(SessionInfo session)
    {
        // Waits one step, so the move is still there when the chain begins.
        yield return null;
        session.BurnMove();
    }
}
