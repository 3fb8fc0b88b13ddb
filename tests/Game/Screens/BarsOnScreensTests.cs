/*
 * Plays the real game through the driver and checks which currency bars show on which screen, what
 * they read and whether they cover the page beneath. The tests share a level with a single move,
 * so one drag that does not win leads straight to the lose page. Autoplayer carries the game from
 * home to the board and the tests wait on its conditions, since pages take time to arrive.
 * Positions are compared through OnScreen.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Scenes;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

/// <summary>The bars of the real game as a player meets them: at home, on the board, and after a loss.</summary>
public sealed class BarsOnScreensTests
{
    static readonly FixtureLevels HopelessLevel = new(("a.xml", FixtureLevels.Level(1, moves: 1, thirdStar: 1000)));

    [Fact]
    public void Home_shows_the_coins_and_stars_the_board_shows_neither_and_a_loss_shows_the_coins_it_may_spend()
    {
        using var game = Driver.Boot(HopelessLevel.Options);
        game.Frames(2);
        Assert.Equal((true, true, false), (CoinBar.Instance!.IsShown, StarBar.Instance!.IsShown, FieldCoinBar.Instance!.IsShown));
        Assert.Equal("500", Number(CoinBar.Instance));

        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Assert.Equal((false, false, false), (CoinBar.Instance.IsShown, StarBar.Instance.IsShown, FieldCoinBar.Instance.IsShown));

        // The amount changes while no bar is visible, so the bar on the lose page has to show the
        // present 640 and not the 500 it would have had at the start.
        CurrentUser.main![ItemID.coin] = 640;
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(Autoplayer.Ended, "the lose page").Frames(2);
        Assert.True(FieldCoinBar.Instance.IsShown);
        Assert.Equal("640", Number(FieldCoinBar.Instance));
    }

    [Fact]
    public void The_menu_before_a_level_and_the_lose_page_stand_clear_of_the_coin_bar_held_open_over_them()
    {
        using var game = Driver.Boot(HopelessLevel.Options);
        // The extra second lets the page come to rest before its place is measured.
        game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the menu before the level").Seconds(1f);
        AssertClearOfCoins(game, SessionAssistant.BoostersMenuPage);

        Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(Autoplayer.Ended, "the lose page").Seconds(1f);
        AssertClearOfCoins(game, SessionAssistant.YouLosePage);
    }

    static void AssertClearOfCoins(Driver game, string page)
    {
        // Without this check a hidden bar could let the overlap test pass and prove nothing.
        Assert.True(FieldCoinBar.Instance!.IsShown, $"the coin bar over {page}");
        var bar = OnScreen.Box(FieldCoinBar.Instance.Node);
        // The ribbon is measured apart from the card because it has a rectangle of its own, which
        // the card's box does not take into account.
        foreach (var part in new[] { "Card", "Card/Ribbon" })
        {
            var box = OnScreen.Box(game.Scene.Find($"Interface/Canvas/Pages/{page}/{part}")!);
            Assert.False(OnScreen.Overlap(bar, box), $"the coin bar at {bar} covers {page}'s {part} at {box}");
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void In_a_development_build_the_A_key_flies_one_coin_to_the_home_coin_bar(bool development, int flying)
    {
        using var game = Driver.Boot(HopelessLevel.Options with { Development = development });
        game.Frames(2).Press(Key.A);
        // Pictures in the pool that are not free are the ones in flight: one after the key press
        // in a development build, none otherwise.
        Assert.Equal(flying, FlyingObjectPool.Instance!.flyingObjects.Count(picture => !picture.IsFree));
    }

    /// <summary>
    /// Reads the text actually drawn, not the profile's amount, so the label must have reached its
    /// final number when this is called.
    /// </summary>
    static string Number(CurrencyBar bar) => bar.Node.GetComponentInChildren<CountingLabel>()!.label!.Text;
}
