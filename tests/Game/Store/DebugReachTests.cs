/*
 * Opens the kit store and the surprise reward through the debug console's test screen and checks
 * what each pays, then checks that a release start offers no button for either. Development boots
 * the development build, and the tests tap Tests to open the screen and then one of its buttons.
 * Results are read from the player's inventory and from the page shown.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Store;

/// <summary>The kit store and the surprise reward, which only the development build's test screen leads to.</summary>
public sealed class DebugReachTests
{
    const string Buttons = "Debug/Canvas/DebugScreen/Window/Card/Buttons/";
    const string Tests = "Debug/Canvas/DebugConsole/Unlock/Tests";

    /// <summary>
    /// The 30 frames give the debug screens time to be set up before the first tap.
    /// </summary>
    static Driver Development() => Driver.Boot(StoreGame.At() with { Development = true }).Frames(30);

    [Fact]
    public void The_surprise_reward_pays_one_reward_and_shows_it_on_its_page()
    {
        using var game = Development();
        // Copied, because the inventory itself changes when the reward is paid and would then be
        // compared with itself.
        var before = StoreGame.Player.inventory.ToDictionary(static pair => pair.Key, static pair => pair.Value);
        game.Tap(Tests).Tap(Buttons + "Surprise reward").Frames(30);

        Assert.Equal(RadIvUVavoRewarder.PageName, UIAssistant.main!.GetCurrentPage()!.name);
        // An item missing from the copy counts as 0, so a reward of something the player never
        // owned is found too.
        var changed = StoreGame.Player.inventory.Where(pair => before.GetValueOrDefault(pair.Key) != pair.Value).ToList();
        Assert.Single(changed);
        var shown = game.Label("Interface/Canvas/Pages/RadIvUVavo/Card/Description");
        // The number on the page must be the amount really added: going from 2 to 5 has to read
        // (x3).
        Assert.EndsWith($"(x{changed[0].Value - before.GetValueOrDefault(changed[0].Key)})", shown);
        Assert.DoesNotContain("id/", shown);

        game.Tap("Interface/Canvas/Pages/RadIvUVavo/Card/Collect").Until(() => StoryPlayer.AtHome(game), "the way home");
    }

    /// <summary>
    /// The pack costs 300 coins and gives three fireworks: 500 leaves 200 and 2 becomes 5. With
    /// 299, one coin short, neither count moves.
    /// </summary>
    [Theory]
    [InlineData(500, 200, 5)]
    [InlineData(299, 299, 2)]
    public void The_kit_stores_coin_packs_are_paid_only_by_a_player_who_has_the_coins(int coins, int coinsAfter, int fireworksAfter)
    {
        using var game = Development();
        StoreGame.Player[ItemID.coin] = coins;
        StoreGame.Player[ItemID.firework] = 2;
        game.Tap(Tests).Tap(Buttons + "Kit store").Until(() => !QuillonStorePanel.Instance!.blocker.ActiveSelf, "the kit store");
        game.Tap(StoreTour.Panels + "KitStore/Panel/Card/Items/Fireworks/Packs/Buttons/Pack0");
        Assert.Equal((coinsAfter, fireworksAfter), (StoreGame.Player[ItemID.coin], StoreGame.Player[ItemID.firework]));
    }

    [Fact]
    public void A_release_build_has_no_way_to_either()
    {
        using var game = Driver.Boot(StoreGame.At()).Frames(5);
        Assert.Null(game.Scene.Find(Buttons + "Kit store"));
        Assert.Null(game.Scene.Find(Buttons + "Surprise reward"));
        // The panel itself exists in a release build too; only the buttons leading to it are
        // absent.
        Assert.False(QuillonStorePanel.Instance!.IsOpen);
    }
}
