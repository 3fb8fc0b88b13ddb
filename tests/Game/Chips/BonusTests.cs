/*
 * Checks how a won level spends its leftover moves through its bonus. The tests build a RuleBoard
 * whose goal is DoneGoal, met from the start, so the win and the bonus have already run once the
 * constructor returns, and the assertions only read the outcome: the modes passed through, the
 * moves left, the contents destroyed and the score. Slot.all and ISlotContent.gravityLockers are
 * static, so they are read while the board is still alive.
 */
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class BonusTests
{
    /// <summary>
    /// Sixteen plain chips, far more than the three moves of the bombs case, so there the moves run
    /// out before the chips do.
    /// </summary>
    private static readonly string[] SwapBoard = ["RGBY", "GBYR", "BYRG", "RRGR"];

    /// <summary>Each bonus on a level whose goal is reached from the start, its rule and board, the moves it starts with, and the moves left when the level is won.</summary>
    public static TheoryData<string, string, string, string[], int, int> Passes => new()
    {
        { "bombs turn one plain chip each into a bomb, spending every move", "BombsBonus", "Swap", SwapBoard, 3, 0 },
        { "bombs with fewer plain chips than moves leave the other moves", "BombsBonus", "Tap", ["RR", "__"], 5, 3 },
        { "bombs with no plain chip left still set off the bombs there", "BombsBonus", "Tap", ["QQ", "__"], 5, 5 },
        { "air strikes, eight of them, each spending a move as it lands", "AirstrikeBonus", "Swap", SwapBoard, 20, 12 },
        { "air strikes on a board with fewer moves than eight", "AirstrikeBonus", "Swap", SwapBoard, 3, 0 },
        { "the game's own best swap, which spends a move and a second for its match", "AutoPlayBonus", "Swap", SwapBoard, 10, 8 },
        { "the game's own move on a board with none spends one", "AutoPlayBonus", "Swap", ["RGB"], 10, 9 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_won_level_spends_its_moves_in_one_pass_of_its_bonus_and_is_then_won(string story, string bonus, string rule, string[] rows, int moves, int left)
    {
        using var board = new RuleBoard(rule, rows, moves: moves, bonus: bonus, goal: nameof(DoneGoal));

        Assert.True(board.modes.Contains(PlayingMode.YouWin), $"{story}: {string.Join(", ", board.modes)}");
        // The rule keeps the count the level was won with, while the session's count is the one
        // spent: twenty moves with eight strikes give 20 and 20 - 8 = 12.
        Assert.Equal((moves, left), (board.rule.moveLeft, board.session.GetMovesCount()));
        Assert.Equal(1f, Time.Scale);
        // This also covers the "QQ" board, where no bomb is placed but those already there must
        // go.
        if (bonus == "BombsBonus")
            Assert.DoesNotContain(Slot.all.Values, static slot => slot.chip is IBomb);
    }

    [Fact]
    public void The_bombs_bonus_sets_off_every_bomb_it_placed()
    {
        using var board = new RuleBoard("Swap", SwapBoard, moves: 3, bonus: "BombsBonus", goal: nameof(DoneGoal));

        var placed = board.destroyed.Count;
        Assert.True(placed >= 3 + 3, $"three chips replaced and three bombs gone, but only {placed} contents went");
        // A locker left behind would keep chips from falling after the bonus.
        Assert.Empty(ISlotContent.gravityLockers);
    }

    [Fact]
    public void The_game_playing_on_by_itself_on_a_board_without_a_move_is_paid_ten_points()
    {
        using var board = new RuleBoard("Swap", ["RGB"], moves: 10, bonus: "AutoPlayBonus", goal: nameof(DoneGoal));

        // The row has no match to score, so the points come from the bonus move alone.
        Assert.Equal(10, board.session.score);
    }

    [Fact]
    public void A_level_without_a_bonus_is_won_with_its_moves_kept()
    {
        using var board = new RuleBoard("Swap", SwapBoard, moves: 7, goal: nameof(DoneGoal));

        Assert.Equal((7, 7), (board.rule.moveLeft, board.session.GetMovesCount()));
        Assert.Null(board.rule.bonus);
    }
}
