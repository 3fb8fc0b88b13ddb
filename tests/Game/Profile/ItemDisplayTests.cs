/*
 * Checks the scene components that show a player's items: ItemMask, ItemCounter and Heart. Each
 * test opens a game, hangs the component on a node, changes the profile and reads the node, label,
 * button or image. Masks and counters are brought up to date through the static
 * ItemCounter.RefreshAll, while hearts and newly added masks are read after a frame has run.
 * Hearts also need network time, because the fading one follows the refill timer.
 */
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class ItemDisplayTests
{
    [Fact]
    public void A_mask_shows_its_targets_and_unlocks_its_button_exactly_while_the_player_has_at_least_100_coins()
    {
        using var game = new StoredGame();
        var shop = game.Loop.Scene.Add("Shop");
        var offer = new Node("Offer");
        offer.SetParent(shop);
        var buy = new Node("Buy");
        var button = buy.Add(new Button());
        shop.Add(new ItemMask
        {
            A = new ItemMask.Value { source = ComparisonSource.Item, compareItemID = ItemID.coin },
            B = new ItemMask.Value { source = ComparisonSource.Number, value = 100 },
            mustBe = ComparisonOperator.EqualGreater,
        });
        // This mask sits on a node of its own with allChild off, so it acts on the button only
        // through the explicit targets entry added below.
        var locked = game.Loop.Scene.Add("Locks").Add(new ItemMask
        {
            A = new ItemMask.Value { source = ComparisonSource.Item, compareItemID = ItemID.coin },
            B = new ItemMask.Value { source = ComparisonSource.Number, value = 100 },
            mustBe = ComparisonOperator.EqualGreater,
            allChild = false,
            action = ComparisonAction.LockButton,
        });
        locked.targets.Add(buy);
        // The first frame evaluates both masks against the coins a new game starts with, 500,
        // which is above 100.
        game.Step();
        Assert.Equal((true, true), (offer.ActiveSelf, button.Interactable));

        // The counts alternate between the two sides of the limit, so each round must flip the
        // state. 99 and 100 pin the boundary.
        foreach (var (coins, shown) in new[] { (99, false), (100, true), (0, false), (250, true) })
        {
            game.Profile[ItemID.coin] = coins;
            game.Profile.Save();
            // After the count is set and saved the old state must still show, which proves that
            // the change comes from RefreshAll.
            Assert.NotEqual(shown, offer.ActiveSelf);
            ItemCounter.RefreshAll();
            Assert.Equal((shown, shown), (offer.ActiveSelf, button.Interactable));
        }
    }

    [Fact]
    public void A_counter_shows_its_item_after_each_refresh_and_a_destroyed_one_takes_no_further_part()
    {
        using var game = new StoredGame();
        var node = game.Loop.Scene.Add("Coins");
        var label = node.Add(new Label());
        node.Add(new ItemCounter { itemID = ItemID.coin });
        // No frame runs between adding the counter and this check, so the counter has to write its
        // label as it is added.
        Assert.Equal("500", label.Text);

        game.Profile[ItemID.coin] = 1234;
        ItemCounter.RefreshAll();
        Assert.Equal("1234", label.Text);

        // The count is compared with its value before the destruction, so the check does not
        // depend on how many other entries the static collection holds.
        var refreshes = ItemCounter.refresh.Count;
        node.Destroy();
        game.Step();
        Assert.Equal(refreshes - 1, ItemCounter.refresh.Count);
    }

    /// <summary>
    /// Hearts numbered below the lives held are opaque, the one equal to it shows the refill's
    /// progress and later ones are clear. With 2 lives and 15 of 30 minutes left, heart 2 gets (30
    /// - 15) / 30 = 0.5; with 27 left, heart 0 gets 0.1.
    /// </summary>
    [Theory]
    [InlineData(2, 15, new[] { 1f, 1f, 0.5f, 0f, 0f })]
    [InlineData(0, 27, new[] { 0.1f, 0f, 0f, 0f, 0f })]
    [InlineData(5, 0, new[] { 1f, 1f, 1f, 1f, 1f })]
    public void Hearts_show_the_lives_held_and_the_next_one_fading_in_with_its_refill(int lives, int minutesLeft, float[] alphas)
    {
        using var network = new NetworkGame(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        using var game = network.Open(NetworkGame.Saved(profile => profile[ItemID.life] = lives));
        var row = game.Loop.Scene.Add("Lives");
        var hearts = Enumerable.Range(0, 5).Select(number =>
        {
            var heart = new Node($"Heart {number}");
            heart.SetParent(row);
            // The starting alpha of 0.3 matches no expected value, so a heart left untouched would
            // fail; the uneven colour shows that only alpha is written.
            var image = heart.Add(new Image { Color = new Color(1f, 0.4f, 0.5f, 0.3f) });
            heart.Add(new Heart { number = number });
            return image;
        }).ToList();
        if (lives < 5)
            game.Profile.lifeSystem.nextLifeTime = TrueTime.Now.AddMinutes(minutesLeft);

        game.Step();

        // Rounding absorbs the little time that passes between setting the timer and the frame
        // that draws it.
        Assert.Equal(alphas, hearts.Select(image => MathF.Round(image.Color.A, 2)));
        Assert.All(hearts, image => Assert.Equal((1f, 0.4f, 0.5f), (image.Color.R, image.Color.G, image.Color.B)));
    }

    /// <summary>
    /// The right-hand name is unknown and reads as 0, so the mask asks whether ExtraLifes is above
    /// 0: true with 7 lives, false with 5.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(5, false)]
    public void A_mask_on_a_named_value_shows_its_targets_while_the_value_holds_and_an_unknown_name_reads_as_0(int lives, bool shown)
    {
        using var game = new StoredGame();
        game.Profile[ItemID.life] = lives;
        var mask = game.Loop.Scene.Add("ExtraLives");
        var badge = new Node("Badge");
        badge.SetParent(mask);
        mask.Add(new ItemMask
        {
            A = new ItemMask.Value { source = ComparisonSource.Reference, reference = "ExtraLifes" },
            B = new ItemMask.Value { source = ComparisonSource.Reference, reference = "NoSuchValue" },
            mustBe = ComparisonOperator.Greater,
        });

        game.Step();

        Assert.Equal(shown, badge.ActiveSelf);
    }
}
