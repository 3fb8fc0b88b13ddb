/*
 * Builds the game's interface as a detached canvas and hangs it in the scene only when it is
 * complete. Panels are made first, each once, and the page assistant then names which of them make
 * up each page, so one panel can serve several pages. The order of the builders matters twice:
 * later ones take panels that earlier ones returned, and the order of the canvas's children
 * decides what lies over what.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Events;
using Wendelmoor.Scenes.Goals;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Scenes.Store;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Shell;

/// <summary>The game scene's interface: its camera, its canvas, the pages' panels below the two message boxes, and the assistant that shows pages.</summary>
public static class InterfaceScene
{
    /// <summary>The layer the interface camera alone draws.</summary>
    public const int Layer = 5;

    /// <summary>The city's page, which every level leaves for.</summary>
    public const string HomePage = SessionAssistant.LevelListPage;

    /// <summary>Builds the interface; the home screen's parts are handed back for the level progress and the views, the level screen's title for the session manager, the canvas for overlays, and the bar shown while a booster runs.</summary>
    public static UIAssistant Build(Node parent, out HomeScene.Parts home, out (Image ribbon, Label text) levelTitle, out Node canvas, out BoosterUI boosterBar)
    {
        // Camera and canvas share one layer number, which keeps the interface out of the other
        // cameras. The depth of 10 stays below the debug console's 50, so the console is drawn
        // over it.
        var eye = new Node("UICamera") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, -100f) };
        var camera = Kit.Kit.ScreenCamera(eye, depth: 10f, Layer);
        eye.SetParent(parent);

        canvas = new Node("Canvas") { Layer = Layer };
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        var pages = new Node("Pages") { Layer = Layer };
        pages.Add(new UiRect().Stretch());
        pages.SetParent(canvas);
        home = HomeScene.Build(pages);
        // One list goes to the level screen, the booster menu and the booster shop in that order,
        // so a row put in by one is there for the next.
        var boosterRows = new List<BoosterPanel>();
        var field = LevelScreenScene.Build(pages, boosterRows, out var ribbon, out var title, out boosterBar);
        levelTitle = (ribbon, title);
        var boosterMenu = BoosterPanelScene.Menu(pages, boosterRows);
        var exit = LevelPagesScene.Exit(pages);
        LevelPagesScene.Loading(pages);
        var won = WinningPanelScene.Build(pages);
        var ladderWon = LadderScene.WinPanel(pages, EventsScene.LadderPresents);
        var lost = LevelPagesScene.YouLose(pages);
        var store = StoreScene.BuildPanels(canvas, pages, home.Panel, field);
        // The lives icon is looked up by its path under the home panel, so the home screen must
        // already be built and its node names must match that constant.
        ShopScene.LifeShop(pages, home.Panel.Node, home.Panel.Node.Find(HomeScene.LivesIcon)!);
        BoosterPanelScene.Shop(pages, boosterRows);
        TutorialScene.Stage().SetParent(canvas);
        var bars = CurrencyBarScene.Build(canvas);
        // Each holder names the bars its panel goes with: coins and stars at home, the field's own
        // coins on the losing panel and the booster menu.
        home.Panel.Node.Add(new CurrencyBarHolder { bars = [bars.Coins, bars.Stars] });
        lost.Node.Add(new CurrencyBarHolder { bars = [bars.FieldCoins] });
        boosterMenu.Node.Add(new CurrencyBarHolder { bars = [bars.FieldCoins] });
        FlyingObjectPoolScene.BuildHome(canvas);
        FlyingObjectPoolScene.BuildField(canvas);
        // Joins the canvas after the pages, bars and flying objects, and so lies over them. The
        // game scene finds this node by name to slot its overlays in just beneath.
        var boxes = new Node("MessageBoxes") { Layer = Layer };
        boxes.Add(new UiRect().Stretch());
        boxes.SetParent(canvas);
        MessageBoxScene.BuildInfoPanel(boxes);
        MessageBoxScene.BuildFieldInfoPanel(boxes);
        QuestionScene.Build(boxes);
        StoreScene.BuildStandIns(canvas, store);

        // The level screen is listed again on the pages that open over a level: going from the
        // field page to the winning page keeps it, drops the exit panel and adds the winning one.
        // Leaving it out of such a page would take the board's surroundings away behind the panel.
        var assistant = canvas.Add(new UIAssistant
        {
            pages =
            [
                new UIAssistant.Page { name = HomePage, panels = [home.Panel], default_page = true, soundtrack = "Home", tags = [Wendelmoor.Store.Advertising.AdsTag] },
                new UIAssistant.Page { name = SessionAssistant.FieldPage, panels = [field, exit], tags = [SessionAssistant.SoundtrackTag] },
                new UIAssistant.Page { name = SessionAssistant.YouWinPage, panels = [field, won], setTimeScale = true },
                new UIAssistant.Page { name = SessionAssistant.YouLosePage, panels = [field, lost] },
                new UIAssistant.Page { name = Wendelmoor.Events.TindralWinningPanel.PageName, panels = [field, ladderWon], setTimeScale = true },
                new UIAssistant.Page { name = SessionAssistant.BoostersMenuPage, panels = [field, boosterMenu] },
                new UIAssistant.Page { name = Wendelmoor.Store.RadIvUVavoRewarder.PageName, panels = [home.Panel, store.Surprise] },
            ],
        });
        // Attached last, so the components come alive with their panels and pages already filled
        // in.
        canvas.SetParent(parent);
        return assistant;
    }
}
