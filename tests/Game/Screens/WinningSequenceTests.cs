/*
 * Plays the winning panel through the booted game and checks what each step pays, how it looks,
 * and that a win is paid exactly once even if the game ends midway. Won boots the fixture level,
 * sets the balances, makes the winning move and waits for the continue button. Step then taps that
 * button and waits for it to return or for the panel to be left. The steps pay the win's coins,
 * the level's rewards and one star, in that order, and a fourth tap leads home. Paid gathers the
 * balances for comparison across restarts.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Scenes;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

/// <summary>The winning panel played by pointer through the real game: what it pays, and that a game ended at any moment of it pays one win exactly once.</summary>
public sealed class WinningSequenceTests
{
    /// <summary>
    /// The second entry, reward 0 with amount 30, is the coin reward, and the constant for the
    /// final coins counts on it. The panel shows the entries in this order.
    /// </summary>
    const string Rewards = """[{"level": 1, "rewards": [{"reward": 1, "amount": 1}, {"reward": 0, "amount": 30}, {"reward": 100, "amount": 1}]}]""";

    /// <summary>Level 1 of five moves, won by its one sure move with four left.</summary>
    static readonly TableOverlay OneLevel = new(new FixtureLevels(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3))), ("JsonData/LevelReward.json", Rewards));

    /// <summary>
    /// Won writes the coins and lives into the user but not the gloves, so 2 has to match what a
    /// new profile begins with.
    /// </summary>
    const int Coins = 500, Lives = 3, Gloves = 2;

    /// <summary>500 coins, 50 for the win and 4 for the moves left, 30 from the level's row.</summary>
    const int CoinsAfter = Coins + 50 + 4 + 30;

    [Fact]
    public void The_sequence_counts_the_win_coins_then_pays_coins_rewards_and_one_star_step_by_step()
    {
        using var game = Won();

        Assert.Equal("54", game.Label(WinningPanelPath("Stage/Strip/Parts/Amount/Coins")));
        // The panel already shows 54, which is 50 and 4, but nothing has been paid yet: payment
        // starts with the first tap.
        Assert.Equal((Coins, 0), (CurrentUser.main![ItemID.coin], C_Currency.Instance!.Stars));
        Step(game);
        Assert.Equal(Coins + 54, CurrentUser.main[ItemID.coin]);
        Step(game);
        Assert.Equal((CoinsAfter, Lives, Gloves + 1), (CurrentUser.main[ItemID.coin], CurrentUser.main[ItemID.life], CurrentUser.main[ItemID.glove]));
        // The coin reward has its number in a text node of its own, without the x that the other
        // amounts carry.
        Assert.Equal(["x1", "30", "x1"], Enumerable.Range(0, 3).Select(i => game.Label(WinningPanelPath($"Stage/Bonus/Parts/Rewards/Items/Reward{i}/Texts/" + (i == 1 ? "Coins" : "Amount")))));
        Assert.Equal(0, C_Currency.Instance.Stars);
        Step(game);
        Assert.Equal(1, C_Currency.Instance.Stars);
        Step(game);

        game.Until(() => StoryPlayer.AtHome(game), "the way home");
        Assert.Equal((CoinsAfter, 1, 0), (CurrentUser.main[ItemID.coin], C_Currency.Instance.Stars, CurrentUser.main.sessions[1].escapedCount));
        // The record of an owed win must be gone once it is paid, or the next start would find it
        // again.
        Assert.False(game.Host.Loop.Store.HasKey(WinOwed.Key));
    }

    [Fact]
    public void The_back_key_leads_on_as_the_continue_button_does_and_does_nothing_while_a_step_plays()
    {
        using var game = Won();
        // The second press comes one frame into the step that the first began. Were it not
        // ignored, the rewards would be paid too, and the glove count checked below would have
        // risen.
        game.Back().Frames(1).Back().Until(() => game.IsShown(Autoplayer.WinContinue), "the coins' step to play out");
        Assert.Equal((Coins + 54, 0), (CurrentUser.main![ItemID.coin], CurrentUser.main[ItemID.glove] - Gloves));

        game.Back().Until(() => game.IsShown(Autoplayer.WinContinue), "the rewards' step to play out");
        Assert.Equal((CoinsAfter, Gloves + 1), (CurrentUser.main[ItemID.coin], CurrentUser.main[ItemID.glove]));
    }

    /// <summary>Taps of the continue button before the game ends, and whether it ends in the middle of the step the last tap began.</summary>
    public static TheoryData<int, bool> Moments => new()
    {
        { 0, false }, { 1, true }, { 1, false }, { 2, true }, { 2, false }, { 3, true }, { 3, false }, { 4, false },
    };

    /// <summary>
    /// The cases cover the moment before any tap, the middle and end of each of the three paying
    /// steps, and the way out after the fourth tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moments))]
    public void Ending_the_game_at_any_moment_of_the_sequence_leaves_one_wins_pay_after_the_next_start(int taps, bool midStep)
    {
        using var game = Won();
        for (var i = 0; i < taps; i++)
        {
            // Only the last tap may be cut short: five frames after it the step is still playing
            // when the game ends. Earlier taps play out in full.
            if (i == taps - 1 && midStep)
                game.Tap(Autoplayer.WinContinue).Frames(5);
            else
                Step(game);
        }

        // The first restart pays whatever the ended sequence still owed. The second must add
        // nothing, which is why the balances are taken after each.
        game.Restart().Frames(2);
        var paid = Paid();
        game.Restart().Frames(2);

        // In order: 584 coins, 3 lives, 3 gloves, 1 star, and level 2 as the current one, so
        // progress is kept along with the pay.
        Assert.Equal((CoinsAfter, Lives, Gloves + 1, 1, 2), paid);
        Assert.Equal(paid, Paid());
        Assert.False(game.Host.Loop.Store.HasKey(WinOwed.Key));
    }

    [Fact]
    public void While_the_star_flies_and_once_it_has_landed_no_currency_bar_covers_the_card_its_ribbon_or_its_buttons()
    {
        const string StarBar = "Interface/Canvas/Bars/FieldStarBar";
        using var game = Won();
        Step(game);
        Step(game);
        // The first two steps pay coins and rewards, so this third tap is the one that sends the
        // star. Waiting half a second after its bar appears checks the layout while the star is
        // under way, and the check after the landing repeats it.
        game.Tap(Autoplayer.WinContinue).Until(() => game.IsShown(StarBar), "the star bar to come for the star").Seconds(0.5f);
        AssertClearOfBars(game);

        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the star to land");
        AssertClearOfBars(game);
    }

    static void AssertClearOfBars(Driver game)
    {
        var bars = new[] { "FieldCoinBar", "FieldStarBar" }.Select(static bar => "Interface/Canvas/Bars/" + bar).Where(game.IsShown).ToArray();
        // Only bars on screen are compared with the card. Without this check, having none on
        // screen would let the test pass without comparing anything.
        Assert.NotEmpty(bars);
        foreach (var part in new[] { "", "/Ribbon" })
        {
            // With an empty part the path ends in a slash, which is trimmed to name the card
            // itself. Adding "/Ribbon" then names its child.
            var card = OnScreen.Box(game.Scene.Find(WinningPanelPath("").TrimEnd('/') + part)!);
            Assert.All(bars, bar =>
            {
                var box = OnScreen.Box(game.Scene.Find(bar)!);
                Assert.False(OnScreen.Overlap(box, card), $"{bar} at {box} covers the card{part} at {card}");
            });
        }
    }

    [Fact]
    public void A_later_report_of_moves_left_during_the_same_win_changes_nothing_and_the_next_win_reports_again()
    {
        using var game = Driver.Boot(OneLevel.Options);
        var panel = WinningPanel.Instance!;

        // The first report holds for the whole win, so 7 stays when 2 follows. Hiding the panel
        // ends that win, and the same 2 is then accepted.
        panel.SetMoveBonus(7);
        panel.SetMoveBonus(2);
        Assert.Equal(7, panel.moveBonus);
        panel.HideWinningPanel();
        panel.SetMoveBonus(2);

        Assert.Equal(2, panel.moveBonus);
    }

    [Fact]
    public void A_won_cat_level_shows_among_its_rewards_the_cat_that_stood_beside_it_on_the_city_path()
    {
        const string CatReward = """[{"level": 5, "rewards": [{"reward": 998, "amount": 1}, {"reward": 0, "amount": 30}]}]""";
        var fiveLevels = new FixtureLevels([.. Enumerable.Range(1, 5).Select(static n => ($"level{n}.xml", FixtureLevels.Level(n, moves: 5, thirdStar: 3)))]);
        // The start time is fixed, and the saved date of the daily reward is set to the same day,
        // so the run does not depend on the real clock.
        var day = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        var options = new TableOverlay(fiveLevels, ("JsonData/LevelReward.json", CatReward)).Options.WithSave(store =>
        {
            // The save begins at level 5, the only level the reward table above has a row for.
            store.SetInt(LevelProgress.CurrentLevelKey, 5);
            store.SetText(Wendelmoor.Store.DailyRewardPanel.DateKey, Wendelmoor.Store.StoredDate.Text(day.DateTime.Date));
        }) with
        { Start = day };
        using var game = Driver.Boot(options);
        // The picture is taken from the city before the level is played, by its level number, and
        // later compared with the one in the first reward row.
        var beside = Wendelmoor.Town.CityController.Instance!.roomCatLevelRewardSprite[5];

        LevelAssistant.SelectDesign(5);
        Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the win's coins to be counted");
        // Two steps are needed: the first pays the win's coins, the second brings up the rewards.
        Step(game);
        Step(game);

        var row = WinningPanel.Instance!.levelBonusRewards[0];
        Assert.True(row.Node.ActiveInHierarchy);
        Assert.Equal(beside, row.rewardImage!.Picture);
        Assert.Equal("30", game.Label(WinningPanelPath("Stage/Bonus/Parts/Rewards/Items/Reward1/Texts/Coins")));
    }

    /// <summary>
    /// Reads the live user and instances, so after a restart it shows what the new run loaded or
    /// paid.
    /// </summary>
    static (int Coins, int Lives, int Gloves, int Stars, int Level) Paid() =>
        (CurrentUser.main![ItemID.coin], CurrentUser.main[ItemID.life], CurrentUser.main[ItemID.glove], C_Currency.Instance!.Stars, LevelProgress.Instance!.currentLevel);

    static string WinningPanelPath(string part) => $"Interface/Canvas/Pages/{SessionAssistant.YouWinPage}/Card/{part}";

    /// <summary>The first level won and its winning panel counted up, waiting for the first tap.</summary>
    static Driver Won()
    {
        // The caller owns the returned driver and must dispose it. The balances are set after
        // Boot, which creates the user, and before play, so the win pays on top of them. The one
        // drag wins with four of the five moves left, which gives the 4 extra coins.
        var game = Driver.Boot(OneLevel.Options);
        CurrentUser.main![ItemID.coin] = Coins;
        CurrentUser.main[ItemID.life] = Lives;
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the win's coins to be counted");
        return game;
    }

    /// <summary>Taps the continue button and waits until its step has played out.</summary>
    static void Step(Driver game) =>
        game.Tap(Autoplayer.WinContinue).Until(() => game.IsShown(Autoplayer.WinContinue) || UIAssistant.main!.GetCurrentPage()!.name != SessionAssistant.YouWinPage, "the step to play out");
}
