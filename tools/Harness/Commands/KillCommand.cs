/*
 * Declares the `kill` command, which has KillRun play and kill the game and reports what it found.
 * Create's action builds the repeat arguments and passes Run to CommandRun.Execute, which supplies
 * the progress writer and prints the returned summary. That writer also goes into KillRun, so it
 * can report while it works, and the problems are listed once it is done.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary><c>kill</c>: the real window played and killed with SIGKILL at seeded moments, its save checked after every kill.</summary>
public static class KillCommand
{
    public static Command Create()
    {
        var kills = new Option<int>("--kills") { Description = "How many times the game is killed.", DefaultValueFactory = static _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Picks the moments of the kills.", DefaultValueFactory = static _ => 1 };
        var longest = new Option<double>("--longest") { Description = "The longest play before a kill, in seconds.", DefaultValueFactory = static _ => KillRun.LongestPlay };
        var command = new Command("kill", "Plays the real window and kills it with SIGKILL at random moments; after each kill the save must be whole and hold the level reached.") { kills, seed, longest };
        command.SetAction(parsed =>
        {
            var (count, first, most) = (parsed.GetValue(kills), parsed.GetValue(seed), parsed.GetValue(longest));
            // The seconds are written in the invariant culture, so 2.5 stays `2.5` in the repeat
            // line where the machine's culture would write `2,5`.
            return CommandRun.Execute(["kill", "--kills", count.ToString(), "--seed", first.ToString(), "--longest", most.ToString(CultureInfo.InvariantCulture)],
                progress => Run(count, first, most, progress));
        });
        return command;
    }

    static CommandOutcome Run(int kills, int seed, double longest, TextWriter progress)
    {
        var run = new KillRun(kills, seed, longest, progress);
        run.Run();
        foreach (var problem in run.Problems)
            progress.WriteLine(problem);
        // Only the problems decide failure; the other figures, such as starts from a backup, are
        // reported without failing the run.
        return new CommandOutcome(new JsonObject
        {
            ["kills"] = run.Kills,
            ["starts"] = run.Starts,
            ["wins"] = run.Wins,
            ["levelReached"] = run.Reached,
            ["fromBackup"] = run.FromBackup,
            ["problems"] = run.Problems.Count,
        }, run.Problems.Count > 0);
    }
}
