/*
 * Checks the star balance and the stored furniture values, both reached through singletons that
 * come with a booted game. Values are set in one game and read in a rebooted one, which sees only
 * what the store wrote.
 */
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class StarBalanceTests
{
    [Fact]
    public void A_fresh_installation_has_no_stars_and_no_furniture_changes()
    {
        using var game = new StoredGame();
        var furniture = C_SaveData.Instance!;

        Assert.Equal(0, game.Currency.Stars);
        Assert.Equal((-1, 0), (furniture.GetItemAppearanceIndex("sofa", 2), furniture.GetItemInvestedStar("sofa", 2)));
    }

    [Fact]
    public void The_furniture_values_are_read_by_item_and_set()
    {
        var game = new StoredGame();
        // The key joins the value's name, the item and an index. Another index or item finds no
        // key and falls back to -1 for the appearance and 0 for the stars.
        game.Store.SetInt("ItemAppearanceIndex_sofa_1", 3);
        game.Store.SetInt("ItemInvestedStar_sofa_1", 12);
        using var again = game.Reboot();
        var furniture = C_SaveData.Instance!;

        Assert.Equal((3, 12), (furniture.GetItemAppearanceIndex("sofa", 1), furniture.GetItemInvestedStar("sofa", 1)));
        Assert.Equal((-1, 0), (furniture.GetItemAppearanceIndex("sofa", 0), furniture.GetItemInvestedStar("lamp", 1)));
    }

    [Fact]
    public void Stars_won_are_kept_across_a_restart_and_the_first_change_of_a_run_is_announced_as_the_whole_balance()
    {
        var game = new StoredGame();
        game.Currency.Stars += 1;
        game.Currency.Stars += 1;
        game.Profile.Save();
        using var again = game.Reboot();
        var changes = new List<int>();
        again.Currency.OnStarChanged += changes.Add;

        again.Currency.Stars += 1;
        again.Currency.Stars -= 2;

        // The handler joins after the reboot with two stars kept, so the first change reports 2 +
        // 1 = 3, the whole balance, and the second only its difference of -2.
        Assert.Equal([3, -2], changes);
        Assert.Equal(1, again.Currency.Stars);
    }

    [Fact]
    public void A_second_star_balance_removes_itself_and_the_first_stays_through_a_scene_load()
    {
        using var game = new StoredGame();
        var first = game.Currency;
        // The duplicate goes into the running scene, and the load then replaces that scene with an
        // empty one, so the first balance must outlive both.
        var second = game.Loop.Scene.Add("StarBalance").Add(new C_Currency(game.Store));
        game.Loop.Scene.Define("Other", () => []);

        game.Loop.Scene.Load("Other");
        game.Step();

        Assert.Same(first, C_Currency.Instance);
        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);
    }
}
