using Wendelmoor.AppShell;
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class ProfileManagerTests
{
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    static UIAssistant.Page Page(params string[] tags) => new() { name = "Page", tags = tags };

    [Theory]
    [InlineData("1", 1500, 0)]
    [InlineData("0", 500, 0)]
    [InlineData("2", 500, 2)]
    [InlineData(null, 500, 0)]
    public void Coins_of_a_connection_left_unclaimed_are_paid_once_at_the_next_start(string? unclaimed, int coins, int unclaimedAfter)
    {
        var saved = NetworkGame.Saved(_ => { }, store =>
        {
            if (unclaimed is not null)
                store.SetInt(ProfileAssistant.ConnectUnclaimedKey, int.Parse(unclaimed));
        });
        var game = new StoredGame(saved);
        game.Step();
        Assert.Equal((coins, unclaimedAfter), (game.Profile[ItemID.coin], game.Store.GetInt(ProfileAssistant.ConnectUnclaimedKey)));

        using var again = game.Reboot();
        again.Step();
        Assert.Equal(coins, again.Profile[ItemID.coin]);
    }

    [Fact]
    public void A_page_tagged_save_stamps_the_profile_with_network_time_at_most_once_in_three_seconds()
    {
        using var network = new NetworkGame(Noon);
        using var game = network.Open();
        var profile = game.Profile;

        UIAssistant.onShowPage(Page("POPUP"));
        Assert.Null(profile.lastSave);
        UIAssistant.onShowPage(Page("SAVE"));
        var stamp = profile.lastSave;
        Assert.Equal(TrueTime.Now, stamp);
        game.StepFor(TimeSpan.FromSeconds(2));
        UIAssistant.onShowPage(Page("SAVE"));
        Assert.Equal(stamp, profile.lastSave);
        game.StepFor(TimeSpan.FromSeconds(2));
        UIAssistant.onShowPage(Page("SAVE"));
        Assert.Equal(TrueTime.Now, profile.lastSave);

        using var again = game.Reboot();
        Assert.Equal(profile.lastSave, again.Profile.lastSave);
    }

    [Fact]
    public void Showing_a_page_stores_the_profile_but_not_while_connecting_and_no_stamp_is_taken_without_network_time()
    {
        var game = new StoredGame();
        game.Profile[ItemID.glove] = 9;
        ProfileAssistant.main!.isConnecting = true;
        UIAssistant.onShowPage(Page("SAVE"));
        game.Step();
        Assert.DoesNotContain("count=\"9\"", game.Store.GetText(UserUtils.ProfileKey));

        ProfileAssistant.main.isConnecting = false;
        UIAssistant.onShowPage(Page("SAVE"));
        using var again = game.Reboot();

        Assert.Equal((9, null), (again.Profile[ItemID.glove], again.Profile.lastSave));
    }
}
