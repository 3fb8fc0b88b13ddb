using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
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

    /// <summary>Builds the interface; the home screen's play button label is handed back for the level progress to show the level on, the level screen's title for the session manager, and the bar shown while a booster runs.</summary>
    public static UIAssistant Build(Node parent, out Label playLevel, out (Image ribbon, Label text) levelTitle, out BoosterUI boosterBar)
    {
        var eye = new Node("UICamera") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, -100f) };
        var camera = eye.Add(new Camera
        {
            OrthographicSize = Engine.GameScreen.ReferenceHeight / 2f,
            NearClip = 1f,
            FarClip = 200f,
            Depth = 10f,
            CullingMask = 1u << Layer,
            Clear = CameraClear.DepthOnly,
        });
        eye.SetParent(parent);

        var canvas = new Node("Canvas") { Layer = Layer };
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        var pages = new Node("Pages") { Layer = Layer };
        pages.Add(new UiRect().Stretch());
        pages.SetParent(canvas);
        var welcome = WelcomeScene.Build(pages);
        var home = HomeScene.Build(pages, out playLevel, out var livesIcon);
        var boosterRows = new List<BoosterPanel>();
        var field = LevelScreenScene.Build(pages, boosterRows, out var ribbon, out var title, out boosterBar);
        levelTitle = (ribbon, title);
        var boosterMenu = BoosterPanelScene.Menu(pages, boosterRows);
        var exit = LevelPagesScene.Exit(pages);
        LevelPagesScene.Loading(pages);
        var won = WinningPanelScene.Build(pages);
        var lost = LevelPagesScene.YouLose(pages);
        var store = StoreScene.BuildPanels(canvas, pages, home, field);
        ShopScene.LifeShop(pages, home.Node, livesIcon);
        BoosterPanelScene.Shop(pages, boosterRows);
        TutorialScene.Stage().SetParent(canvas);
        var bars = CurrencyBarScene.Build(canvas);
        home.Node.Add(new CurrencyBarHolder { bars = [bars.Coins, bars.Stars] });
        lost.Node.Add(new CurrencyBarHolder { bars = [bars.FieldCoins] });
        boosterMenu.Node.Add(new CurrencyBarHolder { bars = [bars.FieldCoins] });
        FlyingObjectPoolScene.BuildHome(canvas);
        FlyingObjectPoolScene.BuildField(canvas);
        var boxes = new Node("MessageBoxes") { Layer = Layer };
        boxes.Add(new UiRect().Stretch());
        boxes.SetParent(canvas);
        MessageBoxScene.BuildInfoPanel(boxes);
        MessageBoxScene.BuildFieldInfoPanel(boxes);
        StoreScene.BuildStandIns(canvas, store);

        var assistant = canvas.Add(new UIAssistant
        {
            pages =
            [
                new UIAssistant.Page { name = HomePage, panels = [welcome, home], default_page = true, soundtrack = "Home", tags = [Wendelmoor.Store.Advertising.AdsTag] },
                new UIAssistant.Page { name = SessionAssistant.FieldPage, panels = [field, exit], tags = [SessionAssistant.SoundtrackTag] },
                new UIAssistant.Page { name = SessionAssistant.YouWinPage, panels = [field, won], setTimeScale = true },
                new UIAssistant.Page { name = SessionAssistant.YouLosePage, panels = [field, lost] },
                new UIAssistant.Page { name = SessionAssistant.BoostersMenuPage, panels = [field, boosterMenu] },
                new UIAssistant.Page { name = Wendelmoor.Store.RadIvUVavoRewarder.PageName, panels = [welcome, store.Surprise] },
            ],
        });
        canvas.SetParent(parent);
        return assistant;
    }
}
