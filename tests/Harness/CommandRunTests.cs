/*
 * Runs `CommandRun.Execute` with bodies that pass, fail or throw, and checks the exit code and
 * what goes to each of the two writers: the result to one, progress and advice to the other.
 */
using System.Text.Json.Nodes;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class CommandRunTests
{
    /// <summary>
    /// The outcome's flag marks a failure, so true gives exit code 1, the same as a thrown
    /// exception.
    /// </summary>
    public static TheoryData<string, Func<TextWriter, CommandOutcome>, int> Endings => new()
    {
        { "passed", _ => new CommandOutcome(new JsonObject { ["problems"] = 0 }, false), 0 },
        { "failed", _ => new CommandOutcome(new JsonObject { ["problems"] = 2 }, true), 1 },
        { "crashed", _ => throw new InvalidOperationException("the board fell over"), 1 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_command_ends_with_one_json_line_and_a_failure_says_how_to_repeat_it(string ending, Func<TextWriter, CommandOutcome> body, int exitCode)
    {
        var (output, progress) = (new StringWriter(), new StringWriter());

        var code = CommandRun.Execute(["check", "--assets", "my assets"], progress =>
        {
            progress.WriteLine("checking");
            return body(progress);
        }, output, progress);

        Assert.Equal(exitCode, code);
        // Trimming the last newline first lets `Assert.Single` prove that exactly one line was
        // written, even after a crash.
        var lines = output.ToString().TrimEnd('\n').Split('\n');
        Assert.IsType<JsonObject>(JsonNode.Parse(Assert.Single(lines)));
        // The argument with a space must come back quoted, so that the printed command can be
        // pasted into a shell.
        Assert.Equal(exitCode == 1, progress.ToString().Contains("Repeat with: ./harness.sh check --assets 'my assets'"));
        Assert.Equal(ending == "crashed", progress.ToString().Contains("the board fell over"));
    }
}
