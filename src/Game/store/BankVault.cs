using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Store;

/// <summary>
/// The vault offer: from a required level on it fills with coins at every win, and once full it can be bought; a full
/// vault on a Friday or Saturday starts a deal of a few days with a countdown. It runs on the device clock.
/// </summary>
public sealed class BankVault : Component
{
    public const string AmountKey = "CURRENT_BANKVAULT_AMOUNT";

    /// <summary>What a full vault holds.</summary>
    public const int FullAmount = 3000;
    public const string EndDateKey = "BANKVAULT_ENDDATE";

    /// <summary>The two purchases that buy the vault: at its plain price and at the deal's price.</summary>
    public const string ProductId = "pennigard_bankvault", DealProductId = "pennigard_bankvault_deal";

    public const string NoTime = "--:--";

    public static BankVault? Instance => Sole<BankVault>.Instance;

    public bool isEventActive;
    public bool isActive;
    public int requiredLevel = 12;

    /// <summary>Days a deal lasts.</summary>
    public int eventDuration = 2;

    public int maxAmount = FullAmount;
    public int perAmount = 300;

    public Node? bankVaultButtonObj;
    public Node? fullHolder;
    public Node? dealHolder;
    public Label? timerText;

    public int currentLevel;
    public float timeTick = 1f;
    float timer = 1f;
    public DateTime endDate;
    public int currentAmount;

    StoredSettings Store => EngineLoop.Current!.Store;

    public static bool IsVaultProduct(string productId) => productId is ProductId or DealProductId;

    protected override void OnCreated()
    {
        Sole<BankVault>.Claim(this);
        currentAmount = Store.GetInt(AmountKey);
    }

    protected override void OnDestroyed()
    {
        Sole<BankVault>.Release(this);
    }

    /// <summary>The level is read at the first start, once the level progress exists, and kept for the run.</summary>
    protected override void OnStarted()
    {
        currentLevel = LevelProgress.Instance?.currentLevel ?? Store.GetInt(LevelProgress.CurrentLevelKey, 1);
        CheckEvent();
    }

    protected override void OnEnabled()
    {
        if (timerText is not null)
            timerText.Text = NoTime;
        if (currentLevel > 0)
            CheckEvent();
    }

    public bool IsEligible() => currentLevel >= requiredLevel;

    public bool IsFull() => currentAmount >= maxAmount;

    /// <summary>Works out whether the vault is offered and whether a deal runs, starting or ending deals by the clock.</summary>
    public void CheckEvent()
    {
        var offered = IsEligible();
        if (offered)
        {
            var full = IsFull();
            fullHolder?.SetActive(full);
            if (full)
                CheckDeal();
            else
                isEventActive = false;
            dealHolder?.SetActive(full && isEventActive);
        }
        else
            isEventActive = false;
        isActive = offered;
        bankVaultButtonObj?.SetActive(offered);
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }

    void CheckDeal()
    {
        var now = Time.Now;
        if (StoredDate.Read(Store, EndDateKey, "Couldn't Parse the vault's deal end!") is not { } stored)
        {
            isEventActive = now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday;
            if (!isEventActive)
                return;
            endDate = now.AddDays(eventDuration);
            Store.SetText(EndDateKey, StoredDate.Text(endDate));
            Store.RequestSave();
            return;
        }
        endDate = stored;
        if (now <= endDate)
        {
            isEventActive = true;
            return;
        }
        EndDeal();
        CheckDeal();
    }

    protected override void OnUpdate()
    {
        if (!isActive || !isEventActive)
            return;
        timer += Time.RealDelta;
        if (timer < timeTick)
            return;
        timer = 0f;
        var left = endDate - Time.Now;
        if (timerText is not null)
            timerText.Text = left <= TimeSpan.Zero ? NoTime : Countdown(left);
        if (left <= TimeSpan.Zero)
            CheckEvent();
    }

    /// <summary>The time left as hours, minutes and seconds, or minutes and seconds within the last hour.</summary>
    public static string Countdown(TimeSpan left) => left > TimeSpan.FromHours(1)
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds)
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);

    /// <summary>What a win adds to the vault, up to its size.</summary>
    public void TopUpBankVault()
    {
        currentAmount = Math.Min(currentAmount + perAmount, maxAmount);
        StoreAmount();
    }

    /// <summary>Empties the vault; an empty vault has no deal either.</summary>
    public void UnlockBankVault()
    {
        currentAmount = 0;
        EndDeal();
        StoreAmount();
        CheckEvent();
    }

    /// <summary>A bought vault: its coins go to the player and it starts filling again.</summary>
    public void PayOut(CurrentUser user)
    {
        user[ItemID.coin] += currentAmount;
        UnlockBankVault();
        BankVaultInfo.Instance?.Hide();
    }

    void EndDeal()
    {
        isEventActive = false;
        Store.SetText(EndDateKey, StoredDate.None);
        Store.RequestSave();
    }

    void StoreAmount()
    {
        Store.SetInt(AmountKey, currentAmount);
        Store.RequestSave();
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }
}
