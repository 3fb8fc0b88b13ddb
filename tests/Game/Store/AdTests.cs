/*
 * Plays the booted game through its buttons to check when ads appear and what watching them pays.
 * Tests set the local ad service's answers, the player's items and level results, then win or lose
 * a level or tap an ad button, and read the ad card, the balance and the stored profile. The
 * service, the player and the panels are reached through static instances belonging to the running
 * game, so they are read only after Driver.Boot, and each test disposes its driver at the end.
 * Waits run on the game's own clock, which a test can also push forward.
 */
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Store;

/// <summary>Regular ads on the return to town, rewarded videos for coins, and the stand-in ad services failing or keeping silent.</summary>
public sealed class AdTests
{
    /// <summary>
    /// Looks the service up on every read, so it can be polled inside Until while the game runs.
    /// </summary>
    static bool AdShows => LocalAdService.Instance!.card.IsShowing;

    /// <summary>A player who has won the ad-free levels, with or without the item that switches regular ads off.</summary>
    static Driver Player(bool adFreeLevelsWon, bool noAds)
    {
        // The game must be booted before the player is changed, since both the player and
        // Advertising.main are looked up on the running game.
        var game = Driver.Boot(StoreGame.At()).Ready();
        // A best score on the level numbered adFreeLevels is what takes the player past the level
        // gate; without it regular ads stay off.
        if (adFreeLevelsWon)
            StoreGame.Player.UpdateLevelStatistic(Advertising.main!.adFreeLevels, static level => level.bestScore = 120);
        StoreGame.Player[ItemID.noads] = noAds ? 1 : 0;
        return game;
    }

    /// <summary>
    /// The first three rows vary the two gates with both ads ready. The last two close off the
    /// regular ad: in row four it fails and the interstitial steps in, and in row five that one is
    /// destroyed too, so nothing shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, true)]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, false, false, false, false)]
    public void Coming_home_from_a_level_shows_a_regular_ad_or_else_the_menus_interstitial_only_past_the_ad_free_levels_without_the_no_ads_item(
        bool adFreeLevelsWon, bool noAds, bool regularReady, bool interstitialReady, bool shows)
    {
        using var game = Player(adFreeLevelsWon, noAds);
        LocalAdService.Instance!.videoAnswer = regularReady ? StandInAnswer.Answers : StandInAnswer.Fails;
        var menuInterstitial = RewardedVideoService.Instance!.MenuInterstitialAd;
        if (!interstitialReady)
            menuInterstitial!.Destroy();
        game.WinAndGoHome().Wait(1f);
        Assert.Equal(shows, AdShows);
        // The interstitial is used up only when it stood in for the regular ad. In the first row
        // the regular ad shows and the interstitial must still be loaded; in the fourth it was
        // shown and so is no longer loaded.
        if (interstitialReady)
            Assert.Equal(shows && !regularReady, !menuInterstitial!.IsLoaded());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_lost_level_shows_the_interstitial_between_levels_behind_the_same_gates_and_a_closed_one_is_replaced_by_a_fresh_load(bool adFreeLevelsWon, bool noAds, bool shows)
    {
        // The development build is needed because the level is lost through the debug console.
        using var game = Driver.Boot(StoreGame.At() with { Development = true }).Ready();
        if (adFreeLevelsWon)
            StoreGame.Player.UpdateLevelStatistic(Advertising.main!.adFreeLevels, static level => level.bestScore = 120);
        StoreGame.Player[ItemID.noads] = noAds ? 1 : 0;
        // Kept from before the loss, to compare with the instance the service holds once this ad
        // has been closed.
        var shown = RewardedVideoService.Instance!.InterstitialAd;
        const string Console = "Debug/Canvas/DebugConsole";

        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // The console is unfolded and switched to show all its lines before the line that fails
        // the level can be tapped; Lock then folds it away again.
        game.Tap(Console + "/Unlock/Unfold").Tap(Console + "/Console/Controls/Buttons/Second/ShowAll").Tap(Console + "/Console/Lines/Fail the level");
        game.Tap(Console + "/Console/Controls/Buttons/First/Lock");
        game.Until(Autoplayer.Ended, "the lose page").Wait(1f);
        Assert.Equal(shows, AdShows);
        // With a gate closed no ad was opened, so there is nothing to close and no reload to
        // check.
        if (!shows)
            return;

        game.Tap(StoreGame.AdClose).Wait(1f);
        Assert.NotSame(shown, RewardedVideoService.Instance.InterstitialAd);
        Assert.True(RewardedVideoService.Instance.InterstitialAd!.IsLoaded());
    }

    /// <summary>
    /// One minute is inside the three-minute gap and four is beyond it; the other gates are open in
    /// both rows, so only the time decides.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void A_regular_ad_waits_three_minutes_after_the_last_ad_shown(int minutesLater, bool shows)
    {
        using var game = Player(adFreeLevelsWon: true, noAds: false);
        game.WinAndGoHome().Until(() => AdShows, "the first ad").Tap(StoreGame.AdClose);
        // Moves the clock in one jump instead of playing the minutes out frame by frame.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        // Lives are set to a known five before the second level, whatever the first level and the
        // jump left.
        StoreGame.Player[ItemID.life] = 5;
        game.WinAndGoHome().Wait(1f);
        Assert.Equal(shows, AdShows);
    }

    [Fact]
    public void A_rewarded_spin_watched_in_between_also_restarts_the_three_minutes()
    {
        using var game = Player(adFreeLevelsWon: true, noAds: false);
        game.Until(() => TrueTime.IsKnown, "network time");
        StoreGame.Player.rewardedSpin.Get();
        // Runs one second past the ad's full length, so it counts as watched to the end.
        game.Until(() => AdShows, "the ad").Wait(AdCard.Seconds + 1f);
        game.WinAndGoHome().Wait(1f);
        // The level gate is open and the no-ads item is absent, so only the time since the
        // rewarded ad can hold this one back.
        Assert.False(AdShows);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_debug_consoles_forced_ad_skips_the_level_and_time_gates_but_not_the_no_ads_item(bool noAds, bool shows)
    {
        using var game = Player(adFreeLevelsWon: false, noAds);
        // The ad-free levels are not won here, so an unforced call would be stopped by the level
        // gate. Force lifts that, while noads = 1 still blocks.
        Advertising.main!.ShowAds(null, force: true);
        game.Frames(5);
        Assert.Equal(shows, AdShows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coin_video_watched_to_its_end_pays_400_coins_once_stored_before_they_fly_and_gives_the_sound_back(bool fromTheStore)
    {
        using var game = Player(adFreeLevelsWon: false, noAds: false);
        var coins = StoreGame.Player[ItemID.coin];
        var button = StoreGame.HomeButtons + "Right/FreeCoins";
        if (fromTheStore)
        {
            button = StoreTour.Panels + "IapStore/Panel/Card/FreeCoins";
            // The blocker covers the store while it slides in, and a tap on the button has to wait
            // until it is gone.
            game.Tap(StoreGame.HomeButtons + "Left/Store").Until(() => !IapStore.Instance!.blocker.ActiveSelf, "the store to arrive");
        }
        game.Tap(button);
        // Asks a second time straight after the tap, as a hurried double press would; the exact
        // 400 below shows that only one request pays.
        game.Scene.Find(button)!.GetComponent<RewardAdsButton>()!.ShowRewardedAds();
        game.Until(() => AdShows, "the video");
        Assert.True(StoreGame.SoundPaused);

        // Stops at the first change of the balance, with the ad's length plus three seconds as the
        // limit. One more frame lets the new balance reach the store.
        game.Until(() => StoreGame.Player[ItemID.coin] != coins, "the coins", AdCard.Seconds + 3f).Frames(1);
        Assert.Equal(coins + 400, StoreGame.Player[ItemID.coin]);
        Assert.Contains($"{coins + 400}", game.Host.Store.GetText(UserUtils.ProfileKey));
        Assert.False(StoreGame.SoundPaused);
        // Pictures still in flight show that the coins were stored before the animation finished,
        // so quitting midway would not lose them.
        Assert.True(Wendelmoor.Screens.FlyingObjectPool.Instance!.flyingObjects.Count(picture => !picture.IsFree) > 0);
        // Leaves time for the flight to end, which must not add the coins a second time.
        game.Wait(3f);
        Assert.Equal(coins + 400, StoreGame.Player[ItemID.coin]);
    }

    [Fact]
    public void A_coin_video_closed_early_pays_nothing_and_a_later_one_watched_to_its_end_pays_once()
    {
        using var game = Player(adFreeLevelsWon: false, noAds: false);
        var coins = StoreGame.Player[ItemID.coin];
        game.Tap(StoreGame.HomeButtons + "Right/FreeCoins").Until(() => AdShows, "the video").Wait(2f).Tap(StoreGame.AdClose).Wait(1f);
        Assert.Equal(coins, StoreGame.Player[ItemID.coin]);
        Assert.False(StoreGame.SoundPaused);

        // The closed video is spent, so a second tap is useful only once the next one has loaded.
        game.Until(() => LocalAdService.Instance!.IsLoaded(), "the next video to load");
        game.Tap(StoreGame.HomeButtons + "Right/FreeCoins").Until(() => AdShows, "the video").Wait(AdCard.Seconds + 2f);
        Assert.Equal(coins + 400, StoreGame.Player[ItemID.coin]);
    }

    [Theory]
    [InlineData(StandInAnswer.Fails)]
    [InlineData(StandInAnswer.NeverAnswers)]
    public void With_no_video_to_load_the_wait_shows_for_five_seconds_then_says_so_with_the_sound_back(StandInAnswer answer)
    {
        using var game = Driver.Boot(StoreGame.At());
        LocalAdService.Instance!.rewardedAnswer = answer;
        game.Wait(1f);
        var coins = StoreGame.Player[ItemID.coin];

        // Four seconds fall inside the five-second wait and the two after it make six, so the
        // checks stand on either side of the limit.
        game.Tap(StoreGame.HomeButtons + "Right/FreeCoins").Wait(4f);
        Assert.True(RewardedVideoService.Instance!.adLoadingCanvas!.ActiveSelf);
        Assert.True(StoreGame.SoundPaused);
        game.Wait(2f);

        Assert.False(RewardedVideoService.Instance.adLoadingCanvas.ActiveSelf);
        Assert.Equal(RewardAdsButton.NoAdsTitle, game.Label(StoreGame.InfoTitle));
        Assert.False(StoreGame.SoundPaused);
        Assert.Equal(coins, StoreGame.Player[ItemID.coin]);
    }

    [Fact]
    public void A_rewarded_video_that_keeps_failing_to_load_is_asked_for_again_only_now_and_then()
    {
        using var game = Driver.Boot(StoreGame.At());
        var videos = LocalAdService.Instance!;
        videos.rewardedAnswer = StandInAnswer.Fails;
        game.Wait(60f);
        // One first request plus one per retry interval is the most that fits in 60 s; an interval
        // of 10 s would allow 1 + 6 = 7. The lower bound of 3 shows that it does not give up.
        Assert.InRange(videos.loadRequests, 3, 1 + 60 / (int)RewardedVideoService.RetrySeconds);
    }

    [Fact]
    public void The_rewarded_spin_is_bought_with_an_ad_watched_to_its_end_and_then_waits_four_hours()
    {
        using var game = Player(adFreeLevelsWon: false, noAds: false);
        game.Until(() => TrueTime.IsKnown, "network time");
        var spins = StoreGame.Player[ItemID.spin];
        // Joined before the tap so that the first event is heard too.
        var heard = Services.HeardEvents.Join();
        game.Tap(StoreGame.HomeButtons + "Right/Spin").Until(() => SpinWheel.Instance!.IsOpen && !SpinWheel.Instance.blocker.ActiveSelf, "the wheel");
        game.Tap(StoreTour.Panels + "SpinWheel/Panel/Card/Buttons/Rewarded/FreeSpin").Until(() => AdShows, "the ad").Wait(AdCard.Seconds + 1f);

        Assert.Equal(spins + 1, StoreGame.Player[ItemID.spin]);
        Assert.Equal(1, Wendelmoor.AppShell.Reference.Get(Advertising.ReadyRewardedAdReference));
        // No frame runs between this line and the next read, so the reference must work out its
        // value when asked: 1 with a video ready, 0 as soon as videos fail.
        LocalAdService.Instance!.videoAnswer = StandInAnswer.Fails;
        Assert.Equal(0, Wendelmoor.AppShell.Reference.Get(Advertising.ReadyRewardedAdReference));
        Assert.Equal(["Rewarded Ads Spin", "Rewarded Ad Request", "Rewarded Ad Reward"], heard.names.Where(static name => name.StartsWith("Rewarded", StringComparison.Ordinal)));
        // A next reward time is now set, and the free spin button stays hidden while it is
        // pending.
        Assert.NotNull(StoreGame.Player.rewardedSpin.nextReward);
        Assert.False(game.IsShown(StoreTour.Panels + "SpinWheel/Panel/Card/Buttons/Rewarded/FreeSpin"));
    }
}
