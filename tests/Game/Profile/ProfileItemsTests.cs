/*
 * Checks the stored profile's bookkeeping: item counts, the events they raise, level records and
 * the level reached. Most tests open a StoredGame and go through its profile, whose indexer reads
 * and writes counts and reports changes to the event hub. The last one fills a bare User, since
 * the level reached follows from its session records alone.
 */
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class ProfileItemsTests
{
    [Theory]
    [InlineData(ItemID.lifeslot, 5)]
    [InlineData(ItemID.coin, 500)]
    [InlineData(ItemID.pearl, 0)]
    public void A_new_player_reads_an_item_at_its_first_start_count_and_the_entry_is_then_kept(ItemID item, int firstStart)
    {
        using var game = new StoredGame();

        // The order matters: reading through the indexer first puts the entry into the inventory,
        // which the next line then reads directly.
        Assert.Equal(firstStart, game.Profile[item]);
        Assert.Equal(firstStart, game.Profile.inventory[item]);
    }

    [Fact]
    public void Spending_coins_tells_the_event_hub_the_change_and_the_total_and_setting_the_same_count_tells_nothing()
    {
        using var game = new StoredGame();
        game.Profile[ItemID.coin] = 120;
        // Setting 120 raises an event of its own, so the list is emptied before the changes under
        // test.
        game.Events.received.Clear();

        game.Profile[ItemID.coin] -= 50;
        game.Profile[ItemID.coin] = 70;
        // The expected total of 4 follows from the 2 gloves a new player starts with.
        game.Profile[ItemID.glove] += 2;

        Assert.Equal(
        [
            "Item Count Changed -50 ItemID:coin Balance:-50 Total:70",
            "Item Count Changed 2 ItemID:glove Balance:2 Total:4",
        ], game.Events.received);
        Assert.Equal(70, game.Profile[ItemID.coin]);
    }

    [Fact]
    public void Level_records_are_made_on_first_use_and_count_each_play()
    {
        using var game = new StoredGame();
        var profile = game.Profile;

        profile.UpdateLevelStatistic(3, level => level.totalCount++);
        profile.UpdateLevelStatistic(3, level =>
        {
            level.totalCount++;
            level.successedCount++;
            level.bestScore = Math.Max(level.bestScore, 4200);
        });

        var record = profile.sessions[3];
        Assert.Equal((2, 1, 0, 0), (record.totalCount, record.successedCount, record.failedCount, record.escapedCount));
        Assert.Equal(4200, profile.GetScore(3));
        // Level 4 has no record, and asking for its score yields 0 instead of failing.
        Assert.Equal(0, profile.GetScore(4));
    }

    /// <summary>
    /// Records with a score of 0 do not count: in the third row level 2 is the highest with a
    /// score, giving 3. In the last row 7 counts and 9 does not, giving 8, whatever the gaps or
    /// order. With no score at all the result is 1.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("1:0 2:0", 1)]
    [InlineData("1:500 2:900 3:0", 3)]
    [InlineData("7:100 2:300 9:0", 8)]
    public void The_highest_level_reached_is_one_past_the_highest_level_with_a_score(string records, int reached)
    {
        var user = new User();
        foreach (var record in records.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (number, score) = (record.Split(':')[0], record.Split(':')[1]);
            user.sessions[int.Parse(number)] = new User.LevelStatistic { bestScore = int.Parse(score) };
        }

        Assert.Equal(reached, user.level);
    }
}
