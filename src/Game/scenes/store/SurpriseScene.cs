/*
 * Builds the page that shows a drawn reward and hands its empty picture and label to a
 * RadIvUVavoRewarder among the managers, which holds the rewards.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Session;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The surprise reward's page: what was drawn, its picture and its name, and the way home.</summary>
public static class SurpriseScene
{
    public static CPanel Build(Node parent, Node managers)
    {
        // Rewards() makes a new list on each call, so this one is separate from the wheel's,
        // though equal in content.
        var rewarder = managers.Add(new RadIvUVavoRewarder { rewards = SpinWheelScene.Rewards() });
        // Closing and collecting both come here; with no UIAssistant the click does nothing.
        static void Home() => UIAssistant.main?.ShowPage(SessionAssistant.LevelListPage);
        var dialog = Kit.Dialog(RadIvUVavoRewarder.PageName, "Surprise!", Home,
            Kit.Picture("Icon", "", new Vector2(260f), out var icon),
            Kit.Text("Description", TextKind.Heading, "", out var description),
            Kit.Button("Collect", Hue.Go, "Collect", Home));
        rewarder.icon = icon;
        rewarder.description = description;
        Kit.PagePanel(dialog);
        dialog.SetParent(parent);
        // Relies on Kit.PagePanel having put a CPanel on the dialog.
        return dialog.GetComponent<CPanel>()!;
    }
}
