using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Switches its object off in a release build, so a debugging aid never shows to a player.</summary>
public sealed class DisableIfReleaseBuild : Component
{
    protected override void OnStarted()
    {
        if (EngineLoop.Current?.Development != true)
            Node.SetActive(false);
    }
}
