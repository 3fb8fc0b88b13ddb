using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>
/// Plays a headless game as a player would, by pointer and keys, one frame at a time; tests and the harness's commands
/// use it alike. Every step fails with a message that says what a player would have seen: a button that is not there,
/// something else that would take the press, a wait that never ends, or an error that the run did not declare.
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>How long a tap waits, in real seconds of the game, for its node to be shown and free to take the press.</summary>
    public const float TapPatience = 3f;

    /// <summary>How long a wait for a condition lasts, in real seconds of the game, before the run counts as stalled.</summary>
    public const float DefaultPatience = 120f;

    HeadlessHost? host;
    int errorsSeen;

    Driver(HeadlessHost host) => this.host = host;

    /// <summary>Boots a game and runs its first frame; with no options, the real one on the shipped assets and a new player's empty store.</summary>
    public static Driver Boot(HostOptions? options = null)
    {
        var driver = new Driver(HeadlessHost.Boot(options));
        try
        {
            return driver.Frames(1);
        }
        catch
        {
            driver.Host.Dispose();
            throw;
        }
    }

    /// <summary>The game being played; none only while a restart has closed one game and not yet opened the next.</summary>
    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is closed.");
    public Scene Scene => Host.Loop.Scene;
    public Interface Interface => Host.Loop.Interface;

    /// <summary>Declares an error that the run is about to provoke; until the result is disposed, errors containing the fragment do not fail it.</summary>
    public ExpectedError Expect(string fragment) => Log.Expect(fragment);

    /// <summary>Runs frames with nothing done.</summary>
    public Driver Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step([]);
        return this;
    }

    /// <summary>Waits while the game's scaled clock moves on by the given seconds; a paused game makes this a stall.</summary>
    public Driver Seconds(float gameSeconds)
    {
        var until = Time.Seconds + gameSeconds;
        return Until(() => Time.Seconds >= until, $"{gameSeconds} s of game time to pass", gameSeconds + DefaultPatience);
    }

    /// <summary>Runs frames until the condition holds; when it has not after the patience in real seconds, the game stalled.</summary>
    public Driver Until(Func<bool> condition, string what, float patience = DefaultPatience)
    {
        var frames = (int)MathF.Ceiling(patience * Host.Options.FramesPerSecond);
        for (var i = 0; !condition(); i++)
        {
            if (i >= frames)
                throw new StallException($"Stalled: waited {patience} s for {what}, on frame {Host.Frames}.");
            Step([]);
        }
        return this;
    }

    /// <summary>Closes the game and opens it again on the store it saved, as a player restarting it would, after being away for the given time; the clock goes on from where it was.</summary>
    public Driver Restart(TimeSpan away = default)
    {
        var start = Host.Clock.GetUtcNow() + away;
        var options = Host.Options with { SavedStore = CloseHost(), Start = start };
        // The closed game is let go and collected before the next one opens, as the end of its process would have
        // returned its memory: two games alive at once in one process is nothing a player's machine ever holds.
        host = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        host = HeadlessHost.Boot(options);
        errorsSeen = 0;
        return Frames(1);
    }

    public void Dispose()
    {
        // A restart whose boot failed has no game left to close.
        if (host is not null)
            CloseHost();
    }

    string? CloseHost()
    {
        var saved = Host.Store;
        Host.Dispose();
        ThrowOnNewErrors();
        return saved.SavedText;
    }

    /// <summary>Runs one frame with the given events and fails on any error that it logged and nobody declared.</summary>
    void Step(IReadOnlyList<HostEvent> events)
    {
        Host.Step(events);
        ThrowOnNewErrors();
        AfterEachFrame?.Invoke();
    }

    /// <summary>Called after every frame the driver runs, also those of a tap or a drag: the bench draws and times each one.</summary>
    public Action? AfterEachFrame { get; set; }

    void ThrowOnNewErrors()
    {
        if (Host.Log.UnexpectedErrorCount <= errorsSeen)
            return;
        var errors = Host.Log.UnexpectedErrors;
        var fresh = errors.Skip(errorsSeen).ToList();
        errorsSeen = errors.Count;
        throw new UnexpectedErrorException($"The game logged {fresh.Count} error(s) on frame {Host.Frames}:{Environment.NewLine}"
            + string.Join(Environment.NewLine, fresh.Select(e => e.ToString())));
    }
}
