using Wendelmoor.AppShell;
using Wendelmoor.Profile;
using Wendelmoor.Tests.Game.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class DynamicWordTests
{
    static readonly DateTime Morning = new(2026, 3, 1, 11, 5, 0, DateTimeKind.Utc);

    static string Word(string name) => DinaLabel.words[name]();

    [Theory]
    [InlineData(3, 754, 0, "12:34", 1)]
    [InlineData(0, 754, 0, "12:34", 0)]
    [InlineData(5, 754, 0, "...", 1)]
    [InlineData(0, 0, 7503, "05:03", 1)]
    public void The_life_timer_counts_down_to_the_next_life_or_the_end_of_unlimited_lives_and_shows_dots_when_none_is_coming(
        int lives, int nextLifeSeconds, int unlimitedSeconds, string timer, int hasLife)
    {
        using var network = new NetworkGame(Morning);
        using var game = network.Open();
        var task = game.Profile.lifeSystem;
        game.Profile[ItemID.life] = lives;
        task.nextLifeTime = nextLifeSeconds > 0 ? TrueTime.Now.AddSeconds(nextLifeSeconds) : null;
        task.unlimitedLivesEnd = unlimitedSeconds > 0 ? TrueTime.Now.AddSeconds(unlimitedSeconds) : null;

        Assert.Equal(timer, Word("LifeTimer"));
        Assert.Equal((1, hasLife, unlimitedSeconds / 3600), (Reference.Get("TimeIsKnown"), Reference.Get("HasLife"), Reference.Get("UnlimitedLifesSpan")));
    }

    [Fact]
    public void Before_network_time_is_known_every_timer_shows_dots_and_the_time_reads_as_unknown()
    {
        using var game = new StoredGame();
        game.Profile[ItemID.life] = 2;

        Assert.Equal(["...", "...", "..."], [Word("LifeTimer"), Word("DailySpinTimer"), Word("RewardedSpinTimer")]);
        Assert.Equal((0, 1), (Reference.Get("TimeIsKnown"), Reference.Get("HasLife")));
    }
}
