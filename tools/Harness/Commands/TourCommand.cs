/*
 * Declares the `tour` command, which checks the requested screen names and has Tour.Run picture
 * them into a folder. Create's action passes the folder and names to Run through
 * CommandRun.Execute. Names are resolved before any picture is taken, and either an unknown name
 * or a failed picture fails the command.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary><c>tour DIR [NAME...]</c>: reaches each named screen, or every one, and saves <c>DIR/NAME.png</c> through the real renderer.</summary>
public static class TourCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder the pictures go to." };
        var names = new Argument<string[]>("NAME") { Description = "The screens to picture; all of them when none is named.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("tour", "Reaches screens and saves a picture of each: " + string.Join(", ", TourScreen.All.Select(s => s.Name)) + ".")
        {
            folder,
            names,
        };
        command.SetAction(parsed =>
        {
            var dir = parsed.GetRequiredValue(folder);
            // An empty list means every screen, and the repeat line then holds just `tour` and the
            // folder.
            var wanted = parsed.GetValue(names) ?? [];
            return CommandRun.Execute(["tour", dir, .. wanted], progress => Run(dir, wanted, progress));
        });
        return command;
    }

    static CommandOutcome Run(string folder, IReadOnlyList<string> names, TextWriter progress)
    {
        // One unknown name stops the whole tour, with 0 pictures and each unknown name counted as
        // an error.
        var unknown = names.Where(n => TourScreen.Named(n) is null).ToList();
        if (unknown.Count > 0)
        {
            progress.WriteLine($"No screen is named {string.Join(", ", unknown)}; the screens are {string.Join(", ", TourScreen.All.Select(s => s.Name))}.");
            return new CommandOutcome(new JsonObject { ["pictures"] = 0, ["errors"] = unknown.Count }, true);
        }
        // Named screens keep the order they were given in, and the check above has ruled out a
        // null here.
        var screens = names.Count == 0 ? TourScreen.All : [.. names.Select(n => TourScreen.Named(n)!)];
        var (pictures, failures) = Tour.Run(folder, screens, new HostOptions(), progress);
        return new CommandOutcome(new JsonObject { ["pictures"] = pictures, ["errors"] = failures.Count }, failures.Count > 0);
    }
}
