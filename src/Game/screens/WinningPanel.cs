using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>The winning sequence: one continue button that leads, a step at a time, through the win's coins, the level's rewards and its star, then home.</summary>
/// <remarks>
/// What the win owes is stored with the raised level (<see cref="WinOwed"/>); each step pays its share and clears it
/// in one frame, so however the game ends, one win is paid exactly once. The flying pictures only decorate.
/// </remarks>
public sealed partial class WinningPanel : WinningSequence
{
    const int RewardCoinIcons = 10;
    static readonly Vector2 RewardIconSize = new(120f), StarIconSize = new(200f);

    public static WinningPanel? Instance => Sole<WinningPanel>.Instance;

    /// <summary>Offered beside the last step's button: the panel closes and the next level is chosen at once.</summary>
    public Node? nextLevelButton;
    public Node? levelBonusText;
    public Node? levelBonusRewardsHolder;
    public List<LevelBonusReward> levelBonusRewards = [];

    /// <summary>Where the level's rewards fly from.</summary>
    public Node? present;

    /// <summary>The big star of the star step, where its star flies from.</summary>
    public Node? winningHolder;

    public string starSprite = "";
    public bool needDoLevelBonus;

    /// <summary>The painting and vault steps, after the coin step: the show step sets each flag while its event or vault has a share of the win.</summary>
    public bool needDoPainting, needDoBankVault;

    /// <summary>The vault's strip on the page; set by the store.</summary>
    public Wendelmoor.Store.BankVaultWinStrip? bankVaultStrip;

    /// <summary>The easel, the portrait and the present of the painting's step.</summary>
    public Events.PaintingStep? paintingStep;

    /// <summary>The star bar held open while the star flies to it.</summary>
    bool starBarShown;

    protected override void OnCreated()
    {
        Sole<WinningPanel>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<WinningPanel>.Release(this);
    }

    /// <summary>Stores what the won level owes; the rule calls it in the frame that raises the level, so both are stored together.</summary>
    public void RecordWin(int level)
    {
        totalReward = moveBonus + winningCoinAmount;
        if (Store is { } store)
            new WinOwed(level, totalReward, DB_LevelReward.Instance?.HasRecord(level) ?? false, star: true).Write(store);
        if (Events.CatPainting.Instance is { Paints: true } painting)
            painting.RecordWin(coins: 0);
    }

    static StoredSettings? Store => EngineLoop.Current?.Store;

    /// <summary>Changes the stored debt and the profile in one frame.</summary>
    static void Settle(Func<WinOwed, WinOwed> paid)
    {
        if (Store is not { } store || WinOwed.Read(store) is not { } owed)
            return;
        paid(owed).Write(store);
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }

    /// <summary>Pays the win's coins, once.</summary>
    static void PayCoins() => Settle(static owed =>
    {
        if (owed.coins > 0 && CurrentUser.main is { } user)
            user[ItemID.coin] += owed.coins;
        return owed with { coins = 0 };
    });

    /// <summary>Pays the level's rewards, once, and answers them; none when they were paid already.</summary>
    static RewardContent[] PayRewards()
    {
        var paid = Array.Empty<RewardContent>();
        Settle(owed =>
        {
            if (owed.rewards && DB_LevelReward.Instance?.GetLevelBonusRewards(owed.level) is { } rewards)
            {
                foreach (var reward in rewards)
                    Grant(reward);
                paid = rewards;
            }
            return owed with { rewards = false };
        });
        return paid;
    }

    /// <summary>Pays the win's star, once, whatever became of its picture.</summary>
    static void PayStar() => Settle(static owed =>
    {
        if (owed.star && C_Currency.Instance is { } balance)
            balance.Stars += 1;
        return owed with { star = false };
    });

    static void Grant(RewardContent reward)
    {
        if (CurrentUser.main is not { } user)
            return;
        switch (reward.reward)
        {
            case ItemID.life:
                user.lifeSystem.Refuel(reward.amount);
                break;
            case ItemID.roomcat:
                break;
            default:
                user[reward.reward] += reward.amount;
                break;
        }
    }

    /// <summary>Pays whatever a win still owes from a game that ended during its sequence; the reward table calls it as the game starts.</summary>
    public static void SettleOwed()
    {
        if (Store is not { } store || WinOwed.Read(store) is not { } owed)
            return;
        Log.Info($"Paying what the win of level {owed.level} still owed: {owed.coins} coins{(owed.rewards ? ", its rewards" : "")}{(owed.star ? ", its star" : "")}.");
        PayCoins();
        PayRewards();
        PayStar();
    }
}
