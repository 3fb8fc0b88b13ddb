/*
 * Boots an EngineLoop against fake time and in-memory services, then drives it from a test by
 * hand. Step loads one shared HostFrame with events and elapsed time, moves the clock by the same
 * span and returns what the loop drew. Dispose ends the loop and then fails the test if the log
 * holds errors that were not expected.
 */
using Microsoft.Extensions.Time.Testing;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>A booted engine on a virtual clock, stepped a frame at a time, that fails the test on any error it did not declare.</summary>
sealed class TestEngine : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly HostFrame frame = new() { PixelWidth = 540, PixelHeight = 960 };

    public TestEngine(int seed = 1, Action<EngineLoop>? boot = null, IAssetSource? assets = null, ITextMetrics? text = null, params System.Reflection.Assembly[] resets)
    {
        Log = new LogCapture();
        try
        {
            Loop = new EngineLoop(new EngineSetup
            {
                Clock = Clock,
                Seed = seed,
                Text = text ?? new FixedWidthMetrics(),
                Assets = assets ?? new MemoryAssetSource(),
                ResetAssemblies = [typeof(TestEngine).Assembly, .. resets],
                Boot = boot,
            });
        }
        catch
        {
            // A throwing constructor hands the caller nothing to dispose, so the log is released
            // here.
            Log.Dispose();
            throw;
        }
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
    public LogCapture Log { get; }
    public EngineLoop Loop { get; }
    public Scene Scene => Loop.Scene;
    public Input Input => Loop.Input;

    public void Resize(int width, int height)
    {
        frame.PixelWidth = width;
        frame.PixelHeight = height;
    }

    /// <summary>Runs one frame of 1/60 s with the given host events.</summary>
    public DrawList Step(params HostEvent[] events) => Step(FrameSeconds, events);

    public DrawList Step(float seconds, params HostEvent[] events)
    {
        // The frame object is reused, so events left from the last call would be delivered again.
        frame.Events.Clear();
        frame.Events.AddRange(events);
        frame.Elapsed = TimeSpan.FromSeconds(seconds);
        Clock.Advance(frame.Elapsed);
        return Loop.Frame(frame);
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    public void Dispose()
    {
        // The loop goes first so that errors logged while it shuts down are still captured; the
        // assertion comes last so that a failure leaves nothing open.
        Loop.Dispose();
        Log.Dispose();
        Assert.Empty(Log.UnexpectedErrors);
    }
}
