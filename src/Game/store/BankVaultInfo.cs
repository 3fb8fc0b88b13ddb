using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The vault's panel: how much it holds, whether it is full, the deal's countdown, and the buy button of the price in force.</summary>
public sealed class BankVaultInfo : CountdownPanel<BankVaultInfo>
{
    public const string NotFullText = "The Zezuve Vezo is not full yet!";
    public const string FullText = "The Zezuve Vezo is full! Buy it at Great Price!";

    public Node? greatOfferHolder;
    public Node buyButton = null!;
    public Node offerBuyButton = null!;
    public Label descriptionText = null!;
    public Label amountText = null!;
    public Node? starGlowParticleObj;

    /// <summary>The deal's countdown runs to the vault's end.</summary>
    protected override DateTime CountdownEnd => BankVault.Instance?.endDate ?? DateTime.MinValue;

    public void Show()
    {
        if (BankVault.Instance is not { } vault || IsOpen)
            return;
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayClickClip();
        starGlowParticleObj?.SetActive(true);
        amountText.Text = vault.currentAmount.ToString(CultureInfo.InvariantCulture);
        var full = vault.IsFull();
        descriptionText.Text = full ? FullText : NotFullText;
        var deal = full && vault.isEventActive;
        isVisible = false;
        if (deal)
            StartCountdown();
        greatOfferHolder?.SetActive(deal);
        buyButton.SetActive(full && !deal);
        offerBuyButton.SetActive(deal);
        Move(Showing());
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        starGlowParticleObj?.SetActive(false);
        isVisible = false;
        Move(Hiding());
    }

    /// <summary>Empties the vault and closes the panel.</summary>
    public void DoneUnlockVault()
    {
        BankVault.Instance?.UnlockBankVault();
        Hide();
    }

    /// <summary>The deal is over: its offer goes, the buttons stay as they were.</summary>
    protected override void CountdownEnded() => greatOfferHolder?.SetActive(false);
}
