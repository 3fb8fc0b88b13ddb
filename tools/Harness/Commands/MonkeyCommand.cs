/*
 * Declares the `monkey` command, which runs a seeded Monkey for a number of actions and reports
 * its findings and its coverage of panels. Create's action passes Run to CommandRun.Execute, which
 * turns the outcome into the JSON line and exit code. Stalls and errors fail the command, while
 * panels left unreached are only reported.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary><c>monkey</c>: random input from a save the seed picks, counting the stalls and errors it meets and the screens it reaches.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var actions = new Option<int>("--actions") { Description = "How many actions the monkey takes.", DefaultValueFactory = static _ => 1000 };
        var seed = new Option<int>("--seed") { Description = "Picks the save it starts from and every action it takes.", DefaultValueFactory = static _ => 1 };
        var command = new Command("monkey", "Taps, drags, turns the wheel, presses Escape, types, moves the clock, fails services and restarts the game at random.") { actions, seed };
        command.SetAction(parsed =>
        {
            var (count, first) = (parsed.GetValue(actions), parsed.GetValue(seed));
            return CommandRun.Execute(["monkey", "--actions", count.ToString(), "--seed", first.ToString()], progress => Run(count, first, progress));
        });
        return command;
    }

    static CommandOutcome Run(int actions, int seed, TextWriter progress)
    {
        var monkey = new Monkey(seed);
        monkey.Run(actions, progress);
        foreach (var finding in monkey.Stalls.Concat(monkey.Errors))
            progress.WriteLine(finding);
        // This is a set difference and has to be taken after the run, when Seen holds what was
        // reached.
        var missed = monkey.Known.Except(monkey.Seen).ToList();
        if (missed.Count > 0)
            progress.WriteLine("panels not reached: " + string.Join(", ", missed));
        // Seen may hold names that are not in Known, so `screens` need not equal the length of
        // `panelsReached`. With Known A, B, C and Seen A, X, the figures are 2 screens and 3
        // panels, with A reached and B and C missed.
        return new CommandOutcome(new JsonObject
        {
            ["actions"] = monkey.Actions,
            ["stalls"] = monkey.Stalls.Count,
            ["errors"] = monkey.Errors.Count,
            ["screens"] = monkey.Seen.Count,
            ["panels"] = monkey.Known.Count,
            ["panelsReached"] = new JsonArray([.. monkey.Known.Intersect(monkey.Seen).Select(static name => JsonValue.Create(name))]),
            ["panelsMissed"] = new JsonArray([.. missed.Select(static name => JsonValue.Create(name))]),
            ["panelsForTesters"] = new JsonArray([.. Monkey.ForTesters.Order(StringComparer.Ordinal).Select(static name => JsonValue.Create(name))]),
        }, monkey.Stalls.Count + monkey.Errors.Count > 0);
    }
}
