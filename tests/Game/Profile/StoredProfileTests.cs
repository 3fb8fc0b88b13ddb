/*
 * Checks that a profile survives storage unchanged, what its stored text looks like, and what
 * happens when that text cannot be accepted. The profile is kept as XML under one key and a
 * checksum of that exact text under another. Tests fill a live profile, save it and reboot, so the
 * next game has to rebuild it from the store. A refused text leads to a new player, and once that
 * player is saved the old text is found under the rejected key.
 */
using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class StoredProfileTests
{
    static readonly DateTime LifeDue = new(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc);
    static readonly DateTime UnlimitedEnd = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Unlike the other moments this one carries no UTC mark, because the daily spin is held in the
    /// local time of its zone.
    /// </summary>
    static readonly DateTime FreeSpin = new(2026, 3, 2, 8, 0, 0);
    static readonly DateTime AdSpin = new(2026, 3, 1, 13, 0, 0, DateTimeKind.Utc);
    static readonly DateTime Saved = new(2026, 3, 1, 9, 5, 0, DateTimeKind.Utc);

    /// <summary>A player some levels in: items touched in a given order, three level records and every timer running.</summary>
    static void PlaySomeLevels(CurrentUser profile)
    {
        profile.name = "Ada";
        profile.userID = "u-17";
        profile.lastSave = Saved;
        // The order of these assignments matters: the inventory and the level records are expected
        // back in the order they were first touched, tornado before coin and level 2 before level
        // 1.
        profile[ItemID.tornado] = 1;
        profile[ItemID.coin] = 2350;
        profile[ItemID.life] = 2;
        profile.UpdateLevelStatistic(2, level => (level.bestScore, level.totalCount, level.successedCount) = (900, 3, 1));
        profile.UpdateLevelStatistic(1, level => (level.bestScore, level.totalCount, level.failedCount, level.escapedCount) = (1500, 4, 2, 1));
        profile.UpdateLevelStatistic(3, level => level.totalCount = 2);
        profile.lifeSystem.nextLifeTime = LifeDue;
        profile.lifeSystem.unlimitedLivesEnd = UnlimitedEnd;
        profile.dailySpin.nextFreeSpin = FreeSpin;
        profile.dailySpin.zone = TimeSpan.FromHours(2);
        profile.rewardedSpin.nextReward = AdSpin;
        profile.Save();
    }

    [Fact]
    public void A_saved_profile_comes_back_whole_after_a_restart()
    {
        var game = new StoredGame();
        PlaySomeLevels(game.Profile);
        using var again = game.Reboot();
        var profile = again.Profile;

        Assert.Equal(("Ada", "u-17", "test-device", Saved), (profile.name, profile.userID, profile.hardwareID, profile.lastSave));
        Assert.Equal([(ItemID.tornado, 1), (ItemID.coin, 2350), (ItemID.life, 2)], profile.inventory.Select(item => (item.Key, item.Value)));
        Assert.Equal([2, 1, 3], profile.sessions.Keys);
        var first = profile.sessions[1];
        Assert.Equal((1500, 4, 0, 2, 1), (first.bestScore, first.totalCount, first.successedCount, first.failedCount, first.escapedCount));
        // The session count is the sum of the records' totals, 3 + 4 + 2 = 9.
        Assert.Equal(9, profile.sessionCount);
        Assert.Equal((LifeDue, UnlimitedEnd), (profile.lifeSystem.nextLifeTime, profile.lifeSystem.unlimitedLivesEnd));
        Assert.Equal((FreeSpin, TimeSpan.FromHours(2)), (profile.dailySpin.nextFreeSpin, profile.dailySpin.zone));
        Assert.Equal(AdSpin, profile.rewardedSpin.nextReward);
    }

    [Fact]
    public void The_stored_form_names_every_value_in_its_order_and_leaves_out_what_is_not_set()
    {
        using var game = new StoredGame();
        var profile = game.Profile;
        profile.name = "Ada";
        // Only items that were set are stored: a new player reads as having five lives, yet the
        // expected inventory lists the coins alone.
        profile[ItemID.coin] = 40;
        profile.lifeSystem.nextLifeTime = new DateTime(1234567, DateTimeKind.Utc);
        profile.UpdateLevelStatistic(5, level => (level.bestScore, level.totalCount, level.escapedCount) = (70, 2, 1));

        profile.Save();

        var text = game.Store.GetText(UserUtils.ProfileKey);
        // Unset moments leave their attribute out, so dailyspin and rewardedspin are empty, but an
        // empty id and zero counts are written. A moment is stored as its raw ticks. Line endings
        // are levelled on both sides so that the comparison does not depend on the platform.
        Assert.Equal("""
            <user id="" device="test-device" name="Ada">
              <life time="1234567" />
              <dailyspin />
              <rewardedspin />
              <inventory>
                <item item="0" count="40" />
              </inventory>
              <sessions>
                <session level="5" score="70" total="2" successed="0" failed="0" escaped="1" />
              </sessions>
            </user>
            """.ReplaceLineEndings("\n"), text.ReplaceLineEndings("\n"));
        // The checksum is taken over the stored text as it stands, before any levelling of line
        // endings, and is written in invariant digits.
        Assert.Equal(Utils.CheckSum(text).ToString(CultureInfo.InvariantCulture), game.Store.GetText(UserUtils.CheckSumKey));
    }

    /// <summary>Ways a stored profile goes bad: by hand, by a half-written value, or by a text the game never wrote.</summary>
    public static TheoryData<string, Action<StoredSettings>> Damage => new()
    {
        { "a changed coin count", store => store.SetText(UserUtils.ProfileKey, store.GetText(UserUtils.ProfileKey).Replace("2350", "9350")) },
        { "a changed checksum", store => store.SetText(UserUtils.CheckSumKey, "12345") },
        { "no checksum", store => store.DeleteKey(UserUtils.CheckSumKey) },
        { "text that is no XML", store => Checksummed(store, "<user><inventory>") },
        { "no level records", store => Checksummed(store, "<user><inventory /></user>") },
        { "an item without a count", store => Checksummed(store, "<user><inventory><item item=\"0\" /></inventory><sessions /></user>") },
        { "a count that is no number", store => Checksummed(store, "<user><inventory><item item=\"0\" count=\"many\" /></inventory><sessions /></user>") },
        { "a document type", store => Checksummed(store, "<!DOCTYPE user [<!ENTITY e \"1\">]><user><inventory /><sessions /></user>") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_refused_profile_gives_a_new_player_and_is_kept_aside_after_the_new_one_is_saved(string damage, Action<StoredSettings> spoil)
    {
        var game = new StoredGame();
        PlaySomeLevels(game.Profile);
        // The sound profile has to be written by a frame first, since the damage is done to the
        // stored text. Reboot's own last frame then writes the damaged version that the next game
        // reads.
        game.Step();
        spoil(game.Store);
        var refused = game.Store.GetText(UserUtils.ProfileKey);

        StoredGame again;
        // The expected log message is declared around the reboot alone, because the stored profile
        // is read while the new game starts. It must be seen exactly once.
        using (var declared = Log.Expect("The stored profile was refused"))
        {
            again = game.Reboot();
            Assert.Equal(1, declared.Seen);
        }
        Assert.Equal(500, again.Profile[ItemID.coin]);
        Assert.Empty(again.Profile.sessions);
        // The refused text is looked for in the third game, after the new player has been saved
        // over the profile key.
        again.Profile.Save();

        using var third = again.Reboot();
        Assert.Equal(refused, third.Store.GetText(UserUtils.RejectedKey));
        // The damage name serves as the failure message, telling which case broke.
        Assert.True(third.Store.GetText(UserUtils.ProfileKey) != refused, damage);
        Assert.Equal(500, third.Profile[ItemID.coin]);
    }

    [Fact]
    public void A_first_start_with_nothing_stored_is_a_new_player_and_nothing_is_refused()
    {
        using var game = new StoredGame();

        Assert.Empty(game.Profile.sessions);
        Assert.Null(game.Profile.lastSave);
        // With nothing stored there is nothing to set aside, so an empty store must not be treated
        // as a damaged one.
        Assert.False(game.Store.HasKey(UserUtils.RejectedKey));
    }

    /// <summary>
    /// Stores the text with a matching checksum, so that a refusal must come from reading the
    /// content and not from the checksum comparison.
    /// </summary>
    static void Checksummed(StoredSettings store, string text)
    {
        store.SetText(UserUtils.ProfileKey, text);
        store.SetText(UserUtils.CheckSumKey, Utils.CheckSum(text).ToString(CultureInfo.InvariantCulture));
    }
}
