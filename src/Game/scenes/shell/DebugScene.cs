using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The debug console over everything, made before the managers so that they find it when they register their commands:
/// a tab that unfolds it, and, unfolded, a shade with the control buttons, a row of category buttons, and the lines and
/// command buttons below them. A release build destroys it, camera and all, as it is made.
/// </summary>
public static class DebugScene
{
    public const string RootName = "Debug", ConsoleName = "DebugConsole", TestScreenName = "DebugScreen";

    /// <summary>The layer the console's own camera alone draws.</summary>
    public const int Layer = 6;

    const float ControlWidth = 320f, CategoryWidth = 250f, LineWidth = 1000f;

    static readonly Color Shade = new(0.06f, 0.04f, 0.09f, 0.9f);

    /// <summary>
    /// The console's and the test screen's buttons stand small, one over the other, at the right edge beside the level's
    /// booster row and above its coin button: there the home screen and the town have nothing of the player's either,
    /// and a dialogue only its panel's right end, below the speaker's name, which a sentence reaches only with its longest lines.
    /// </summary>
    const float TabColumn = 0.915f, TabScale = 0.48f;

    static Node Tab(float y, Node button)
    {
        button.LocalScale = new Vector3(TabScale, TabScale, 1f);
        return Kit.At(new Vector2(TabColumn, y), button);
    }

    public static DebugPanel Build(Scene scene)
    {
        var root = scene.Add(RootName);
        var canvas = Kit.OverlayCanvas(root, Layer, depth: 50f);

        Button? lockButton = null, clearButton = null, deflogButton = null, showAll = null, hideAll = null, close = null;
        Node Control(string name, string text, Action<Button> keep)
        {
            var node = Kit.Button(name, Hue.Tool, text, () => { }, ControlWidth);
            keep(node.GetComponent<Button>()!);
            return node;
        }
        var rows = Kit.Column("Buttons",
            Kit.Row("First", Control("Lock", "Fold", b => lockButton = b), Control("Clear", "Clear", b => clearButton = b), Control("DefLog", "Engine log", b => deflogButton = b)).WithSpacing(16f),
            Kit.Row("Second", Control("ShowAll", "Show all", b => showAll = b), Control("HideAll", "Hide all", b => hideAll = b), Control("Close", "Close", b => close = b)).WithSpacing(16f))
            .WithSpacing(16f);
        var shade = Kit.Layer("Shade");
        shade.Add(new Image { Color = Shade });
        var controls = Kit.Layer("Controls", shade, Top(rows, 0.985f));

        var categories = Kit.Row("Categories").WithSpacing(12f);
        var lines = Kit.Column("Lines").WithSpacing(6f);
        var console = Kit.Layer("Console", controls, Top(categories, 0.772f), Top(lines, 0.71f));
        var group = console.Add(new CanvasGroup());

        var unlock = Kit.Button("Unfold", Hue.Tool, "Console", () => { }, 300f);
        var tests = Kit.Button("Tests", Hue.Tool, "Tests", DebugScreen.Open, 300f);
        tests.Add(new DisableIfReleaseBuild());
        var unlockPanel = Kit.Layer("Unlock", Tab(0.17f, unlock), Tab(0.13f, tests));

        var consoleRoot = Kit.Layer(ConsoleName, console, unlockPanel);
        var panel = new DebugPanel
        {
            textItemPrefab = new Template("DebugLine", Line),
            buttonItemPrefab = new Template("DebugCommand", () => Kit.Button("Command", Hue.Go, "", () => { }, 720f)),
            categoryItemPrefab = new Template("DebugCategory", () => Kit.Button("Category", Hue.Tool, "", () => { }, CategoryWidth)),
            logContent = lines,
            categoryContent = categories,
            controlPanel = controls,
            unlockPanel = unlockPanel,
            group = group,
            lockButton = lockButton!,
            unlockButton = unlock.GetComponent<Button>()!,
            clearButton = clearButton!,
            deflogButton = deflogButton!,
            showAllButton = showAll!,
            hideAllButton = hideAll!,
            closeButton = close!,
        };
        consoleRoot.SetParent(canvas);
        TestScreen().SetParent(canvas);
        return root.Add(panel);
    }

    /// <summary>
    /// The window of test buttons over everything: the field for a level's number or a name, then the buttons. The
    /// component sits on a layer that stays, so parts can add their buttons while the window is closed.
    /// </summary>
    static Node TestScreen()
    {
        var buttons = Kit.Column("Buttons").WithSpacing(24f);
        var window = Kit.Dialog("Window", "Tests", DebugScreen.Close, Field(out var input), buttons);
        var screen = Kit.Layer(TestScreenName, window);
        screen.Add(new DebugScreen
        {
            window = window,
            input = input,
            buttonContent = buttons,
            buttonItemPrefab = new Template("DebugTest", () => Kit.Button("Test", Hue.Go, "", () => { }, Theme.ContentWidth)),
        });
        return screen;
    }

    /// <summary>A one-line field on a sunken tray: what is typed shows in brown, a hint while it is empty.</summary>
    static Node Field(out InputField input)
    {
        var field = Kit.Element("Field", new Vector2(Theme.ContentWidth, 130f));
        field.Add(KitPictures.Tray.Image());
        var text = Kit.Text("Text", TextKind.Heading, "", out var label, new Vector2(Theme.ContentWidth - 60f, 90f));
        var hint = Kit.Text("Hint", TextKind.Caption, "Level number or name", new Vector2(Theme.ContentWidth - 60f, 90f));
        text.SetParent(field);
        hint.SetParent(field);
        input = field.Add(new InputField { TextLabel = label, Placeholder = hint, CharacterLimit = 40 });
        return field;
    }

    /// <summary>The test buttons of what the game scene holds: the level of the typed number, played by hand or by an autoplayer.</summary>
    public static void AddTestButtons()
    {
        DebugScreen.Add("Play level", PlayLevel);
        DebugScreen.Add("Autoplay level", AutoplayLevel);
        DebugScreen.Add("Level map", Services.LevelMapScene.Open);
    }

    /// <summary>Starts the level of the typed number whatever the player's progress.</summary>
    static void PlayLevel(string typed)
    {
        if (Startable(typed) is { } number)
            LevelAssistant.SelectDesign(number);
    }

    /// <summary>The same, with an autoplayer attached to the start; without one nothing starts.</summary>
    static void AutoplayLevel(string typed)
    {
        if (Startable(typed) is not { } number)
            return;
        if (DebugScreen.attachAutoplayer is not { } attach)
        {
            Log.Warning("There is no autoplayer to attach; the level was not started.");
            return;
        }
        attach();
        LevelAssistant.SelectDesign(number);
    }

    /// <summary>The typed level's number when a level may start now: none for a text that is no number, or away from the home screen, so a level in play keeps running.</summary>
    static int? Startable(string typed)
    {
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return null;
        if (C_HomeState.currentState == C_HomeState.HomeState.Home)
            return number;
        Log.Warning($"Level {number} starts from the home screen; leave what is open first.");
        return null;
    }

    /// <summary>One line of the console: white on the shade, its category's colour laid over it.</summary>
    static Node Line()
    {
        var style = Theme.OnColour(Theme.CaptionSize, Theme.DarkBrown) with { Align = TextAlign.Left };
        var node = Kit.Text("Line", TextKind.Caption, "", out var label, new Vector2(LineWidth, 56f));
        label.Style = style;
        return node;
    }

    /// <summary>A part hung from a height of the screen, growing downward as it fills.</summary>
    static Node Top(Node part, float height)
    {
        var rect = part.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 1f);
        return Kit.At(new Vector2(0.5f, height), part);
    }
}
