using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Goals;
using Wendelmoor.Scenes.Profile;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Screens;
using Wendelmoor.Services;
using Wendelmoor.Session;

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
                .. BoardScene.Templates, new(ChipScene.SimpleChip), new(SessionScene.Swap), .. GoalScene.Templates(),
                .. EffectScene.Templates, .. BombScene.Templates, SlotRendererScene.Template, .. BoosterScene.Templates,
                .. ObstacleScene.Templates, .. PlainKindScene.Templates, .. ObstacleGoalScene.Templates(), .. AddOnScene.Templates, .. TutorialScene.Templates,
            ],
        });
        managers.Add(new QuillonAnalytics());
        AudioScene.BuildGame(managers, store, AudioSystem.Of(loop));
        LanguageScene.Build(managers, loop, store);
        ProfileScene.Build(loop.Scene, store);
        var levels = managers.Add(new LevelAssistant(loop.Resources));
        var session = managers.Add(new SessionAssistant { lifeSprite = "Art/icons/heart.svg", levelTitleBackgroundSprite = LevelScreenScene.TitleRibbons });
        var boosters = managers.Add(new BoosterAssistant());
        managers.Add(new DB_LevelReward { sprites = WinningPanelScene.RewardPictures });
        var field = loop.Scene.Add("Field");
        field.Add(new FieldAssistant());
        var fieldCamera = BoardViewScene.Build(field);
        InterfaceScene.Build(loop.Scene.Add("Interface"), out var playLevel, out var levelTitle, out var boosterBar);
        (session.levelTitleBackground, session.levelTitleText) = levelTitle;
        boosters.bar = boosterBar;
        managers.Add(new LevelProgress(store) { nextLevelButtonText = playLevel, maxLevel = levels.count });
        managers.Add(new GameStateController(store) { fieldCamera = fieldCamera });
        DebugScene.AddTestButtons();
    }
}
