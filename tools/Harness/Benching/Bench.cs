using System.Diagnostics;
using System.Numerics;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// Measures the game against floors taken in the same run. It launches the built game and an empty window in turns and
/// times each to its first frame shown. It times frames, logic and drawing together, through the real renderer at
/// 540 × 960 on the virtual screen: first the floor (a frame of one backdrop and 81 sprites), then a 9 × 9 board played
/// through its cascades, then each view, held still for a while. It reads the most memory one game held once it had shown
/// every view, counts what a resting home screen allocates, and weighs the live heap and the renderer's textures of one
/// game before and after it has played fifty more levels.
/// </summary>
public static class Bench
{
    public const int Width = 540, Height = 960;
    const int WarmFrames = 60, TimedFrames = 300;

    /// <summary>
    /// What the bench found: the start of the game and of the empty window; the floor's and each view's 99th-percentile
    /// frame in milliseconds and the most draw calls a view frame took; the bytes a resting frame allocates; the peak
    /// resident bytes after every view and those of the empty window; and the growth over fifty levels. A figure this
    /// system could not give is null.
    /// </summary>
    public sealed record Figures(
        Launches.Figures Start, double FloorMs, double BoardMs, int BoardDrawCalls, IReadOnlyDictionary<string, double> ViewMs, int ViewDrawCalls,
        double IdleBytesPerFrame, long? PeakBytes, Growth.Figures Growth)
    {
        public double StartRatio => Start.GameMs / Start.EmptyMs;
        public double BoardRatio => BoardMs / FloorMs;
        public double ViewRatio => ViewMs.Values.Max() / FloorMs;
        public double? MemoryRatio => PeakBytes / (double)Start.EmptyPeakBytes;
    }

    /// <summary>The level of the board the bench plays: 9 × 9, fifty moves, every colour but one, and cascades as the chips refill.</summary>
    const int BoardLevel = 10;

    /// <summary>Frames of the board timed, after the warm ones; a move takes a few dozen, a cascade more.</summary>
    const int BoardFrames = 900;

    public static Figures Run(TextWriter progress)
    {
        using var screen = VirtualScreen.Open(progress);
        try
        {
            var start = Launches.Run(progress);
            progress.WriteLine($"start: {start.GameMs:0} ms, the empty window's {start.EmptyMs:0} ms");
            var options = new HostOptions { PixelWidth = Width, PixelHeight = Height };
            var floor = Time(Driver.Boot(options with { Boot = FloorScene }), out _);
            progress.WriteLine($"floor: {floor:0.00} ms");
            var board = BoardTime(options, out var boardCalls);
            progress.WriteLine($"board: {board:0.00} ms, {boardCalls} draw calls");
            var views = new Dictionary<string, double>();
            var calls = 0;
            foreach (var view in BenchView.All)
            {
                var game = Driver.Boot(view.Boot(options));
                view.Reach(game);
                views[view.Name] = Time(game, out var drawCalls);
                calls = Math.Max(calls, drawCalls);
                progress.WriteLine($"{view.Name}: {views[view.Name]:0.00} ms, {drawCalls} draw calls");
            }
            var peak = ViewMemory.Measure(progress);
            progress.WriteLine($"memory after every view: {peak / 1048576.0:0.0} MiB at most, the empty window's {start.EmptyPeakBytes / 1048576.0:0.0} MiB");
            var idle = IdleBytes(options);
            progress.WriteLine($"home at rest: {idle:0} bytes a frame");
            var growth = Growth.Measure(progress);
            return new Figures(start, floor, board, boardCalls, views, calls, idle, peak, growth);
        }
        finally
        {
            SdlWindow.ShutDown();
        }
    }

    /// <summary>The 99th-percentile time of a step and its drawing, once the game has warmed; the driver is closed after.</summary>
    static double Time(Driver game, out int drawCalls)
    {
        using (game)
        {
            using var capture = FrameCapture.Open(game.Host.Assets, game.Host.Text);
            drawCalls = 0;
            var times = new List<double>(TimedFrames);
            for (var i = 0; i < WarmFrames + TimedFrames; i++)
            {
                var clock = Stopwatch.StartNew();
                game.Frames(1);
                capture.Render(game.Host.LastFrame);
                if (i < WarmFrames)
                    continue;
                times.Add(clock.Elapsed.TotalMilliseconds);
                drawCalls = Math.Max(drawCalls, capture.DrawCalls);
            }
            times.Sort();
            return times[(int)Math.Ceiling(times.Count * 0.99) - 1];
        }
    }

    /// <summary>
    /// The 99th-percentile frame, logic and drawing, of a 9 × 9 board played by its best moves through matches, falls and
    /// cascades, and the most draw calls a frame took; every frame counts, those of each drag too.
    /// </summary>
    static double BoardTime(HostOptions options, out int drawCalls)
    {
        using var game = Driver.Boot(options.WithSave(static store => store.SetInt(LevelProgress.CurrentLevelKey, BoardLevel)));
        Autoplayer.TapPlay(StoreTour.ClaimTodaysReward(game));
        using var capture = FrameCapture.Open(game.Host.Assets, game.Host.Text);
        var times = new List<double>(BoardFrames);
        var frames = 0;
        var calls = 0;
        game.AfterEachFrame = () =>
        {
            var clock = Stopwatch.StartNew();
            capture.Render(game.Host.LastFrame);
            if (++frames <= WarmFrames)
                return;
            times.Add(game.Host.LastFrameTime.TotalMilliseconds + clock.Elapsed.TotalMilliseconds);
            calls = Math.Max(calls, capture.DrawCalls);
        };
        var moves = Moves.For(AutoplayPolicy.Best, seed: 1);
        while (times.Count < BoardFrames && !Autoplayer.Ended())
        {
            game.Until(static () => Autoplayer.WaitsForMove() || Autoplayer.Ended(), "the board to wait for a move");
            if (!Autoplayer.Ended() && !Autoplayer.Move(game, moves, SessionInfo.current!.rule))
                game.Frames(1);
        }
        game.AfterEachFrame = null;
        if (times.Count < BoardFrames)
            throw new DriverFailure($"Level {BoardLevel} ended after {times.Count} timed frames of the {BoardFrames} the bench needs.");
        drawCalls = calls;
        times.Sort();
        return times[(int)Math.Ceiling(times.Count * 0.99) - 1];
    }

    /// <summary>The managed bytes a frame of the home screen at rest allocates, on average, drawing included.</summary>
    static double IdleBytes(HostOptions options)
    {
        using var game = Driver.Boot(options);
        game.Seconds(5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(TimedFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TimedFrames;
    }

    /// <summary>The floor: a camera, a backdrop and 81 sprites in one canvas, and nothing else.</summary>
    static void FloorScene(EngineLoop loop)
    {
        var eye = loop.Scene.Add("Camera");
        eye.LocalPosition = new Vector3(0f, 0f, -100f);
        var camera = eye.Add(new Camera { OrthographicSize = GameScreen.ReferenceHeight / 2f, NearClip = 1f, FarClip = 200f });
        var canvas = loop.Scene.Add("Canvas");
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        var backdrop = new Node("Backdrop");
        backdrop.Add(new UiRect().Stretch());
        backdrop.Add(new Image { Picture = "Art/backdrops/day.svg" });
        backdrop.SetParent(canvas);
        for (var i = 0; i < 81; i++)
        {
            var sprite = new Node("Chip" + i);
            var rect = sprite.Add(new UiRect { SizeDelta = new Vector2(110f) });
            rect.AnchorMin = rect.AnchorMax = new Vector2((i % 9 + 0.5f) / 9f, (i / 9 + 2.5f) / 13f);
            sprite.Add(new Image { Picture = "Art/chips/heart.svg" });
            sprite.SetParent(canvas);
        }
    }
}
