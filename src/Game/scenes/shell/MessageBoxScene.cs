using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>Builds the two message boxes from the kit: a dialog with the text, an optional picture with its amounts, the confirm button, and the round close button as cancel.</summary>
public static class MessageBoxScene
{
    /// <summary>The coin-reward badges that callers choose by index; each sits in the run of blanks its offer's text leaves for it.</summary>
    const int CoinBadges = 3;

    /// <summary>The menus' box, with its coin-reward badges.</summary>
    public static InfoPanel BuildInfoPanel(Node parent)
    {
        var badges = Enumerable.Range(0, CoinBadges).Select(i => Kit.Picture("Coin" + i, KitPictures.Coin, new Vector2(76f))).ToArray();
        var box = Build(parent, new InfoPanel { textCoinObj = badges }, "InfoPanel", out var parts);
        foreach (var badge in badges)
        {
            badge.Add(new InlinePicture { Text = box.infoText });
            badge.SetActive(false);
            badge.SetParent(parts.Text);
        }
        return box;
    }

    /// <summary>The level screen's box, with a second amount over the middle of its picture.</summary>
    public static FieldInfoPanel BuildFieldInfoPanel(Node parent)
    {
        var box = Build(parent, new FieldInfoPanel(), "FieldInfoPanel", out var parts);
        var middle = Kit.Text("MiddleAmount", TextKind.Amount, "", out var label, new Vector2(140f, 90f));
        label.Style = label.Style with { Size = Theme.CounterSize };
        middle.SetParent(parts.Picture);
        box.infoImageMiddleAmount = label;
        return box;
    }

    /// <summary>The parts a kind adds its own pieces to.</summary>
    readonly record struct Parts(Node Text, Node Picture);

    static T Build<T>(Node parent, T box, string name, out Parts parts) where T : MessageBox<T>
    {
        var root = Kit.Layer(name);
        var text = Kit.Text("Text", TextKind.Body, "", out box.infoText, new Vector2(Theme.ContentWidth, 240f));
        var picture = Kit.Picture("Image", "", new Vector2(190f), out box.infoImage);
        var amount = Kit.Text("Amount", TextKind.Heading, "", out box.infoImageAmount, new Vector2(360f, 70f));
        box.InfoImageObj = Kit.Tray("Picture", Kit.Column("Item", picture, amount).WithSpacing(0f));
        var confirm = Kit.Button("Confirm", Hue.Go, "", box.ConfirmButtonFunction, out box.confirmButtonText);
        confirm.Add(new AndroidBackButton());
        var dialog = Kit.Dialog("Box", out box.infoTitle, box.CancelButtonFunction, text, box.InfoImageObj, confirm);
        box.closeButtonObj = dialog.Find(Kit.CardName + "/" + Kit.CloseName)!;
        var blocker = Kit.Blocker(dialog);
        box.blocker = blocker;
        box.infoPanelObj = dialog;
        box.showPanelClip = PanelClips.Arrive(Kit.CardName, Kit.DimmerName);
        box.hidePanelClip = PanelClips.Leave(Kit.CardName, Kit.DimmerName);
        box.infoPanelAnim = dialog.Add(new Animator { UnscaledTime = true }).Add(box.showPanelClip).Add(box.hidePanelClip);
        dialog.SetActive(false);
        dialog.SetParent(root);
        root.Add(box);
        root.SetParent(parent);
        parts = new Parts(text, picture);
        return box;
    }
}
