using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>How a headless game starts: its files, a prepared save, the seed, the device clock's first moment, the window and the scene it boots.</summary>
public sealed record HostOptions
{
    /// <summary>The assets folder; the checkout's own by default.</summary>
    public string AssetsFolder { get; init; } = GameFiles.DefaultAssetsFolder();

    /// <summary>Assets from elsewhere (a test's memory), used instead of <see cref="AssetsFolder"/>.</summary>
    public IAssetSource? Assets { get; init; }

    /// <summary>The text of a saved store to start from, as <see cref="MemoryStoredSettings.SavedText"/> gives it; none starts a new player.</summary>
    public string? SavedStore { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>When set, the game is told of no time server, as on a device without a network.</summary>
    public bool Offline { get; init; }

    /// <summary>
    /// Whether the texts read are shared with every other boot of the process, so that what the game parsed of them stays
    /// for the next boot; a run that weighs the game's own heap leaves them unshared.
    /// </summary>
    public bool SharesTexts { get; init; } = true;

    /// <summary>
    /// Whether the journals' lines are kept in memory for a test to read; a run that weighs the game's own heap lets them
    /// pass, as the window's journal files take them off the heap.
    /// </summary>
    public bool KeepsJournals { get; init; } = true;

    /// <summary>Whether frames are drawn; a run that only plays leaves the drawing out, which is most of a frame's time.</summary>
    public bool Draws { get; init; } = true;

    /// <summary>Frames a second of the virtual clock; every frame moves it by the same step.</summary>
    public int FramesPerSecond { get; init; } = HeadlessHost.FramesPerSecond;

    /// <summary>The device clock at boot; a fixed moment, so runs repeat.</summary>
    public DateTimeOffset Start { get; init; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The window in pixels; the game's canvas is scaled into it as in a real window.</summary>
    public int PixelWidth { get; init; } = 540;
    public int PixelHeight { get; init; } = 960;

    /// <summary>Settings whose texts this game takes instead of the shipped ones, such as a stand-in service told to fail.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Whether the game runs as a development build, with its debug console.</summary>
    public bool Development { get; init; }

    /// <summary>Builds the first scene; the real game's boot unless a test brings a small scene of its own.</summary>
    public Action<EngineLoop> Boot { get; init; } = GameBoot.StartGame;

    /// <summary>These options with the shipped levels repeated up to a count, for a path of that many levels.</summary>
    public HostOptions WithLevels(int count) => this with { Assets = new ManyLevels(Assets ?? new FolderAssetSource(AssetsFolder), count) };

    /// <summary>
    /// A player whose next level is the given one, holding the star of every level won: the stars that buy the tasks the
    /// home screen points to during the first levels.
    /// </summary>
    public HostOptions AtLevel(int level) => WithSave(store =>
    {
        store.SetInt(Session.LevelProgress.CurrentLevelKey, level);
        store.SetInt(Profile.C_Currency.StarsKey, Math.Max(0, level - 1));
    });

    /// <summary>These options with a save prepared as the player's store would hold it, on top of any save they already had.</summary>
    public HostOptions WithSave(Action<StoredSettings> prepare)
    {
        var store = new MemoryStoredSettings(TimeProvider.System, SavedStore);
        prepare(store);
        store.SaveOnExit();
        return this with { SavedStore = store.SavedText };
    }
}
