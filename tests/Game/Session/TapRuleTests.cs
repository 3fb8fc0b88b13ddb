/*
 * Checks the tap rule: which chips a tap takes, how special chips mix, when the board may move on,
 * and what counts as a move. The tests boot a RuleBoard with the Tap rule; those that tap then
 * read the hit cells, the moves left, the modes or the pictures on the chips. In the hit pictures
 * x marks a struck cell, and other cells keep their letter. The rocket test also listens to the
 * project's static events and compares the times at which they came.
 */
using Vantrel.GameCore;

using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class TapRuleTests
{
    /// <summary>
    /// In the universal case the tapped U reaches R and B on its sides and the R below it, and the
    /// B in the corner through the B above it; the G touches none of them by colour and stays.
    /// </summary>
    [Theory]
    [InlineData("a lone chip", new[] { "RGG", "GRB" }, 0, 1, 10, new[] { "RGG", "GRB" })]
    [InlineData("two chips side by side", new[] { "RR", "GB" }, 0, 1, 9, new[] { "xx", "GB" })]
    [InlineData("a group round a corner, not across the diagonal", new[] { "RRG", "BRR", "RGB" }, 1, 1, 9, new[] { "xxG", "Bxx", "RGB" })]
    [InlineData("a universal chip joins both colours, each only through its own", new[] { "RUB", "GRB" }, 1, 1, 9, new[] { "xxx", "Gxx" })]
    [InlineData("a special chip with no special neighbour", new[] { "RGR", "GQG", "RGR" }, 1, 1, 9, new[] { "xxx", "xxx", "xxx" })]
    public void A_tap_destroys_the_group_it_touches_and_costs_a_move_only_when_something_goes(string story, string[] rows, int x, int y, int movesLeft, string[] hit)
    {
        using var board = new RuleBoard("Tap", rows);

        board.Tap(x, y);

        Assert.True(hit.SequenceEqual(board.Hits()), $"{story}: {string.Join("/", board.Hits())}");
        Assert.Equal(movesLeft, board.session.GetMovesCount());
    }

    [Fact]
    public void A_tapped_bomb_with_two_special_neighbours_mixes_by_the_earliest_row_of_the_table()
    {
        // Left of the tapped square bomb a line bomb (a wide cross, which would spare the corners), right of it another
        // square bomb (the ring, the table's first row). The ring sets the line bomb off as well.
        using var board = new RuleBoard("Tap", ["GBGBG", "BGBGB", "GHQQB", "BGBGB", "GBGBG"]);

        board.Tap(2, 2);

        // The two mixed bombs keep their letters, while the line bomb beside them is shown as
        // struck. The whole mix costs one move.
        Assert.Equal(["xxxxx", "xxxxx", "xxQQx", "xxxxx", "xxxxx"], board.Hits());
        Assert.Equal(9, board.session.GetMovesCount());
    }

    [Theory]
    [InlineData(10, PlayingMode.Wait)]
    [InlineData(1, PlayingMode.YouLose)]
    public void A_tapped_rocket_lands_before_the_board_moves_on_to_its_reactions_waits_or_counts_its_last_move(int moves, PlayingMode reached)
    {
        // The rocket in the top right corner has no special neighbour, so it flies alone, to the lower left cell the goal values.
        using var board = new RuleBoard("Tap", ["GBk", "BGB", "RBG"], moves, goal: nameof(CornerGoal));
        // NaN makes the comparison at the end false, so a rocket that never lands fails the test
        // instead of passing unnoticed.
        var landed = float.NaN;
        var later = new List<(PlayingMode mode, float at)>();
        // Subscribed after the board has booted, so only the modes that follow the tap are
        // collected.
        Wendelmoor.AppShell.Project.onPlayingModeChanged += mode => later.Add((mode, Time.Seconds));
        Wendelmoor.AppShell.Project.onSlotContentPrepareToDestroy += content =>
        {
            if (content.slot?.position == int2.zero)
                landed = Time.Seconds;
        };

        board.Tap(2, 2);

        // Without this the check below could pass on an empty list. With one move in all, the tap
        // spends it and the level ends in YouLose.
        Assert.Contains(reached, later.Select(static entry => entry.mode));
        Assert.Empty(ISlotContent.gravityLockers);
        // Matching and Gravity may begin while the rocket is still flying, so they are left out.
        Assert.All(later.Where(static entry => entry.mode is not (PlayingMode.Matching or PlayingMode.Gravity)),
            entry => Assert.True(entry.at >= landed, $"{entry.mode} began at {entry.at} s, the rocket landed at {landed} s"));
    }

    [Fact]
    public void A_board_without_two_touching_chips_of_a_colour_still_has_a_move_while_a_special_chip_stands_on_it()
    {
        using var board = new RuleBoard("Tap", ["RGB", "GQR"]);
        var rule = board.Rule<MatchClickRule>();

        // No two equal colours touch, so the group search finds nothing and the Q alone makes the
        // next answer true.
        Assert.Empty(rule.FindMoves());
        Assert.True(rule.IsThereAnyMoves());
    }

    [Fact]
    public void A_special_chip_frozen_under_ice_is_no_move_for_a_tap()
    {
        using var board = new RuleBoard("Tap", ["RGB", "GQR"]);
        var rule = board.Rule<MatchClickRule>();

        // The board is the one from the test above; only the ice on Q differs, so it alone turns
        // the answer to false.
        board[1, 0].AttachContent(board.engine.Scene.Add("Ice").Add(new Wendelmoor.Tests.Game.Board.IceBlock()));

        Assert.False(rule.IsThereAnyMoves());
    }

    [Fact]
    public void Waiting_groups_that_would_make_a_special_chip_show_its_picture_and_lose_it_on_the_next_tap()
    {
        using var board = new RuleBoard("Tap", ["RRRRR", "GBGBY", "BGBGY"]);
        // Inactive children are searched too, so the helper is found even while it shows nothing.
        string? Helper(int x, int y) => board[x, y].chip!.Node.GetComponentInChildren<SpriteHelper>(includeInactive: true)!.picture;

        Assert.All(Enumerable.Range(0, 5), x => Assert.Equal(BombScene.GrayRowPicture, Helper(x, 2)));
        Assert.Null(Helper(4, 1));

        // Takes the two Y in the last column, so the R above them drops out of its row; the four
        // left are too few for a special chip.
        board.Tap(4, 0);

        Assert.Null(Helper(0, 2));
    }

    [Fact]
    public void The_gray_bombs_belong_to_the_tap_rule_alone()
    {
        using var board = new RuleBoard("Tap", ["RR"]);
        // The second rule is only emitted to be asked about and is never run.
        var swap = Content.Emit<LevelRule>("Swap")!;

        Assert.All(new[] { "GrayBomb", "GrayRowBomb", "GrayColumnBomb" }, name =>
        {
            var bomb = Content.GetPrefab<ILevelRuleExclusive>(name)!;
            Assert.True(bomb.IsCompatibleWith(board.rule));
            Assert.False(bomb.IsCompatibleWith(swap));
        });
    }
}
