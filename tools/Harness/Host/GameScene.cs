using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>The real game's first scene, booted as the window boots it.</summary>
public static class GameScene
{
    public static void Boot(EngineLoop loop, StoredSettings store) => GameBoot.Start(loop, store);
}
