using Wendelmoor.Desktop;

namespace Wendelmoor.Harness;

/// <summary>
/// Launches the built game on a new data folder and the empty window, in turns, and reads from each how long after its
/// launch the first frame was shown; the empty window also tells the most memory it held. The first turn only warms the
/// system's caches; the figures are the medians of the turns after it.
/// </summary>
public static class Launches
{
    const int WarmTurns = 1, TimedTurns = 5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public sealed record Figures(double GameMs, double EmptyMs, long EmptyPeakBytes);

    public static Figures Run(TextWriter progress)
    {
        var game = new List<double>();
        var empty = new List<double>();
        var peaks = new List<double>();
        for (var turn = 0; turn < WarmTurns + TimedTurns; turn++)
        {
            var (emptyMs, peak) = EmptyWindowOnce();
            var gameMs = GameOnce();
            var warming = turn < WarmTurns;
            progress.WriteLine($"launch {turn + 1}: first frame of the game after {gameMs:0} ms, of the empty window after {emptyMs:0} ms, "
                + $"which held {peak / 1048576.0:0.0} MiB{(warming ? " (warms the caches, not counted)" : "")}");
            if (warming)
                continue;
            game.Add(gameMs);
            empty.Add(emptyMs);
            peaks.Add(peak);
        }
        return new Figures(Median(game), Median(empty), (long)Median(peaks));
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The game as a player starts it for the first time, until it logs its first frame shown; then it is ended.</summary>
    static double GameOnce()
    {
        var folder = Directory.CreateTempSubdirectory("wendelmoor-bench-");
        try
        {
            using var game = new GameProcess(folder.FullName, new Dictionary<string, string?> { [Desktop.Program.TraceInputVariable] = "1" });
            if (!game.WaitForErrors(static lines => lines.Any(static line => LaunchClock.ReadFirstFrame(line) is not null), Patience))
                throw new DriverFailure($"The game told of no first frame within {Patience.TotalSeconds} s; its last words: {string.Join(" | ", game.ErrorLines.TakeLast(5))}");
            return game.ErrorLines.Select(LaunchClock.ReadFirstFrame).First(static ms => ms is not null)!.Value;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The empty window run to its end: when its first frame was shown and its peak resident bytes.</summary>
    static (double FirstFrameMs, long PeakBytes) EmptyWindowOnce()
    {
        var figures = BenchChild.Run(EmptyWindow.CommandName, Patience);
        if (figures["firstFrameMs"]?.GetValue<double>() is not { } firstFrame || figures["peakBytes"]?.GetValue<long>() is not { } peak)
            throw new DriverFailure($"The empty window told no first frame or peak memory: {figures.ToJsonString()}");
        return (firstFrame, peak);
    }
}
