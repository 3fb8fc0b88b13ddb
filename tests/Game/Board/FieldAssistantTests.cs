/*
 * Builds small boards from sketches or designs and checks how contents get onto the field, replace
 * one another and leave it. SketchedBoard builds in its constructor, so a test alters the design
 * or declares an expected building error before creating it. Building errors do not throw at the
 * test but end up in field.failure and the log. Where falling or destruction takes time, tests
 * step the engine or call Settle before looking.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

/// <summary>
/// In the sketches the last string is row y = 0. A plain chip is o, # is ice over a plain chip, _
/// an empty slot, s a stone, m a slot with a Mark, G a generator, and a dot a cell without a slot.
/// </summary>
public sealed class FieldAssistantTests
{
    [Fact]
    public void Building_creates_each_designed_content_by_its_template_name_and_skips_unknown_names()
    {
        var design = SketchedBoard.Design(["#G"], "");
        // No template bears this name, so slot (0, 0) must come out with only its ice and chip.
        design.slots[0].content.Add(new SlotContent("Teleport", SlotContent.Type.Modifier));
        design.slots[0].chip!["color"].ItemColor = ItemColor.Purple;

        using var board = new SketchedBoard(design);

        Assert.Equal([("Ice", SlotContent.Type.Block), ("SimpleChip", SlotContent.Type.Chip)], Kinds(board[0, 0]));
        Assert.Equal([("Generator", SlotContent.Type.Modifier)], Kinds(board[1, 0]));
        Assert.Equal(ItemColor.Purple, ((PlainChip)board[0, 0].chip!).color);
        // The chip keeps the design's own entry object, not a copy.
        Assert.Same(design.slots[0].chip, ((PlainChip)board[0, 0].chip!).entry);
    }

    private static IEnumerable<(string, SlotContent.Type)> Kinds(Slot slot) =>
        slot.Content().Select(content => (content.Name, SlotContent.GetContentType(content)));

    [Fact]
    public void A_board_without_a_slot_template_fails_to_build_and_says_why()
    {
        using var board = new SketchedBoard("o");
        // The first build succeeded; the template is taken out and Initialize run again so that
        // the second build meets the gap.
        Content.main!.cItems.RemoveAll(item => item.item!.Name == "Slot");
        Content.main.Initialize();

        using var expected = Log.Expect("The slot template is missing");
        var building = board.field.StartRoutine(board.field.CreateField());

        Assert.False(building.IsRunning);
        Assert.Equal("The slot template is missing", board.field.failure?.Message);
        Assert.Equal(1, expected.Seen);
    }

    [Fact]
    public void A_big_object_covers_its_square_from_the_anchor()
    {
        var design = SketchedBoard.Design(["___", "___"], "");
        design.bigObjects.Add(new BigObjectSettings(new SlotContent("Shell", SlotContent.Type.Block), new int2(1, 0)));

        using var board = new SketchedBoard(design);

        var shell = (ShellBlock)board[1, 0].block!;
        // The anchor is the lower left cell of the 2 × 2 square.
        Assert.Equal([new int2(1, 0), new int2(2, 0), new int2(1, 1), new int2(2, 1)], shell.slots.Select(slot => slot.position));
        Assert.Same(shell, board[2, 1].block);
        Assert.Null(board[0, 0].block);

        // (2, 1) is not the anchor, yet a hit there reaches the shell, and its end clears all four
        // cells.
        Assert.Equal(3, board[2, 1].Hit(null));
        board.Settle();
        Assert.All(shell.slots, slot => Assert.Null(slot.block));
    }

    [Fact]
    public void A_slot_stores_its_cell_and_contents_but_leaves_big_objects_to_the_board()
    {
        var design = SketchedBoard.Design(["___", "___", "#__"], "");
        design.bigObjects.Add(new BigObjectSettings(new SlotContent("Shell", SlotContent.Type.Block), new int2(1, 1)));
        using var board = new SketchedBoard(design);
        var slot = new System.Xml.Linq.XElement("slot");
        var covered = new System.Xml.Linq.XElement("slot");

        board[0, 0].Serialize(slot);
        board[2, 2].Serialize(covered);

        Assert.Equal("""<slot position="(0, 0)"><Ice layer="1" /><SimpleChip color="100" /></slot>""", slot.ToString(System.Xml.Linq.SaveOptions.DisableFormatting));
        // (2, 2) lies under the shell anchored at (1, 1), yet only its position is written.
        Assert.Equal("""<slot position="(2, 2)" />""", covered.ToString());
    }

    /// <summary>
    /// On a 3 × 2 board the shell at (2, 0) would need column 3, and (5, 5) is off the board
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "The big object is located in the place without slot")]
    [InlineData(5, 5, "The big object is located in the place without slot")]
    public void A_big_object_that_leaves_the_board_fails_the_building(int x, int y, string message)
    {
        var design = SketchedBoard.Design(["___", "___"], "");
        design.bigObjects.Add(new BigObjectSettings(new SlotContent("Shell", SlotContent.Type.Block), new int2(x, y)));
        using var expected = Log.Expect(message);

        using var board = new SketchedBoard(design);

        Assert.Equal(message, board.field.failure?.Message);
    }

    [Fact]
    public void Adding_over_a_chip_takes_its_colour_and_removes_it_at_once_announced_once()
    {
        using var board = new SketchedBoard("o");
        var old = (PlainChip)board[0, 0].chip!;
        old.color = ItemColor.Red;
        var announced = new List<ISlotContent>();
        Project.onSlotContentPrepareToDestroy += announced.Add;
        old.Hit(null);
        // Two frames on, the old chip has been announced but is not yet gone; replacing it now
        // must not announce it again.
        board.engine.Steps(2);

        var added = FieldAssistant.Add(Content.GetPrefab<StoneChip>("Stone")!, board[0, 0], ItemColor.Unknown);
        var again = FieldAssistant.Add(Content.GetPrefab<PlainChip>("SimpleChip")!, board[0, 0], ItemColor.Unknown);

        Assert.Equal([old, added!], announced);
        Assert.Same(again, board[0, 0].chip);
        // Red has passed from the old chip through the stone to this one, as Unknown asks for no
        // colour of its own.
        Assert.Equal(ItemColor.Red, ((PlainChip)again!).color);
        Assert.Equal(("SimpleChip", board[0, 0]), (again.Name, again.slot));
        Assert.Equal(["SimpleChip"], board[0, 0].Content().Select(content => content.Name));
        board.Settle();
        Assert.Equal(["o"], board.Picture());
    }

    [Fact]
    public void A_chip_added_over_a_falling_chip_takes_its_place_in_mid_fall()
    {
        using var board = new SketchedBoard("o", "_", "_");
        var faller = board[0, 2].chip!;
        board.engine.Steps(3);
        var where = faller.Position;

        var added = FieldAssistant.Add(Content.GetPrefab<StoneChip>("Stone")!, faller.slot, ItemColor.Unknown)!;

        // Makes sure that the chip has left its cell, or the next check would prove little.
        Assert.NotEqual(board[0, 2].Position, where);
        Assert.Equal(where, added.Position);
        board.Settle();
        Assert.Equal(["_", "_", "s"], board.Picture());
    }

    /// <summary>
    /// The ice rules out the first cell and the stone is no plain chip, so only the o in the middle
    /// can be picked.
    /// </summary>
    [Theory]
    [InlineData("#_s", null)]
    [InlineData("#os", "(1, 0)")]
    public void Adding_a_chip_to_no_slot_picks_a_plain_chip_without_a_block(string row, string? expected)
    {
        using var board = new SketchedBoard(row);

        var added = FieldAssistant.Add(Content.GetPrefab<StoneChip>("Stone")!, (Slot?)null, ItemColor.Unknown);

        Assert.Equal(expected, added?.slot?.position.ToString());
    }

    [Fact]
    public void Adding_a_modifier_to_no_slot_never_picks_a_slot_that_already_has_one_of_its_kind()
    {
        using var board = new SketchedBoard("mo");

        var added = Enumerable.Range(0, 8).Select(_ => FieldAssistant.Add<Mark>((Slot?)null, ItemColor.Unknown)).ToList();

        // (1, 0) is the only slot without a Mark; once it has one, the seven other tries find
        // nowhere.
        Assert.Equal(board[1, 0], added[0]!.slot);
        Assert.All(added.Skip(1), Assert.Null);
    }

    [Fact]
    public void Adding_to_a_cell_without_a_slot_adds_nothing()
    {
        using var board = new SketchedBoard("o.");

        Assert.Null(FieldAssistant.Add<StoneChip>(new int2(1, 0), ItemColor.Unknown));
        Assert.Null(FieldAssistant.Add(Content.GetPrefab<StoneChip>("Stone")!, new int2(7, 7), ItemColor.Unknown));
        Assert.IsType<PlainChip>(board[0, 0].chip);
    }

    [Fact]
    public void Removing_the_field_in_mid_blast_kills_every_live_content_and_every_gravity_lock()
    {
        using var board = new SketchedBoard("oG", "#_");
        board[0, 1].Hit(null);
        board.engine.Step();
        // The blast must hold a gravity lock at this point, or finding none later would prove
        // nothing.
        Assert.NotEmpty(ISlotContent.gravityLockers);

        board.field.RemoveField();
        board.engine.Step();

        Assert.Empty(ILiveContent.all);
        Assert.Empty(ISlotContent.gravityLockers);
        Assert.Null(board.field.sceneFolder);
    }
}
