/*
 * Puts the running game into the live scene in one pass: the debug console, the managers, the
 * interface, then the city, room, town and event views with the controller that switches between
 * them. What one step returns feeds later ones, so the level list caps the progress, and the
 * interface hands back its home parts and canvas for the views to build on. Where two pieces need
 * each other, the earlier is added incomplete and filled in once the later exists. Several links
 * go by node name or path, so renaming a node elsewhere can break a step here.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Home;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Events;
using Wendelmoor.Scenes.Goals;
using Wendelmoor.Scenes.Home;
using Wendelmoor.Scenes.Profile;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Scenes.Town;
using Wendelmoor.Screens;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Shell;

/// <summary>The game scene: its managers in the order they must be created, then its interface and its views.</summary>
public static class GameScene
{
    /// <summary>Adds the scene's roots to the live scene; the managers come alive as they are added, in this order.</summary>
    /// <exception cref="AssetException">A level file cannot be read; the game does not start.</exception>
    public static void Build(EngineLoop loop, StoredSettings store)
    {
        DebugScene.Build(loop.Scene);
        var managers = loop.Scene.Add("Managers");
        managers.Add(new Project());
        managers.Add(new Content
        {
            cItems =
            [
                .. BoardScene.Templates, new(ChipScene.SimpleChip), new(SessionScene.Swap), new(SessionScene.Tap), new(SessionScene.Chain), .. GoalScene.Templates(),
                .. EffectScene.Templates, .. BombScene.Templates, SlotRendererScene.Template,
                .. ObstacleScene.Templates, .. PlainKindScene.Templates, .. ObstacleGoalScene.Templates(), .. AddOnScene.Templates, .. BoosterScene.Templates, .. TutorialScene.Templates,
            ],
        });
        managers.Add(new QuillonAnalytics());
        ServicesScene.Build(loop, store);
        managers.Add(new ServiceAssistant(store));
        AudioScene.BuildGame(managers, store, AudioSystem.Of(loop));
        LanguageScene.Build(managers, loop, store);
        ProfileScene.Build(loop.Scene, store);
        var levels = managers.Add(new LevelAssistant(loop.Resources));
        // Kept in a local because the board view takes it a few lines on, while its level title
        // and settings button can be filled in only once the interface stands.
        var session = managers.Add(new SessionAssistant { lifeSprite = "Art/icons/heart.svg", milkCartonSprite = LadderScene.Milk, levelTitleBackgroundSprite = LevelScreenScene.TitleRibbons });
        var boosters = managers.Add(new BoosterAssistant());
        managers.Add(new DB_LevelReward { sprites = WinningPanelScene.RewardPictures });
        var field = loop.Scene.Add("Field");
        field.Add(new FieldAssistant());
        var fieldCamera = BoardViewScene.Build(field, session);
        managers.Add(new CatDatabase { jsonDataFileName = "Cats" });
        managers.Add(new RoomDatabase { jsonDataFileName = "Rooms" });
        managers.Add(new CityLevelButtonDatabase { jsonDataFileName = "CityLevelButtons" });
        // The social part is an argument, so it is built in full before the online services that
        // receive it.
        ServicesScene.BuildOnline(managers, SocialScene.Build(loop, store));
        InterfaceScene.Build(loop.Scene.Add("Interface"), out var home, out var levelTitle, out var canvas, out var boosterBar);
        boosters.bar = boosterBar;
        (session.levelTitleBackground, session.levelTitleText) = levelTitle;
        // The path resolves only because the interface has by now attached its canvas to the
        // scene. A missing drop-down leaves this field null, whereas the home page looked up next
        // must be found.
        session.inSessionSettingButton = loop.Scene.Find("Interface/Canvas/Pages/" + LevelPagesScene.ExitPanel + "/" + SettingsScene.DropDownName);
        var homePage = loop.Scene.Find("Interface/Canvas/Pages/" + HomeScene.PanelName)!;
        CitySocialScene.Build(homePage, store, canvas.FindChild(CurrencyBarScene.LayerName)?.GetComponentInChildren<CityCoinBar>(includeInactive: true));
        SettingsScene.BuildHome(homePage, canvas, store, loop.Settings.GetText(SocialScene.StoreLinkKey));
        LevelMapScene.Build(canvas);
        // Progress stops at the smaller of the two numbers: were the ladder key 1000, a list of
        // 300 levels would give 300 and a list of 1200 would give 1000, keeping the ladder's own
        // levels out of the normal run.
        managers.Add(new LevelProgress(store) { nextLevelButtonText = home.LevelNumber, maxLevel = Math.Min(levels.count, EventsScene.LadderLevelKey) });
        // A list too short to reach the ladder never needs its levels.
        if (levels.count >= EventsScene.LadderRequiredLevel)
            levels.FillUpTo(EventsScene.LadderLevelKey + EventsScene.LadderLevels);
        var city = CityScene.Build(loop.Scene, loop.Resources);
        var rooms = RoomScene.Build(loop.Scene, loop.Resources, home);
        // Takes the index the message boxes hold among the canvas's children, so the overlay lies
        // beneath them instead of on top as a late addition; the painting's info window below does
        // the same.
        CatStageScene.Build(canvas, loop.Scene).overlayObj!.SetSiblingIndex(canvas.FindChild("MessageBoxes")!.SiblingIndex);
        // The story needs a stage before the town is built, so it gets this empty holder, and Set
        // puts the town into the same object two steps later. A new object in place of Set would
        // leave the story with the empty one.
        var stage = new TownStage();
        StoryScene.Build(managers, canvas, store, loop.Resources, stage);
        var town = HomeTownScene.Build(loop.Scene, loop.Resources);
        stage.Set(town);
        var townUi = TownUiScene.Build(homePage);
        // Relies on the cutscene instance being there once the story is built. The currency bars
        // are listed beside the home page because they hang from the canvas, so handling the page
        // alone would not reach them.
        C_CutScene.Instance!.townUi = [homePage, canvas.FindChild(CurrencyBarScene.LayerName)!];
        (C_CutScene.Instance.townCamera, C_CutScene.Instance.minViewSize) = (town.Camera, TownStage.MinViewSize);
        managers.Add(new TownView { town = town.Root, ui = townUi, path = [city.Root, city.Camera] });
        var (ladder, painting) = EventsScene.Build(managers, homePage.FindChild("Events")!);
        TownEventsScene.Build(loop.Scene, town.EventObjects, loop.Resources, ladder, painting);
        LadderScene.Holder(ladder, canvas.Find("Pages/" + SessionAssistant.BoostersMenuPage)!);
        PaintingScene.Info(canvas).Node.SetSiblingIndex(canvas.FindChild("MessageBoxes")!.SiblingIndex);
        // Comes after the views because it takes their finished roots and cameras. The city and
        // room buttons share one home panel, so they are passed as separate groups, of which the
        // room group starts inactive.
        managers.Add(new GameStateController(store)
        {
            fieldCamera = fieldCamera,
            cityCamera = city.Camera,
            roomCamera = rooms.Root,
            town = town.Root,
            cityObjects = [city.Root, .. home.CityOnly],
            roomObjects = [rooms.Backdrop, home.RoomOnly],
            roomButton = home.RoomButton,
            cityButton = home.CityButton,
        });
        DebugScene.AddTestButtons();
        // Runs once the roots above are in place, so the scene it is handed already holds them.
        ObjectTag.Initialize(loop.Scene);
    }
}
