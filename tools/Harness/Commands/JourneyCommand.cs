/*
 * Declares the `journey` command and turns one played journey into an exit status and a line of
 * figures. The action set in Create reads the options and hands Run to CommandRun.Execute as a
 * body, so an exception thrown while the journey is built or played becomes a failed outcome. Run
 * then plays to the end before it reads the journey's figures.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary><c>journey</c>: a new player from the splash to the end of all content, by pointer and keys, on evenings of a moving clock.</summary>
public static class JourneyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Picks every move and choice of the player.", DefaultValueFactory = static _ => 1 };
        var levels = new Option<int>("--levels") { Description = "Stops once this many main levels are won, for a short journey; all of them by default.", DefaultValueFactory = static _ => 0 };
        var command = new Command("journey", "Plays a new player's game to its end: every level, task, room, ladder and portrait, waiting for lives on the way.") { seed, levels };
        command.SetAction(parsed =>
        {
            var (first, until) = (parsed.GetValue(seed), parsed.GetValue(levels));
            // A limit of 0 is left out, since the option's default gives it back: seed 3 alone
            // repeats as `journey --seed 3`, and with 5 levels as `journey --seed 3 --levels 5`.
            List<string> repeat = until > 0 ? ["journey", "--seed", first.ToString(), "--levels", until.ToString()] : ["journey", "--seed", first.ToString()];
            return CommandRun.Execute(repeat, progress => Run(first, until, progress));
        });
        return command;
    }

    static CommandOutcome Run(int seed, int levels, TextWriter progress)
    {
        var journey = new Journey(seed, levels);
        journey.Run(progress);
        progress.WriteLine(journey.Summary);
        foreach (var finding in journey.Findings)
            progress.WriteLine(finding);
        var summary = new JsonObject
        {
            ["levelsWon"] = journey.LevelsWon,
            ["tasksLeft"] = journey.TasksLeft,
            ["ladders"] = journey.Ladders,
            ["portraits"] = journey.Portraits,
            ["rooms"] = journey.RoomsSeen,
            ["days"] = journey.Days,
            ["stalls"] = journey.Stalls,
            ["errors"] = journey.Errors,
        };
        // An unfinished journey fails even with no stall and no error, so stopping short cannot
        // pass as success.
        return new CommandOutcome(summary, journey.Stalls > 0 || journey.Errors > 0 || !journey.Finished);
    }
}
