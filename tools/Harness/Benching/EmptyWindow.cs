using System.CommandLine;
using System.Text.Json.Nodes;
using Silk.NET.OpenGL;
using Wendelmoor.Desktop;

namespace Wendelmoor.Harness;

/// <summary>
/// The floor of a start and of memory: a process that opens the game's window, as large as the game would open it, and
/// shows a second of cleared frames. The bench launches it and reads how long its first frame took to show and the most
/// memory it held.
/// </summary>
public static class EmptyWindow
{
    public const string CommandName = "bench-window";
    const int Frames = 60, FramesPerSecond = 60;

    public static Command Create()
    {
        var command = new Command(CommandName, "Opens an empty window for a second, the bench's floor of start-up time and memory.") { Hidden = true };
        command.SetAction(_ => CommandRun.Execute([CommandName], Run));
        return command;
    }

    static CommandOutcome Run(TextWriter progress)
    {
        double? firstFrame = null;
        try
        {
            using var window = SdlWindow.Open(FailureReport.Title);
            var limiter = new FrameLimiter(FramesPerSecond);
            for (var i = 0; i < Frames; i++)
            {
                SDL.SDL3.SDL_PumpEvents();
                var (width, height) = window.PixelSize;
                window.Gl.Viewport(0, 0, (uint)width, (uint)height);
                window.Gl.ClearColor(0.2f, 0.2f, 0.2f, 1f);
                window.Gl.Clear(ClearBufferMask.ColorBufferBit);
                window.Swap();
                firstFrame ??= LaunchClock.SinceLaunch();
                limiter.Wait();
            }
        }
        finally
        {
            SdlWindow.ShutDown();
        }
        var peak = ResidentMemory.PeakBytes();
        if (peak is null)
            progress.WriteLine("This system reports no peak resident memory.");
        return new CommandOutcome(new JsonObject { ["firstFrameMs"] = Math.Round(firstFrame!.Value, 1), ["peakBytes"] = peak }, peak is null);
    }
}
