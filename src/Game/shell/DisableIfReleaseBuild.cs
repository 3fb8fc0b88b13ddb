using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Switches its object off as it starts in a release build, so a development aid never shows to a player.</summary>
public sealed class DisableIfReleaseBuild : Component
{
    protected override void OnStarted()
    {
        if (EngineLoop.Current?.Development != true)
            Node.SetActive(false);
    }
}
