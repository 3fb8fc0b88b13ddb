using Wendelmoor.Engine;
using Wendelmoor.Scenes.Shell;

namespace Wendelmoor.AppShell;

/// <summary>The game's first step once the engine has booted: names the game scene and opens the start (splash, title, loading) in front of it.</summary>
public static class GameBoot
{
    /// <summary>The soft colour of the window's margins around the game's picture.</summary>
    static readonly Color Margin = Color.FromHex("#b9d9ec");

    public static void Start(EngineLoop loop)
    {
        Prepare(loop);
        StartScene.Build(loop, loop.Store);
    }

    /// <summary>Opens the game scene at once, past the start, as a host that plays without a person does.</summary>
    public static void StartGame(EngineLoop loop)
    {
        Prepare(loop);
        GameScene.Build(loop, loop.Store);
    }

    static void Prepare(EngineLoop loop)
    {
        loop.Graphics.Backdrop = Margin;
        loop.Scene.Define(SceneLoader.GameScene, () => [GameSceneSeed.Plant(loop)]);
    }
}
