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
/// store last wrote, as a player closing and reopening it.
/// </summary>
sealed class StoredGame : IDisposable
{
    /// <summary>The number of the last level, as the home screen sets it.</summary>
    public const int MaxLevel = 100;

    readonly HostFrame frame = new() { PixelWidth = 540, PixelHeight = 960, Elapsed = TimeSpan.FromSeconds(1 / 60.0) };
    bool disposed;

    public StoredGame(string? savedStore = null)
    {
        Log = new LogCapture();
        Store = new MemoryStoredSettings(Clock, savedStore);
        Loop = new EngineLoop(new EngineSetup
        {
            Clock = Clock,
            Store = Store,
            DeviceId = "test-device",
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

    /// <summary>Closes this game after one more frame and opens a new one on what its store wrote.</summary>
    public StoredGame Reboot()
    {
        Step();
        Dispose();
        return new StoredGame(Store.SavedText);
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
