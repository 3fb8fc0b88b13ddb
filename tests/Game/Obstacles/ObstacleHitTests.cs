/*
 * Strikes chosen cells and checks what the hit does to covers, big objects and special chips.
 * ObstacleBoard.Hit sends one shared HitContext to the whole group, so the reason and the other
 * cells of the group can change the result, as they do for dirt. The struck cells need not form a
 * real match, since the swap rule is bypassed. Most results are read back as text through Covers,
 * where a destroyed cover is simply missing.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class ObstacleHitTests
{
    private static readonly string[] Rows = ["GBYP", "BYRG", "RRGR", "YPBY"];

    /// <summary>
    /// The covers are four rows split at the bars, top row first, so the third part is y = 1, just
    /// above the struck row. An empty expectation means that the cover is gone.
    /// </summary>
    [Theory]
    [InlineData("a match beside ice cracks it", "    |    | i  |    ", 1, 1, "")]
    [InlineData("a match diagonal to ice leaves it", "    |    |   i|    ", 3, 1, "ice")]
    [InlineData("a match on the ice's own cell cracks it", "    |    |    | i  ", 1, 0, "")]
    [InlineData("a match beside a sandwich takes a layer", "    |    | w  |    ", 1, 1, "sandwich 1")]
    [InlineData("a match beside an undead blocker leaves it", "    |    | u  |    ", 1, 1, "undeadblocker")]
    [InlineData("glass under a matched chip loses a pane", "    |    |    | g  ", 1, 0, "")]
    [InlineData("dirt beside clean matched cells is not touched", "    |    | d  |    ", 1, 1, "dirt 1")]
    [InlineData("dirt in a match with clean cells loses a layer", "    |    |    | D  ", 1, 0, "dirt 1")]
    public void A_match_on_the_bottom_row_reaches_what_it_should(string what, string covers, int x, int y, string left)
    {
        using var board = new ObstacleBoard(Rows, covers.Split('|'));

        board.Hit(HitReason.Matching, (0, 0), (1, 0), (2, 0));

        Assert.True(left == board.Covers(x, y), $"{what}: {board.Covers(x, y)}");
    }

    [Fact]
    public void Ice_a_sandwich_a_stone_and_dirt_stop_listening_to_the_board_once_killed()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RsGR", "YPBY"], ["    ", "d   ", "i w ", "    "]);
        var destroying = Wendelmoor.AppShell.Project.onSlotContentPrepareToDestroy;
        var hits = Wendelmoor.AppShell.Project.onHitSolution;
        var before = (destroying.listenerCount, hits.listenerCount);

        // Killing all four must take three listeners off the destroy event and one off the hit
        // event. A listener left behind would keep reacting for content that is no longer on the
        // board.
        foreach (var content in Vantrel.GameCore.ILiveContent.GetAll<ISlotContent>(static c => c is Ice or Sandwich or StoneChip or Dirt))
            content.Kill();

        Assert.Equal((before.Item1 - 3, before.Item2 - 1), (destroying.listenerCount, hits.listenerCount));
    }

    [Fact]
    public void A_stone_matched_beside_ice_leaves_it_but_takes_a_sandwich_layer()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RsGR", "YPBY"], ["    ", "    ", "i w ", "    "]);

        // The struck chip is the stone itself. A plain chip matched beside ice would crack it, as
        // the theory above shows, so the difference lies in the stone.
        board.Hit(HitReason.Matching, (1, 1));

        Assert.Equal(("ice", "sandwich 1"), (board.Covers(0, 1), board.Covers(2, 1)));
    }

    /// <summary>
    /// A cell loses one layer if the group holds a cell with less dirt. In 1,2,2 both twos drop to
    /// 1 and the one stays; in 2,2,2 no cell is cleaner, so nothing changes; in 0,2,2 the last cell
    /// drops too, though it does not touch the clean one.
    /// </summary>
    [Theory]
    [InlineData("1,2,2", "dirt 1|dirt 1|dirt 1")]
    [InlineData("2,2,2", "dirt 2|dirt 2|dirt 2")]
    [InlineData("0,2,2", "|dirt 1|dirt 1")]
    public void Dirt_is_cleaned_only_towards_cleaner_cells_of_the_same_group(string layers, string after)
    {
        // The added blank fills the fourth column, since the sketch reads a cover for each chip.
        var covers = string.Concat(layers.Split(',').Select(layer => layer switch { "0" => ' ', "1" => 'd', _ => 'D' })) + " ";
        using var board = new ObstacleBoard(Rows, ["    ", "    ", "    ", covers]);

        board.Hit(HitReason.Matching, (0, 0), (1, 0), (2, 0));

        Assert.Equal(after, string.Join("|", board.Covers(0, 0), board.Covers(1, 0), board.Covers(2, 0)));
    }

    [Fact]
    public void A_bomb_on_clean_cells_cleans_dirt_once_and_its_plain_hits_add_nothing()
    {
        using var board = new ObstacleBoard(Rows, ["    ", "    ", "    ", "DD  "]);

        board.Hit(HitReason.BombExplosion, (0, 0), (1, 0), (2, 0), (3, 0));

        // Two layers become one and not none: the explosion counts once for each dirty cell,
        // however many cells it strikes.
        Assert.Equal(("dirt 1", "dirt 1"), (board.Covers(0, 0), board.Covers(1, 0)));
    }

    [Fact]
    public void A_gummy_bear_ignores_hits_until_the_dirt_over_it_is_gone()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RRGR", "YPBY"], ["    ", "dd  ", "    ", "    "], design: BigAt("GummyBear", 0, 0));
        var bear = ILiveContent.GetAll<GummyBear>().Single();

        board.Hit(HitReason.BombExplosion, (0, 0));
        Assert.False(bear.destroying);
        // Each match pairs a dirty cell with the clean one above it, because dirt is only cleaned
        // when its group has a cleaner cell.
        board.Hit(HitReason.Matching, (0, 2), (0, 3)).Hit(HitReason.Matching, (1, 2), (1, 3));
        Assert.Equal("", board.Covers(1, 2));
        board.Hit(HitReason.BombExplosion, (1, 0));

        Assert.False(ILiveContent.Contains<GummyBear>());
    }

    [Fact]
    public void Every_hit_that_reaches_a_shell_sends_one_pearl_and_the_shell_stays()
    {
        using var board = new ObstacleBoard(["GBYP", "B__G", "R__R", "YPBY"], design: BigAt("Shell", 1, 1));

        board.Hit(HitReason.BombExplosion, (1, 1));
        // This match only touches the shell from below, at (1, 0), yet it must yield the second
        // pearl.
        board.Hit(HitReason.Matching, (0, 0), (1, 0));

        Assert.Equal(2, ILiveContent.Count<Pearl>());
        Assert.True(ILiveContent.Contains<Wendelmoor.Board.Shell>());
    }

    [Fact]
    public void A_hit_defuses_dynamite_at_once_and_an_ingredient_off_its_holder_stays()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RyGR", "YnBY"]);
        var score = board.session.score;

        board.Hit(HitReason.BombExplosion, (1, 1), (1, 0));

        // The single point comes from the dynamite; the ingredient was struck by the same blast
        // and stays at (1, 0).
        Assert.Equal(score + 1, board.session.score);
        Assert.Equal("GBYP|BYRG|R_GR|YnBY".Split('|'), board.Chips());
    }

    [Fact]
    public void A_lock_takes_one_layer_per_hit_and_lets_its_chip_fall_once_open()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RRGR", "Y_BY"], ["    ", " k  ", "    ", "    "]);
        var lockBlock = (LockBlock)board[1, 2].block!;
        // The sketch can only draw a lock of one layer, so the second is set here.
        lockBlock.layer = 2;

        board.Hit(HitReason.BombExplosion, (1, 2));
        Assert.Equal((1, false), (lockBlock.layer, board[1, 2].gravity));
        board.Hit(HitReason.BombExplosion, (1, 2));

        Assert.Null(board[1, 2].block);
        Assert.True(board[1, 2].gravity);
    }

    /// <summary>
    /// Adds a big object to the design at (x, y). A shell is entered as a block and any other name
    /// as a modifier, so a new block-like object needs its own case here. GoalKindTests uses it
    /// too.
    /// </summary>
    internal static Action<LevelDesign> BigAt(string name, int x, int y) =>
        design => design.bigObjects.Add(new BigObjectSettings(new SlotContent(name, name == "Shell" ? SlotContent.Type.Block : SlotContent.Type.Modifier), new int2(x, y)));
}
