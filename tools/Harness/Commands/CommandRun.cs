using System.Text.Json.Nodes;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>
/// What every command shares: progress and the game's warnings on standard error, one JSON object as the last line of
/// standard output, and on any failure exit code 1 with the command line that repeats the run.
/// </summary>
public static class CommandRun
{
    public const string Script = "./harness.sh";

    /// <summary>Runs a command's body; a crash is a failure like any other and still ends with the JSON line.</summary>
    public static int Execute(IReadOnlyList<string> repeat, Func<TextWriter, CommandOutcome> body) =>
        Execute(repeat, body, Console.Out, Console.Error);

    public static int Execute(IReadOnlyList<string> repeat, Func<TextWriter, CommandOutcome> body, TextWriter output, TextWriter progress)
    {
        var console = new StandardErrorSink(LogLevel.Warning);
        Log.AddSink(console);
        CommandOutcome outcome;
        try
        {
            outcome = body(progress);
        }
        catch (Exception crash)
        {
            progress.WriteLine(crash.ToString());
            outcome = CommandOutcome.Crashed(crash);
        }
        finally
        {
            Log.RemoveSink(console);
        }
        if (outcome.Failed)
            progress.WriteLine("Failed. Repeat with: " + RepeatLine(repeat));
        output.WriteLine(outcome.Summary.ToJsonString());
        return outcome.Failed ? 1 : 0;
    }

    /// <summary>The shell line that runs the same command again, each argument quoted where the shell would split or expand it.</summary>
    public static string RepeatLine(IReadOnlyList<string> arguments) => string.Join(' ', [Script, .. arguments.Select(Quote)]);

    static string Quote(string argument) =>
        argument.Length > 0 && argument.All(c => char.IsAsciiLetterOrDigit(c) || "-_./=:,+@%".Contains(c))
            ? argument
            : "'" + argument.Replace("'", "'\\''") + "'";
}

/// <summary>How a command ended: the figures of its last line, and whether anything failed.</summary>
public sealed record CommandOutcome(JsonObject Summary, bool Failed)
{
    public static CommandOutcome Crashed(Exception crash) =>
        new(new JsonObject { ["crash"] = $"{crash.GetType().Name}: {crash.Message}" }, true);
}
