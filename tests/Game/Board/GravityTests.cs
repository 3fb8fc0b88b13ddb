/*
 * Checks how chips fall, slide, land and get pushed on sketched boards whose rows are listed from
 * the top. Most tests let the board come to rest with Settle and then compare its picture or the
 * chips' positions. Where nothing may move, a fixed run of 60 steps comes first, and the obstacle
 * is then removed to show that it alone held the chips.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

public sealed class GravityTests
{
    /// <summary>
    /// Each row gives the falling rule, the board before and the board after. A chip drops past a
    /// hole (".") but not past a block ("#"). Realistic also lets chips slide diagonally: a stack
    /// of three beside an empty column ends as two and one, since no lower diagonal slot is then
    /// free. An unknown rule name leaves the chip in place, as Straight does.
    /// </summary>
    public static TheoryData<string, string[], string[]> Falls => new()
    {
        { "", ["o", "_", "_"], ["_", "_", "o"] },
        { "", ["o_", "_o", "__"], ["__", "__", "oo"] },
        { "", ["o", ".", "_"], ["_", ".", "o"] },
        { "", ["o", "#", "_"], ["o", "#", "_"] },
        { "", ["G", "_", "_"], ["o", "o", "o"] },
        { "Straight", ["#o", "_#"], ["#o", "_#"] },
        { "Realistic", ["#o", "_#"], ["#_", "o#"] },
        { "Realistic", ["_o", "_o", "_o"], ["__", "_o", "oo"] },
        { "Realistic", ["Go", "_#"], ["oo", "o#"] },
        { "Unknown", ["#o", "_#"], ["#o", "_#"] },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void Chips_fall_by_the_level_s_falling_rule(string physic, string[] before, string[] after)
    {
        using var board = new SketchedBoard(SketchedBoard.Design(before, physic));

        board.Settle();

        Assert.Equal(after, board.Picture());
        // The link must hold both ways: a chip that moved has to point back to the slot that now
        // holds it.
        Assert.All(Slot.all.Values, slot => Assert.True(slot.chip is null || slot.chip.slot == slot));
    }

    [Theory]
    [InlineData(1f / 20f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void A_generated_column_comes_to_rest_at_the_slot_centres_at_any_frame_rate(float frameSeconds)
    {
        using var board = new SketchedBoard("GG", "__", "_o", "__");

        board.Settle(frameSeconds);

        Assert.Equal(["oo", "oo", "oo", "oo"], board.Picture());
        // The comparison is exact, so a long step such as 1/20 second may not leave a chip
        // slightly past its slot's centre.
        Assert.All(ILiveContent.GetAll<IChip>(), chip => Assert.Equal(Vector3.Zero, chip.Node.LocalPosition));
    }

    [Fact]
    public void A_blast_pushes_nearby_chips_away_and_they_settle_back_at_their_slots()
    {
        using var board = new SketchedBoard("oooo", "o#oo");
        var centre = board[0, 1].Position;

        IChip.Explode(centre, 1.4f, 60f);

        // The chip at the centre itself gets no impulse, while its right and lower neighbours are
        // pushed away from it. The chip two columns away is out of reach.
        Assert.Equal(Vector3.Zero, board[0, 1].chip!.impuls);
        Assert.True(board[1, 1].chip!.impuls.X > 0 && board[0, 0].chip!.impuls.Y < 0);
        Assert.Equal(Vector3.Zero, board[2, 1].chip!.impuls);
        Assert.Equal(Vector3.Zero, board[1, 0].chip!.impuls);
        board.Settle();
        Assert.All(ILiveContent.GetAll<IChip>(), chip => Assert.Equal(Vector3.Zero, chip.Node.LocalPosition));
        Assert.Equal(["oooo", "o#oo"], board.Picture());
    }

    [Fact]
    public void No_chip_changes_slot_while_a_content_is_destroying()
    {
        using var board = new SketchedBoard("o", "_", "_");
        var holder = board[0, 2].chip!;
        // The lock applies to the whole board, so even the listed chip itself stays where it is.
        ISlotContent.gravityLockers.Add(holder);

        board.engine.Steps(60);

        Assert.Equal(["o", "_", "_"], board.Picture());
        ISlotContent.gravityLockers.Remove(holder);
        board.Settle();
        Assert.Equal(["_", "_", "o"], board.Picture());
    }

    [Fact]
    public void A_chip_lands_once_at_the_end_of_its_fall_and_rests_at_its_slot_s_centre()
    {
        using var board = new SketchedBoard("o", "_", "o");
        var faller = (PlainChip)board[0, 2].chip!;
        var rester = (PlainChip)board[0, 0].chip!;

        board.Settle();

        Assert.Equal(["_", "o", "o"], board.Picture());
        // The lower chip never leaves its slot and therefore counts no landing.
        Assert.Equal((1, 0), (faller.landings, rester.landings));
        Assert.Equal(System.Numerics.Vector3.Zero, faller.Node.LocalPosition);
        Assert.Equal(board[0, 1].Position, faller.Position);
    }

    [Fact]
    public void A_chip_plays_its_awakening_when_made_and_its_landing_when_it_comes_to_rest()
    {
        using var board = new SketchedBoard("b", "_");
        var animator = board[0, 1].chip!.animator!;
        Assert.Equal("Awake", animator.current_clip);

        board.Settle();

        Assert.Equal("Landing", animator.current_clip);
    }

    [Fact]
    public void A_generator_fills_its_column_only_while_the_session_runs()
    {
        using var board = new SketchedBoard("G", "_");
        board.session.isRunning = false;

        board.engine.Steps(60);

        // The generator's own slot stays empty too, so it is the making of chips that stops, not
        // just their fall.
        Assert.Equal(["_", "_"], board.Picture());
        board.session.isRunning = true;
        board.Settle();
        Assert.Equal(["o", "o"], board.Picture());
    }
}
