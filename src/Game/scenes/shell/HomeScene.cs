using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The home screen's own part over the welcome page's sky and logo: the big green play button with the current level's number.</summary>
public static class HomeScene
{
    public const string PanelName = "Home";
    const float PlayWidth = 560f;

    public static CPanel Build(Node parent, out Label levelNumber)
    {
        var play = Kit.Button("Play", Hue.Go, "", static () => LevelProgress.Instance?.NextLevelButtonOnClick(), out levelNumber, PlayWidth);
        play.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(2.2f, 1.04f) });
        var panel = Kit.Layer(PanelName,
            Kit.At(new Vector2(0.5f, 0.24f), Kit.Column("Start", Kit.Text("Caption", TextKind.Heading, "Play level", new Vector2(PlayWidth, 90f)), play)));
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }
}
