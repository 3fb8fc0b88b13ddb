/*
 * Describes the screens a tour can picture and holds the full list of them, along with the steps
 * that reach the harder ones. `Tour` takes an entry, passes its options through `Boot`, boots a
 * fresh game, runs `Reach`, lets the game settle if `Settles` is set, and saves the last frame; an
 * entry with `Draws` skips all that and draws its own picture. The list is built once, when the
 * type is first used, but its lambdas wait for their turn. A helper that cannot reach its moment
 * throws `DriverFailure`, which `Tour` records against that screen before going on to the next.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// A screen the tour can picture: its name (the picture's file name), what it shows, the steps that reach it from a fresh boot,
/// how that boot differs, and whether it is pictured once it has settled or at the very frame the steps reach, as a moment in motion is.
/// </summary>
public sealed record TourScreen(string Name, string Shows, Action<Driver> Reach, Func<HostOptions, HostOptions>? Boot = null, bool Settles = true)
{
    /// <summary>Draws a picture made of several boots, in place of reaching one screen: from the tour's options, to the picture's path.</summary>
    public Action<HostOptions, string>? Draws { get; init; }

    /// <summary>Enough falling chips that a picture shows a cascade, not one chip settling.</summary>
    const int FallingChips = 3;

    /// <summary>
    /// Copies the options with the start screen as the boot target, for the splash, title and
    /// loading entries, whose paths begin at "Start/Canvas".
    /// </summary>
    static HostOptions AtStart(HostOptions options) => options with { Boot = GameBoot.Start };

    /// <summary>Every screen of the tour, in the order a full tour takes them; adding a screen is adding a line.</summary>
    public static readonly IReadOnlyList<TourScreen> All =
    [
        new("home", "the default page", _ => { }),
        new("message-box", "the menus' message box over the default page: title, text, a picture with its amount and two buttons",
            _ => InfoPanel.Instance!.ShowInfoPanel("Connect with Purrlink!", "Join our Purrlink Community and get a 1000          reward!",
                "Connect!", "+1000", twoButton: true, "Art/icons/coin.svg", coinBadgeIndex: 0)),
        new("field-message-box", "the level screen's message box asking whether to quit the level",
            _ => FieldInfoPanel.Instance!.ShowFieldInfoPanel("Quit Level?", "You will lose one life if you quit now!", "Confirm", "", "-1",
                twoButton: true, "Art/icons/heart.svg")),
        new("level-swap", "a swap level's board waiting for the first move, under the level screen's top row",
            game => Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move")),
        new("level-cascade", "the board of the first level just after a move, its matched chips bursting into bits while the chips above fall",
            game => MidCascade(Autoplayer.TapPlay(game)), Settles: false),
        new("splash", "the splash as it plays: the town's morning with its cat and name, drifting closer as the curtain lifts", _ => { }, AtStart),
        new("title", "the title screen after a click skipped the splash: logo, emblem, bobbing chips and the play button",
            game => game.Tap("Start/Canvas/Splash/Skip"), AtStart),
        new("loading", "the loading screen with its bar and one tip, as the play button shows it",
            game => game.Tap("Start/Canvas/Splash/Skip").Frames(150).Tap("Start/Canvas/Title/Menu/Play").Frames(30), AtStart, Settles: false),
        new("debug-console", "the development build's debug console unfolded, every category shown",
            game => game.Frames(40).Tap("Debug/Canvas/DebugConsole/Unlock/Unfold").Tap("Debug/Canvas/DebugConsole/Console/Controls/Buttons/Second/ShowAll"),
            options => options with { Development = true }),
        new("debug-screen", "the development build's test screen with a level's number typed in its field",
            game => game.Frames(40).Tap("Debug/Canvas/DebugConsole/Unlock/Tests").Tap("Debug/Canvas/DebugScreen/Window/Card/Field").Type("12"),
            options => options with { Development = true }),
        new("town-before", "the town from above as a new game finds it: the run-down cottage under its holed roof, the bare garden behind its weathered fence, the square with its dry fountain and pile of timber, the heroine arriving down the lane",
            game => game.Tap("Interface/Canvas/Pages/Home/Bottom/Town").Frames(30)),
        new("settings", "the home settings panel over the home screen, its first tab with music, sound and notifications",
            game => game.Tap("Interface/Canvas/Pages/Home/SettingsButton")),
        new("settings-friends", "the home settings panel's Friends tab: the offline note, the connect button and the share button",
            game => game.Until(() => Services.Online.main?.mode == Services.FacebookMode.Offline, "the player list")
                .Tap("Interface/Canvas/Pages/Home/SettingsButton").Frames(30).Tap("Interface/Canvas/Settings/Card/Tabs/Tab1")),
        new("settings-in-level", "the level's gear unfolded over the board: music, sound and quit",
            game => Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move")
                .Tap("Interface/Canvas/Pages/FieldExit/FieldSettings/SettingsButton")),
        new("social-offer", "the city's connect reward offered on the menus' message box at level 8, the stand-in's button behind it",
            game => StoreTour.ClaimTodaysReward(game).Until(() => game.IsShown("Interface/Canvas/Pages/Home/Social/Connect/Button"), "the connect offer")
                .Tap("Interface/Canvas/Pages/Home/Social/Connect/Button"),
            options => options.WithSave(static store => store.SetInt(LevelProgress.CurrentLevelKey, 8))),
        new("leaderboard", "the win page of the first level, the player ranked as You among the twelve drawn rivals",
            game => Autoplayer.PlayOn(Autoplayer.TapPlay(game), new SwapMoves(AutoplayPolicy.Best, seed: 1))),
        new("level-map", "the scrolling level map opened from the debug screen, at the first location with its road and buttons",
            game => game.Frames(40).Tap("Debug/Canvas/DebugConsole/Unlock/Tests").Tap("Debug/Canvas/DebugScreen/Window/Card/Buttons/Level map"),
            options => options with { Development = true }),
        new("win-coins", "the winning panel over the won first level, its coins counted up: the level, the coin and the amount, the rays turning behind",
            game => Win(game, taps: 0)),
        new("win-rewards", "the winning panel's level bonus: the first level's rewards in their tray, their pictures flying to the coin bar",
            game => Win(game, taps: 2), Settles: false),
        new("win-star", "the winning panel's star in its glow, flying to the star bar",
            game => Win(game, taps: 3), Settles: false),
        new("booster-menu", "the menu before the first level: its title, its goals in their tray, the pre-level boosters with their counts and one chosen, and Play",
            game =>
            {
                // Set before the menu is opened, so that the booster tapped below has a count of
                // two and can be chosen.
                Profile.CurrentUser.main![Profile.ItemID.extramoves] = 2;
                // Taps the home Play button itself and waits for the menu's own Play, since
                // `Autoplayer.TapPlay` is what other entries use to go on to the board.
                game.Tap(Autoplayer.PlayButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the booster menu")
                    .Tap("Interface/Canvas/Pages/BoostersMenu/Card/Boosters/ExtraMovesBooster");
            }),
        new("tutorial", "the second level's tutorial: Tansy waving in the lower left, her speech bubble pointing at her, over the board",
            game => Autoplayer.TapPlay(game).Until(() => game.IsShown(Autoplayer.BubbleTap), "the tutorial's first words"),
            options => options.WithSave(static store =>
            {
                // Written into the save before the boot, so that Play opens level 2, the one with
                // the tutorial, and not the first level.
                store.SetInt(LevelProgress.CurrentLevelKey, 2);
                store.SetInt(Profile.C_Currency.StarsKey, 1);
            })),
        new("booster-aim", "the glove armed over the board of the first level without a tutorial: its button shaking, the others faded, the bar saying on its first use what the glove does, with its cancel button",
            game => PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move").Tap(FieldBooster("GloveBooster")).Seconds(0.6f),
            AtShippedLevel(NoTutorialLevel)),
        new("booster-shop", "the booster shop over the level, opened from the glove's button with no gloves left: three for 1800 coins",
            game =>
            {
                // With no gloves left, the tap on the glove's button opens the shop; with gloves
                // in stock the same tap arms the booster, as the "booster-aim" entry shows.
                Profile.CurrentUser.main![Profile.ItemID.glove] = 0;
                // Enough for the offer of three gloves at 1800 coins, with 600 to spare.
                Profile.CurrentUser.main[Profile.ItemID.coin] = 2400;
                PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move").Tap(FieldBooster("GloveBooster"));
            }, AtShippedLevel(NoTutorialLevel)),
        new("lose", "the lose page over the first level's board, its moves run out: five more moves for coins, try again, or home", Lose),
        new("life-shop", "the home screen's life shop with two of five lives: the hearts left, the time to the next one and the refill for coins",
            game =>
            {
                // Lowered before the tap, so the shop opens with lives to refill and a time to the
                // next one to show.
                Profile.CurrentUser.main![Profile.ItemID.life] = 2;
                game.Tap("Interface/Canvas/Pages/Home/LivesRow/Lives");
            }),
        new("coins-flying", "a reward's coins on their curved flights from the middle of the home screen to its coin bar", FlyCoins),
        new("store", "the menus' store over the home screen: nine products, each its picture, what it pays and its price", StoreTour.Store),
        new("store-in-level", "the level screen's store over the board, opened from the level screen's store button", StoreTour.StoreInLevel),
        new("purchase-sheet", "the stand-in purchase service's sheet over the store: the product, its price, that no money is charged, Buy and Cancel", StoreTour.PurchaseSheet),
        new("ad", "the stand-in ad card that a coin button asked for, its bar filling over five seconds", StoreTour.Ad),
        new("spin-wheel", "the spin wheel with its twelve slots, its lights, the spin button and the spin bought with an ad", StoreTour.SpinWheel),
        new("vault", "the full vault on a Friday: its amount, its deal's countdown and the deal's buy button", StoreTour.Vault,
            options => StoreTour.AtLevel(options, 12, 3000) with { Start = StoreTour.Friday }),
        new("win-vault", "the win page of a player past the vault's level, the win's coins going into the vault", StoreTour.WinVault,
            options => StoreTour.AtLevel(options, 1, 1500)),
        new("daily-reward", "the daily reward on the first start of a day: seven days, the first uncovered, and the claim button", StoreTour.DailyReward,
            options => StoreTour.AtLevel(options, 4)),
        new("level-specials", "a swap board filled with every special chip of the swap and chain rules, each idling in its colour",
            game => PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move"), options => ObstacleTour.Showcase(options, "specials.xml")),
        new("level-blast", "two special chips mixed on the specials board, their blast in mid-flight",
            MidBlast, options => ObstacleTour.Showcase(options, "specials.xml"), Settles: false),
        new("level-tap", "a tap level waiting for a tap, its big groups showing what they would turn into",
            game => PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a tap"), AtShippedLevel(TapLevel)),
        new("level-chain", "a chain level with a chain being drawn, its ribbon under the finger",
            MidChain, AtShippedLevel(ChainLevel), Settles: false),
        new("level-bonus", "a won level's completion bonus flying its bombs in from the moves counter and setting them off",
            MidBonus, AtShippedLevel(BonusLevel), Settles: false),
        new("city-start", "the city path at the first level: the street, its houses and trees, the first paws and the first cats waiting", game => Glide(game)),
        new("city-level-42", "the city path at level 42, in the blossom stretch, with the won levels faded behind", game => Glide(game), AtLevel(42)),
        new("city-end", "the end of the path once all hundred levels are won: the coming-soon sign past the last paw", game => Glide(game), AtLevel(101)),
        new("cat-overlay", "the cat stage that level 5's paw opens: the cat it brings, lifting its head on its card, and Play",
            game => Glide(game).Tap("City/Buttons/Level5").Seconds(1.3f), AtLevel(5)),
        new("cats", "all fifteen cats in the starting room, walking round its furniture", game => Glide(game).Tap(RoomsButton).Seconds(8f), AtLevel(100)),
        .. Enumerable.Range(1, 6).Select(n => new TourScreen($"room-{n}", $"room {n} of the six, furnished, with its cats and backdrop",
            game => ShowRoom(game, n), AtLevel(101))),
        new("cat-reveal", "the new cat of level 25 springing from its crate in a shower of sparks, the first time the rooms open after the win",
            RevealCat, AtLevel(26), Settles: false),
        .. ObstacleTour.Screens,
        .. ContactSheet.Screens,
        .. StoryTour.Screens,
        .. TownTour.Screens,
        .. CastTour.Screens,
        .. EventTour.Screens,
    ];

    /// <summary>Wins the first level and presses the winning panel's button that many times, stopping as the last step's pictures fly.</summary>
    static void Win(Driver game, int taps)
    {
        // The fixed seed makes the move picker start from the same state on each run, which helps
        // keep the pictures comparable.
        Autoplayer.PlayOn(Autoplayer.TapPlay(game), new SwapMoves(AutoplayPolicy.Best, seed: 1));
        // The button appears once the coins are counted. With `taps` at 0 the method ends here,
        // and the "win-coins" entry settles as usual.
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the win's coins to be counted");
        for (var i = 0; i < taps; i++)
        {
            game.Tap(Autoplayer.WinContinue);
            // Waits between taps but not after the last one, because waiting there would let the
            // flight that is to be pictured play out. With `taps` at 2: tap, wait, tap, then
            // straight to the pause below.
            if (i < taps - 1)
                game.Until(() => game.IsShown(Autoplayer.WinContinue), "the step to play out");
        }
        // The pause picks the moment in the flight: 0.8 seconds for the star after three taps, 1.2
        // for the rewards after two. Both entries are pictured without settling, so a change here
        // shifts what the picture catches.
        if (taps > 0)
            game.Seconds(taps == 3 ? 0.8f : 1.2f);
    }

    static string FieldBooster(string name) => "Interface/Canvas/Pages/Field/Boosters/" + name;

    /// <summary>Leaves the first level one move and plays it, with coins enough for five more moves.</summary>
    static void Lose(Driver game)
    {
        // The session and its rule have to be up before they are changed and read below, so the
        // board must first be waiting for a move.
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // Set before the last move is made, so that the lose page finds coins enough for its offer
        // of five more moves.
        Profile.CurrentUser.main![Profile.ItemID.coin] = 1250;
        // Changes the running session's design, so that the single swap below uses up the level's
        // moves.
        SessionInfo.current!.design.movesCount = 1;
        // Fails in two cases: the level does not run by the swap rule, or the picker returns null
        // because it finds no swap. Past this line `rule`, `from` and `towards` are all set.
        if (SessionInfo.current.rule is not MatchThreeSwapRule rule || new SwapMoves(AutoplayPolicy.Best, seed: 1).Pick(rule) is not var (from, towards))
            throw new DriverFailure("The first level's board offers no swap.");
        Autoplayer.DragChip(game, from, towards);
        game.Until(Autoplayer.Ended, "the lose page");
    }

    const string RoomsButton = "Interface/Canvas/Pages/Home/Bottom/Rooms";
    /// <summary>
    /// Lies under `RoomOnly`, so `ShowRoom` opens the rooms before tapping it.
    /// </summary>
    const string NextRoom = "Interface/Canvas/Pages/Home/RoomOnly/Next";

    /// <summary>A game of a hundred levels whose player is at a level: the path and the rooms show what that far brings.</summary>
    static Func<HostOptions, HostOptions> AtLevel(int level) =>
        options => options.WithLevels(100).AtLevel(level);

    /// <summary>Claims the day's reward if the start offers one, then waits while the city camera glides to the current level.</summary>
    static Driver Glide(Driver game) => StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(4.5f);

    /// <summary>
    /// Opens the rooms and steps forward to the wanted one, counted from 1. The rooms open on the
    /// first, so room 1 needs no tap and room 6 needs five. The entries boot at level 101 of a
    /// hundred, with every level won, and the closing three seconds let the last change of room
    /// finish before the usual settling.
    /// </summary>
    static void ShowRoom(Driver game, int room)
    {
        Glide(game).Tap(RoomsButton);
        for (var i = 1; i < room; i++)
            game.Tap(NextRoom);
        game.Seconds(3f);
    }

    /// <summary>Wins level 25 as the level progress counts a win, goes to the rooms, and stops as the crate gives way to the cat.</summary>
    static void RevealCat(Driver game)
    {
        // The entry boots at level 26, so level 25 already counts as won; gliding first also
        // clears a daily reward that would otherwise stand over the home screen.
        Glide(game);
        // Set by hand because level 25 is not played here, and set before the rooms are opened,
        // since the reveal belongs to that first opening after a win.
        LevelProgress.Instance!.highlightRoomButton = true;
        // The entry does not settle, so these 1.15 seconds alone decide how far the cat has sprung
        // from its crate.
        game.Tap(RoomsButton).Seconds(1.15f);
    }

    /// <summary>
    /// Numbers of shipped levels, chosen by the rule they run. `MidChain` throws if its level does
    /// not use the chain rule, and `MidBonus` if its level ends without a bonus, so renumbering the
    /// levels means changing these too.
    /// </summary>
    const int TapLevel = 18, ChainLevel = 29, BonusLevel = 71;

    /// <summary>The first level without a tutorial, whose boosters take taps as soon as the board waits.</summary>
    const int NoTutorialLevel = 7;

    /// <summary>Presses Play at home, once the day's reward that a player past the first levels meets is claimed.</summary>
    static Driver PlayLevel(Driver game) => Autoplayer.TapPlay(StoreTour.ClaimTodaysReward(game));

    /// <summary>The shipped levels, with the player at one of them.</summary>
    static Func<HostOptions, HostOptions> AtShippedLevel(int number) => options => options.AtLevel(number);

    /// <summary>Swaps the first two touching special chips into their mix and stops while the blast runs.</summary>
    static void MidBlast(Driver game)
    {
        PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // Pairs each slot that holds a special chip with its neighbours on the straight sides and
        // takes the first pair whose neighbour holds one too. A side may have no slot, hence the
        // null test on `near`.
        var pair = Slot.allActive.Values.Where(static slot => slot.chip is Chips.IBomb)
            .SelectMany(static slot => Utils.straightSides.Select(side => (slot, side, near: slot[side])))
            .FirstOrDefault(static pair => pair.near?.chip is Chips.IBomb);
        // The pairs are value tuples, so a search that finds nothing yields a tuple of defaults
        // and not null; an empty `near` is what tells that case apart.
        if (pair.near is null)
            throw new DriverFailure("The specials board has no two special chips side by side.");
        // Drags from the first slot towards the side on which its neighbour was found, which mixes
        // the two chips.
        Autoplayer.DragChip(game, pair.slot.position, pair.side);
        // Waiting for a live mix, and not for a fixed time after the drag, ties the quarter second
        // to the start of the blast.
        game.Until(() => ILiveContent.GetAll<Chips.IChipMix>().Count > 0, "the mix to start").Seconds(0.25f);
    }

    /// <summary>Presses a slot and drags through a chain of its colour, stopping with the finger still down.</summary>
    static void MidChain(Driver game)
    {
        PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a chain");
        // The pattern turns down a null pick as well as one of fewer than three cells, so a chain
        // of exactly three passes.
        if (SessionInfo.current!.rule is not MatchChainRule rule || Moves.For(AutoplayPolicy.Best, seed: 1).Chains.Pick(rule) is not { Count: > 2 } cells)
            throw new DriverFailure("The chain level's board offers no chain of three.");
        // Turns cells into the scene paths of their slots, in the order of the chain: a cell at x
        // 3, y 4 becomes "SceneFolder/Slot_3x4". The finger stays down, so the chain is still
        // being drawn when the picture is taken.
        game.HoldThrough([.. cells.Select(static cell => $"SceneFolder/Slot_{cell.x}x{cell.y}")]);
    }

    /// <summary>Plays the bonus level until its goal is reached, and stops while the bonus flies its bombs in.</summary>
    static void MidBonus(Driver game)
    {
        PlayLevel(game);
        // Made once outside the loop, so the seeded picker carries on from move to move and is not
        // restarted for each one.
        var moves = Moves.For(AutoplayPolicy.Best, seed: 1);
        // The null-conditional test also holds while there is no session or rule yet, so the loop
        // can start straight after Play and let the wait below bridge the loading.
        while (SessionInfo.current?.rule is not { mode: PlayingMode.Bonus })
        {
            // Winning and losing are part of the condition so that a level that ends early stops
            // the wait at once and reaches the clear failure below, where otherwise the driver
            // would go on waiting for a move.
            game.Until(() => Autoplayer.WaitsForMove() || SessionInfo.current?.rule is { mode: PlayingMode.Bonus or PlayingMode.YouWin or PlayingMode.YouLose },
                "the board to wait for a move or the bonus to begin");
            // A tutorial bubble is tapped away before any move is tried. The single frame lets the
            // tap take effect, and `continue` then judges the game's state afresh.
            if (game.IsShown(Autoplayer.BubbleTap))
            {
                game.Tap(Autoplayer.BubbleTap).Frames(1);
                continue;
            }
            // Reaching the end here means the bonus was not caught while it ran, and no further
            // move could bring it back.
            if (SessionInfo.current!.rule is { mode: PlayingMode.YouWin or PlayingMode.YouLose })
                throw new DriverFailure("The bonus level ended without its bonus running.");
            // Asked again because the wait may have ended for the bonus instead; then no move is
            // made and the loop's own condition ends it.
            if (Autoplayer.WaitsForMove())
                Autoplayer.Move(game, moves, SessionInfo.current.rule);
        }
        // Counted from the moment the bonus mode is seen; the entry does not settle, so this fixes
        // how far the bombs have flown.
        game.Seconds(0.6f);
    }

    /// <summary>Sets twelve coins off late enough that the picture, taken once the screen has settled, catches them in the air.</summary>
    static void FlyCoins(Driver game)
    {
        var pool = Screens.FlyingObjectPool.Instance!;
        // Only starts the routine, so `Reach` returns at once and the delay runs during the
        // settling frames that `Tour` adds afterwards.
        pool.StartRoutine(Fly());
        IEnumerator Fly()
        {
            // Has to stay shorter than the time the ninety settling frames take, or the picture is
            // taken before the coins set off; much shorter, and they may have landed already.
            yield return Engine.Wait.RealSeconds(1.2f);
            // Sends twelve coins from the pool's own position to the coin bar.
            Screens.CoinBar.Instance!.Receive(pool, pool.Position, 12, new System.Numerics.Vector2(110f), "Art/icons/coin.svg", spin: true);
        }
    }

    /// <summary>Makes the best first move and stops as the chips above start to fall into the gap, while the bits of the matched ones still fly.</summary>
    static void MidCascade(Driver game)
    {
        // The caller has only pressed Play, so the wait for the board happens here, before the
        // rule is read.
        game.Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // As in `Lose`, either a rule of another kind or a null pick ends in the failure, and both
        // halves of the swap are set afterwards.
        if (SessionInfo.current!.rule is not MatchThreeSwapRule rule || new SwapMoves(AutoplayPolicy.Best, seed: 1).Pick(rule) is not var (from, towards))
            throw new DriverFailure("The first level's board offers no swap.");
        Autoplayer.DragChip(game, from, towards);
        // Stops at the first frame with at least three chips falling: one or two keep the driver
        // waiting. The entry does not settle, so that very frame is the picture.
        game.Until(() => ILiveContent.GetAll<IChip>(static chip => chip.falling).Count >= FallingChips, "chips to fall into the gap");
    }

    /// <summary>
    /// Matches the whole name with its case, so "Home" does not find "home". An unknown name gives
    /// null for the caller to handle, and if two entries shared a name the earlier one would be
    /// returned.
    /// </summary>
    public static TourScreen? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
