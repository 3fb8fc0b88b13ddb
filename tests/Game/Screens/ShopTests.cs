/*
 * Plays purchases of lives, boosters and extra moves through the booted game and checks what is
 * charged and what is shown. Prepare writes coins and lives into the current user, then the driver
 * taps its way to a shop, waiting for each screen before the next tap. Double presses call the
 * button itself twice, with no frame between. Balances are read from the current user, in one test
 * only after a restart.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

/// <summary>Buying through the shops by pointer: with just enough coins, with one too few, and with the button pressed twice in one frame.</summary>
public sealed class ShopTests
{
    const string Lives = "Interface/Canvas/Pages/Home/LivesRow/Lives";
    const string LifeShop = "Interface/Canvas/Pages/LifeShopHolder/LifeShop";
    const string LifeBuy = LifeShop + "/Card/Offer/Buy";
    const string LoseRetry = "Interface/Canvas/Pages/YouLose/Card/Offer/Retry";

    /// <summary>
    /// One move and a third star at 1000 mean that the first move ends the level as lost, which the
    /// test of extra moves relies on.
    /// </summary>
    static readonly FixtureLevels HopelessLevel = new(("a.xml", FixtureLevels.Level(1, moves: 1, thirdStar: 1000)));

    [Theory]
    [InlineData(900, 0, 5, false)]
    [InlineData(899, 899, 1, true)]
    public void Refilling_lives_costs_900_coins_and_a_player_short_of_them_is_shown_the_coin_store(int coins, int coinsAfter, int livesAfter, bool store)
    {
        using var game = Driver.Boot();
        Prepare(coins, lives: 1);

        game.Tap(Lives).Until(() => game.IsShown(LifeBuy), "the life shop").Tap(LifeBuy).Frames(30);
        Assert.Equal(store, Wendelmoor.Store.IapStore.Instance!.IsOpen);
        // Restarting before the balances are read shows that the purchase was saved and not only
        // held in memory.
        game.Restart();

        Assert.Equal((coinsAfter, livesAfter), (CurrentUser.main![ItemID.coin], CurrentUser.main[ItemID.life]));
    }

    [Fact]
    public void A_booster_bought_short_of_its_price_before_a_level_shows_the_coin_store_over_its_shop()
    {
        const string BoosterBuy = "Interface/Canvas/Pages/BoosterShopHolder/BoosterShop/Card/Buy";
        using var game = Driver.Boot(HopelessLevel.Options);
        game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the menu before the level");

        game.Tap($"Interface/Canvas/Pages/{SessionAssistant.BoostersMenuPage}/Card/Boosters/ExtraMovesBooster").Until(() => game.IsShown(BoosterBuy), "the booster shop");
        game.Tap(BoosterBuy).Frames(30);

        // The refused purchase leaves the booster shop open beneath the store, and the 500 coins,
        // which this test never sets, stay untouched.
        Assert.True(Wendelmoor.Store.FieldIapStore.Instance!.IsOpen);
        Assert.True(game.IsShown(BoosterBuy));
        Assert.Equal(500, CurrentUser.main![ItemID.coin]);
    }

    [Fact]
    public void The_refill_pressed_twice_in_one_frame_is_charged_once_and_its_hearts_reach_the_lives()
    {
        using var game = Driver.Boot();
        // 1800 coins would pay for two refills, so ending with 900 proves that the second press
        // was not charged.
        Prepare(coins: 1800, lives: 1);
        game.Tap(Lives).Until(() => game.IsShown(LifeBuy), "the life shop");

        var buy = game.Scene.Find(LifeBuy)!.GetComponent<Button>()!;
        // Both presses fall in one frame, before the shop has had time to leave.
        buy.Press();
        buy.Press();
        game.Until(() => !game.IsShown(LifeShop), "the shop to leave");

        Assert.Equal((900, 5), (CurrentUser.main![ItemID.coin], CurrentUser.main[ItemID.life]));
        Assert.Equal(C_HomeState.HomeState.Home, C_HomeState.currentState);
    }

    [Fact]
    public void Starting_a_level_without_a_life_opens_the_life_shop_and_with_full_lives_it_says_so()
    {
        using var game = Driver.Boot();
        Prepare(coins: 0, lives: 0);

        game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(LifeBuy), "the life shop");
        Assert.Equal("Life Remaining", game.Label(LifeShop + "/Card/Ribbon/Title"));
        // The life shop opens over the level list, which remains the current page.
        Assert.Equal(SessionAssistant.LevelListPage, UIAssistant.main!.GetCurrentPage()!.name);
        game.Tap(LifeShop + "/Card/Close").Until(() => !game.IsShown(LifeShop), "the shop to leave");

        // Five lives are full: the same shop now changes its title and hides the buy button.
        CurrentUser.main![ItemID.life] = 5;
        game.Tap(Lives).Until(() => game.IsShown(LifeShop + "/Card/Close"), "the life shop");
        Assert.Equal("You Have Full Lives!", game.Label(LifeShop + "/Card/Ribbon/Title"));
        Assert.False(game.IsShown(LifeBuy));
    }

    [Theory]
    [InlineData(900, true, 0)]
    [InlineData(899, false, 899)]
    public void Five_more_moves_are_offered_for_900_coins_and_a_double_press_pays_once(int coins, bool offered, int coinsAfter)
    {
        using var game = Driver.Boot(HopelessLevel.Options);
        Prepare(coins, lives: 5);
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // This drag spends the only move, which brings up the lose page.
        Autoplayer.DragChip(game, new Vantrel.GameCore.int2(3, 0), Vantrel.GameCore.Side.Left);
        game.Until(Autoplayer.Ended, "the lose page");

        Assert.Equal(offered, game.IsShown(LoseRetry));
        // The button is found even when it is not shown. At 899 coins the two presses still reach
        // it and must change nothing: 899 coins and 0 moves stay. At 900 the first press takes all
        // the coins, and the moves are 5, not 10.
        var retry = game.Scene.Find(LoseRetry)!.GetComponent<Button>()!;
        retry.Press();
        retry.Press();
        game.Frames(5);

        Assert.Equal((coinsAfter, offered ? 5 : 0), (CurrentUser.main![ItemID.coin], SessionInfo.current!.GetMovesCount()));
    }

    /// <summary>
    /// Call it after Boot, which creates the user. Saving puts the balances into the store, so that
    /// a restart finds them there.
    /// </summary>
    static void Prepare(int coins, int lives)
    {
        CurrentUser.main![ItemID.coin] = coins;
        CurrentUser.main[ItemID.life] = lives;
        CurrentUser.main.Save();
    }
}
