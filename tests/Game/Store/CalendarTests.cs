/*
 * Starts the game on chosen days of the device clock and checks which daily reward is offered and
 * when the vault's weekend deal begins and ends. Start boots at a date from an optional save,
 * Claim takes the reward and returns the new save, and feeding that text into the next Start makes
 * a chain of days. Vault builds on Start with a full vault and the day's reward marked as offered.
 * Tests that need an unusual state write the stored keys before the boot, because the panels read
 * them as the game starts.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Store;

/// <summary>The daily reward and the vault's deal on the device clock, across starts of the game on the days they fall on.</summary>
public sealed class CalendarTests
{
    /// <summary>A start of the game at a level on a day of the device clock, from a save; the daily reward is left to decide for itself.</summary>
    static Driver Start(DateTimeOffset day, string? saved, int level, Action<StoredSettings>? prepare = null)
    {
        var options = StoreGame.Levels(level).Options with { Start = day, SavedStore = saved };
        return Driver.Boot(options.WithSave(store =>
        {
            // The level is written only for a fresh player; a save carries its own, and writing
            // here would overwrite its progress.
            if (saved is null)
                store.SetInt(LevelProgress.CurrentLevelKey, level);
            // Runs for fresh and saved starts alike and comes last, so it can override what was
            // set before it.
            prepare?.Invoke(store);
        }));
    }

    static bool Offered(Driver game) => DailyRewardPanel.Instance!.IsOpen;

    static string Claim(Driver game)
    {
        // Waits until the panel has fully left, so the save handed back already holds the claim
        // and the next day.
        game.Tap(StoreTour.ClaimButton).Until(() => !DailyRewardPanel.Instance!.panelObj.ActiveSelf, "the daily reward to leave");
        return StoreGame.Saved(game);
    }

    [Fact]
    public void Eight_days_in_a_row_walk_the_seven_days_and_start_over_and_a_second_start_on_one_day_offers_nothing()
    {
        // Carries the save from one start to the next; null makes the first start a new player.
        string? saved = null;
        var offered = new List<int>();
        for (var day = 0; day < 8; day++)
        {
            using var game = Start(StoreGame.Monday.AddDays(day), saved, level: 4);
            game.Until(() => game.IsShown(StoreTour.ClaimButton), "the day's reward to be uncovered");
            // Read before the claim, while the panel still stands on the day it offers.
            offered.Add(DailyRewardPanel.Instance!.currentDay);
            saved = Claim(game);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], offered);

        // Five hours after the eighth start, on the same date. That start claimed day 0 again, so
        // the stored next day is 1.
        using var again = Start(StoreGame.Monday.AddDays(7).AddHours(5), saved, level: 4);
        again.Wait(2f);
        Assert.False(Offered(again));
        Assert.Equal(1, again.Host.Store.GetInt(DailyRewardPanel.DayKey));
    }

    [Fact]
    public void Claiming_the_first_day_pays_its_coins_once_and_stores_the_next_day()
    {
        using var game = Start(StoreGame.Monday, null, level: 4);
        var coins = StoreGame.Player[ItemID.coin];
        game.Until(() => game.IsShown(StoreTour.ClaimButton), "the day's reward to be uncovered");
        Claim(game);
        Assert.Equal(coins + 100, StoreGame.Player[ItemID.coin]);
        Assert.Equal(1, game.Host.Store.GetInt(DailyRewardPanel.DayKey));
        // The home screen must be back in its normal state, not still held by the reward panel.
        Assert.Equal(C_HomeState.HomeState.Home, C_HomeState.currentState);
    }

    [Fact]
    public void The_back_key_claims_the_uncovered_day_once_however_often_it_is_pressed()
    {
        using var game = Start(StoreGame.Monday, null, level: 4);
        var coins = StoreGame.Player[ItemID.coin];
        game.Until(() => game.IsShown(StoreTour.ClaimButton), "the day's reward to be uncovered");
        // The first press claims; the other two arrive one frame apart while the panel is leaving
        // and must neither pay again nor move the day past 1.
        game.Back().Frames(1).Back().Frames(1).Back().Until(() => !DailyRewardPanel.Instance!.panelObj.ActiveSelf, "the daily reward to leave");
        Assert.Equal((coins + 100, 1), (StoreGame.Player[ItemID.coin], game.Host.Store.GetInt(DailyRewardPanel.DayKey)));
    }

    /// <summary>
    /// A gap of exactly one day carries on with the stored day 3, and a gap of two falls back to
    /// day 0. Zero means already offered today, and -1 puts the last offer on tomorrow, as after
    /// setting the clock back; both offer nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, 0)]
    [InlineData(1, 3, true, 3)]
    [InlineData(0, 3, false, 0)]
    [InlineData(-1, 3, false, 0)]
    public void A_missed_day_starts_the_row_again_and_a_clock_set_back_offers_nothing(int lastOfferedDaysAgo, int nextDay, bool offered, int offeredDay)
    {
        // Subtracting a negative count moves forward: -1 gives the day after the start.
        var last = StoreGame.Monday.DateTime.Date.AddDays(-lastOfferedDaysAgo);
        using var game = Start(StoreGame.Monday, null, level: 4, store =>
        {
            store.SetText(DailyRewardPanel.DateKey, StoredDate.Text(last));
            store.SetInt(DailyRewardPanel.DayKey, nextDay);
        });
        game.Wait(2f);
        Assert.Equal(offered, Offered(game));
        // The day is compared only when the panel was offered, as otherwise it was never set for
        // this start.
        if (offered)
            Assert.Equal(offeredDay, DailyRewardPanel.Instance!.currentDay);
    }

    [Fact]
    public void A_player_below_the_daily_rewards_level_is_never_offered_it()
    {
        // Level 3 is one below the level 4 at which the other tests get the reward.
        using var game = Start(StoreGame.Monday, null, level: 3);
        game.Wait(2f);
        Assert.False(Offered(game));
        // No date is stored either, so the player's first real offer is not mistaken for a missed
        // or repeated day.
        Assert.False(game.Host.Store.HasKey(DailyRewardPanel.DateKey));
    }

    [Fact]
    public void A_stored_day_that_cannot_be_read_is_logged_and_counts_as_none()
    {
        // Must be in place before the boot, because the stored date is read, and the error logged,
        // while the game starts.
        using var error = Log.Expect("Couldn't Parse last claimed daily reward date!");
        using var game = Start(StoreGame.Monday, null, level: 4, store => store.SetText(DailyRewardPanel.DateKey, "yesterday-ish"));
        game.Until(() => game.IsShown(StoreTour.ClaimButton), "the first day to be offered");
        Assert.Equal(0, DailyRewardPanel.Instance!.currentDay);
        // Offering the reward already replaces the unreadable text with today's date, before
        // anything is claimed.
        Assert.Equal(StoredDate.Text(StoreGame.Monday.DateTime.Date), game.Host.Store.GetText(DailyRewardPanel.DateKey));
    }

    /// <summary>A full vault at its level, with the day's reward already offered.</summary>
    static Driver Vault(DateTimeOffset day, string? saved) => Start(day, saved, level: 12, store =>
    {
        // Marks the reward as offered on this very day, so its panel does not open over the vault;
        // it is rewritten at each start because the date changes.
        store.SetText(DailyRewardPanel.DateKey, StoredDate.Text(day.DateTime.Date));
        // Only the first start fills the vault; later ones must find the amount in the save.
        if (saved is null)
            store.SetInt(BankVault.AmountKey, 3000);
    });

    [Fact]
    public void A_full_vault_from_Thursday_to_Monday_starts_its_deal_on_Friday_keeps_it_on_Saturday_and_ends_it_for_good_on_Sunday()
    {
        var thursday = new DateTimeOffset(2026, 3, 5, 10, 0, 0, TimeSpan.Zero);
        var seen = new List<(bool Deal, string End)>();
        string? saved = null;
        // The fourth start is two hours later in the day than the others, which puts it after the
        // deal's end at Sunday 10:00.
        foreach (var day in new[] { thursday, thursday.AddDays(1), thursday.AddDays(2), thursday.AddDays(3).AddHours(2), thursday.AddDays(4) })
        {
            using var game = Vault(day, saved).Frames(3);
            var vault = BankVault.Instance!;
            // The vault is active and full on all five days, so only the date can explain a change
            // in the deal.
            Assert.True(vault.isActive && vault.IsFull());
            seen.Add((vault.isEventActive, game.Host.Store.GetText(BankVault.EndDateKey, StoredDate.None)));
            saved = StoreGame.Saved(game.Frames(1));
        }
        // The deal lasts two days from Friday 10:00, so Saturday's start must find the same end
        // and not a later one. On Sunday the end is cleared, and Monday does not open a new deal
        // although the vault is still full.
        var end = StoredDate.Text(thursday.AddDays(3).DateTime);
        Assert.Equal([(false, StoredDate.None), (true, end), (true, end), (false, StoredDate.None), (false, StoredDate.None)], seen);
    }

    [Fact]
    public void Buying_the_full_vault_at_its_deal_price_pays_its_coins_empties_it_and_ends_the_deal()
    {
        using var game = Vault(StoreTour.Friday, null).Ready();
        var coins = StoreGame.Player[ItemID.coin];
        game.Tap(StoreGame.HomeButtons + "Left/Vault").Until(() => !BankVaultInfo.Instance!.blocker.ActiveSelf, "the vault's panel");
        // During the deal the ordinary buy button gives way to the offer's own.
        Assert.False(game.IsShown(StoreTour.Panels + "BankVault/Panel/Card/Buy"));
        Assert.Equal(1f, game.Scene.Find(StoreTour.Panels + "BankVault/Panel/Card/Gauge")!.GetComponent<Wendelmoor.Engine.Slider>()!.NormalizedValue);

        game.Tap(StoreTour.Panels + "BankVault/Panel/Card/OfferBuy").Tap(StoreTour.SheetBuy);
        game.Until(() => StoreGame.Player[ItemID.coin] == coins + 3000, "the vault's coins");
        // Restarting once the panel has closed makes the checks below read what was stored, not
        // what was still in memory.
        game.Until(() => !BankVaultInfo.Instance!.panelObj.ActiveSelf, "the vault's panel to close").Restart();

        Assert.Equal(coins + 3000, StoreGame.Player[ItemID.coin]);
        Assert.Equal((0, StoredDate.None), (BankVault.Instance!.currentAmount, game.Host.Store.GetText(BankVault.EndDateKey)));
        Assert.False(BankVault.Instance.isEventActive);
    }

    [Fact]
    public void A_win_past_the_vaults_level_tops_the_vault_up_in_its_step_after_the_coins_and_a_full_vault_stays_full()
    {
        using var game = Start(StoreGame.Monday, null, level: 1, store => store.SetInt(BankVault.AmountKey, 2850));
        var vault = BankVault.Instance!;
        // The player is on level 1, so the vault's level is lowered to match; CheckEvent then
        // makes the running vault apply it.
        vault.requiredLevel = 1;
        vault.CheckEvent();
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // This single drag is enough to win the level.
        Autoplayer.DragChip(game, new Vantrel.GameCore.int2(3, 0), Vantrel.GameCore.Side.Left);
        game.Until(Autoplayer.Ended, "the win page").Seconds(2f);
        var before = game.Host.Store.GetInt(BankVault.AmountKey);
        // The win page goes step by step: the first tap pays the coins and must leave the vault at
        // 2850, and only the second brings the vault's step, which adds 150 to reach 3000.
        game.Tap(Autoplayer.WinContinue).Until(() => game.IsShown(Autoplayer.WinContinue), "the coins paid");
        var afterCoins = game.Host.Store.GetInt(BankVault.AmountKey);
        game.Tap(Autoplayer.WinContinue).Until(() => game.IsShown(Autoplayer.WinContinue), "the vault's step");

        Assert.Equal((2850, 2850, 3000), (before, afterCoins, game.Host.Store.GetInt(BankVault.AmountKey)));
        Assert.Equal(BankVaultStep.AddedText(150), game.Label(VaultStrip + "Strip"));
        Assert.Equal("3000", game.Label(VaultStrip + "Amount/Number"));
    }

    const string VaultStrip = "Interface/Canvas/Pages/YouWin/Card/Stage/Vault/VaultStep/Vault/";

    [Fact]
    public void A_win_before_the_vaults_level_has_no_vault_step()
    {
        // Same start and same win as in the test above, but the vault's required level is left as
        // it is, so level 1 lies below it.
        using var game = Start(StoreGame.Monday, null, level: 1, store => store.SetInt(BankVault.AmountKey, 2850));
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new Vantrel.GameCore.int2(3, 0), Vantrel.GameCore.Side.Left);
        game.Until(Autoplayer.Ended, "the win page").Seconds(2f);
        game.Tap(Autoplayer.WinContinue).Until(() => game.IsShown(Autoplayer.WinContinue), "the coins paid");
        // The same two taps as with a vault, so the strip is looked for at the point where it
        // would have appeared.
        game.Tap(Autoplayer.WinContinue).Until(() => game.IsShown(Autoplayer.WinContinue), "the next step");

        Assert.False(game.IsShown(VaultStrip + "Strip"));
        Assert.Equal(2850, game.Host.Store.GetInt(BankVault.AmountKey));
    }

    [Fact]
    public void The_vaults_step_on_a_full_vault_adds_nothing_and_says_it_is_full()
    {
        using var game = Vault(StoreGame.Monday, null);
        // Runs the step by itself with two loose labels in place of the win page, since a full
        // vault needs no level to be won first.
        var step = new BankVaultStep { strip = new Label(), amount = new Label() };
        game.Host.Loop.Scene.Find("Interface")!.StartRoutine(step.Run());
        game.Seconds(2f);
        Assert.Equal((3000, BankVaultInfo.FullText, "3000"), (BankVault.Instance!.currentAmount, step.strip.Text, step.amount.Text));
    }

    [Fact]
    public void A_deal_end_that_cannot_be_read_is_logged_and_a_full_vault_on_a_Friday_starts_a_new_deal()
    {
        // Declared before the game so that it is listening when the bad date is read during the
        // boot.
        using var error = Log.Expect("Couldn't Parse the vault's deal end!");
        using var game = Start(StoreTour.Friday, null, level: 12, store =>
        {
            store.SetText(DailyRewardPanel.DateKey, StoredDate.Text(StoreTour.Friday.DateTime.Date));
            store.SetInt(BankVault.AmountKey, 3000);
            store.SetText(BankVault.EndDateKey, "soon");
        });
        game.Frames(3);
        Assert.True(BankVault.Instance!.isEventActive);
        // The unreadable end counts as none, so a full vault on a Friday gets a new deal ending
        // two days later, on Sunday.
        Assert.Equal(StoredDate.Text(StoreTour.Friday.DateTime.AddDays(2)), game.Host.Store.GetText(BankVault.EndDateKey));
    }

    /// <summary>
    /// A TimeSpan of 49 hours is held as 2 days and 1 hour, so the third row holds only if the
    /// hours come from the total; taking the hours part would show 1. Minutes are padded to two
    /// digits only after an hour figure or when they need it.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 9, "3:05:09")]
    [InlineData(0, 59, 9, "59:09")]
    [InlineData(49, 0, 1, "49:00:01")]
    public void The_deals_countdown_shows_hours_only_above_one_hour(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, BankVault.Countdown(new TimeSpan(hours, minutes, seconds)));
}
