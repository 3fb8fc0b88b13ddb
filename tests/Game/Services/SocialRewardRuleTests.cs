/*
 * Tests SocialRewards on an in-memory store, with no scene or game loop. Each case writes three
 * paid flags and two dates as text, then asks Check for the offer at the fixed moment Now; the
 * dates that should be readable are written by Text. The second test calls MarkPaid several times
 * on one store, since the repeat is what it examines.
 */
using Wendelmoor.Engine;
using Wendelmoor.Services;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The rule that picks the city's one social offer from the stored state, case by case.</summary>
public sealed class SocialRewardRuleTests
{
    static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// The columns follow the test method's parameters. In "the pause is over" the share is paid,
    /// the invitation is not, the pause ended at 11:59 and the period runs until 13 March, so
    /// Invite is left. An expired period brings Share back although both flags are 1, while an
    /// unreadable one still gives None.
    /// </summary>
    public static TheoryData<string, int, int, int, string, string, bool, SocialOffer> Cases => new()
    {
        { "never connected", 0, 0, 0, "0", "0", false, SocialOffer.Connect },
        { "connected but logged out", 1, 0, 0, "0", "0", false, SocialOffer.None },
        { "logged in, nothing paid this period", 1, 0, 0, "0", Text(Now.AddDays(3)), true, SocialOffer.Share },
        { "a day's pause after a reward", 1, 0, 0, Text(Now.AddHours(5)), Text(Now.AddDays(3)), true, SocialOffer.None },
        { "the pause is over", 1, 1, 0, Text(Now.AddMinutes(-1)), Text(Now.AddDays(3)), true, SocialOffer.Invite },
        { "both paid this period", 1, 1, 1, "0", Text(Now.AddDays(3)), true, SocialOffer.None },
        { "the period ran out, the pause counts for nothing", 1, 1, 1, Text(Now.AddHours(5)), Text(Now.AddDays(-1)), true, SocialOffer.Share },
        { "a pause that cannot be read counts as none", 1, 0, 0, "soon", Text(Now.AddDays(3)), true, SocialOffer.Share },
        { "a period that cannot be read starts a new one", 1, 1, 1, "0", "next week", true, SocialOffer.None },
    };

    /// <summary>
    /// Now has no time zone kind, so this format writes no offset: it becomes
    /// 2026-03-10T12:00:00.0000000 and reads back as the same value on a machine in any zone.
    /// </summary>
    static string Text(DateTime date) => date.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_city_offers_what_the_stored_state_allows(string situation, int connect, int share, int notify, string cooldown, string refresh, bool loggedIn, SocialOffer offer)
    {
        var store = new MemoryStoredSettings(TimeProvider.System);
        store.SetInt(SocialRewards.ConnectKey, connect);
        store.SetInt(SocialRewards.ShareKey, share);
        store.SetInt(SocialRewards.NotifyKey, notify);
        store.SetText(SocialRewards.CooldownKey, cooldown);
        store.SetText(SocialRewards.RefreshDateKey, refresh);
        using var log = new LogCapture();

        // Uses True with a message instead of Equal, so that a failure names the situation.
        Assert.True(offer == new SocialRewards(store).Check(Now, loggedIn), situation);
        // Check also writes: whether the stored period was valid, expired or unreadable, a date
        // later than Now must be in the store afterwards.
        Assert.True(DateTime.TryParse(store.GetText(SocialRewards.RefreshDateKey), System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.RoundtripKind, out var period) && period > Now, "a running period is stored");
    }

    [Fact]
    public void The_connect_reward_is_marked_paid_only_once_while_the_share_starts_a_days_pause()
    {
        var store = new MemoryStoredSettings(TimeProvider.System);
        var rewards = new SocialRewards(store);
        Assert.True(rewards.MarkPaid(SocialOffer.Connect, Now));
        Assert.False(rewards.MarkPaid(SocialOffer.Connect, Now));
        Assert.True(rewards.MarkPaid(SocialOffer.Share, Now));
        // The pause lasts exactly one day from the payment, here until noon on 11 March.
        Assert.Equal(Text(Now.AddDays(1)), store.GetText(SocialRewards.CooldownKey));
    }
}
