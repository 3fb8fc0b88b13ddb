using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The quiet first page until the title and home screens are built: the town's sky, the logo breathing over it.</summary>
public static class WelcomeScene
{
    public const string PanelName = "Welcome";

    const string Backdrop = "Art/backdrops/day.svg";
    const string Logo = "Art/brand/logo.svg";

    public static CPanel Build(Node parent)
    {
        var logo = Kit.Picture("Logo", Logo, new Vector2(860f, 430f));
        logo.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(3.4f, 1.03f) });
        var panel = Kit.Layer(PanelName, Kit.Backdrop(Backdrop), Kit.At(new Vector2(0.5f, 0.68f), logo));
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }
}
