using System.Diagnostics;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary>A part of an autoplay run in a process of its own, since one process holds one game at a time.</summary>
public sealed class AutoplayChild
{
    readonly Process process;
    readonly Task<string> output;
    readonly Task<string> progress;

    AutoplayChild(Process process)
    {
        this.process = process;
        output = process.StandardOutput.ReadToEndAsync();
        progress = process.StandardError.ReadToEndAsync();
    }

    public static AutoplayChild Start(AutoplayPlan part)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in part.Arguments())
            start.ArgumentList.Add(argument);
        return new AutoplayChild(Process.Start(start)!);
    }

    /// <summary>Waits for the child: its level lines, its last line, and its exit code; its progress is passed on.</summary>
    public (List<string> Lines, JsonObject? Last, int Exit) Finish(TextWriter progressOut)
    {
        process.WaitForExit();
        progressOut.Write(progress.Result);
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        JsonObject? last = null;
        if (lines.Count > 0)
        {
            last = JsonNode.Parse(lines[^1]) as JsonObject;
            lines.RemoveAt(lines.Count - 1);
        }
        return (lines, last, process.ExitCode);
    }
}
