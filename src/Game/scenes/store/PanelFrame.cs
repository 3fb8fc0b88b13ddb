using Wendelmoor.Engine;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>Sets a kit dialog up as a store panel: a holder that stays on and carries the panel's behaviour, the dialog as the panel with its show and hide clips, and a blocker over the dialog.</summary>
static class PanelFrame
{
    public const string PanelName = "Panel";

    public static T Wrap<T>(Node parent, string name, T panel, Node dialog) where T : SlidePanel
    {
        dialog.Name = PanelName;
        var player = Kit.PanelPlayer(dialog);
        var blocker = Kit.Blocker(dialog);
        var holder = Kit.Layer(name, dialog);
        panel.panelObj = dialog;
        panel.blocker = blocker;
        panel.panelAnim = player;
        holder.Add(panel);
        holder.SetParent(parent);
        return panel;
    }
}
