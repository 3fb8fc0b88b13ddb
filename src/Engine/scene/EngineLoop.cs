using System.Reflection;

namespace Wendelmoor.Engine;

/// <summary>The engine as a host sees it: boot once, then hand over each frame's events, window and elapsed time, and draw the list that comes back.</summary>
/// <remarks>
/// One frame runs: input and the interface's pointer events → starts of new components → updates → routines → clips and animators → physics bodies and triggers → late updates → particles →
/// <see cref="FrameHooks.AfterUpdate"/> (audio) → interface layout and drawing → frame-end routines → destruction → <see cref="FrameHooks.EndOfFrame"/> (saving).
/// Disposing destroys the scene (every destroyed callback runs) and then runs <see cref="FrameHooks.Shutdown"/> (the last save, closing the sound).
/// Only one loop is live in a process at a time; booting a second one resets every static first.
/// </remarks>
public sealed class EngineLoop : IDisposable
{
    readonly EngineSetup setup;
    readonly DrawList drawList = new();
    readonly Dictionary<string, IJournal> journals = new(StringComparer.Ordinal);
    bool disposed;

    public EngineLoop(EngineSetup setup)
    {
        this.setup = setup;
        foreach (var sink in setup.LogSinks)
            Log.AddSink(sink);
        BootReset.Run(ResetAssemblies);
        Time.Boot(setup.Clock);
        Chance.Reseed(setup.Seed);
        Development = setup.Development;
        Resources = new Resources(setup.Assets);
        Store = setup.Store ?? new MemoryStoredSettings(setup.Clock);
        Store.AttachTo(Hooks);
        Settings = setup.Settings ?? AppSettings.Empty;
        Notifications = setup.Notifications;
        Text = new TextLayout(setup.Text);
        Scene = new Scene();
        Current = this;
        try
        {
            setup.Boot?.Invoke(this);
        }
        catch (AssetException)
        {
            Dispose();
            throw;
        }
        catch (Exception fault)
        {
            Log.Fault("Boot", fault);
        }
    }

    /// <summary>The loop that booted last and is not disposed.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>The assemblies whose statics a boot resets, the engine's first.</summary>
    IEnumerable<Assembly> ResetAssemblies => [typeof(EngineLoop).Assembly, .. setup.ResetAssemblies];

    public Scene Scene { get; }
    public Resources Resources { get; }

    /// <summary>The player's stored settings, which the game reads and changes; a requested save lands at the end of the frame.</summary>
    public StoredSettings Store { get; }

    /// <summary>The game's settings, as the host read them.</summary>
    public AppSettings Settings { get; }

    /// <summary>The device's local notifications, or none.</summary>
    public ILocalNotifications? Notifications { get; }

    /// <summary>The journal of this file name, opened once a run; the host decides where its lines go.</summary>
    public IJournal Journal(string fileName)
    {
        if (!journals.TryGetValue(fileName, out var journal))
            journals[fileName] = journal = setup.Journals?.Invoke(fileName) ?? new MemoryJournal();
        return journal;
    }

    /// <summary>The identifier of this device.</summary>
    public string DeviceId => setup.DeviceId;
    public TextLayout Text { get; }
    public FrameHooks Hooks { get; } = new();
    public Input Input { get; } = new();
    public Graphics Graphics { get; } = new();
    public Interface Interface { get; } = new();

    /// <summary>Whether an input field has the focus: the host then switches on its platform's text input (and on-screen keyboard).</summary>
    public bool WantsTextInput => Interface.Focused is not null;

    public bool Development { get; }

    /// <summary>The language the device is set to.</summary>
    public SystemLanguage SystemLanguage => setup.SystemLanguage;

    /// <summary>Whether the game asks that the display never sleep while it runs; the host acts on it where it can.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Set when the host asked to close, or when the game asked to quit; the host ends after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The window in pixels and its density, as of the last frame.</summary>
    public Screen Screen { get; } = new();

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => QuitRequested = true;

    readonly List<string> linksToOpen = [];

    /// <summary>Asks the host to open a web address with the system's browser or store application after this frame; anything but an absolute http or https address is refused.</summary>
    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address to open: \"{url}\"");
            return false;
        }
        linksToOpen.Add(uri.AbsoluteUri);
        return true;
    }

    /// <summary>The addresses asked for since the host last took them, oldest first; the host opens or records each once.</summary>
    public IReadOnlyList<string> TakeLinks()
    {
        if (linksToOpen.Count == 0)
            return [];
        var taken = linksToOpen.ToArray();
        linksToOpen.Clear();
        return taken;
    }

    /// <summary>Runs one frame and returns what to draw; the list stays valid until the next call.</summary>
    public DrawList Frame(HostFrame frame)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Screen.Set(frame.PixelWidth, frame.PixelHeight, frame.PixelDensity);
        GameScreen.Fit(Screen.PixelWidth, Screen.PixelHeight, Screen.PixelDensity);
        Time.Advance(frame.Elapsed);
        if (Input.Feed(frame.Events))
            QuitRequested = true;
        Interface.Process(Input);
        try
        {
            Scene.AdvanceLoading();
        }
        catch (Exception fault)
        {
            Log.Fault("Loading a scene", fault);
        }
        Scene.Lifecycle.RunStarts();
        Scene.Lifecycle.RunUpdates();
        Scene.Routines.Resume(atFrameEnd: false);
        FramePass.Animation.Run();
        Physics.Step(Time.Delta);
        Scene.Lifecycle.RunLateUpdates();
        FramePass.Effects.Run();
        Hooks.RunAfterUpdate();
        Graphics.LayoutInterface();
        Graphics.Draw(drawList, Screen);
        Time.InFrameEnd = true;
        Scene.Routines.Resume(atFrameEnd: true);
        Time.InFrameEnd = false;
        Scene.Lifecycle.FlushDestroys();
        Hooks.RunEndOfFrame();
        return drawList;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Scene.TearDown();
        Hooks.RunShutdown();
        foreach (var journal in journals.Values.OfType<IDisposable>())
            journal.Dispose();
        foreach (var sink in setup.LogSinks)
            Log.RemoveSink(sink);
        if (Current != this)
            return;
        Current = null;
        // The game's statics point into this loop's scene; reset now rather than at the next boot, they let a closed game be collected whole.
        BootReset.Run(ResetAssemblies);
    }
}
