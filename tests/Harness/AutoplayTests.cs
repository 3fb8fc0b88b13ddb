/*
 * Runs the autoplay command on level files written to a temporary folder and reads back its JSON
 * lines. `Write` makes the file and `Autoplay` runs it with one seed and one job, returning the
 * exit code with the parsed lines: the level's own line first and the totals last.
 */
using System.Text.Json.Nodes;
using Wendelmoor.Harness;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class AutoplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has its own folder and `Dispose`
    /// removes it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("autoplay").FullName;

    [Fact]
    public void A_level_file_of_ones_own_is_played_to_its_end_and_reported_under_its_name()
    {
        var file = Write("mine.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3));

        var (exit, lines) = Autoplay(file);

        Assert.Equal(0, exit);
        Assert.Equal((file, 1, 1), ((string)lines[0]["level"]!, (int)lines[0]["plays"]!, (int)lines[0]["wins"]!));
        Assert.Equal((1, 0, 0), ((int)lines[^1]["wins"]!, (int)lines[^1]["stalls"]!, (int)lines[^1]["errors"]!));
    }

    [Fact]
    public void A_level_file_that_cannot_be_read_is_named_with_its_line_and_reason_and_exits_with_2()
    {
        // A word in place of the number makes the attribute unreadable while the XML stays well
        // formed.
        var file = Write("broken.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3).Replace("moves=\"5\"", "moves=\"many\""));

        var (exit, lines) = Autoplay(file);

        Assert.Equal(AutoplayCommand.Malformed, exit);
        Assert.Equal((file, 1), ((string)lines[^1]["file"]!, (int)lines[^1]["line"]!));
        Assert.Contains("moves", (string)lines[^1]["reason"]!, StringComparison.Ordinal);
    }

    (int Exit, List<JsonObject> Lines) Autoplay(string file)
    {
        var output = new StringWriter();
        var exit = AutoplayCommand.Run(new AutoplayPlan(null, [file], seeds: 1, firstSeed: 1, AutoplayPolicy.Best, fps: 60, jobs: 1), output, TextWriter.Null);
        // Each line is parsed on its own, so any output that is not a JSON object fails the test
        // here.
        return (exit, [.. output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static line => (JsonObject)JsonNode.Parse(line)!)]);
    }

    string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
