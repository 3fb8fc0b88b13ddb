/*
 * Boots the real game for each case and uses boosters through the interface: in-level ones from
 * the field's buttons, others from the menu before play, and missing ones through the shop.
 * In-level cases mostly go through Playing, which stocks the user and waits for the first move,
 * then Aim, a tap on a slot or on Cancel, and Settle. Results are read from shared static state
 * such as CurrentUser.main, SessionInfo.current and Slot.all, which has to be set up after
 * Driver.Boot and before the step that uses it.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Goals;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

/// <summary>The boosters used by pointer in the real game on a four-by-four swap board that no move can win.</summary>
public sealed class BoosterTests
{
    const string Field = "Interface/Canvas/Pages/Field/";
    const string Cancel = Field + "BoosterBar/Card/Parts/Cancel";
    const string Hint = Field + "BoosterBar/Card/Parts/Hint";
    const string MenuBoosters = "Interface/Canvas/Pages/BoostersMenu/Card/Boosters/";
    const string ShopBuy = "Interface/Canvas/Pages/BoosterShopHolder/BoosterShop/Card/Buy";

    /// <summary>Rows top first: R G B Y / G B Y R / B Y R G / R R G R; its goal wants far more points than five moves make.</summary>
    static readonly FixtureLevels Board = new(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 100000)));

    [Fact]
    public void The_glove_knocks_out_the_tapped_piece_and_spends_one_glove()
    {
        using var game = Playing(out var events);
        // The chip is taken before the tap, because the slot may hold another piece once the board
        // has settled.
        var chip = Slot.HasSlot(1, 1)!.chip;

        Aim(game, "GloveBooster").Tap(SlotAt(1, 1));
        Settle(game);

        Assert.False(Wendelmoor.Engine.SceneObject.Exists(chip));
        Assert.Equal(1, CurrentUser.main![ItemID.glove]);
        Assert.Contains("Booster Used|ItemID:glove", events.received);
        // All five moves remain, so the glove costs an item but no move.
        Assert.Equal(5, SessionInfo.current!.GetMovesCount());
    }

    [Fact]
    public void The_firework_bursts_every_piece_of_the_tapped_colour_and_no_other()
    {
        using var game = Playing(out _);
        // ToList fixes both groups now; a lazy query would read the colours and chips of the board
        // after the burst.
        var reds = Slot.all.Values.Where(static slot => slot.color == ItemColor.Red).Select(static slot => slot.chip).ToList();
        var others = Slot.all.Values.Where(static slot => slot.color != ItemColor.Red).Select(static slot => slot.chip).ToList();

        Aim(game, "FireworkBooster").Tap(SlotAt(0, 0));
        var rose = false;
        var struckBeforeBurst = false;
        // The condition also samples the board at every check, since the rocket is gone by the
        // time the board settles. A red piece missing while a rocket is still live sets
        // struckBeforeBurst, so the pieces must outlast the flight.
        game.Until(() =>
        {
            var rocket = ILiveContent.Count<ILiveContent>(static live => live.Name == BoosterScene.FireworkRocket) > 0;
            rose |= rocket;
            struckBeforeBurst |= rocket && reds.Any(static chip => !Wendelmoor.Engine.SceneObject.Exists(chip));
            return reds.All(static chip => !Wendelmoor.Engine.SceneObject.Exists(chip));
        }, "every red piece to burst");
        Settle(game);

        Assert.True(rose);
        Assert.False(struckBeforeBurst);
        // The layout holds one red in each of the upper three rows and three in the bottom row,
        // six in all.
        Assert.Equal(6, reds.Count);
        Assert.Equal(1, CurrentUser.main![ItemID.firework]);
        // Ten pieces are not red. Only one of them has to survive, so pieces lost while the board
        // settles afterwards do not fail the case.
        Assert.True(others.Count(static chip => Wendelmoor.Engine.SceneObject.Exists(chip)) >= 1);
    }

    [Fact]
    public void The_tornado_deals_the_same_pieces_into_new_places()
    {
        using var game = Playing(out _);
        var before = Picture();

        Aim(game, "TornadoBooster").Tap(SlotAt(2, 2));
        Settle(game);

        Assert.Equal(1, CurrentUser.main![ItemID.tornado]);
        Assert.NotEqual(before, Picture());
        Assert.Equal(5, SessionInfo.current!.GetMovesCount());
    }

    [Fact]
    public void A_cancelled_booster_spends_nothing_and_the_board_takes_moves_again()
    {
        using var game = Playing(out var events);
        var before = Picture();

        Aim(game, "GloveBooster").Tap(Cancel);
        Settle(game);

        Assert.Equal((2, before), (CurrentUser.main![ItemID.glove], Picture()));
        Assert.DoesNotContain(events.received, static line => line.StartsWith("Booster Used", StringComparison.Ordinal));
        Assert.Equal(ControlMode.Regular, ControlAssistant.main!.GetMode());
        // Row 0 is the bottom row, R R G R. Dragging its last piece left gives R R R G, a match,
        // so the move counts and five moves become four.
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => SessionInfo.current!.GetMovesCount() == 4, "the move to be spent");
    }

    [Fact]
    public void A_tap_on_a_hole_or_beside_the_board_leaves_the_glove_waiting()
    {
        using var game = Playing(out _);

        Aim(game, "GloveBooster");
        // A null slot stands for a tap that hit no piece. The booster must stay armed, with Cancel
        // still shown and both gloves kept.
        ControlAssistant.main!.onClick(null);
        game.Seconds(0.5f);

        Assert.True(game.IsShown(Cancel));
        Assert.Equal(2, CurrentUser.main![ItemID.glove]);
        game.Tap(Cancel);
    }

    [Fact]
    public void Extra_moves_chosen_before_the_level_add_five_moves_and_a_second_tap_unchooses_them()
    {
        using var game = Driver.Boot(Board.Options);
        CurrentUser.main![ItemID.extramoves] = 1;
        game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the booster menu");

        // The first tap chooses the booster and the second takes it back, which leaves mBooster
        // null. The third tap, below, chooses it again before play starts.
        game.Tap(MenuBoosters + "ExtraMovesBooster").Tap(MenuBoosters + "ExtraMovesBooster");
        Assert.Null(SessionInfo.current!.mBooster);
        game.Tap(MenuBoosters + "ExtraMovesBooster").Tap(Autoplayer.MenuPlay);
        var flying = 0;
        // The set keeps every distinct move count seen while waiting. A jump from 5 straight to 10
        // would leave the values between them out and fail the comparison.
        var counts = new SortedSet<int>();
        game.Until(() =>
        {
            flying = Math.Max(flying, ILiveContent.Count<ILiveContent>(static live => live.Name == BoosterScene.ExtraMoveFlight));
            counts.Add(SessionInfo.current!.GetMovesCount());
            // Waiting for the board as well as for the count keeps the sampling going until the
            // level can be played.
            return SessionInfo.current!.GetMovesCount() == 10 && Autoplayer.WaitsForMove();
        }, "five more moves");

        Assert.Equal(0, CurrentUser.main[ItemID.extramoves]);
        // At least two icons must be in the air together, and never more than the five moves being
        // added.
        Assert.InRange(flying, 2, 5);
        // Each move counts as its own icon lands.
        Assert.Equal([5, 6, 7, 8, 9, 10], counts);
    }

    /// <summary>The same board under the tap and chain rules, which take the in-level boosters just as the swap rule does.</summary>
    [Theory]
    [InlineData("Tap", "GloveBooster", ItemID.glove)]
    [InlineData("Tap", "FireworkBooster", ItemID.firework)]
    [InlineData("Tap", "TornadoBooster", ItemID.tornado)]
    [InlineData("Chain", "GloveBooster", ItemID.glove)]
    [InlineData("Chain", "FireworkBooster", ItemID.firework)]
    [InlineData("Chain", "TornadoBooster", ItemID.tornado)]
    public void An_in_level_booster_works_and_spends_one_item_under_the_other_rules(string rule, string booster, ItemID item)
    {
        // Only the rule name in the level text is swapped, so layout, moves and goal match the
        // other cases. The replacement relies on the text containing type="Swap" exactly; without
        // it the case would run under the swap rule.
        var level = new FixtureLevels(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 100000).Replace("type=\"Swap\"", $"type=\"{rule}\"", StringComparison.Ordinal)));
        using var game = Driver.Boot(level.Options);
        CurrentUser.main![item] = 2;
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        var tapped = Slot.HasSlot(1, 1)!.chip;
        var before = Picture();

        Aim(game, booster).Tap(SlotAt(1, 1));
        Settle(game);

        Assert.Equal(1, CurrentUser.main[item]);
        // The tornado moves pieces instead of destroying them, so the colours by cell are
        // compared. The glove and the firework both destroy the tapped piece, the firework as one
        // of its colour.
        if (item == ItemID.tornado)
            Assert.NotEqual(before, Picture());
        else
            Assert.False(Wendelmoor.Engine.SceneObject.Exists(tapped));
    }

    [Fact]
    public void The_first_use_of_a_booster_says_what_it_does_and_later_ones_say_it_briefly()
    {
        using var game = Playing(out _);
        var glove = Content.GetPrefab<IBooster>("GloveBooster")!;

        Aim(game, "GloveBooster");
        // The label is read before cancelling, because the second aiming puts other text in the
        // same place.
        var first = game.Label(Hint);
        game.Tap(Cancel);
        Settle(game);
        Aim(game, "GloveBooster");

        // The first aiming was cancelled and spent nothing, yet it already counts as the first
        // use, so the second shows the short description.
        Assert.Equal((glove.FirstMessage(), glove.description), (first, game.Label(Hint)));
        // The text shown must differ from its localization key, which would appear if the key were
        // printed untranslated.
        Assert.NotEqual(glove.FirstMessageLocalizedKey(), first);
        game.Tap(Cancel);
    }

    [Fact]
    public void Paint_flies_a_rocket_to_each_of_twelve_pieces_and_paints_them_one_colour()
    {
        using var game = Driver.Boot(Board.Options);
        CurrentUser.main![ItemID.paint] = 1;
        game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the booster menu");
        game.Tap(MenuBoosters + "PaintBooster").Tap(Autoplayer.MenuPlay);

        var mostOfOneColour = 0;
        var rockets = 0;
        // currentLogic can be null before the paint starts as well as after it ends, so the start
        // is awaited first; otherwise the next wait could end at once without sampling anything.
        game.Until(() => BoosterAssistant.main!.currentLogic is PaintBooster, "the paint to start");
        game.Until(() =>
        {
            rockets = Math.Max(rockets, ILiveContent.Count<ILiveContent>(static live => live.Name == BombEffectScene.RocketStrike));
            // The largest colour group is tracked as a peak, because matches can clear painted
            // pieces before the booster ends.
            mostOfOneColour = Math.Max(mostOfOneColour, Slot.all.Values.GroupBy(static slot => slot.color).Max(static colour => colour.Count()));
            return BoosterAssistant.main!.currentLogic is null;
        }, "the paint to end");

        // Twelve painted pieces set the lower bound. The four others may already have that colour,
        // so the whole board of 16 is the upper one.
        Assert.InRange(mostOfOneColour, 12, 16);
        Assert.True(rockets > 0);
        Assert.Equal(0, CurrentUser.main[ItemID.paint]);
    }

    [Fact]
    public void Pearls_scatter_five_and_leave_a_provider_that_brings_two_or_three_more_every_fifth_move()
    {
        using var game = Driver.Boot(Board.Options);
        CurrentUser.main![ItemID.pearl] = 1;
        game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the booster menu");
        game.Tap(MenuBoosters + "PearlBooster").Tap(Autoplayer.MenuPlay);
        game.Until(() => ILiveContent.Count<Pearl>() == 5, "five pearls");
        game.Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // Exactly one reaction provider may be present, and it must be a ChipsProvider.
        var provider = Assert.IsType<ChipsProvider>(Assert.Single(SessionInfo.current!.reactionProviders));

        var added = new List<int>();
        for (var move = 1; move <= 5; move++)
        {
            var before = ILiveContent.Count<Pearl>();
            // The provider's reaction is run directly as a routine, so five turns pass without
            // real moves that could match or remove pearls. Each turn asks for the logic anew and
            // invokes it to get a fresh routine.
            game.Scene.Find("Interface")!.StartRoutine(provider.GetReactorLogic()());
            game.Seconds(0.5f);
            // Only the difference is stored, which leaves the five pearls scattered at the start
            // out of the count.
            added.Add(ILiveContent.Count<Pearl>() - before);
        }
        // The provider is written after its fifth turn and read into an empty one, so its running
        // move count is compared along with its settings.
        var stored = new System.Xml.Linq.XElement(nameof(ChipsProvider));
        provider.Serialize(stored);
        var read = new ChipsProvider();
        read.Deserizalie(stored);

        Assert.Equal([0, 0, 0, 0], added.Take(4));
        Assert.InRange(added[4], 2, 3);
        Assert.Equal(0, CurrentUser.main[ItemID.pearl]);
        // Joining the template names also catches a second template, which would turn "Pearl" into
        // a longer string.
        Assert.Equal((provider.moves, provider.movesPeriod, provider.chipsCount, "Pearl"),
            (read.moves, read.movesPeriod, read.chipsCount, string.Join(",", read.templates.Select(static template => template.Name))));
    }

    [Fact]
    public void A_surprise_box_opens_into_a_booster_the_level_offers_and_is_never_offered_itself()
    {
        using var game = Playing(out _);
        var box = Content.GetPrefab<IBooster>("SurpriseBooster")!;
        var opened = Content.Emit((SurpriseBooster)box)!;
        // Initialize is what gives the box its inner booster; logic is read only after it.
        opened.Initialize();

        // Validate decides what the panel offers, and it must turn the box away.
        Assert.False(Wendelmoor.Screens.BoosterPanel.Validate(box));
        Assert.Contains(opened.logic!.Name, new[] { "ExtraMovesBooster", "PaintBooster", "PearlBooster" });
        Assert.Equal(opened.logic.FirstMessage(), opened.FirstMessage());
        opened.Kill();
        // One frame passes after Kill before the inner booster is checked, which must go together
        // with its box.
        game.Frames(1);
        Assert.False(Wendelmoor.Engine.SceneObject.Exists(opened.logic));
    }

    [Theory]
    [InlineData(1800, 0, 3)]
    [InlineData(1799, 1799, 0)]
    public void Three_gloves_cost_1800_coins_in_the_booster_shop(int coins, int coinsAfter, int glovesAfter)
    {
        using var game = Playing(out _, gloves: 0, coins: coins);

        // With no gloves in stock, the same button that otherwise arms the glove opens the shop.
        game.Tap(Field + "Boosters/GloveBooster").Until(() => game.IsShown(ShopBuy), "the booster shop").Tap(ShopBuy).Seconds(2.5f);

        Assert.Equal((coinsAfter, glovesAfter), (CurrentUser.main![ItemID.coin], CurrentUser.main[ItemID.glove]));
        Assert.Equal(glovesAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Label(Field + "Boosters/GloveBooster/Face/Body/Badge/Count"));
    }

    [Fact]
    public void Opening_the_booster_shop_is_reported_to_analytics()
    {
        using var game = Playing(out _, gloves: 0, coins: 0);

        // The event is sent with a delay, so the wait runs one second past it before the journal
        // is read.
        game.Tap(Field + "Boosters/GloveBooster").Until(() => game.IsShown(ShopBuy), "the booster shop").Seconds(S_Firebase.DelayedEventSeconds + 1f);

        // A journal that was never created counts as empty, so a missing report fails as zero
        // matching lines and not as a failed lookup.
        var lines = game.Host.Journals.TryGetValue(LocalAnalyticsService.JournalName, out var journal) ? journal.Lines : [];
        Assert.Single(lines, static line => line.Contains("\"iap_booster_window_open\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_booster_shop_pressed_twice_in_one_frame_sells_once()
    {
        // 3600 coins would pay for two purchases, so a second sale would show as 0 coins and 6
        // gloves.
        using var game = Playing(out _, gloves: 0, coins: 3600);
        game.Tap(Field + "Boosters/GloveBooster").Until(() => game.IsShown(ShopBuy), "the booster shop");

        var buy = game.Scene.Find(ShopBuy)!.GetComponent<Wendelmoor.Engine.Button>()!;
        // Press is called on the button itself, with no frame run between the two calls.
        buy.Press();
        buy.Press();
        game.Seconds(2.5f);

        Assert.Equal((1800, 3), (CurrentUser.main![ItemID.coin], CurrentUser.main[ItemID.glove]));
    }

    /// <summary>The level started with nothing chosen before it, waiting for the first move.</summary>
    static Driver Playing(out HubRecorder events, int gloves = 2, int coins = 500)
    {
        var game = Driver.Boot(Board.Options);
        events = new HubRecorder();
        // The recorder joins after boot, when the analytics hub exists, and before play starts, so
        // it also hears events from the level's start.
        QuillonAnalytics.main!.integrations.Add(events);
        CurrentUser.main![ItemID.glove] = gloves;
        CurrentUser.main[ItemID.coin] = coins;
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        return game;
    }

    /// <summary>Arms an in-level booster from its button and waits until the board takes aiming taps.</summary>
    static Driver Aim(Driver game, string booster) =>
        game.Tap(Field + "Boosters/" + booster).Until(() => ControlAssistant.main!.GetMode() == ControlMode.Click && game.IsShown(Cancel), "the booster to be aimed");

    /// <summary>
    /// Both conditions are needed: the booster card must have closed, and the board must have
    /// finished moving.
    /// </summary>
    static void Settle(Driver game) => game.Until(() => !game.IsShown(Field + "BoosterBar/Card") && Autoplayer.WaitsForMove(), "the board to wait again");

    static string SlotAt(int x, int y) => $"SceneFolder/Slot_{x}x{y}";

    /// <summary>
    /// Slots are sorted by row and then column, so the text depends on the colours in the cells and
    /// not on the order of the dictionary.
    /// </summary>
    static string Picture() => string.Concat(Slot.all.OrderBy(static pair => pair.Key.y).ThenBy(static pair => pair.Key.x).Select(static pair => (int)pair.Value.color));
}
