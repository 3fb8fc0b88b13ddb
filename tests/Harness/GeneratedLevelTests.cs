/*
 * Plays stored levels through the autoplay command and judges them by the text it writes, then
 * generates sixty levels and checks what they hold without playing them. The first playing test
 * reads the JSON summary from the output writer, the second the progress lines, and each discards
 * the other stream. Seeds are fixed numbers, so a failure can be run again with the same plan or
 * generator.
 */
using System.Text.Json.Nodes;
using Wendelmoor.Board;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class GeneratedLevelTests
{
    /// <summary>Levels that the random levels once found hanging or crashing the game, kept as they were made.</summary>
    static readonly string Fixtures = Path.Combine(GameFiles.DefaultAssetsFolder(), "..", "tests", "Game", "Obstacles", "Fixtures");

    /// <summary>Each at the frame rate that found its fault.</summary>
    [Theory]
    [InlineData("teleport-loop.xml", 60)]
    [InlineData("teleport-above-its-entrance.xml", 60)]
    [InlineData("two-timers.xml", 60)]
    [InlineData("teleports-fed-by-generators.xml", 60)]
    [InlineData("tap-board-without-a-move.xml", 60)]
    [InlineData("chain-released-while-busy.xml", 20)]
    [InlineData("bombs-under-a-shell.xml", 60)]
    [InlineData("ingredient-holder-out-of-the-window.xml", 144)]
    [InlineData("flood-surface-over-holes.xml", 60)]
    public void A_level_that_once_hung_is_played_to_its_end(string name, int fps)
    {
        var output = new StringWriter();
        // One file, one seed and one job make a single play, which is why the summary below must
        // count exactly one.
        AutoplayCommand.Run(new AutoplayPlan(null, [Path.Combine(Fixtures, name)], seeds: 1, firstSeed: 1, AutoplayPolicy.Best, fps, jobs: 1), output, TextWriter.Null);

        // The summary is the last line written. Empty entries are dropped, since a newline at the
        // end would otherwise leave an empty string in last place.
        var summary = (JsonObject)JsonNode.Parse(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1])!;
        Assert.Equal((1, 0, 0), ((int)summary["plays"]!, (int)summary["stalls"]!, (int)summary["errors"]!));
    }

    /// <summary>A board of blockers and teleports that runs out of moves after its first matches: its shuffle's chips fly to their new slots, and the board once shuffled again before they landed, found no room, and lost.</summary>
    [Fact]
    public void A_board_shuffled_for_want_of_a_move_is_not_lost_while_its_chips_are_still_landing()
    {
        var progress = new StringWriter();
        var plan = new AutoplayPlan(null, [Path.Combine(Fixtures, "shuffle-while-chips-land.xml")], seeds: 3, firstSeed: 1, AutoplayPolicy.Best, fps: 60, jobs: 1);

        AutoplayCommand.Run(plan, TextWriter.Null, progress);

        // Keeps only the lines that report a play; with one level and three seeds there must be
        // three.
        var endings = progress.ToString().Split('\n').Where(static line => line.Contains(" seed ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, endings.Count);
        // A win passes whatever its details, but a loss only with no moves left, so a board given
        // up with moves in hand fails. Trimming removes the carriage return that splitting on "\n"
        // can leave, which would keep the pattern from matching at the end.
        Assert.All(endings, static line => Assert.Matches(@": (Won .*|Lost .*, 0 moves left)$", line.TrimEnd()));
    }

    [Fact]
    public void Random_levels_are_well_formed_and_between_them_use_every_board_mechanic()
    {
        var names = new HashSet<string>();
        var rules = new HashSet<string>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var text = new LevelGenerator(seed).Level().ToString();
            var design = LevelDesign.Read(text, $"generated-{seed}.xml");
            rules.Add((string)System.Xml.Linq.XDocument.Parse(text).Root!.Attribute("type")!);
            var timers = System.Xml.Linq.XDocument.Parse(text).Descendants("goal").Count(goal => (string?)goal.Attribute("type") == "TimerGoal");
            // Every TimerGoal in the text must come back from the reader with a timer of at least
            // 20. One that is lost or shorter makes the two counts differ.
            Assert.Equal(timers, design.goals.Count(goal => goal.HasParameter("timer") && goal["timer"].Int >= 20));
            foreach (var (name, _) in LevelNames.In(System.Xml.Linq.XDocument.Parse(text)))
                names.Add(name);
        }

        string[] mechanics =
        [
            "Stone", "Lava", "Pearl", "Dynamite", "LifeBuoy", "Ingredient", "Ice", "Sandwich", "Lock", "UndeadBlocker", "Dirt", "Glass", "Water",
            "River", "Teleport", "IngredientHolder", "Generator", "GeneratorExtended", "Wall", "AntiGravitation", "FloodGoal", "TimerGoal",
        ];
        // Lists the mechanics that no level used; names found beyond this list do no harm. The
        // rules below must match exactly, so a fourth level type would fail.
        Assert.Empty(mechanics.Except(names));
        Assert.Equal(["Chain", "Swap", "Tap"], rules.Order());
    }
}
