using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>
/// The development build's on-screen console: named lines by category that replace each other, the engine's own log,
/// the frame rate, and command buttons that other parts register. Every operation is static and does nothing while no
/// console exists, so callers never check for one.
/// </summary>
public sealed partial class DebugPanel : Component, ILogSink
{
    public const string delegatesCategory = "Delegates";
    public const string SystemCategory = "System", WarningCategory = "Warning", ErrorCategory = "Error", LogCategory = "Log";

    public static readonly Color systemColor = new(0.4f, 1f, 0.6f);
    public static readonly Color warningColor = new(0.9f, 0.9f, 0.4f);
    public static readonly Color errorColor = new(1f, 0.4f, 0.4f);

    /// <summary>The deflog button's colour while the engine's log is ignored.</summary>
    static readonly Color IgnoringColor = new(0.45f, 0.85f, 0.4f);

    public static DebugPanel? main { get; private set; }
    static readonly Dictionary<string, Category> categories = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Message> messages = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);

    /// <summary>Entries of the engine's log, which may arrive on any thread, waiting for the main thread to show them.</summary>
    readonly Queue<LogEntry> incoming = new();

    public bool lockOnStart { get; init; } = true;
    public bool hideNewCategories { get; init; } = true;
    public bool onlyInDebugMode { get; init; } = true;
    public bool ignoreDefLog { get; private set; }
    public bool locked { get; private set; }

    public required Template textItemPrefab { get; init; }
    public required Template buttonItemPrefab { get; init; }
    public required Template categoryItemPrefab { get; init; }
    public required Node logContent { get; init; }
    public required Node categoryContent { get; init; }
    public required Node controlPanel { get; init; }
    public required Node unlockPanel { get; init; }
    public required CanvasGroup group { get; init; }
    public required Button lockButton { get; init; }
    public required Button unlockButton { get; init; }
    public required Button clearButton { get; init; }
    public required Button deflogButton { get; init; }
    public required Button showAllButton { get; init; }
    public required Button hideAllButton { get; init; }
    public required Button closeButton { get; init; }

    public float fpsUpdateDelay { get; init; } = 0.5f;
    float fpsTime;
    int FPSCounter;

    /// <summary>One named line of a category; a later write of the same name and category replaces its text.</summary>
    public sealed class Message(string name, string category, Label display)
    {
        public string name { get; } = name;
        public string category { get; } = category;
        public string text { get; set; } = "";
        public Label display { get; } = display;
    }

    /// <summary>A category and its button, which shows or hides its lines.</summary>
    public sealed class Category(string name, bool state, Node button)
    {
        public string name { get; } = name;
        public bool state { get; set; } = state;
        public Node button { get; } = button;
    }

    /// <summary>Whether a console exists and is shown.</summary>
    public static bool isActive => Exists(main) && main.Node.ActiveInHierarchy;

    protected override void OnCreated()
    {
        main = this;
        if (onlyInDebugMode && EngineLoop.Current?.Development != true)
        {
            Node.Destroy();
            return;
        }
        group.Node.SetActive(true);
        unlockPanel.SetActive(true);
        lockButton.Click.AddListener(Lock);
        unlockButton.Click.AddListener(Unlock);
        clearButton.Click.AddListener(Clear);
        deflogButton.Click.AddListener(ToggleDefLog);
        showAllButton.Click.AddListener(() => SetAll(true));
        hideAllButton.Click.AddListener(() => SetAll(false));
        closeButton.Click.AddListener(() => Node.SetActive(false));
        PaintDefLog();
        if (lockOnStart)
            Lock();
        else
            Unlock();
        Engine.Log.AddSink(this);
    }

    protected override void OnUpdate()
    {
        ShowIncoming();
        FPSCounter++;
        var now = Time.RealSeconds;
        if (now <= fpsTime + fpsUpdateDelay)
            return;
        Log("FPS", SystemCategory, MathF.Round(FPSCounter / (now - fpsTime)));
        fpsTime = now;
        FPSCounter = 0;
        Log("DeviceID", SystemCategory, EngineLoop.Current?.DeviceId ?? "");
    }

    protected override void OnDestroyed()
    {
        Engine.Log.RemoveSink(this);
        buttons.Clear();
        // The lines and category buttons go with this console; a later one starts with tables of its own.
        messages.Clear();
        categories.Clear();
        if (main == this)
            main = null;
    }

    public static void Log(string name, object? value) => Log(name, "N/A", value);

    public static void Log(string name, string category, string stackTrace, object? value) =>
        Log(name, category, $"{value}\n{stackTrace}");

    /// <summary>Writes the named line of a category; it shows while its category is shown.</summary>
    public static void Log(string name, string category, object? value)
    {
        if (!Exists(main) || !main.TakesLines)
            return;
        var key = name + "_" + category;
        if (!messages.TryGetValue(key, out var message))
            message = main.RegisterMessage(key, name, category);
        message.text = value?.ToString() ?? "";
        message.display.Text = name + ": " + message.text;
        message.display.Node.SetActive(categories[category].state);
    }

    /// <summary>Adds an action to the command button of that name, making the button first when there is none.</summary>
    public static void AddDelegate(string name, Action action)
    {
        if (!Exists(main) || !main.TakesLines)
            return;
        if (!buttons.TryGetValue(name, out var button))
            button = main.RegisterButton(name);
        button.Click.AddListener(action);
    }

    /// <summary>Removes every line; categories and command buttons stay.</summary>
    public static void Clear()
    {
        foreach (var message in messages.Values)
            message.display.Node.Destroy();
        messages.Clear();
    }

    /// <summary>The engine's log stream: a message repeated from one place updates one line.</summary>
    public void HandleLog(string message, string? stackTrace, LogLevel type)
    {
        if (ignoreDefLog)
            return;
        var name = StableHash((stackTrace ?? "") + message).ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (type)
        {
            case LogLevel.Warning:
                Log(name, WarningCategory, message + "\n" + stackTrace);
                break;
            case LogLevel.Error:
                Log(name, ErrorCategory, message + "\n" + stackTrace);
                break;
            default:
                Log(name, LogCategory, message);
                break;
        }
    }

    void ILogSink.Write(in LogEntry entry)
    {
        lock (incoming)
            incoming.Enqueue(entry);
    }

    void ShowIncoming()
    {
        while (true)
        {
            LogEntry entry;
            lock (incoming)
            {
                if (!incoming.TryDequeue(out entry))
                    return;
            }
            HandleLog(entry.Message, entry.StackTrace, entry.Level);
        }
    }

    /// <summary>A console that destroyed itself at creation is still alive until the frame ends; it takes no lines meanwhile.</summary>
    bool TakesLines => !Node.IsDestroying;

    /// <summary>FNV-1a over the text's characters: the same text gives the same line in every run.</summary>
    static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return unchecked((int)hash);
    }

    [ResetOnBoot]
    static void ResetStatics()
    {
        main = null;
        categories.Clear();
        messages.Clear();
        buttons.Clear();
    }
}
