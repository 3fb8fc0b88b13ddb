/*
 * Draws small boards as text and checks what UnmetGoals, UnfilledSlots and FallingLoops find in
 * them without playing. Board turns a sketch into level XML and wraps it in a LevelBoard, and each
 * test passes that to one of the three checks. Expected cells are (x, y) with y counted up from
 * the bottom row, while the sketches are written from the top down.
 */
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Harness;

/// <summary>What the check reads off a level's board without playing it: goals it cannot meet, slots no chip reaches, rings chips fall round.</summary>
public sealed class LevelBoardTests
{
    /// <summary>
    /// A level from a sketch, top row first: "o" a chip, "G" a chip under a generator, "X" an undead blocker, "S" a stone, "." a hole;
    /// a letter of <paramref name="extra"/> stands for the contents given there.
    /// </summary>
    static LevelBoard Board(string sketch, string goals = "", string extensions = "", string attributes = "", string bigObjects = "", params (char Letter, string Contents)[] extra)
    {
        var rows = sketch.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var slots = new List<string>();
        for (var row = 0; row < rows.Length; row++)
        {
            for (var x = 0; x < rows[row].Length; x++)
            {
                var letter = rows[row][x];
                // A hole gives null and so no slot at all, whereas an empty string from extra
                // gives a slot with nothing in it. Single throws when a letter is described
                // nowhere or twice.
                var contents = letter switch
                {
                    '.' => null,
                    'o' => """<c name="SimpleChip" type="0" />""",
                    'G' => """<c name="SimpleChip" type="0" /><c name="Generator" type="2" />""",
                    'X' => """<c name="UndeadBlocker" type="1" />""",
                    'S' => """<c name="Stone" type="0" />""",
                    _ => extra.Single(e => e.Letter == letter).Contents,
                };
                // Turns the row round so that y counts from the bottom: in a sketch of three rows
                // the first gets y = 2 and the last y = 0.
                if (contents is not null)
                    slots.Add($"""<slot position="({x}, {rows.Length - 1 - row})">{contents}</slot>""");
            }
        }
        return new LevelBoard(XDocument.Parse($"""
            <level type="Swap" bonus="" number="1" deep="0" deepHeight="12" color="4" size="({rows[0].Length}, {rows.Length})" star1="1" star2="2" star3="3" moves="20" path="" {attributes}>
              <parameters /><goals>{goals}</goals><extensions>{extensions}</extensions>
              <slots>{string.Concat(slots)}</slots><bigObjects>{bigObjects}</bigObjects>
            </level>
            """, LoadOptions.SetLineInfo));
    }

    /// <summary>
    /// Plain chips with a generator at the head of every column: nothing is missing but the special
    /// things that goals ask for.
    /// </summary>
    const string Filled = "GGG\nooo\nooo";

    /// <summary>
    /// Colours count from 0 and the board plays 4, so the highest is 3. A goal with count 5 reaches
    /// count_4 and cannot be met, while one with count 2 uses just colours 0 and 1. A null reason
    /// means that nothing may be found.
    /// </summary>
    [Theory]
    [InlineData("""<goal type="CollectStoneGoal"><param name="count" value="3" /></goal>""", Filled, "nothing on the board or from its generators is a Stone")]
    [InlineData("""<goal type="CollectStoneGoal"><param name="count" value="3" /></goal>""", "GGG\noSo\nooo", null)]
    [InlineData("""<goal type="ClearIceGoal" />""", Filled, "nothing on the board or from its generators is an Ice")]
    [InlineData("""<goal type="ColorCollectionGoal"><param name="count" value="5" /><param name="count_0" value="9" /><param name="count_4" value="9" /></goal>""", Filled,
        "colour 4 is asked for, and the level plays only 4 colours")]
    [InlineData("""<goal type="ColorCollectionGoal"><param name="count" value="2" /><param name="count_0" value="9" /><param name="count_1" value="9" /></goal>""", Filled, null)]
    [InlineData("""<goal type="StarsGoal" />""", Filled, null)]
    public void A_goal_whose_target_the_board_never_holds_cannot_be_met(string goal, string sketch, string? reason)
    {
        var found = UnmetGoals.In(Board(sketch, goals: goal)).Select(static unmet => unmet.Reason);

        Assert.Equal(reason is null ? [] : [reason], found);
    }

    /// <summary>
    /// The two generators name their stones differently: one by a probability parameter, the other
    /// by chip XML, escaped inside a case, with a weight.
    /// </summary>
    [Theory]
    [InlineData("""<c name="SimpleChip" type="0" /><c name="Generator" type="2"><p name="probability_Stone" value="0.05" /></c>""")]
    [InlineData("""<c name="SimpleChip" type="0" /><c name="GeneratorExtended" type="2"><p name="case1" value="0">&lt;c name="Stone" type="0"&gt;&lt;p name="_weight" value="1" /&gt;&lt;/c&gt;</p></c>""")]
    public void Stones_that_a_generator_makes_count_as_a_source_and_one_it_never_makes_does_not(string generator)
    {
        var goal = """<goal type="CollectStoneGoal"><param name="count" value="3" /></goal>""";

        Assert.Empty(UnmetGoals.In(Board("gGG\nooo", goals: goal, extra: [('g', generator)])));
        // Each replacement touches only one of the two forms, 0.05 in the first and the weight "1"
        // in the second, so both end with a chance of zero and the goal loses its only source.
        Assert.Single(UnmetGoals.In(Board("gGG\nooo", goals: goal, extra: [('g', generator.Replace("0.05", "0").Replace("\"1\"", "\"0\""))])));
    }

    [Fact]
    public void Ingredients_need_a_holder_to_be_brought_down_to_and_a_shell_is_a_source_of_pearls()
    {
        var fish = """<c name="SimpleChip" type="0" /><c name="Generator" type="2"><p name="condition_Ingredient" value="1" /></c>""";
        var holder = """<c name="SimpleChip" type="0" /><c name="IngredientHolder" type="2" />""";
        var ingredients = """<goal type="IngredientsGoal"><param name="target" value="2" /><param name="active" value="1" /></goal>""";

        var unmet = Assert.Single(UnmetGoals.In(Board("fff\nooo", goals: ingredients, extra: [('f', fish)])));
        Assert.Equal(("IngredientsGoal", 2), (unmet.Goal, unmet.Line));
        Assert.Contains("ingredient holder", unmet.Reason);
        Assert.Empty(UnmetGoals.In(Board("fff\nhhh", goals: ingredients, extra: [('f', fish), ('h', holder)])));
        // The four E slots are empty and make a square two by two, with the shell placed at its
        // lower left cell, (1, 0). No pearl lies on the board, so the shell alone must satisfy the
        // goal.
        Assert.Empty(UnmetGoals.In(Board("GGG\noEE\noEE", goals: """<goal type="CollectPearlGoal"><param name="count" value="2" /></goal>""",
            bigObjects: """<bigObject position="(1, 0)"><c name="Shell" type="1" /></bigObject>""", extra: [('E', "")])));
    }

    /// <summary>
    /// In the first sketch the blocker at (1, 2) cuts off (1, 1) and (1, 0), while the hole at (2,
    /// 1) still lets chips through to (2, 0). With the Realistic attribute chips slide in from the
    /// side and nothing stays empty. In the last, only the middle column has a generator, so both
    /// outer ones are listed, row by row from the top.
    /// </summary>
    [Theory]
    [InlineData("GGG\noXo\noo.\nooo", "", "(1, 1), (1, 0)")]
    [InlineData("GGG\noXo\noo.\nooo", "physic=\"Realistic\"", "")]
    [InlineData("GGG\no.o\noo.\nooo", "", "")]
    [InlineData("oGo\nooo", "", "(0, 1), (2, 1), (0, 0), (2, 0)")]
    public void A_slot_that_no_generator_feeds_is_found_and_holes_and_sliding_chips_pass_on(string sketch, string attributes, string unfilled)
    {
        Assert.Equal(unfilled, string.Join(", ", UnfilledSlots.In(Board(sketch, attributes: attributes))));
    }

    [Fact]
    public void A_wall_keeps_chips_out_of_the_room_below_it_until_a_teleport_lets_them_in()
    {
        // Walls on both cells of the upper row, y = 1, shut off the row below.
        const string Walls = """<exten type="Wall"><slot coord="(0, 1)"><param name="h" value="1" /></slot><slot coord="(1, 1)"><param name="h" value="1" /></slot></exten>""";
        var door = """<c name="SimpleChip" type="0" /><c name="Generator" type="2" /><c name="Teleport" type="2"><p name="target" value="0" coord="(1, 0)" /></c>""";

        Assert.Equal([new int2(0, 0), new int2(1, 0)], UnfilledSlots.In(Board("GG\noo", extensions: Walls)));
        // The teleport at (1, 1) leads to (1, 0), past the wall, so only (0, 0) remains unfilled.
        Assert.Equal([new int2(0, 0)], UnfilledSlots.In(Board("GT\noo", extensions: Walls, extra: [('T', door)])));
    }

    [Fact]
    public void Cells_that_fall_into_each_other_or_a_teleport_back_to_the_top_of_its_own_column_make_a_loop()
    {
        const string Towards = """<exten type="AntiGravitation"><slot coord="(0, 0)"><param name="Right" value="1" /></slot><slot coord="(1, 0)"><param name="Left" value="1" /></slot><slot coord="(2, 0)"><param name="Left" value="1" /></slot></exten>""";
        var back = """<c name="SimpleChip" type="0" /><c name="Teleport" type="2"><p name="target" value="0" coord="(0, 2)" /></c>""";

        // Cells (0, 0) and (1, 0) fall into each other. Cell (2, 0) falls into that ring but is
        // never returned to, so it is not part of the loop.
        Assert.Equal([[new int2(0, 0), new int2(1, 0)]], FallingLoops.In(Board("ooo", extensions: Towards)));
        // The teleport at the bottom, (0, 0), sends chips up to (0, 2), and they fall through (0,
        // 1) back to it. The ring is listed in falling order from the top.
        Assert.Equal([[new int2(0, 2), new int2(0, 1), new int2(0, 0)]], FallingLoops.In(Board("GG\noo\nTo", extra: [('T', back)])));
        Assert.Empty(FallingLoops.In(Board("GGG\no.o\nooo")));
    }
}
