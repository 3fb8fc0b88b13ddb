/*
 * Follows the city's social offers from button to paid coins. Shown reads which offer is visible,
 * Take carries it through the message box and the network's sheet, and NextDay moves the clock and
 * has the city look again; the tests chain these and compare Coins with expected sums. A day on
 * which an offer was paid shows no further one, so NextDay has to come between two payments. Two
 * tests start at the title instead and check that a connection made there reaches the game scene.
 */
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The social rewards of the city, played by pointer through the real game and the stand-in's own sheet.</summary>
public sealed class SocialRewardTests
{
    const string Buttons = "Interface/Canvas/Pages/Home/Social/";
    const string BoxConfirm = "Interface/Canvas/MessageBoxes/InfoPanel/Box/Card/Confirm";
    const string SheetConfirm = "Social/Canvas/SocialSheet/Card/Confirm";
    const string SheetCancel = "Social/Canvas/SocialSheet/Card/Close";

    /// <summary>
    /// The level is written into the save before the boot. Level 8 is the first at which the city
    /// makes offers, so tests pass 8 to see them and 7 to see none.
    /// </summary>
    static Driver AtLevel(int level) =>
        StoreTour.ClaimTodaysReward(Driver.Boot(new HostOptions().WithSave(store => store.SetInt(LevelProgress.CurrentLevelKey, level))).Frames(5));

    /// <summary>
    /// With no button visible FirstOrDefault yields the enum's zero value, which the tests read as
    /// None. Were two visible, the earlier one in this array would be reported.
    /// </summary>
    static SocialOffer Shown(Driver game) =>
        new[] { SocialOffer.Connect, SocialOffer.Share, SocialOffer.Invite }.FirstOrDefault(offer => game.IsShown(Buttons + Path(offer) + "/Button"));

    static string Path(SocialOffer offer) => offer == SocialOffer.Invite ? "Invite" : offer.ToString();

    /// <summary>Presses the offer's button, confirms the message box, and answers the network's sheet.</summary>
    static Driver Take(Driver game, SocialOffer offer, bool confirmSheet)
    {
        // The sheet only comes after the box is confirmed, so its buttons cannot be tapped before
        // this wait ends.
        game.Tap(Buttons + Path(offer) + "/Button").Tap(BoxConfirm).Until(() => game.IsShown(SheetConfirm), "the network's sheet");
        game.Tap(confirmSheet ? SheetConfirm : SheetCancel);
        return game.Frames(60);
    }

    /// <summary>A day later, as the player comes back to the city.</summary>
    static void NextDay(Driver game)
    {
        // Moving the game's own clock spares the test a real wait. The advance must come before
        // CheckAvailableEvent, which then judges the offers by the new date.
        game.Host.Clock.Advance(TimeSpan.FromDays(1));
        FacebookController.Instance!.CheckAvailableEvent();
        // The expected sums leave no room for coins from this daily claim: over nine days they
        // grow only by the social rewards.
        StoreTour.ClaimTodaysReward(game.Frames(2));
    }

    /// <summary>
    /// Looks up the current user on each use, so it still reads the right balance after a Restart.
    /// </summary>
    static int Coins => CurrentUser.main![ItemID.coin];

    [Fact]
    public void Over_nine_days_the_city_pays_the_connect_once_then_one_share_and_one_invitation_a_period_and_never_a_cancelled_or_failed_sheet()
    {
        using var game = AtLevel(8);
        var start = Coins;
        // Setting this component's answer decides what a confirmed sheet leads to, which lets one
        // running game go through both failure and success.
        var stand = game.Scene.Find("Social")!.GetComponent<PurrlinkStandIn>()!;

        Assert.Equal(SocialOffer.Connect, Shown(game));
        // A cancelled connection logs this error, so it is announced beforehand; the using limits
        // the allowance to this one attempt.
        using (game.Expect("FAILED! ERROR"))
            Take(game, SocialOffer.Connect, confirmSheet: false);
        Assert.Equal((SocialOffer.Connect, start), (Shown(game), Coins));
        Take(game, SocialOffer.Connect, confirmSheet: true);
        Assert.Equal((SocialOffer.None, start + 1000), (Shown(game), Coins));

        NextDay(game);
        Assert.Equal(SocialOffer.Share, Shown(game));
        // Cancelling and then failing on the same day must both leave the share on offer and the
        // balance at the connect's 1000.
        Take(game, SocialOffer.Share, confirmSheet: false);
        stand.answer = ServiceAnswer.Failing;
        Take(game, SocialOffer.Share, confirmSheet: true);
        Assert.Equal((SocialOffer.Share, start + 1000), (Shown(game), Coins));
        stand.answer = ServiceAnswer.Prompt;
        Take(game, SocialOffer.Share, confirmSheet: true);
        Assert.Equal((SocialOffer.None, start + 1200), (Shown(game), Coins));

        NextDay(game);
        Assert.Equal(SocialOffer.Invite, Shown(game));
        Take(game, SocialOffer.Invite, confirmSheet: false);
        // The invitation adds its 200 here although its sheet was closed, unlike the share above.
        Assert.Equal((SocialOffer.None, start + 1400), (Shown(game), Coins));

        var later = new List<SocialOffer>();
        for (var day = 3; day <= 9; day++)
        {
            NextDay(game);
            // The offer is noted before it is taken, because taking it turns the button off for
            // the rest of the day.
            later.Add(Shown(game));
            if (Shown(game) is not SocialOffer.None and var offer)
                Take(game, offer, confirmSheet: true);
        }
        // The period began at the first look, on day 0, so it has run out by the time the player looks on day 7.
        Assert.Equal([SocialOffer.None, SocialOffer.None, SocialOffer.None, SocialOffer.None, SocialOffer.Share, SocialOffer.Invite, SocialOffer.None], later);
        game.Restart().Frames(5);
        // 1800 is the connect's 1000 plus two shares and two invitations at 200 each. Reading it
        // after a restart shows that the payments were saved.
        Assert.Equal((start + 1800, 1), (Coins, game.Host.Loop.Store.GetInt(SocialRewards.ConnectKey)));
    }

    [Fact]
    public void A_connection_made_on_the_title_is_paid_when_the_game_scene_starts_and_the_city_then_offers_the_share()
    {
        const string Title = "Start/Canvas/Title/Menu/";
        using var game = Driver.Boot(new HostOptions { Boot = Wendelmoor.AppShell.GameBoot.Start }.WithSave(store => store.SetInt(LevelProgress.CurrentLevelKey, 8)));
        game.Tap("Start/Canvas/Splash/Skip").Until(() => game.IsShown(Title + "Connect"), "the title's connect button");
        game.Tap(Title + "Connect").Tap("Start/Canvas/MessageBoxes/InfoPanel/Box/Card/Confirm").Tap(SheetConfirm);
        game.Until(() => game.Label("Start/Canvas/MessageBoxes/InfoPanel/Box/Card/Ribbon/Title") == "Purrlink Connect Success!", "the thanks").Frames(30);
        Assert.False(game.IsShown(Title + "Connect"));
        // A 1 marks a connection that was made but not yet paid; the title only leaves this note
        // for the game scene to settle.
        Assert.Equal(1, game.Host.Store.GetInt(ProfileAssistant.ConnectUnclaimedKey));

        game.Tap("Start/Canvas/MessageBoxes/InfoPanel/Box/Card/Confirm").Frames(30).Tap(Title + "Play");
        // The null check comes first because the user may not exist until the game scene has
        // loaded.
        game.Until(() => CurrentUser.main is not null && game.IsShown(Autoplayer.PlayButton), "the game scene").Frames(5);

        // The sum is written out because the reward is already paid by the time this test reads
        // the balance, so there is no earlier value to compare with.
        Assert.Equal(500 + 1000, Coins);
        // The note must be cleared with the payment, or the next start would find it and could pay
        // again.
        Assert.Equal(0, game.Host.Store.GetInt(ProfileAssistant.ConnectUnclaimedKey));
        Assert.Equal(SocialOffer.Share, Shown(game));
    }

    [Fact]
    public void A_connection_that_answers_after_the_title_has_gone_is_still_kept()
    {
        const string Title = "Start/Canvas/Title/Menu/";
        var options = new HostOptions
        {
            Boot = Wendelmoor.AppShell.GameBoot.Start,
            Settings = new Dictionary<string, string> { [Wendelmoor.Scenes.Services.SocialScene.AnswerKey] = "late" },
        };
        using var game = Driver.Boot(options.WithSave(store => store.SetInt(LevelProgress.CurrentLevelKey, 8)));
        game.Tap("Start/Canvas/Splash/Skip").Until(() => game.IsShown(Title + "Connect"), "the title's connect button");
        // Play is tapped right after the sheet is confirmed, so the title is left while the late
        // answer is still pending.
        game.Tap(Title + "Connect").Tap("Start/Canvas/MessageBoxes/InfoPanel/Box/Card/Confirm").Tap(SheetConfirm).Tap(Title + "Play");
        game.Until(() => CurrentUser.main is not null && game.IsShown(Autoplayer.PlayButton), "the game scene");

        // Counting the full delay from the arrival in the game scene, plus two seconds, makes sure
        // that the answer has come however long the change of scene took.
        game.Seconds(Wendelmoor.Services.StandInService.LateSeconds + 2f);

        Assert.Equal(1, game.Host.Store.GetInt(SocialRewards.ConnectKey));
    }

    [Fact]
    public void Before_level_8_the_city_offers_nothing()
    {
        using var game = AtLevel(7);
        // Gives a button time to appear, so that None is not merely the result of looking too
        // early.
        game.Frames(30);
        Assert.Equal(SocialOffer.None, Shown(game));
    }

    const string BoxCancel = "Interface/Canvas/MessageBoxes/InfoPanel/Box/Card/Close";

    [Fact]
    public void A_cancelled_offer_leaves_the_box_with_no_handler_behind_so_a_later_box_confirmed_asks_nothing_of_the_network()
    {
        using var game = AtLevel(8);
        var start = Coins;
        game.Tap(Buttons + "Connect/Button").Until(() => game.IsShown(BoxCancel), "the connect offer").Tap(BoxCancel).Frames(30);
        Assert.False(game.IsShown(BoxConfirm));

        // This box reuses the same panel with a null handler. If the cancelled offer's handler
        // were still attached, confirming here would bring up the network's sheet.
        Wendelmoor.AppShell.InfoPanel.Instance!.ShowInfoPanel("A note", "Nothing to do with the network.", "OK", "", twoButton: false, null, -1);
        game.Frames(30).Tap(BoxConfirm).Frames(30);

        Assert.False(game.IsShown(SheetConfirm));
        Assert.Equal((SocialOffer.Connect, start), (Shown(game), Coins));
    }

    /// <summary>
    /// Runs at level 1, where the city offers nothing, so this button is independent of the
    /// rewarded share.
    /// </summary>
    [Fact]
    public void The_settings_share_button_tells_the_hub_and_shares_under_the_language_files_words_paying_nothing()
    {
        const string Panel = "Interface/Canvas/Settings/Card/";
        using var game = AtLevel(1);
        // Joined before the tap, since the event is raised while the button is being handled.
        var heard = HeardEvents.Join();
        var start = Coins;

        game.Tap("Interface/Canvas/Pages/Home/SettingsButton").Frames(30).Tap(Panel + "Tabs/Tab1").Tap(Panel + "Pages/CommunityTab/Share");
        game.Until(() => game.IsShown(SheetConfirm), "the network's sheet");
        Assert.StartsWith("A cosy cat town, one puzzle at a time. Come & Play the Game!", game.Label("Social/Canvas/SocialSheet/Card/Text"));
        game.Tap(SheetConfirm).Frames(60);

        Assert.Contains("Share Button Press", heard.names);
        Assert.Equal(start, Coins);
    }
}
