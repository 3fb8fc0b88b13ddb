using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary><c>bench</c>: the frame times and draw calls of a playing board and of the 3D views against the floor frame, and what the resting home screen allocates, each against its limit.</summary>
public static class BenchCommand
{
    public const double MostBoardRatio = 4, MostBoardDrawCalls = 25, MostViewRatio = 8, MostViewDrawCalls = 120, MostIdleBytes = 100;

    public static Command Create()
    {
        var command = new Command("bench", "Times a 9 × 9 board through its cascades, the city path, the room and the cat stage against a frame of one backdrop and 81 sprites, and weighs the resting home screen's allocations.");
        command.SetAction(_ => CommandRun.Execute(["bench"], Run));
        return command;
    }

    static CommandOutcome Run(TextWriter progress)
    {
        var figures = Bench.Run(progress);
        var over = new List<string>();
        if (figures.BoardRatio > MostBoardRatio)
            over.Add($"boardRatio {figures.BoardRatio:0.00} is above {MostBoardRatio}");
        if (figures.BoardDrawCalls > MostBoardDrawCalls)
            over.Add($"boardDrawCalls {figures.BoardDrawCalls} is above {MostBoardDrawCalls}");
        if (figures.ViewRatio > MostViewRatio)
            over.Add($"viewRatio {figures.ViewRatio:0.00} is above {MostViewRatio}");
        if (figures.ViewDrawCalls > MostViewDrawCalls)
            over.Add($"viewDrawCalls {figures.ViewDrawCalls} is above {MostViewDrawCalls}");
        if (figures.IdleBytesPerFrame > MostIdleBytes)
            over.Add($"idleBytesPerFrame {figures.IdleBytesPerFrame:0} is above {MostIdleBytes}");
        foreach (var line in over)
            progress.WriteLine(line);
        var views = new JsonObject();
        foreach (var (name, ms) in figures.ViewMs)
            views[name] = Math.Round(ms, 2);
        return new CommandOutcome(new JsonObject
        {
            ["floorMs"] = Math.Round(figures.FloorMs, 2),
            ["boardMs"] = Math.Round(figures.BoardMs, 2),
            ["boardRatio"] = Math.Round(figures.BoardRatio, 2),
            ["boardDrawCalls"] = figures.BoardDrawCalls,
            ["viewMs"] = views,
            ["viewRatio"] = Math.Round(figures.ViewRatio, 2),
            ["viewDrawCalls"] = figures.ViewDrawCalls,
            ["idleBytesPerFrame"] = Math.Round(figures.IdleBytesPerFrame, 1),
            ["overLimits"] = over.Count,
        }, over.Count > 0);
    }
}
