/*
 * Builds the command line from the harness's commands and sends the arguments down one of two
 * paths. Arguments that parse run their command, whose result becomes the exit code; the rest
 * never reach a command and are reported through CommandRun.Execute instead.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary>Plays the game without a person: each command reports progress on standard error and ends with one JSON line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Plays Wendelmoor without a person.")
        {
            CheckCommand.Create(),
            TourCommand.Create(),
            AutoplayCommand.Create(),
            BenchCommand.Create(),
            EmptyWindow.Create(),
            Growth.Create(),
            ViewMemory.Create(),
            MonkeyCommand.Create(),
            KillCommand.Create(),
            JourneyCommand.Create(),
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0)
            return parsed.Invoke();
        // Bad arguments still yield an outcome: two parse errors write two messages and the help
        // hint, then carry errors 2.
        return CommandRun.Execute(args, progress =>
        {
            foreach (var error in parsed.Errors)
                progress.WriteLine(error.Message);
            progress.WriteLine($"{CommandRun.Script} --help lists the commands.");
            return new CommandOutcome(new JsonObject { ["errors"] = parsed.Errors.Count }, true);
        });
    }
}
