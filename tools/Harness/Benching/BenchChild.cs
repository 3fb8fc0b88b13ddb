using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary>A part of the bench that needs a process of its own, run through the harness's executable: its figures are its last line.</summary>
public static class BenchChild
{
    /// <summary>
    /// Runs the hidden command to its end and gives the figures of its last line; a failure, a crash or a time-out fails
    /// the bench. The command's own progress is passed on when a writer is given.
    /// </summary>
    public static JsonObject Run(string command, TimeSpan patience, TextWriter? progress = null)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Wendelmoor.Harness.exe" : "Wendelmoor.Harness");
        if (!File.Exists(executable))
            throw new DriverFailure($"The harness's executable is missing beside it: {executable}.");
        var start = new ProcessStartInfo(executable, [command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start) ?? throw new DriverFailure($"{command} did not start.");
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(patience))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            throw new DriverFailure($"{command} was still running after {patience.TotalSeconds} s.");
        }
        if (progress is not null)
            progress.Write(error.GetAwaiter().GetResult());
        var last = output.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (child.ExitCode != 0 || last is null || JsonNode.Parse(last) is not JsonObject figures)
            throw new DriverFailure($"{command} failed (exit code {child.ExitCode}): {last}{Environment.NewLine}{error.GetAwaiter().GetResult().Trim()}");
        return figures;
    }
}
