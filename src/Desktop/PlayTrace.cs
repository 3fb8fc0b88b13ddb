using System.Globalization;
using System.Numerics;
using System.Text;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Scenes.Shell;
using Wendelmoor.Scenes.Store;
using Wendelmoor.Session;

namespace Wendelmoor.Desktop;

/// <summary>
/// Logs what a player sees when it changes, for tests that play the window from outside: each page once it stands still,
/// with its buttons' labels and places, and the board each time it waits for a move, with its chips and where its cells are.
/// Places are pixels of the game's picture from its lower left, as the input trace gives them.
/// </summary>
public sealed class PlayTrace
{
    string shownPage = "";
    string shownStart = "";

    /// <summary>The buttons of the standing page already logged; one that comes into view later, as a panel's next step offers it, is logged then.</summary>
    readonly HashSet<Selectable> listed = [];

    /// <summary>
    /// The layers that stand over whatever page is shown: the story's (task list, dialogue, name popup), the store's
    /// (its menus, the daily reward, the spin wheel), the life shop over the home screen, and the stand-ins' sheet and
    /// ad card over everything, each with its buttons already logged.
    /// </summary>
    readonly (string Path, HashSet<Selectable> Listed)[] overlays =
    [
        ("Interface/Canvas/Story", []), ($"Interface/Canvas/{StoreScene.LayerName}", []),
        ($"Interface/Canvas/Pages/{ShopScene.LifeShopName}Holder", []), ($"Interface/Canvas/{StandInScene.LayerName}", []),
    ];
    bool boardWaited;

    /// <summary>Looks at the frame that has just run and logs what changed since the last.</summary>
    public void Watch(EngineLoop loop)
    {
        WatchStart(loop);
        WatchPage(loop.Interface);
        WatchOverlays(loop);
        WatchBoard();
    }

    /// <summary>Each layer over the pages: each of its buttons once it comes into view and stands still, and once it has gone, as its panel closes.</summary>
    void WatchOverlays(EngineLoop loop)
    {
        foreach (var (path, shown) in overlays)
        {
            foreach (var gone in shown.Where(static button => !button.Node.ActiveInHierarchy).ToList())
            {
                shown.Remove(gone);
                Log.Info($"button {gone.Node.Path} gone");
            }
            if (loop.Scene.Find(path) is { ActiveInHierarchy: true } layer && CPanel.uiAnimation == 0 && !Arriving(layer) && !Blocked(layer))
                LogButtons(loop.Interface, layer, shown);
        }
    }

    /// <summary>A panel of the layer still holds its blocker over its buttons, as the task list does until it has arrived.</summary>
    static bool Blocked(Node node) =>
        node.Children.Any(static child => child.ActiveSelf && (child.Name == "Blocker" || Blocked(child)));

    /// <summary>The title screen, which stands before the game scene and its pages, once its arrival is over.</summary>
    void WatchStart(EngineLoop loop)
    {
        var title = loop.Scene.Find($"{StartScene.RootName}/Canvas/{StartScene.TitleName}");
        var name = title is { ActiveInHierarchy: true } && !Arriving(title) ? StartScene.TitleName : "";
        if (name == shownStart)
            return;
        shownStart = name;
        if (name.Length == 0)
            return;
        Log.Info($"page {name}");
        LogButtons(loop.Interface, title!);
    }

    void WatchPage(Interface ui)
    {
        var page = UIAssistant.main?.GetCurrentPage();
        var name = page is not null && StandsStill(page) ? page.name : "";
        if (name != shownPage)
        {
            shownPage = name;
            listed.Clear();
            if (page is null || name.Length == 0)
                return;
            Log.Info($"page {name}");
        }
        else if (page is null || name.Length == 0)
            return;
        listed.RemoveWhere(static button => !button.Node.ActiveInHierarchy);
        foreach (var panel in page.panels.Where(static panel => panel.Node.ActiveInHierarchy))
            LogButtons(ui, panel.Node, listed);
    }

    /// <summary>Logs the buttons under the node, and its text boxes as buttons too, for a player clicks into a box before typing.</summary>
    static void LogButtons(Interface ui, Node under, HashSet<Selectable>? listed = null)
    {
        foreach (var button in under.GetComponentsInChildren<Selectable>().Where(static pressed => pressed is Button or InputField))
        {
            if (listed?.Contains(button) == true || ui.ScreenPointOf(button.Node) is not { } at)
                continue;
            listed?.Add(button);
            var label = button.Node.GetComponentInChildren<Label>()?.Text ?? "";
            Log.Info($"button {button.Node.Path} \"{label}\" at {Point(at)}");
        }
    }

    /// <summary>No panel of the page is still arriving: a button under a card that fades in takes no press yet.</summary>
    static bool StandsStill(UIAssistant.Page page) =>
        CPanel.uiAnimation == 0 && !page.panels.Any(static panel => panel.Node.ActiveInHierarchy && Arriving(panel.Node));

    static bool Arriving(Node node) =>
        node.GetComponentsInChildren<ClipPlayer>().Any(static player => player.States.Any(static state => state.Playing && !state.Clip.Loop));

    void WatchBoard()
    {
        var waits = SessionInfo.current is { isPlaying: true, rule: MatchThreeSwapRule { mode: PlayingMode.Wait, swaping: false } }
            && ControlAssistant.IsControl();
        if (waits && !boardWaited && BoardLine() is { } line)
            Log.Info(line);
        boardWaited = waits;
    }

    /// <summary>
    /// The board in letters, top row first and rows apart by "/": a chip's colour (RGBYPO), in lower case for a special chip,
    /// "*" a special chip without a colour, "_" an empty slot, "." a hole, "#" another chip without a colour or one that a
    /// block holds; then the place of cell (0, 0) and how far apart neighbouring cells stand.
    /// </summary>
    static string? BoardLine()
    {
        if (Slot.all.Count == 0 || GameCamera.camera is not { } camera || Slot.all.Values.First().Node.Parent is not { } root)
            return null;
        var width = Slot.all.Keys.Max(static cell => cell.x) + 1;
        var height = Slot.all.Keys.Max(static cell => cell.y) + 1;
        var rows = new StringBuilder();
        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = 0; x < width; x++)
            {
                rows.Append(Slot.HasSlot(x, y) switch
                {
                    null => '.',
                    // A chip under ice, a lock or a shell cannot be swapped, so it counts as one without a colour.
                    { block: not null } => '#',
                    { chip: IBomb and IColored { color: var color } } when (int)color < 6 => "rgbypo"[(int)color],
                    { chip: IBomb } => '*',
                    { chip: IColored { color: var color } } when (int)color < 6 => "RGBYPO"[(int)color],
                    { chip: null } => '_',
                    _ => '#',
                });
            }
            if (y > 0)
                rows.Append('/');
        }
        var origin = OnScreen(camera, root, new(0, 0));
        var step = OnScreen(camera, root, new(1, 0)).X - origin.X;
        var session = SessionInfo.current!;
        return $"board waits {rows}, cell (0, 0) at {Point(origin)}, cells {step.ToString("0.0", CultureInfo.InvariantCulture)} apart, "
            + $"score {session.score}, moves {session.GetMovesCount()}";
    }

    static Vector2 OnScreen(Camera camera, Node root, Vantrel.GameCore.int2 cell)
    {
        var point = camera.WorldToScreenPoint(root.TransformPoint(Slot.WorldPosition(cell)));
        return new Vector2(point.X, point.Y);
    }

    static string Point(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"({at.X:0}, {at.Y:0})");
}
