/*
 * Buys products by tapping through the store panel and the local purchase service's sheet, then
 * checks the coins, boosters and stored state, often after a restart. The service's answers can be
 * set to fail or stay silent, and its pending key in the store marks a purchase that is paid but
 * not yet granted. That key ties the tests together: it must be gone after a completed purchase,
 * and planting it by hand stands for one that was interrupted. Answers that affect start-up are
 * set before the game is given time to run.
 */
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Store;

/// <summary>Buying the real-money products through the store panel and the stand-in's sheet, as a player would, and what a restart finds.</summary>
public sealed class PurchaseTests
{
    const string Panel = StoreTour.Panels + "IapStore/Panel/Card/Products/";

    static readonly ItemID[] Boosters = [ItemID.firework, ItemID.tornado, ItemID.extramoves, ItemID.glove, ItemID.pearl, ItemID.paint];

    /// <summary>
    /// Tiles stand three to a row in the order of the store's looks, so whole-number division gives
    /// the row: indices 0 to 2 are Row0 and 3 to 5 are Row1.
    /// </summary>
    static string BuyButton(string productId) => Panel + $"Row{Array.IndexOf(Tiles, productId) / 3}/{productId}/Parts/Buy";

    static readonly string[] Tiles = [.. Wendelmoor.Scenes.Store.IapStoreScene.Looks.Select(static look => look.productId)];

    /// <summary>
    /// The last column is the number added to each of the six boosters: the treasure chest gives
    /// 110000 coins and 18 of every one, while plain coin products give none.
    /// </summary>
    [Theory]
    [InlineData("pennigard_starterpack", 1500, 1)]
    [InlineData("pennigard_kittenpack", 5500, 2)]
    [InlineData("pennigard_catbagpack", 53000, 10)]
    [InlineData("pennigard_treasurechest", 110000, 18)]
    [InlineData("pennigard_1000coin", 1000, 0)]
    [InlineData("pennigard_5500coin", 5500, 0)]
    [InlineData("pennigard_12000coin", 12000, 0)]
    [InlineData("pennigard_53000coin", 53000, 0)]
    [InlineData("pennigard_110000coin", 110000, 0)]
    public void Buying_a_product_from_the_store_grants_its_coins_and_boosters_which_a_restart_still_finds(string productId, int coins, int eachBooster)
    {
        using var game = Driver.Boot(StoreGame.At()).Ready();
        var heard = Services.HeardEvents.Join();
        // ToArray takes the counts now. A bare Select would run later and read the counts after
        // the purchase, making the comparison below meaningless.
        var before = (StoreGame.Player[ItemID.coin], Boosters.Select(b => StoreGame.Player[b]).ToArray());

        game.Tap(StoreGame.HomeButtons + "Left/Store").Tap(BuyButton(productId)).Tap(StoreTour.SheetBuy);
        game.Until(() => StoreGame.Player[ItemID.coin] > before.Item1, "the purchase to be granted");
        game.Until(() => !IapStore.Instance!.IsOpen && !IapStore.Instance.panelObj.ActiveSelf, "the store to close");
        Assert.Equal(["IAP Purchase Button Pressed", "IAP Purchased"], heard.names.Where(static name => name.StartsWith("IAP", StringComparison.Ordinal)));
        // The balances are compared only after a restart, so they must have come from the store.
        game.Restart();

        Assert.Equal(before.Item1 + coins, StoreGame.Player[ItemID.coin]);
        Assert.Equal(before.Item2.Select(count => count + eachBooster), Boosters.Select(b => StoreGame.Player[b]));
        // No pending key is left, so the next start has nothing to grant again.
        Assert.False(game.Host.Store.HasKey(LocalPurchaseService.PendingKey));
        Assert.True(game.IsShown(Autoplayer.PlayButton));
    }

    public enum Ending
    {
        Cancelled,
        Failed,
        NeverAnswered,
        NeverInitialised,
    }

    [Theory]
    [InlineData(Ending.Cancelled)]
    [InlineData(Ending.Failed)]
    [InlineData(Ending.NeverAnswered)]
    [InlineData(Ending.NeverInitialised)]
    public void A_purchase_that_does_not_go_through_changes_nothing(Ending ending)
    {
        // Ready is not called here, because the service's answers have to be set before it
        // finishes initialising.
        using var game = Driver.Boot(StoreGame.At());
        var service = LocalPurchaseService.Instance!;
        if (ending == Ending.NeverInitialised)
            service.initialising = StandInAnswer.NeverAnswers;
        // Cancelled keeps the normal answer, since the ending comes from the sheet's cancel button
        // and not from the service.
        service.purchasing = ending switch { Ending.Failed => StandInAnswer.Fails, Ending.NeverAnswered => StandInAnswer.NeverAnswers, _ => StandInAnswer.Answers };
        game.Wait(1f);
        var coins = StoreGame.Player[ItemID.coin];

        game.Tap(StoreGame.HomeButtons + "Left/Store").Tap(BuyButton("pennigard_1000coin"));
        // Without initialisation no sheet opens, so there is no button to tap.
        if (ending != Ending.NeverInitialised)
            game.Tap(ending == Ending.Cancelled ? StoreGame.SheetCancel : StoreTour.SheetBuy);
        game.Wait(3f);

        Assert.Equal(ending == Ending.NeverInitialised, !Purchaser.Instance!.IsInitialized);
        Assert.False(service.sheet!.IsOpen);
        Assert.True(IapStore.Instance!.IsOpen);
        // A restart would grant a purchase still marked as pending, so unchanged coins afterwards
        // show that none was left behind.
        game.Restart();
        Assert.Equal(coins, StoreGame.Player[ItemID.coin]);
        Assert.False(game.Host.Store.HasKey(LocalPurchaseService.PendingKey));
    }

    [Fact]
    public void A_purchase_paid_but_never_granted_is_granted_once_at_the_next_start_and_stored_with_its_confirmation()
    {
        var options = StoreGame.At(prepare: store => store.SetText(LocalPurchaseService.PendingKey, "pennigard_5500coin"));
        using var game = Driver.Boot(options);
        // Read straight after the boot, before the pending purchase has been granted.
        var coins = StoreGame.Player[ItemID.coin];

        game.Until(() => StoreGame.Player[ItemID.coin] == coins + 5500, "the paid purchase to be granted").Frames(1);
        // Reads the saved text back as a store of its own, so the missing pending key and the new
        // balance are checked in one and the same save. Coins without the confirmation would be
        // granted twice, and the reverse would lose them.
        var saved = new MemoryStoredSettings(TimeProvider.System, StoreGame.Saved(game));
        Assert.False(saved.HasKey(LocalPurchaseService.PendingKey));
        Assert.Contains($"{coins + 5500}", saved.GetText(UserUtils.ProfileKey));

        game.Restart().Ready().Wait(1f);
        Assert.Equal(coins + 5500, StoreGame.Player[ItemID.coin]);
    }

    [Fact]
    public void A_price_shows_a_dash_until_the_purchase_service_is_ready_and_the_label_is_shown_again()
    {
        using var game = Driver.Boot(StoreGame.At());
        const string Price = Panel + "Row1/pennigard_1000coin/Parts/Buy";
        game.Tap(StoreGame.HomeButtons + "Left/Store");
        // The service has not become ready yet, so there is no price to show.
        Assert.Equal("-", game.Label(Price));

        // The label takes its text when it is shown, so the store is closed and opened again to
        // pick up the price.
        game.Ready().Tap(StoreTour.Panels + "IapStore/Panel/Card/Close").Until(() => !IapStore.Instance!.panelObj.ActiveSelf, "the store to close");
        game.Tap(StoreGame.HomeButtons + "Left/Store");
        Assert.Equal("$0.99", game.Label(Price));
    }

    [Fact]
    public void A_purchase_in_a_level_flies_to_the_level_screens_coin_bar_and_leaves_the_board_in_front()
    {
        using var game = Driver.Boot(StoreGame.At()).Ready();
        var coins = StoreGame.Player[ItemID.coin];
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        game.Tap(StoreGame.FieldButtons + "Store").Until(() => FieldIapStore.Instance!.IsOpen && !FieldIapStore.Instance.blocker.ActiveSelf, "the level screen's store");

        game.Tap(StoreTour.Panels + "FieldIapStore/Panel/Card/Products/Row1/pennigard_1000coin/Parts/Buy").Tap(StoreTour.SheetBuy);
        game.Until(() => StoreGame.Player[ItemID.coin] == coins + 1000, "the purchase to be granted");

        // The level screen has its own pool of flying pictures. The coins must use that one and
        // leave the home screen's pool idle.
        Assert.True(Wendelmoor.Screens.FieldFlyingObjectPool.Instance!.flyingObjects.Count(picture => !picture.IsFree) > 0);
        Assert.Equal(0, Wendelmoor.Screens.FlyingObjectPool.Instance!.flyingObjects.Count(picture => !picture.IsFree));
        game.Until(() => !FieldIapStore.Instance!.panelObj.ActiveSelf, "the level screen's store to close").Frames(30);
        // The play button belongs to the home screen, so its absence and a board waiting for a
        // move show that the level is still in front.
        Assert.False(game.IsShown(Autoplayer.PlayButton));
        Assert.True(Autoplayer.WaitsForMove());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restoring_grants_a_purchase_left_unconfirmed_where_the_platform_restores_and_only_says_so_elsewhere(bool restores)
    {
        using var game = Driver.Boot(StoreGame.At());
        var service = LocalPurchaseService.Instance!;
        service.restoresTransactions = restores;
        game.Ready();
        var coins = StoreGame.Player[ItemID.coin];
        // Planted after the start-up has finished, so that only restoring can grant it and not the
        // check made at boot.
        game.Host.Store.SetText(LocalPurchaseService.PendingKey, "pennigard_1000coin");
        using var log = new LogCapture();

        game.Tap(StoreGame.HomeButtons + "Left/Store");
        Assert.Equal(restores, game.IsShown(StoreTour.Panels + "IapStore/Panel/Card/Restore"));
        // The button is there only where the platform restores; elsewhere the call is made
        // directly to reach the message that it is not supported.
        if (restores)
            game.Until(() => !IapStore.Instance!.blocker.ActiveSelf, "the store to arrive").Tap(StoreTour.Panels + "IapStore/Panel/Card/Restore");
        else
            Purchaser.Instance!.RestorePurchases();
        game.Wait(1f);

        Assert.Equal(coins + (restores ? 1000 : 0), StoreGame.Player[ItemID.coin]);
        var said = string.Join("\n", log.Entries.Select(static entry => entry.Message));
        Assert.Contains(restores ? "RestorePurchases continuing: True" : "RestorePurchases FAIL. Not supported on this platform. Current = " + service.platform, said);
    }
}
