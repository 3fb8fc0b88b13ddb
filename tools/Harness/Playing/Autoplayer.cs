using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>The moves of the three rules, each picked as a player would.</summary>
public sealed record Moves(SwapMoves Swaps, TapMoves Taps, ChainMoves Chains)
{
    public static Moves For(AutoplayPolicy policy, int seed) => new(new SwapMoves(policy, seed), new TapMoves(policy, seed), new ChainMoves(policy, seed));
}

/// <summary>Plays one level to its end as a player would: presses Play at home, swaps, taps or chains chips until the level is won or lost, and goes home through the winning panel's steps or the lose page.</summary>
public sealed class Autoplayer(AutoplayPolicy policy)
{
    public const string PlayButton = "Interface/Canvas/Pages/Home/Start/Play";
    const string Pages = "Interface/Canvas/Pages/";

    /// <summary>The tap area of a tutorial's speech bubble, which a player taps to read on.</summary>
    public const string BubbleTap = "Interface/Canvas/Tutorial/SpeechBubble/Tap";

    /// <summary>The start button of the menu before a level.</summary>
    public const string MenuPlay = Pages + SessionAssistant.BoostersMenuPage + "/Card/Play";
    /// <summary>The winning panel's one button, which leads through each of its steps and at last home.</summary>
    public const string WinContinue = Pages + SessionAssistant.YouWinPage + "/Card/Continue";
    const string LoseLeave = Pages + SessionAssistant.YouLosePage + "/Card/Home";

    /// <summary>A drag goes this far of a cell, which the swap rule takes as a move to the neighbour.</summary>
    const float DragCells = 0.8f;

    /// <summary>How long, in game seconds, the board may go without waiting for a move, winning or losing before the play counts as stalled.</summary>
    const float StallSeconds = 120f;

    /// <summary>Plays the current level of the prepared game; a broken level file throws its <see cref="AssetException"/> from the boot.</summary>
    public PlayResult Play(HostOptions options)
    {
        using var game = Driver.Boot(options);
        var moves = Moves.For(policy, options.Seed);
        try
        {
            StoreTour.ClaimTodaysReward(game);
            TapPlay(game);
            PlayOn(game, moves);
            var won = UIAssistant.main!.GetCurrentPage()!.name == SessionAssistant.YouWinPage;
            var digest = Digest();
            var seconds = Time.Seconds;
            var ending = $"score {SessionInfo.current!.score}, {SessionInfo.current.GetMovesCount()} moves left";
            LeaveEnded(game);
            game.Until(() => StoryPlayer.AtHome(game), "the way home", StallSeconds);
            return new PlayResult(won ? PlayEnd.Won : PlayEnd.Lost, digest, seconds) { Ending = ending };
        }
        catch (StallException stall)
        {
            return new PlayResult(PlayEnd.Stalled, "", Time.Seconds, $"{stall.Message} The session is in {SessionInfo.current?.rule?.mode}; moving chips: {Moving()}{Environment.NewLine}{Sketch()}");
        }
        catch (DriverFailure failure)
        {
            return new PlayResult(PlayEnd.Failed, "", Time.Seconds, failure.Message);
        }
    }

    /// <summary>Plays the level that has just been started until its win or lose page stands on screen.</summary>
    /// <exception cref="StallException">The board went too long without waiting for a move or ending.</exception>
    public static void PlayOn(Driver game, SwapMoves swaps) => PlayOn(game, Moves.For(AutoplayPolicy.Best, seed: 1) with { Swaps = swaps });

    /// <inheritdoc cref="PlayOn(Driver, SwapMoves)"/>
    public static void PlayOn(Driver game, Moves moves)
    {
        game.Until(() => SessionInfo.current is { isPlaying: true } || Ended(), "the level to begin", StallSeconds);
        var lastMove = Time.Seconds;
        while (!Ended())
        {
            game.Until(() => WaitsForMove() || Ended() || game.IsShown(BubbleTap), "the board to wait for a move or the level to end", StallSeconds);
            if (Ended())
                break;
            if (game.IsShown(BubbleTap))
            {
                game.Tap(BubbleTap).Frames(1);
                continue;
            }
            game.Seconds(0.25f);
            if (!WaitsForMove() || game.IsShown(BubbleTap))
                continue;
            if (!Move(game, moves, SessionInfo.current!.rule))
            {
                // Chips dealt by a shuffle may still be on their way to their slots; a player waits for them.
                if (Time.Seconds - lastMove > StallSeconds)
                    throw new StallException("The board waits for a move but offers none:" + Environment.NewLine + Sketch());
                continue;
            }
            lastMove = Time.Seconds;
        }
    }

    /// <summary>Makes the move the rule's board offers, by pointer: a swap is a drag, a tap a tap, a chain a drag through its cells.</summary>
    /// <returns>Whether the board offered a move.</returns>
    public static bool Move(Driver game, Moves moves, LevelRule? rule)
    {
        switch (rule)
        {
            case MatchThreeSwapRule swap when moves.Swaps.Pick(swap) is var (from, towards):
                DragChip(game, from, towards);
                return true;
            case MatchClickRule tap when moves.Taps.Pick(tap) is { } cell:
                game.Tap(SlotPath(cell));
                return true;
            case MatchChainRule chain when moves.Chains.Pick(chain) is { } cells:
                game.DragThrough([.. cells.Select(SlotPath)]);
                return true;
            case MatchThreeSwapRule or MatchClickRule or MatchChainRule:
                return false;
            default:
                throw new DriverFailure($"No autoplayer plays the rule {rule?.GetType().Name}.");
        }
    }

    public static string SlotPath(int2 cell) => $"SceneFolder/Slot_{cell.x}x{cell.y}";

    /// <summary>
    /// Presses Play at home and then the start of the menu before the level, taking no booster along; when the home
    /// screen points to the task list instead, buys the task and watches its story first, as a new player is asked to.
    /// </summary>
    public static Driver TapPlay(Driver game) => PressMenuPlay(StoryPlayer.FollowNudge(game).Tap(PlayButton));

    /// <summary>Waits for the menu before a starting level and presses its start, taking no booster along.</summary>
    public static Driver PressMenuPlay(Driver game)
    {
        game.Until(() => game.IsShown(MenuPlay) || SessionInfo.current is { isPlaying: true }, "the menu before the level", StallSeconds);
        return game.IsShown(MenuPlay) ? game.Tap(MenuPlay) : game;
    }

    /// <summary>Leaves a level whose win or lose page stands: through the winning panel's steps, the ladder's own, or the lose page's way home.</summary>
    public static void LeaveEnded(Driver game)
    {
        var page = UIAssistant.main?.GetCurrentPage()?.name;
        if (page == SessionAssistant.YouWinPage)
            PressThroughWin(game);
        else if (page == TindralWinningPanel.PageName)
            PressThroughLadderWin(game);
        else
            game.Tap(LoseLeave);
    }

    /// <summary>Presses the ladder's win page's button each time it comes back, through the coins, the step and any present, until the level is left.</summary>
    public static void PressThroughLadderWin(Driver game)
    {
        while (UIAssistant.main?.GetCurrentPage()?.name == TindralWinningPanel.PageName)
        {
            game.Until(() => game.IsShown(EventTour.LadderContinue) || UIAssistant.main?.GetCurrentPage()?.name != TindralWinningPanel.PageName, "the ladder's next step", StallSeconds);
            if (game.IsShown(EventTour.LadderContinue))
                game.Tap(EventTour.LadderContinue).Frames(1);
        }
    }

    /// <summary>Presses the winning panel's button each time it comes back, through the coins, the rewards and the star, until the panel has closed.</summary>
    /// <remarks>With a button to stop at, it stops once that button is offered, as on the last step's way to the next level.</remarks>
    public static void PressThroughWin(Driver game, string? until = null)
    {
        while (UIAssistant.main?.GetCurrentPage()?.name == SessionAssistant.YouWinPage)
        {
            if (until is not null && game.IsShown(until))
                return;
            game.Until(() => game.IsShown(WinContinue) || UIAssistant.main?.GetCurrentPage()?.name != SessionAssistant.YouWinPage, "the winning panel's next step", StallSeconds);
            if (until is not null && game.IsShown(until))
                return;
            if (game.IsShown(WinContinue))
                game.Tap(WinContinue).Frames(1);
        }
    }

    /// <summary>Drags the chip of the cell towards its neighbour on that side, by pointer over the board.</summary>
    public static void DragChip(Driver game, int2 from, Side towards) =>
        game.Drag(SlotPath(from), new Vector2(Utils.X(towards), Utils.Y(towards)) * DragCells * CellInCanvasUnits());

    /// <summary>The board waits for the player's move and takes touches.</summary>
    public static bool WaitsForMove() =>
        SessionInfo.current is { isPlaying: true, rule: { mode: PlayingMode.Wait } rule } && ControlAssistant.IsControl() && rule switch
        {
            MatchThreeSwapRule swap => !swap.swaping,
            MatchClickRule tap => !tap.matching,
            MatchChainRule chain => !chain.filling,
            _ => true,
        };

    /// <summary>The level's win or lose page stands still on screen: no panel clip runs, and its panels have finished arriving.</summary>
    public static bool Ended() =>
        UIAssistant.main?.GetCurrentPage() is { name: SessionAssistant.YouWinPage or SessionAssistant.YouLosePage or TindralWinningPanel.PageName } page && CPanel.uiAnimation == 0
        && page.panels.TrueForAll(static panel => panel.GetComponent<ClipPlayer>() is not { } arrival || !arrival.IsPlaying());

    /// <summary>One cell of the board measured on the interface's canvas, as the board camera shows it.</summary>
    static float CellInCanvasUnits()
    {
        var camera = GameCamera.camera!;
        return Tuning.slot_offset / (2f * camera.OrthographicSize) * GameScreen.ReferenceHeight;
    }

    /// <summary>The chips still moving, each with its slot and how far it is from the slot's centre.</summary>
    static string Moving() =>
        string.Join(", ", ILiveContent.GetAll<IChip>(static chip => chip.falling)
            .Select(static chip => $"{chip.slot?.position.ToString() ?? "no slot"} off by {Vector3.Distance(chip.Position, chip.slot?.Position ?? chip.Position):0.###}")) is { Length: > 0 } list ? list : "none";

    /// <summary>The board in letters, top row first: a chip's colour, "_" an empty slot, "." a hole, "#" a chip without a colour.</summary>
    static string Sketch()
    {
        if (Slot.all.Count == 0)
            return "(no board)";
        var width = Slot.all.Keys.Max(static cell => cell.x) + 1;
        var height = Slot.all.Keys.Max(static cell => cell.y) + 1;
        var rows = new List<string>();
        for (var y = height - 1; y >= 0; y--)
        {
            rows.Add(new string([.. Enumerable.Range(0, width).Select(x => Slot.HasSlot(x, y) switch
            {
                null => '.',
                { chip: IColored { color: var color } } when (int)color < 6 => "RGBYPO"[(int)color],
                { chip: null } => '_',
                _ => '#',
            })]));
        }
        return string.Join(Environment.NewLine, rows);
    }

    /// <summary>The final board, score and moves left, hashed: the same seed and input give the same digest.</summary>
    static string Digest()
    {
        var text = new StringBuilder();
        foreach (var (cell, slot) in Slot.all.OrderBy(static pair => pair.Key.y).ThenBy(static pair => pair.Key.x))
            text.Append(cell.x).Append(',').Append(cell.y).Append('=').Append(slot.chip is IColored { color: var color } ? (int)color : -1).Append(';');
        var session = SessionInfo.current!;
        text.Append("score=").Append(session.score).Append(";moves=").Append(session.GetMovesCount());
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }
}

