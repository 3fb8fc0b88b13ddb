using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The game's first step once the engine has booted: builds the first scene.</summary>
public static class GameBoot
{
    public static void Start(EngineLoop loop)
    {
        loop.Graphics.Backdrop = new Color(0.62f, 0.82f, 0.95f);
    }
}
