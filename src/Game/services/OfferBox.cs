using Wendelmoor.AppShell;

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

    /// <summary>Shows the offer with two buttons; confirming or cancelling first takes both handlers off the box.</summary>
    public static void Ask(SocialOffer offer, string networkName, string? picture, Action onConfirm, Action? onCancel = null)
    {
        if (InfoPanel.Instance is not { } box || !Table.TryGetValue(offer, out var texts))
            return;
        void LetGo()
        {
            box.ConfirmOnClick -= Confirm;
            box.CancelOnClick -= Cancel;
        }
        void Confirm()
        {
            LetGo();
            onConfirm();
        }
        void Cancel()
        {
            LetGo();
            onCancel?.Invoke();
        }
        box.ConfirmOnClick += Confirm;
        box.CancelOnClick += Cancel;
        box.ShowInfoPanel(string.Format(null, texts.Title, networkName), string.Format(null, texts.Text, networkName), texts.Confirm, "",
            twoButton: true, picture, texts.CoinBadge);
    }
}
