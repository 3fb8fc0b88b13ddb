using Wendelmoor.AppShell;
using Wendelmoor.Session;
using Wendelmoor.Store;

namespace Wendelmoor.Harness;

/// <summary>The ways to the store's screens, as a player takes them from the home and level screens.</summary>
public static class StoreTour
{
    public const string HomeButtons = "Interface/Canvas/Pages/Home/StoreButtons/";
    public const string FieldButtons = "Interface/Canvas/Pages/Field/FieldStoreButtons/";
    public const string Panels = "Interface/Canvas/Store/";
    public const string StarterPackBuy = Panels + "IapStore/Panel/Card/Products/Row0/pennigard_starterpack/Parts/Buy";
    public const string SheetBuy = "Interface/Canvas/StandIns/PurchaseSheet/Sheet/Card/Buttons/Buy";
    public const string ClaimButton = Panels + "DailyReward/Panel/Card/ClaimHolder/Claim";

    /// <summary>A Friday, when a full vault starts its deal.</summary>
    public static readonly DateTimeOffset Friday = new(2026, 3, 6, 10, 0, 0, TimeSpan.Zero);

    public static void Store(Driver game) => game.Until(() => Purchaser.Instance!.IsInitialized, "the purchase service to be ready").Tap(HomeButtons + "Left/Store");

    public static void StoreInLevel(Driver game) =>
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move").Tap(FieldButtons + "Store");

    /// <summary>Opens the store once the purchase service has answered, and presses a product's price.</summary>
    public static void PurchaseSheet(Driver game) =>
        game.Until(() => Purchaser.Instance!.IsInitialized, "the purchase service to be ready").Tap(HomeButtons + "Left/Store").Frames(30).Tap(StarterPackBuy);

    public static void Ad(Driver game) =>
        game.Until(() => LocalAdService.Instance!.IsLoaded(), "a video to load").Tap(HomeButtons + "Right/FreeCoins");

    public static void SpinWheel(Driver game) => game.Tap(HomeButtons + "Right/Spin");

    /// <summary>Claims the day's reward first, as a player at the vault's level meets it on the first start of a day.</summary>
    public static void Vault(Driver game) => ClaimDailyReward(game).Until(() => C_HomeState.currentState == C_HomeState.HomeState.Home, "the daily reward to leave").Tap(HomeButtons + "Left/Vault");

    /// <summary>Claims the daily reward when the start offered it, as a player does before playing; a day without one passes by.</summary>
    public static Driver ClaimTodaysReward(Driver game) =>
        DailyRewardPanel.Instance is { IsOpen: true } ? ClaimDailyReward(game).Until(() => C_HomeState.currentState == C_HomeState.HomeState.Home, "the daily reward to leave") : game;

    public static Driver ClaimDailyReward(Driver game) => game.Until(() => game.IsShown(ClaimButton), "the day's reward to be uncovered").Tap(ClaimButton);

    public static void DailyReward(Driver game) => game.Until(() => game.IsShown(ClaimButton), "the day's reward to be uncovered");

    /// <summary>Wins the first level as a player past the vault's level, so the win page shows the vault's step.</summary>
    public static void WinVault(Driver game)
    {
        var vault = BankVault.Instance!;
        vault.currentLevel = vault.requiredLevel;
        vault.CheckEvent();
        Autoplayer.PlayOn(Autoplayer.TapPlay(game), new SwapMoves(AutoplayPolicy.Best, seed: 1));
        game.Until(() => UIAssistant.main!.GetCurrentPage()?.name == SessionAssistant.YouWinPage, "the win page");
    }

    public static HostOptions AtLevel(HostOptions options, int level, int vaultCoins = 0) =>
        options.AtLevel(level).WithSave(store => store.SetInt(BankVault.AmountKey, vaultCoins));
}
