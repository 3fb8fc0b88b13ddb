using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>The real game, booted straight into its game scene, or through the start (splash, title, loading) as the window boots it.</summary>
public static class GameScene
{
    public static void Boot(EngineLoop loop, StoredSettings store) => GameBoot.StartGame(loop);

    public static void BootAtStart(EngineLoop loop, StoredSettings store) => GameBoot.Start(loop);
}
