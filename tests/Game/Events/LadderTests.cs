using Wendelmoor.Events;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Events;

/// <summary>The weekend ladder, played by pointer on the virtual clock through the real game.</summary>
public sealed class LadderTests
{
    [Fact]
    public void A_weekend_ladder_brings_three_presents_and_a_named_cat_home_while_the_main_level_stays_put()
    {
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Thursday));
        Assert.False(game.IsShown(EventGame.LadderButton));

        game.LaterAtHome(EventGame.Friday);
        Assert.True(game.IsShown(EventGame.LadderButton));
        Assert.Equal("0/10", game.Label(EventGame.LadderProgress));
        Assert.Equal(EventGame.Friday.DateTime.AddDays(3), EventGame.Ladder.endDate, TimeSpan.FromSeconds(5));

        var user = CurrentUser.main!;
        var (gloves, tornadoes) = (user[ItemID.glove], user[ItemID.tornado]);
        var presents = new List<int>();
        for (var step = 1; step <= 10; step++)
        {
            if (game.WinLadderStep())
                presents.Add(step);
            if (step < 10)
                Assert.Equal($"{step}/10", game.Label(EventGame.LadderProgress));
        }
        game.WatchAnyCutScene("Pickle");

        Assert.Equal([2, 6, 10], presents);
        Assert.Equal((gloves + 1, tornadoes + 2), (user[ItemID.glove], user[ItemID.tornado]));
        Assert.Equal("Pickle", game.Store().GetText("[TINDRAL1NAME]"));
        Assert.Equal(1, game.Store().GetInt(Tindral.IndexKey));
        Assert.False(game.IsShown(EventGame.LadderButton));
        Assert.Equal(20, LevelProgress.Instance!.currentLevel);
        Assert.Equal(20, game.Store().GetInt(LevelProgress.CurrentLevelKey));

        game.LaterAtHome(EventGame.Friday.AddDays(7));
        Assert.True(game.IsShown(EventGame.LadderButton));
        Assert.Equal("Art/events/ladder_cat_1.svg", EventGame.Ladder.tindralButtonImage!.Picture);
        Assert.Equal("0/10", game.Label(EventGame.LadderProgress));
    }

    [Fact]
    public void With_all_three_cats_home_no_ladder_starts_again()
    {
        using var game = Driver.Boot(EventGame.At(level: 40, EventGame.Friday, store => store.SetInt(Tindral.IndexKey, 3)));

        Assert.False(game.IsShown(EventGame.LadderButton));
        Assert.Equal("0", game.Store().GetText(Tindral.EndDateKey, "0"));
    }
}
