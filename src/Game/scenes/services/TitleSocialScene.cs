using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Shell;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The title screen's connect button under the play button, and the menus' message box that its offer is asked on.</summary>
public static class TitleSocialScene
{
    public const string ConnectName = "Connect";

    public static void Build(Node menu, Node canvas, StoredSettings store)
    {
        MenuController? owner = null;
        // Narrower than the play button above it, so that the title's cat, sitting at either side, stands clear of it.
        var connect = Kit.Button(ConnectName, Hue.Tool, "", () => owner?.ConnectButtonOnClick(), out var label, 480f);
        label.Text = "Connect";
        var logo = Kit.At(new Vector2(0.13f, 0.5f), Kit.Picture("Logo", SocialScene.Logo, new Vector2(104f)));
        logo.SetParent(connect.Find("Face/Body")!);
        Kit.At(new Vector2(0.5f, 0.11f), connect).SetParent(menu);
        owner = menu.Add(new MenuController(store) { connectButton = connect, connectSprite = SocialScene.Logo });
        var boxes = Kit.Layer("MessageBoxes");
        boxes.SetParent(canvas);
        MessageBoxScene.BuildInfoPanel(boxes);
    }
}
