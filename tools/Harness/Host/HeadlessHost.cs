using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Wendelmoor.AppShell;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Profile;

namespace Wendelmoor.Harness;

/// <summary>
/// The game with no window: the real scene and assets on a virtual clock that moves one fixed step a frame, a store in
/// memory, and the same Skia text metrics the window lays text out with. Each host is a fresh boot, so a second one in a
/// process starts as clean as the first.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame rate a host runs at unless its options choose another.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>The real time of one frame; the virtual clock moves by exactly this much, so runs repeat to the frame.</summary>
    public TimeSpan FrameStep { get; }

    /// <summary>The device every headless game runs on, so what the profile records of it repeats too.</summary>
    const string DeviceId = "headless";

    readonly HostFrame frame;
    DrawList? lastFrame;
    bool disposed;

    HeadlessHost(HostOptions options, IAssetSource assets, SkiaTextMetrics text, LogCapture log)
    {
        Options = options;
        Assets = assets;
        Text = text;
        Log = log;
        FrameStep = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / options.FramesPerSecond);
        Clock = new FakeTimeProvider(options.Start);
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Store = new MemoryStoredSettings(Clock, options.SavedStore);
        TimeServer = TimeServer.Telling(Clock);
        frame = new HostFrame { PixelWidth = options.PixelWidth, PixelHeight = options.PixelHeight, Elapsed = FrameStep };
        frame.Events.Add(HostEvent.Resized(options.PixelWidth, options.PixelHeight));
        try
        {
            Loop = new EngineLoop(new EngineSetup
            {
                Clock = Clock,
                Seed = options.Seed,
                Store = Store,
                Settings = Settings(assets, options.Offline ? [] : [TimeServer.Address], options.Settings),
                Journals = name => options.KeepsJournals ? Journals[name] = new MemoryJournal() : new PassingJournal(),
                Notifications = Notifications,
                Text = text,
                Assets = assets,
                DeviceId = DeviceId,
                Development = options.Development,
                ResetAssemblies = [typeof(HeadlessHost).Assembly, typeof(GameBoot).Assembly],
                Boot = options.Boot,
            });
            Loop.Graphics.Enabled = options.Draws;
        }
        catch
        {
            TimeServer.Dispose();
            throw;
        }
    }

    public HostOptions Options { get; }

    /// <summary>What the game has asked the device to show later.</summary>
    public RecordingNotifications Notifications { get; } = new();
    public IAssetSource Assets { get; }
    public SkiaTextMetrics Text { get; }
    public FakeTimeProvider Clock { get; }
    public MemoryStoredSettings Store { get; }

    /// <summary>The journals the game opened, by file name; in memory, as the store is.</summary>
    public Dictionary<string, MemoryJournal> Journals { get; } = new(StringComparer.Ordinal);

    /// <summary>The only time server the game is told of (none when offline): on loopback, telling the virtual clock's time.</summary>
    public TimeServer TimeServer { get; }
    public EngineLoop Loop { get; }

    /// <summary>Everything logged since boot; an error in it that nobody declared fails the run.</summary>
    public LogCapture Log { get; }

    /// <summary>How long the game took over its last frame, logic and draw list, on the machine's clock.</summary>
    public TimeSpan LastFrameTime { get; private set; }

    /// <summary>Frames run since boot.</summary>
    public long Frames { get; private set; }

    /// <summary>What the last frame drew, in window pixels; empty before the first frame.</summary>
    public DrawList LastFrame => lastFrame ?? throw new InvalidOperationException("No frame has run yet.");

    /// <summary>Boots a game; the log capture starts before the boot, so nothing the boot logs goes unseen.</summary>
    public static HeadlessHost Boot(HostOptions? options = null)
    {
        options ??= new HostOptions();
        var files = options.Assets ?? new FolderAssetSource(options.AssetsFolder);
        IAssetSource assets = options.SharesTexts ? new SharedTexts(files) : files;
        var log = new LogCapture();
        var text = new SkiaTextMetrics();
        try
        {
            return new HeadlessHost(options, assets, text, log);
        }
        catch
        {
            text.Dispose();
            log.Dispose();
            throw;
        }
    }

    readonly List<string> openedLinks = [];

    /// <summary>The web addresses the game asked the host to open, in order; nothing leaves the machine.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    /// <summary>Runs one frame with the given events, the clock moving one fixed step.</summary>
    public DrawList Step(IEnumerable<HostEvent>? events = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (events is not null)
            frame.Events.AddRange(events);
        AwaitTimeServer();
        Clock.Advance(FrameStep);
        var started = Stopwatch.GetTimestamp();
        lastFrame = Loop.Frame(frame);
        LastFrameTime = Stopwatch.GetElapsedTime(started);
        frame.Events.Clear();
        openedLinks.AddRange(Loop.TakeLinks());
        Frames++;
        return lastFrame;
    }

    /// <summary>Lets the time server answer what the last frame asked before the clock moves, so the answer and the frame that takes it repeat.</summary>
    void AwaitTimeServer()
    {
        if (!Options.Offline && !TimeServer.WaitUntilHandled(UdpRequest.Sent, TimeSpan.FromSeconds(2)))
            Wendelmoor.Engine.Log.Warning("The harness's time server did not answer within 2 s; the game goes on without it.");
    }

    /// <summary>Closes the game as a player would: the loop ends, and the store writes what is left.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Loop.Dispose();
        TimeServer.Dispose();
        Log.Dispose();
        Text.Dispose();
    }

    /// <summary>The shipped settings (none when a test's assets have no file of them), pointed at the harness's own time servers only, with the run's own texts over them.</summary>
    static AppSettings Settings(IAssetSource assets, string[] timeServers, IReadOnlyDictionary<string, string> texts)
    {
        var shipped = assets.ReadText(AssetPath.Parse(AppSettings.FileName)) is null ? AppSettings.Empty : AppSettings.Shipped(assets);
        return texts.Aggregate(shipped.WithTexts(ProfileScene.TimeServersKey, timeServers), static (settings, text) => settings.WithText(text.Key, text.Value));
    }
}
