using Wendelmoor.AppShell;
using CancelButton = Wendelmoor.AppShell.MessageBox<Wendelmoor.AppShell.InfoPanel>.CancelButton;
using ConfirmButton = Wendelmoor.AppShell.MessageBox<Wendelmoor.AppShell.InfoPanel>.ConfirmButton;

namespace Wendelmoor.Services;

/// <summary>The social offers asked on the menus' message box: each one's texts, and a question whose two handlers let go of the box whichever is pressed.</summary>
public static class OfferBox
{
    /// <summary>One offer's texts; "{0}" is the network's name, and the run of blanks before "reward!" holds the coin badge.</summary>
    sealed record Texts(string Title, string Text, string Confirm, int CoinBadge);

    static readonly Dictionary<SocialOffer, Texts> Table = new()
    {
        [SocialOffer.Connect] = new("Connect with {0}!", "Join our {0} Community and get a 1000          reward!", "Connect!", 0),
        [SocialOffer.Share] = new("Post on your Timeline!", "Post on your timeline and get a 200          reward!", "Post!", 1),
        [SocialOffer.Invite] = new("Let your friends know!", "Share with your {0} friends and get a 200          reward!", "Share!", 2),
    };

    /// <summary>Shows the offer with two buttons, its handlers added to the box's; each handler first lets go of the box with <see cref="LetGo"/>.</summary>
    public static void Ask(SocialOffer offer, string networkName, string? picture, ConfirmButton onConfirm, CancelButton onCancel)
    {
        if (InfoPanel.Instance is not { } box || !Table.TryGetValue(offer, out var texts))
            return;
        LetGo(onConfirm, onCancel);
        box.ConfirmOnClick += onConfirm;
        box.CancelOnClick += onCancel;
        box.ShowInfoPanel(string.Format(null, texts.Title, networkName), string.Format(null, texts.Text, networkName), texts.Confirm, "",
            twoButton: true, picture, texts.CoinBadge);
    }

    /// <summary>Takes an offer's two handlers off the box, whichever of its buttons was pressed.</summary>
    public static void LetGo(ConfirmButton onConfirm, CancelButton onCancel)
    {
        if (InfoPanel.Instance is not { } box)
            return;
        box.ConfirmOnClick -= onConfirm;
        box.CancelOnClick -= onCancel;
    }

    /// <summary>A cancelled offer: its handlers let go, and the box leaves.</summary>
    public static void Cancel(ConfirmButton onConfirm, CancelButton onCancel)
    {
        LetGo(onConfirm, onCancel);
        InfoPanel.Instance?.HideInfoPanel();
    }
}
