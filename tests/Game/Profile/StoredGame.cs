using Microsoft.Extensions.Time.Testing;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Profile;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

/// <summary>
/// The profile's part of the game booted over a store in memory: the profile managers, an event hub that keeps what it
/// is told, and a play button's label under the level progress. <see cref="Reboot"/> starts the game again from what the
/// store last wrote, as a player closing and reopening it. Network time comes from the time servers it is given, none by default.
/// </summary>
sealed class StoredGame : IDisposable
{
    /// <summary>The number of the last level, as the home screen sets it.</summary>
    public const int MaxLevel = 100;

    readonly HostFrame frame = new() { PixelWidth = 540, PixelHeight = 960, Elapsed = TimeSpan.FromSeconds(1 / 60.0) };
    bool disposed;

    readonly IReadOnlyList<string> timeServers;

    /// <param name="zone">The device's offset from UTC.</param>
    public StoredGame(string? savedStore = null, IReadOnlyList<string>? timeServers = null, TimeSpan zone = default)
    {
        this.timeServers = timeServers ?? [];
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("device", zone, "device", "device"));
        Log = new LogCapture();
        Store = new MemoryStoredSettings(Clock, savedStore);
        Loop = new EngineLoop(new EngineSetup
        {
            Clock = Clock,
            Store = Store,
            DeviceId = "test-device",
            Settings = AppSettings.Empty.WithTexts(ProfileScene.TimeServersKey, this.timeServers),
            Text = new Tests.Engine.FixedWidthMetrics(),
            Assets = new MemoryAssetSource(),
            ResetAssemblies = [typeof(CurrentUser).Assembly],
            Boot = Build,
        });
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
    public LogCapture Log { get; }
    public MemoryStoredSettings Store { get; }
    public EngineLoop Loop { get; }
    public HubEvents Events { get; } = new();
    public Label PlayButton { get; } = new();

    public CurrentUser Profile => CurrentUser.main ?? throw new InvalidOperationException("No profile was read.");
    public C_Currency Currency => C_Currency.Instance ?? throw new InvalidOperationException("No star balance.");
    public LevelProgress Progress => LevelProgress.Instance ?? throw new InvalidOperationException("No level progress.");

    /// <summary>Runs one frame; a save asked for in it is written at its end.</summary>
    public void Step()
    {
        Clock.Advance(frame.Elapsed);
        Loop.Frame(frame);
    }

    /// <summary>Runs frames, each after a moment of real time for the network, until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3000, $"Still not {what} after {frame} frames.");
            Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Runs a stretch of time in frames of a second each, as a slow device would, so hours pass in few frames.</summary>
    public void StepFor(TimeSpan span)
    {
        var usual = frame.Elapsed;
        frame.Elapsed = TimeSpan.FromSeconds(1);
        for (var frames = (int)Math.Ceiling(span.TotalSeconds); frames > 0; frames--)
            Step();
        frame.Elapsed = usual;
    }

    /// <summary>Closes this game after one more frame and opens a new one on what its store wrote, on the same time servers.</summary>
    /// <param name="zone">The device's offset from UTC in the new game.</param>
    public StoredGame Reboot(TimeSpan zone = default)
    {
        Step();
        Dispose();
        return new StoredGame(Store.SavedText, timeServers, zone);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Loop.Dispose();
        Log.Dispose();
        Assert.Empty(Log.UnexpectedErrors);
    }

    void Build(EngineLoop loop)
    {
        var hub = loop.Scene.Add("Analytics").Add(new QuillonAnalytics());
        hub.integrations.Add(Events);
        ProfileScene.Build(loop.Scene, loop.Store);
        var home = loop.Scene.Add("Home");
        home.Add(PlayButton);
        home.Add(new LevelProgress(loop.Store) { maxLevel = MaxLevel, nextLevelButtonText = PlayButton });
    }

    /// <summary>An analytics back-end that keeps each event with its sum and keys.</summary>
    public sealed class HubEvents : IAnalyticsIntegration
    {
        public List<string> received { get; } = [];

        public override string GetName() => "kept";

        public override void Event(string eventName) => received.Add(eventName);

        public override void Event(string eventName, float sum, string[] keys) =>
            received.Add($"{eventName} {sum} {string.Join(" ", keys)}");
    }
}
