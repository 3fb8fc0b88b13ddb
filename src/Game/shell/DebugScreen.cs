using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>
/// The development build's screen of test buttons: one field for a typed number or name, and a button for each way
/// into the game that a tester needs (a level by number, a task, a cut-scene, a map). Any part adds its own button with
/// one call to <see cref="Add(string, Action{string})"/>; like the console, every operation does nothing while no screen
/// exists, and a release build destroys the screen as it is made.
/// </summary>
public sealed class DebugScreen : Component
{
    public static DebugScreen? main { get; private set; }

    /// <summary>Makes the next level start play itself; the autoplayers set it, and until they do the autoplay button says there is none.</summary>
    public static Action? attachAutoplayer { get; set; }

    static readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);

    public bool onlyInDebugMode { get; init; } = true;

    /// <summary>The window that opens over everything; the screen itself stays to take buttons while it is closed.</summary>
    public required Node window { get; init; }
    public required InputField input { get; init; }
    public required Template buttonItemPrefab { get; init; }
    public required Node buttonContent { get; init; }

    /// <summary>The text in the field, trimmed.</summary>
    public string typed => input.Text.Trim();

    protected override void OnCreated()
    {
        main = this;
        if (onlyInDebugMode && EngineLoop.Current?.Development != true)
        {
            Node.Destroy();
            return;
        }
        window.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        buttons.Clear();
        if (main == this)
            main = null;
    }

    public static bool isOpen => Exists(main) && main.window.ActiveInHierarchy;

    public static void Open()
    {
        if (Exists(main) && !main.Node.IsDestroying)
            main.window.SetActive(true);
    }

    public static void Close()
    {
        if (Exists(main))
            main.window.SetActive(false);
    }

    /// <summary>Adds a test button that closes the screen and hands its action what the tester typed; a second call with the same name adds a further action to that button.</summary>
    public static void Add(string name, Action<string> action)
    {
        if (!Exists(main) || main.Node.IsDestroying)
            return;
        var screen = main;
        if (!buttons.TryGetValue(name, out var button))
        {
            var item = screen.buttonItemPrefab.Emit();
            item.Name = name;
            item.SetParent(screen.buttonContent);
            item.GetComponentInChildren<Label>(includeInactive: true)!.Text = name;
            button = item.GetComponent<Button>()!;
            button.Click.AddListener(Close);
            buttons[name] = button;
        }
        button.Click.AddListener(() => action(screen.typed));
    }

    /// <summary>Adds a test button that needs nothing typed.</summary>
    public static void Add(string name, Action action) => Add(name, _ => action());

    [ResetOnBoot]
    static void ResetStatics()
    {
        main = null;
        attachAutoplayer = null;
        buttons.Clear();
    }
}
