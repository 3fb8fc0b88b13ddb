using Wendelmoor.Engine;
using Wendelmoor.Scenes.Shell;

namespace Wendelmoor.AppShell;

/// <summary>The game's first step once the engine has booted: builds the game scene.</summary>
public static class GameBoot
{
    /// <summary>The soft colour of the window's margins around the game's picture.</summary>
    static readonly Color Margin = Color.FromHex("#b9d9ec");

    public static void Start(EngineLoop loop)
    {
        loop.Graphics.Backdrop = Margin;
        GameScene.Build(loop, loop.Store);
    }
}
