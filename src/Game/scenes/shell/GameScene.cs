using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Goals;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Shell;

/// <summary>The game scene: its managers in the order they must be created, then its interface.</summary>
public static class GameScene
{
    /// <summary>Adds the scene's roots to the live scene; the managers come alive as they are added, in this order.</summary>
    public static void Build(EngineLoop loop, StoredSettings store)
    {
        var managers = loop.Scene.Add("Managers");
        managers.Add(new Project());
        managers.Add(new Content { cItems = [.. GoalScene.Templates(), SlotRendererScene.Template, .. EffectScene.Templates] });
        managers.Add(new QuillonAnalytics());
        AudioScene.BuildGame(managers, store, AudioSystem.Of(loop));
        BoardViewScene.Build(loop.Scene.Add("Field"));
        InterfaceScene.Build(loop.Scene.Add("Interface"));
    }
}
