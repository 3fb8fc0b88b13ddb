/*
 * Runs the benchmark and holds its figures against fixed limits. Create wires the command to Run,
 * which takes the measurements from Bench, passes each limited figure through the local function
 * Limit, and builds the summary. Limit gathers its complaints in one list, and that list alone
 * decides whether the run fails.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary>
/// <c>bench</c>: the start-up time and peak memory against an empty window's, the frame times and draw calls of a playing
/// board and of the views against the floor frame, what the resting home screen allocates, and the growth over fifty
/// levels, each against its limit. A figure this system cannot give fails the run as one over its limit would.
/// </summary>
public static class BenchCommand
{
    /// <summary>
    /// Upper bounds that a figure may equal but not exceed. The ratios are plain multiples, so a
    /// start ratio of 3 allows three times the empty window's start.
    /// </summary>
    public const double MostStartRatio = 3, MostBoardRatio = 4, MostBoardDrawCalls = 25, MostViewRatio = 8, MostViewDrawCalls = 120, MostIdleBytes = 100,
        MostMemoryRatio = 3, MostGrowthPercent = 5;

    public static Command Create()
    {
        var command = new Command("bench", "Times the start against an empty window's, a 9 × 9 board through its cascades and the city path, room, cat stage, town and cut-scene against a frame of one backdrop and 81 sprites, weighs the resting home screen's allocations and the peak memory against the empty window's, and the growth over fifty levels.");
        command.SetAction(_ => CommandRun.Execute(["bench"], Run));
        return command;
    }

    static CommandOutcome Run(TextWriter progress)
    {
        var figures = Bench.Run(progress);
        var over = new List<string>();
        // The comparison uses the unrounded figure and the format serves only the message, so a
        // start ratio of 3.004 fails although it is printed as 3.00.
        void Limit(string key, double? value, double most, string format)
        {
            // Comes before the comparison because NaN is never greater than a limit and would
            // otherwise pass.
            if (value is not { } measured || !double.IsFinite(measured))
                over.Add($"{key} could not be measured");
            else if (measured > most)
                over.Add($"{key} {measured.ToString(format, null)} is above {most}");
        }
        // The keys match those of the summary below, so a complaint can be traced to its figure.
        Limit("startRatio", figures.StartRatio, MostStartRatio, "0.00");
        Limit("boardRatio", figures.BoardRatio, MostBoardRatio, "0.00");
        Limit("boardDrawCalls", figures.BoardDrawCalls, MostBoardDrawCalls, "0");
        Limit("viewRatio", figures.ViewRatio, MostViewRatio, "0.00");
        Limit("viewDrawCalls", figures.ViewDrawCalls, MostViewDrawCalls, "0");
        Limit("idleBytesPerFrame", figures.IdleBytesPerFrame, MostIdleBytes, "0");
        Limit("memoryRatio", figures.MemoryRatio, MostMemoryRatio, "0.00");
        // Only the combined percentage has a limit; the heap and texture shares are reported to
        // show where growth comes from.
        Limit("growthPercent", figures.Growth.Percent(), MostGrowthPercent, "0.0");
        // The details go to the progress text, while the summary carries only their number.
        foreach (var line in over)
            progress.WriteLine(line);
        // The time of each view is there for information; the limit is on the single view ratio.
        var views = new JsonObject();
        foreach (var (name, ms) in figures.ViewMs)
            views[name] = Math.Round(ms, 2);
        // Rounding happens only here, after the limits were tested. A peak or memory ratio that
        // could not be measured is written as null, and the missing ratio has already been counted
        // among the limits above. Dividing by 1048576 turns bytes into MiB.
        return new CommandOutcome(new JsonObject
        {
            ["startMs"] = Math.Round(figures.Start.GameMs),
            ["emptyStartMs"] = Math.Round(figures.Start.EmptyMs),
            ["startRatio"] = Math.Round(figures.StartRatio, 2),
            ["floorMs"] = Math.Round(figures.FloorMs, 2),
            ["boardMs"] = Math.Round(figures.BoardMs, 2),
            ["boardRatio"] = Math.Round(figures.BoardRatio, 2),
            ["boardDrawCalls"] = figures.BoardDrawCalls,
            ["viewMs"] = views,
            ["viewRatio"] = Math.Round(figures.ViewRatio, 2),
            ["viewDrawCalls"] = figures.ViewDrawCalls,
            ["idleBytesPerFrame"] = Math.Round(figures.IdleBytesPerFrame, 1),
            ["peakMiB"] = figures.PeakBytes is { } peak ? Math.Round(peak / 1048576.0, 1) : null,
            ["emptyPeakMiB"] = Math.Round(figures.Start.EmptyPeakBytes / 1048576.0, 1),
            ["memoryRatio"] = figures.MemoryRatio is { } memory ? Math.Round(memory, 2) : null,
            ["heapGrowthPercent"] = Math.Round(figures.Growth.HeapPercent, 1),
            ["textureGrowthPercent"] = Math.Round(figures.Growth.TexturesPercent, 1),
            ["growthPercent"] = Math.Round(figures.Growth.Percent(), 1),
            ["overLimits"] = over.Count,
        }, over.Count > 0);
    }
}
