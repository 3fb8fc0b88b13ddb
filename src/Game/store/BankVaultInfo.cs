using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The vault's panel: how much it holds, whether it is full, the deal's countdown, and the buy button of the price in force.</summary>
public sealed class BankVaultInfo : SlidePanel
{
    public const string NotFullText = "The Zezuve Vezo is not full yet!";
    public const string FullText = "The Zezuve Vezo is full! Buy it at Great Price!";

    public static BankVaultInfo? Instance { get; private set; }

    public Node? greatOfferHolder;
    public Node buyButton = null!;
    public Node offerBuyButton = null!;
    public Label? timerText;
    public Label descriptionText = null!;
    public Label amountText = null!;
    public Node? starGlowParticleObj;

    public float timeTick = 1f;
    float timer;

    /// <summary>Whether the deal's countdown shows.</summary>
    public bool isVisible;

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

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
        isVisible = full && vault.isEventActive;
        greatOfferHolder?.SetActive(isVisible);
        buyButton.SetActive(full && !isVisible);
        offerBuyButton.SetActive(isVisible);
        timer = timeTick;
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

    protected override void OnUpdate()
    {
        if (!isVisible || BankVault.Instance is not { } vault)
            return;
        timer += Time.RealDelta;
        if (timer < timeTick)
            return;
        timer = 0f;
        var left = vault.endDate - Time.Now;
        if (left <= TimeSpan.Zero)
        {
            isVisible = false;
            greatOfferHolder?.SetActive(false);
            return;
        }
        if (timerText is not null)
            timerText.Text = BankVault.Countdown(left);
    }

}
