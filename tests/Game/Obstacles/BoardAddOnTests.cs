/*
 * Builds small boards whose levels carry walls, per-cell fall directions or teleports, and reads
 * the slots and live content back. AddOn turns an extension entry into a callback that
 * ObstacleBoard runs on the sketched design before it creates the session, so the content is built
 * with the extension in place. Sketch rows are written top row first while slot coordinates count
 * up from the bottom, so y = 2 on the four-row Board is its second string.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class BoardAddOnTests
{
    private static readonly string[] Board = ["GBYPR", "BYRGB", "RRGRY", "YPBYG"];

    /// <summary>
    /// Flags that name the same cell add up: (1, 1, "Left") and (1, 1, "Bottom") both end up on
    /// cell (1, 1).
    /// </summary>
    private static Action<LevelDesign> AddOn(string type, params (int x, int y, string name)[] flags) => design =>
    {
        var entry = new ILevelExtension.LevelExtensionInfo(Content.GetPrefab(type));
        foreach (var (x, y, name) in flags)
        {
            var set = entry[new int2(x, y), true]!;
            set[name].Bool = true;
        }
        design.extensions.Add(entry);
    };

    [Theory]
    [InlineData("v", 2, 1, Side.Left, 3)]
    [InlineData("h", 3, 1, Side.Bottom, 3)]
    public void A_wall_cuts_the_link_between_two_cells_both_ways_and_is_drawn_once(string flag, int x, int y, Side side, int onCell)
    {
        using var board = new ObstacleBoard(Board, design: AddOn("Wall", (onCell, 2, flag)));
        var cell = board[onCell, 2];
        // The cell on the far side of the wall: (2, 2) for the left side of (3, 2), and (3, 1) for
        // its bottom side.
        var across = side == Side.Left ? board[x, 2] : board[onCell, y];

        Assert.Null(cell[side]);
        Assert.Null(across[Utils.MirrorSide(side)]);
        var border = ILiveContent.GetAll<Wall>().Single().GetComponent<BorderRenderer>()!;
        Assert.Equal(flag == "v" ? ("(3, 2)", "") : ("", "(3, 2)"), (string.Join(";", border.verticalBorders), string.Join(";", border.horizontalBorders)));
    }

    [Fact]
    public void A_run_of_walls_gets_a_cap_at_each_end_and_none_between()
    {
        var border = new Node("Walls").Add(new BorderRenderer { horizontalBorders = [new(2, 5), new(3, 5), new(4, 5)] });

        // The walls fill x = 2 to 4, so the closing cap sits at x = 5, one past the last wall.
        Assert.Equal([new int2(2, 5), new int2(5, 5)], border.Caps());
    }

    [Fact]
    public void A_cell_marked_to_fall_up_sends_its_chip_up_and_an_unmarked_one_keeps_it()
    {
        using var board = new ObstacleBoard(["G_", "BY", "RG"], design: AddOn("AntiGravitation", (0, 1, "Top"), (1, 1, "Left"), (1, 1, "Bottom")));

        Assert.Equal([Side.Top], board[0, 1].falling.Keys);
        Assert.Equal([Side.Left, Side.Bottom], board[1, 1].falling.Keys);
        Assert.Empty(board[0, 0].falling);
    }

    [Theory]
    [InlineData("u", false)]
    [InlineData("i", true)]
    [InlineData(" ", true)]
    public void A_teleport_sends_a_chip_only_to_a_free_exit_whose_block_can_hold_it(string exitCover, bool sent)
    {
        using var board = new ObstacleBoard(["R_YP", "GBYR", "RRGR", "YPBY"], [$" {exitCover}  ", "    ", "    ", "    "]);
        var chip = board[0, 0].chip!;

        // Called directly, so the level needs no teleport of its own. The exit (1, 3) is sketched
        // without a chip, which leaves its cover to decide the outcome.
        Teleport.TeleportChip(chip, board[1, 3]);

        Assert.Equal(sent, board[1, 3].chip == chip);
        Assert.Equal(sent, chip.Position == board[1, 3].Position);
    }

    [Fact]
    public void A_teleport_whose_target_names_no_slot_removes_itself_when_the_board_is_built()
    {
        using var board = new ObstacleBoard(["GB", "RY"], design: design =>
        {
            var entry = new SlotContent("Teleport", SlotContent.Type.Modifier);
            // (7, 7) lies outside this 2 by 2 board; slots[0] is the top left cell, as the sketch
            // is read from its first row.
            entry["target"].Coordinate = new int2(7, 7);
            design.slots[0].content.Add(entry);
        });

        Assert.False(ILiveContent.Contains<Teleport>());
    }
}
