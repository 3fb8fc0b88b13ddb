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
    /// <summary>Enough falling chips that a picture shows a cascade, not one chip settling.</summary>
    const int FallingChips = 3;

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
            game => game.Tap(Autoplayer.PlayButton).Until(Autoplayer.WaitsForMove, "the board to wait for a move")),
        new("level-cascade", "the board of the first level just after a move, its matched chips bursting into bits while the chips above fall",
            game => MidCascade(game.Tap(Autoplayer.PlayButton)), Settles: false),
        new("level-won", "the win page over the board of the first level, played to its end",
            game => Autoplayer.PlayOn(game.Tap(Autoplayer.PlayButton), Moves.For(AutoplayPolicy.Best, seed: 1))),
        new("splash", "the splash as it plays: the town's morning with its cat and name, drifting closer as the curtain lifts", _ => { }, AtStart),
        new("title", "the title screen after a click skipped the splash: logo, emblem, bobbing chips and the play button",
            game => game.Tap("Start/Canvas/Splash/Skip"), AtStart),
        new("loading", "the loading screen with its bar and one tip, as the play button shows it",
            game => game.Tap("Start/Canvas/Splash/Skip").Frames(150).Scene.Find("Start/Canvas/Loading")!.SetActive(true), AtStart),
        new("debug-console", "the development build's debug console unfolded, every category shown",
            game => game.Frames(40).Tap("Debug/Canvas/DebugConsole/Unlock/Unfold").Tap("Debug/Canvas/DebugConsole/Console/Controls/Buttons/Second/ShowAll"),
            options => options with { Development = true }),
        new("debug-screen", "the development build's test screen with a level's number typed in its field",
            game => game.Frames(40).Tap("Debug/Canvas/DebugConsole/Unlock/Tests").Tap("Debug/Canvas/DebugScreen/Window/Card/Field").Type("12"),
            options => options with { Development = true }),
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
            game => PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move"), AtLevel(SpecialsLevel)),
        new("level-blast", "two special chips mixed on the specials board, their blast in mid-flight",
            MidBlast, AtLevel(SpecialsLevel), Settles: false),
        new("level-tap", "a tap level waiting for a tap, its big groups showing what they would turn into",
            game => PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a tap"), AtLevel(TapLevel)),
        new("level-chain", "a chain level with a chain being drawn, its ribbon under the finger",
            MidChain, AtLevel(ChainLevel), Settles: false),
        new("level-bonus", "a won level's completion bonus flying bombs onto the board",
            MidBonus, AtLevel(BonusLevel), Settles: false),
    ];

    const int TapLevel = 14, ChainLevel = 19, BonusLevel = 21, SpecialsLevel = 24;

    /// <summary>Presses Play at home, once the day's reward that a player past the first levels meets is claimed.</summary>
    static Driver PlayLevel(Driver game) => StoreTour.ClaimTodaysReward(game).Tap(Autoplayer.PlayButton);

    static Func<HostOptions, HostOptions> AtLevel(int number) => options => options.WithSave(store => store.SetInt(LevelProgress.CurrentLevelKey, number));

    /// <summary>Swaps the first two touching special chips into their mix and stops while the blast runs.</summary>
    static void MidBlast(Driver game)
    {
        PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        var pair = Slot.allActive.Values.Where(static slot => slot.chip is Chips.IBomb)
            .SelectMany(static slot => Utils.straightSides.Select(side => (slot, side, near: slot[side])))
            .FirstOrDefault(static pair => pair.near?.chip is Chips.IBomb);
        if (pair.near is null)
            throw new DriverFailure("The specials board has no two special chips side by side.");
        Autoplayer.DragChip(game, pair.slot.position, pair.side);
        game.Until(() => ILiveContent.GetAll<Chips.IChipMix>().Count > 0, "the mix to start").Seconds(0.25f);
    }

    /// <summary>Presses a slot and drags through a chain of its colour, stopping with the finger still down.</summary>
    static void MidChain(Driver game)
    {
        PlayLevel(game).Until(Autoplayer.WaitsForMove, "the board to wait for a chain");
        if (SessionInfo.current!.rule is not MatchChainRule rule || Moves.For(AutoplayPolicy.Best, seed: 1).Chains.Pick(rule) is not { Count: > 2 } cells)
            throw new DriverFailure("The chain level's board offers no chain of three.");
        game.HoldThrough([.. cells.Select(static cell => $"SceneFolder/Slot_{cell.x}x{cell.y}")]);
    }

    /// <summary>Plays the bonus level until its goal is reached, and stops while the bonus flies its bombs in.</summary>
    static void MidBonus(Driver game)
    {
        PlayLevel(game);
        var moves = Moves.For(AutoplayPolicy.Best, seed: 1);
        while (SessionInfo.current?.rule is not { mode: PlayingMode.Bonus })
        {
            game.Until(() => Autoplayer.WaitsForMove() || SessionInfo.current?.rule is { mode: PlayingMode.Bonus or PlayingMode.YouWin or PlayingMode.YouLose },
                "the board to wait for a move or the bonus to begin");
            if (SessionInfo.current!.rule is { mode: PlayingMode.YouWin or PlayingMode.YouLose })
                throw new DriverFailure("The bonus level ended without its bonus running.");
            if (Autoplayer.WaitsForMove())
                Autoplayer.Move(game, moves, SessionInfo.current.rule);
        }
        game.Seconds(0.6f);
    }

    /// <summary>Sets twelve coins off late enough that the picture, taken once the screen has settled, catches them in the air.</summary>
    static void FlyCoins(Driver game)
    {
        var pool = Screens.FlyingObjectPool.Instance!;
        pool.StartRoutine(Fly());
        IEnumerator Fly()
        {
            yield return Engine.Wait.RealSeconds(1.2f);
            Screens.CoinBar.Instance!.Receive(pool, pool.Position, 12, new System.Numerics.Vector2(110f), "Art/icons/coin.svg", spin: true);
        }
    }

    /// <summary>Makes the best first move and stops as the chips above start to fall into the gap, while the bits of the matched ones still fly.</summary>
    static void MidCascade(Driver game)
    {
        game.Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        if (SessionInfo.current!.rule is not MatchThreeSwapRule rule || new SwapMoves(AutoplayPolicy.Best, seed: 1).Pick(rule) is not var (from, towards))
            throw new DriverFailure("The first level's board offers no swap.");
        Autoplayer.DragChip(game, from, towards);
        game.Until(() => ILiveContent.GetAll<IChip>(static chip => chip.falling).Count >= FallingChips, "chips to fall into the gap");
    }

    public static TourScreen? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
