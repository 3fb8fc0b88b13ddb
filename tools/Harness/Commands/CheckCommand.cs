/*
 * Runs ContentCheck over an assets folder and turns its report into a summary with one count for
 * each kind of content loaded. Create settles which folder is meant, and Run does the check and
 * fails when the report holds any problem.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary><c>check</c>: loads every game file, runs the tables' own checks and finds every name that points at nothing.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var assets = new Option<string>("--assets") { Description = "The assets folder to check; the checkout's own by default." };
        var command = new Command("check", "Loads every level, table, language, picture and sound, and finds every name that points at nothing.") { assets };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetValue(assets);
            // The folder is passed on only when it was given, so the default is worked out again
            // each time.
            List<string> repeat = folder is null ? ["check"] : ["check", "--assets", folder];
            return CommandRun.Execute(repeat, progress => Run(new HostOptions { AssetsFolder = folder ?? GameFiles.DefaultAssetsFolder() }, progress));
        });
        return command;
    }

    /// <summary>
    /// The assemblies in code go to ContentCheck unchanged, null included; the command itself gives
    /// none.
    /// </summary>
    public static CommandOutcome Run(HostOptions options, TextWriter progress, IEnumerable<Assembly>? code = null)
    {
        progress.WriteLine($"Checking {options.AssetsFolder}");
        var report = ContentCheck.Run(options, progress, code);
        var summary = new JsonObject();
        foreach (var (kind, count) in report.Loaded)
            summary[kind] = count;
        // Set after the kinds, so this key holds the number of problems even if a kind had the
        // same name.
        summary["problems"] = report.Problems.Count;
        progress.WriteLine($"{report.Problems.Count} problems");
        return new CommandOutcome(summary, report.Problems.Count > 0);
    }
}
