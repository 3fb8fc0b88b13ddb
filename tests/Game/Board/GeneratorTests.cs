/*
 * Checks how generators fill empty slots, on small boards sketched as text rows with the top row
 * first. A test adjusts the design before building a SketchedBoard, or the board afterwards, then
 * runs frames with Settle or engine.Steps and compares Picture with the expected rows. Extended
 * supplies the designs for generators that choose among weighted cases. The chip masks and the
 * gravity lock list are static, so tests reach them through their types instead of the board.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

public sealed class GeneratorTests
{
    /// <summary>
    /// Probabilities are clamped to the range 0 to 1 before they are stored: 7 is kept as 1 and -3
    /// as 0. The text in made is split into one character per row, so "ss" means two stones.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, "ss")]
    [InlineData(7f, 1f, "ss")]
    [InlineData(0f, 0f, "oo")]
    [InlineData(-3f, 0f, "oo")]
    public void A_generator_makes_the_kinds_its_design_allows_with_their_probability(float probability, float kept, string made)
    {
        var design = SketchedBoard.Design(["G", "_"], "");
        design.slots[0].content[0]["probability_Stone"].Float = probability;

        using var board = new SketchedBoard(design);
        board.Settle();

        // The mask is looked up by the generator's own position, here the top slot of the column.
        Assert.Equal(kept, SlotGenerator.probabilityChips["Stone"].mask[board[0, 1].position]);
        Assert.Equal([made[..1], made[1..]], board.Picture());
    }

    [Fact]
    public void A_waiting_session_is_switched_to_gravity_before_a_chip_is_made()
    {
        using var board = new SketchedBoard("G");
        board.session.mode = PlayingMode.Wait;

        board.Settle();

        Assert.Equal([PlayingMode.Gravity], board.session.requested);
        Assert.Equal(["o"], board.Picture());
    }

    /// <summary>
    /// The block goes into the generator's slot, so the slot does not count as one waiting to be
    /// filled, and AnyEmpty is false.
    /// </summary>
    [Fact]
    public void A_generator_under_a_block_or_beside_a_destroying_content_makes_nothing()
    {
        var design = SketchedBoard.Design(["G", "o"], "");
        design.slots[0].content.Add(new SlotContent("Ice", SlotContent.Type.Block));
        using var board = new SketchedBoard(design);

        board.engine.Steps(60);
        Assert.Equal(["#", "o"], board.Picture());
        Assert.False(ChipGenerator.AnyEmpty());
    }

    [Fact]
    public void No_generator_fills_its_slot_while_a_content_is_destroying()
    {
        // The lower chip is put on the lock list by hand. AnyEmpty stays true meanwhile, because
        // the generator is merely waiting, and it fills its slot once the lock is gone.
        using var board = new SketchedBoard("G", "o");
        var holder = board[0, 0].chip!;
        ISlotContent.gravityLockers.Add(holder);

        board.engine.Steps(60);

        Assert.Equal(["_", "o"], board.Picture());
        Assert.True(ChipGenerator.AnyEmpty());
        ISlotContent.gravityLockers.Remove(holder);
        board.Settle();
        Assert.Equal(["o", "o"], board.Picture());
    }

    [Fact]
    public void A_stored_charge_colours_the_next_plain_chips_first_to_last()
    {
        using var board = new SketchedBoard("G", "_", "_");
        var generator = (SlotGenerator)board[0, 2].modifiers[0];
        generator.charge.AddRange([ItemColor.Blue, ItemColor.Yellow]);

        board.Settle();

        // The first chip made falls to the bottom, so the charge reads upwards. The third chip
        // comes after both stored colours are used up.
        Assert.Equal([ItemColor.Blue, ItemColor.Yellow, ItemColor.Red],
            [board[0, 0].color, board[0, 1].color, board[0, 2].color]);
    }

    /// <summary>
    /// The top row is height - 1, so 3 for height 4. A deep design counts from deepHeight instead,
    /// whose default of 12 gives row 11.
    /// </summary>
    [Theory]
    [InlineData(4, false, 3, true)]
    [InlineData(4, false, 2, false)]
    [InlineData(4, true, 11, true)]
    public void A_generator_belongs_in_the_top_row_of_a_new_design(int height, bool deep, int y, bool expected)
    {
        var design = new LevelDesign { fieldSize = new int2(5, height), deep = deep };

        Assert.Equal(expected, new SlotGenerator().CanBeSetInNewSlot(design, new SlotSettings(new int2(0, y))));
    }

    private static LevelDesign Extended(params string[] cases)
    {
        var design = SketchedBoard.Design(["_", "_"], "");
        var generator = new SlotContent("GeneratorExtended", SlotContent.Type.Modifier);
        // Cases are numbered from 1, and each holds its chip as XML text. With no arguments the
        // generator has no case parameters.
        for (var i = 0; i < cases.Length; i++)
            generator["case" + (i + 1)].Text = cases[i];
        design.slots[0].content.Add(generator);
        return design;
    }

    [Fact]
    public void An_extended_generator_makes_only_cases_with_weight_and_shows_designed_colours_through_the_session()
    {
        // The Stone case has no _weight, so its weight is 0 and it is not picked. Colour 1 is
        // green in a design, but the session turns it into yellow on the board.
        using var board = new SketchedBoard(Extended(
            """<c name="Stone" type="0" />""",
            """<c name="SimpleChip" type="0"><p name="_weight" value="1" /><p name="color" value="0" color="1" /></c>"""));

        board.Settle();

        Assert.Equal(["o", "o"], board.Picture());
        Assert.Equal([0f, 1f], ((SlotGeneratorExtended)board[0, 1].modifiers[0]).cases.Select(option => option.weight));
        Assert.All(ILiveContent.GetAll<PlainChip>(), chip => Assert.Equal(ItemColor.Yellow, chip.color));
    }

    [Fact]
    public void An_extended_generator_without_cases_makes_nothing_and_never_holds_the_fall()
    {
        using var board = new SketchedBoard(Extended());

        board.engine.Steps(60);

        Assert.Equal(["_", "_"], board.Picture());
        Assert.False(ChipGenerator.AnyEmpty());
    }

    [Fact]
    public void An_extended_generator_stores_its_cases_with_their_weights_and_reads_them_back()
    {
        using var board = new SketchedBoard(Extended("""<c name="Stone" type="0"><p name="_weight" value="2.5" /></c>"""));
        var generator = (SlotGeneratorExtended)board[0, 1].modifiers[0];
        // The weight differs from the designed 2.5, so reading back 4 shows that Serialize writes
        // the live value.
        generator.cases[0].weight = 4f;
        var stored = new System.Xml.Linq.XElement("GeneratorExtended");

        generator.Serialize(stored);
        var entry = new SlotContent("GeneratorExtended", SlotContent.Type.Modifier);
        generator.Deserialize(stored, entry);

        Assert.Equal(["case1"], entry.parameters.Select(parameter => parameter.name));
        var back = SlotContent.Deserialize(System.Xml.Linq.XElement.Parse(entry["case1"].Text));
        Assert.Equal(("Stone", 4f), (back.name, back["_weight"].Float));
    }
}
