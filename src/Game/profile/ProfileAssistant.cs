using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Profile;

/// <summary>Reads the player's profile as the game scene is created, stores it whenever a page is shown, and holds the counts a new player starts with.</summary>
public sealed class ProfileAssistant : AssistantBase<ProfileAssistant>, ILocalized
{
    /// <summary>Set to 1 by a social-network connection whose coins were not yet given; paid at the next start.</summary>
    public const string ConnectUnclaimedKey = "FB_CONNECT_UNCLAIMED";

    public const int ConnectReward = 1000;

    /// <summary>The tag of pages on which the profile takes a network-time save stamp.</summary>
    public const string SaveTag = "SAVE";

    /// <summary>Paces the save stamp to once per 3 s.</summary>
    static DelayedAccess saveAccess = new(3f, false);

    /// <summary>The first-start inventory, set in the scene; an item missing from a profile takes its count from here.</summary>
    public List<InitialItem> firstStartInventory { get; init; } = [];

    /// <summary>While set, showing a page stores nothing.</summary>
    public bool isConnecting { get; set; }

    /// <summary>The handler of every shown page: stores the profile, and on a page tagged "SAVE" stamps it with network time.</summary>
    public void TryToSaveProfile(UIAssistant.Page page)
    {
        if (isConnecting || CurrentUser.main is not { } user)
            return;
        user.Save();
        if (page.HasTag(SaveTag) && TrueTime.IsKnown && saveAccess.GetAccess())
        {
            user.lastSave = TrueTime.Now;
            user.Save();
        }
    }

    /// <summary>Starts over as a new player: the stored profile goes and a new one is current; the old one's timers end themselves at their next run.</summary>
    public void ClearData()
    {
        UserUtils.RemoveProfileFromDevice();
        CurrentUser.main = new CurrentUser();
        ItemCounter.RefreshAll();
        Services.LevelMapDisplayer.RefreshAll();
    }

    /// <summary>Gives every level not yet won a best score of 1, so every level is open.</summary>
    public void UnlockAllLevels()
    {
        if (CurrentUser.main is not { } user || LevelAssistant.main is not { } levels || !Exists(levels))
            return;
        foreach (var design in levels.designs)
        {
            user.UpdateLevelStatistic(design.number, static level =>
            {
                if (!level.complete)
                    level.bestScore = 1;
            });
        }
        user.Save();
        Services.LevelMapDisplayer.RefreshAll();
    }

    public void SetUnlimitedLivesHour() => CurrentUser.main?.lifeSystem.SetUnlimitedLives(1);

    public void SetUnlimitedLivesDay() => CurrentUser.main?.lifeSystem.SetUnlimitedLives(24);

    public void RefuelLives() => CurrentUser.main?.lifeSystem.Refuel();

    protected override void OnCreated()
    {
        CurrentUser.main = UserUtils.ReadProfileFromDevice();
        UIAssistant.onShowPage += TryToSaveProfile;
        DebugPanel.AddDelegate("Clear Data", ClearData);
        DebugPanel.AddDelegate("Unlock all levels", UnlockAllLevels);
        DebugPanel.AddDelegate("Add Lifes", RefuelLives);
        DebugPanel.AddDelegate("Add Coins", AddCoins);
        DebugPanel.AddDelegate("Add Some Stuff", AddSomeStuff);
    }

    /// <summary>A hundred coins to try things with; nothing is stored until something else stores the profile.</summary>
    static void AddCoins()
    {
        if (CurrentUser.main is { } user)
            user[ItemID.coin] += 100;
    }

    /// <summary>Ten more of every item but the lives and their slots.</summary>
    static void AddSomeStuff()
    {
        if (CurrentUser.main is not { } user)
            return;
        foreach (var item in Enum.GetValues<ItemID>())
        {
            if (item is not (ItemID.life or ItemID.lifeslot))
                user[item] += 10;
        }
        ItemCounter.RefreshAll();
    }

    /// <summary>The first frame: the town takes the player's input, and coins still owed for a connection are paid.</summary>
    protected override void OnStarted()
    {
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        ClaimConnectReward();
    }

    /// <summary>Pays the coins of a connection made where they could not be paid at once.</summary>
    static void ClaimConnectReward()
    {
        var store = EngineLoop.Current?.Store;
        if (store is null || store.GetInt(ConnectUnclaimedKey) != 1 || CurrentUser.main is not { } user)
            return;
        user[ItemID.coin] += ConnectReward;
        store.SetInt(ConnectUnclaimedKey, 0);
        user.Save();
        ItemCounter.RefreshAll();
    }

    [ResetOnBoot]
    static void ResetSaveAccess() => saveAccess = new DelayedAccess(3f, false);

    /// <summary>The reminders' titles and messages that the lives and the daily spin set on the device.</summary>
    public IEnumerable<string> RequriedLocalizationKeys() => Services.LocalNotifications.RequriedLocalizationKeys();
}
