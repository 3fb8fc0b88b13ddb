using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Store;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Store;

namespace Wendelmoor.Harness;

/// <summary>
/// Shakes the game as a restless player would: taps on what is pressable and on empty places, double taps, drags, the wheel,
/// Escape, typing and taking back, jumps of the clock, failing services and restarts, from a save chosen by the seed. After every action
/// it checks the rules of a board at rest, and now and then that some input still leads home.
/// </summary>
public sealed class Monkey(int seed)
{
    /// <summary>How long, in game seconds, the way home may take before the screen counts as one that no input leaves.</summary>
    /// <remarks>Long enough to play a level to its end, since a tutorial may leave its move as the only way on.</remarks>
    const float HomePatience = 600f;

    /// <summary>Actions between two searches for the way home.</summary>
    const int HomeEvery = 400;

    /// <summary>Buttons that leave what is shown, tried first on the way home.</summary>
    static readonly string[] Leaving = ["Close", "Quit", "Home", "City", "Back", "No", "Yes", "Ok", "OK", "Continue", "Skip", "Next", "Claim", "Collect", "Cancel", "Later"];

    /// <summary>What the game logs as an error when an outside service that the monkey made fail does so.</summary>
    static readonly string[] ServiceFailures = ["client failed to start", "FAILED! ERROR", "Could not resolve all analytics dependencies"];

    /// <summary>
    /// Panels that a release build shows no player: the kit store and the surprise reward open only from the development
    /// build's test screen, and the question is asked only by a tester's autoplayer. They count neither as reached nor as missed.
    /// </summary>
    public static readonly IReadOnlySet<string> ForTesters = new HashSet<string>(StringComparer.Ordinal) { KitStoreScene.Name, RadIvUVavoRewarder.PageName, Question.PanelName };

    static readonly string[] Typed = ["Mo", "Tom", "Whiskerton", "Biscuitpaws", "Кот", "猫ちゃん", "<b>x</b>", "{0}", "  ", "\u00e9l\u00e8ve"];

    readonly Random random = new(seed);
    readonly Moves moves = Moves.For(AutoplayPolicy.Random, seed);

    /// <summary>The chips that were bursting in their slots at the last look at a board at rest, with the frame they were first seen so.</summary>
    readonly Dictionary<IChip, long> bursting = [];

    /// <summary>The pages and panels seen on screen, by name.</summary>
    public SortedSet<string> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>Every panel the interface holds, whether seen or not.</summary>
    public SortedSet<string> Known { get; } = new(StringComparer.Ordinal);

    public List<string> Stalls { get; } = [];
    public List<string> Errors { get; } = [];
    public int Actions { get; private set; }

    public void Run(int actions, TextWriter progress)
    {
        var expected = ServiceFailures.Select(Log.Expect).ToList();
        var options = MonkeyStage.Options(seed, random);
        progress.WriteLine($"seed {seed}: {MonkeyStage.Describe(seed, options)}");
        var game = Driver.Boot(options);
        try
        {
            while (Actions < actions)
            {
                try
                {
                    Act(game);
                    Actions++;
                    Look(game);
                    CheckRest(game);
                    if (Actions % HomeEvery == 0 || Actions == actions)
                        FindHome(game);
                }
                catch (StallException stall)
                {
                    Stalls.Add($"action {Actions}: {stall.Message}");
                    game = Reboot(game, progress);
                }
                catch (DriverFailure failure)
                {
                    Errors.Add($"action {Actions}: {failure.Message}");
                    game = Reboot(game, progress);
                }
                if (Actions % 1000 == 0)
                    progress.WriteLine($"seed {seed}: {Actions} actions, {Seen.Count} screens seen");
            }
        }
        finally
        {
            Close(game);
            expected.ForEach(static e => e.Dispose());
        }
    }

    /// <summary>One action, picked by weight, and the frames a player takes before the next.</summary>
    void Act(Driver game)
    {
        var roll = random.NextDouble();
        if (roll < 0.45)
            TapButton(game);
        else if (roll < 0.6)
            PlayMove(game);
        else if (roll < 0.68)
            game.TapAt(AnyPoint(), heldFrames: random.Next(1, 4));
        else if (roll < 0.72)
            game.TapAt(AnyPoint()).Frames(random.Next(2, 8)).TapAt(AnyPoint());
        else if (roll < 0.8)
            game.DragAt(AnyPoint(), AnyPoint(), random.Next(3, 20));
        else if (roll < 0.83)
            game.WheelAt(AnyPoint(), random.Next(-3, 4));
        else if (roll < 0.9)
            game.Back();
        else if (roll < 0.93)
            Edit(game);
        else if (roll < 0.96)
            game.Host.Clock.Advance(TimeSpan.FromMinutes(random.Next(1, 60 * 26)));
        else if (roll < 0.965)
            game.Restart();
        game.Frames(random.Next(1, 40));
    }

    void TapButton(Driver game)
    {
        var buttons = game.PressableControls();
        if (buttons.Count == 0)
        {
            game.TapAt(AnyPoint());
            return;
        }
        game.TapAt(buttons[random.Next(buttons.Count)].At);
    }

    /// <summary>A move of the board's rule, when the board shows and waits for one; otherwise a tap somewhere.</summary>
    /// <remarks>Only the slots in play count: the rows of a deep level outside its window are hidden, and may lie under the top row.</remarks>
    void PlayMove(Driver game)
    {
        if (Autoplayer.WaitsForMove() && Slot.allActive.Keys.Select(Autoplayer.SlotPath).Where(game.IsShown).All(game.CanTap))
            Autoplayer.Move(game, moves, SessionInfo.current?.rule);
        else
            game.TapAt(AnyPoint());
    }

    /// <summary>Types a word, or takes a few characters back as a player mends a typed name.</summary>
    /// <remarks>As likely one as the other, and about as many characters: typing alone would only grow a name past any limit.</remarks>
    void Edit(Driver game)
    {
        if (random.NextDouble() < 0.5)
        {
            game.Type(Typed[random.Next(Typed.Length)]);
            return;
        }
        for (var presses = random.Next(1, 12); presses > 0; presses--)
            game.Press(Key.Backspace);
    }

    Vector2 AnyPoint() => new(random.NextSingle() * GameScreen.Width, random.NextSingle() * GameScreen.Height);

    void Look(Driver game)
    {
        if (UIAssistant.main is not { } ui)
            return;
        if (ui.GetCurrentPage() is { } page)
            Seen.Add("page " + page.name);
        foreach (var panel in ui.panels.Where(static p => !ForTesters.Contains(p.Node.Name)))
        {
            Known.Add(panel.Node.Name);
            if (panel.Node.ActiveInHierarchy && game.IsShown(panel.Node.Path))
                Seen.Add(panel.Node.Name);
        }
        // The panels that slide in over the pages (the shops, the vault, the wheel, the names) stand outside the page system.
        foreach (var slide in (ui.Node.Scene?.FindComponents<SlidePanel>(includeInactive: true) ?? []).Where(static s => !ForTesters.Contains(s.Node.Name)))
        {
            Known.Add(slide.Node.Name);
            if (slide.IsOpen && slide.panelObj.ActiveInHierarchy && game.IsShown(slide.panelObj.Path))
                Seen.Add(slide.Node.Name);
        }
    }

    /// <summary>The rules a board at rest keeps: every chip on its own slot's centre, no gravity lock left over, no count below zero.</summary>
    void CheckRest(Driver game)
    {
        if (CurrentUser.main is { } user && user.inventory.FirstOrDefault(static item => item.Value < 0) is { Key: var item, Value: < 0 and var count })
            throw new StallException($"Broken rule: the player holds {count} of {item}.");
        if (C_Currency.Instance is { Stars: < 0 and var stars })
            throw new StallException($"Broken rule: the player holds {stars} stars.");
        if (!Autoplayer.WaitsForMove())
            return;
        if (SessionInfo.current is { } session && session.GetMovesCount() < 0)
            throw new StallException($"Broken rule: {session.GetMovesCount()} moves left.");
        if (ISlotContent.gravityLockers.Count > 0)
            throw new StallException($"Broken rule: the board waits for a move with {ISlotContent.gravityLockers.Count} gravity lock(s) held.");
        var holders = new Dictionary<IChip, int2>();
        var wasBursting = new Dictionary<IChip, long>(bursting);
        bursting.Clear();
        foreach (var slot in Slot.all.Values)
        {
            if (slot.chip is not { } chip)
                continue;
            if (!holders.TryAdd(chip, slot.position))
                throw new StallException($"Broken rule: one chip stands in the slots {holders[chip]} and {slot.position}.");
            // A chip struck in the frame before stops where it was and bursts there, which is no rest; one that is still
            // bursting in its slot a second later has stuck there.
            if (chip.destroying)
            {
                var since = wasBursting.GetValueOrDefault(chip, game.Host.Frames);
                if (game.Host.Frames - since > game.Host.Options.FramesPerSecond)
                    throw new StallException($"Broken rule: the chip {chip.Name} of slot {slot.position} on level {SessionInfo.current?.level} stays in its slot, bursting, while the board waits.");
                bursting[chip] = since;
                continue;
            }
            if (!chip.falling && Vector3.Distance(chip.Position, slot.Position) > 0.01f)
                throw new StallException($"Broken rule: the chip {chip.Name} of slot {slot.position} on level {SessionInfo.current?.level} rests {Vector3.Distance(chip.Position, slot.Position):0.###} off its centre.");
        }
    }

    /// <summary>Looks for a way home by Escape, typing, the board's moves, the buttons that leave, and any button; a screen that none of them leaves is a stall.</summary>
    void FindHome(Driver game)
    {
        var until = game.Host.Frames + (long)(HomePatience * game.Host.Options.FramesPerSecond);
        while (!AtHome(game))
        {
            if (game.Host.Frames > until)
            {
                var page = UIAssistant.main?.GetCurrentPage()?.name ?? "no page";
                var buttons = string.Join(", ", game.PressableControls().Select(static b => b.Button.Path));
                throw new StallException($"Stalled: no input led home in {HomePatience} s; the page is {page}; pressable: {buttons}.");
            }
            var choices = game.PressableControls().Where(static b => b.Button.Name != "Play" && !b.Button.Path.Contains("/Buttons/Level", StringComparison.Ordinal)).ToList();
            var leaving = choices.Where(static b => Leaving.Contains(b.Button.Name)).ToList();
            var roll = random.NextDouble();
            if (roll < 0.25)
                game.Back();
            else if (roll < 0.3)
                Edit(game);
            else if (roll < 0.45 && Autoplayer.WaitsForMove())
                PlayMove(game);
            else if (leaving.Count > 0 && roll < 0.8)
                game.TapAt(leaving[random.Next(leaving.Count)].At);
            else if (choices.Count > 0 && roll < 0.95)
                game.TapAt(choices[random.Next(choices.Count)].At);
            else
                game.TapAt(AnyPoint());
            game.Frames(20);
            Look(game);
        }
    }

    static bool AtHome(Driver game) => StoryPlayer.AtHome(game);

    /// <summary>Starts the game again on the save it had, after a failure left the running one in doubt.</summary>
    Driver Reboot(Driver game, TextWriter progress)
    {
        progress.WriteLine($"seed {seed}: {(Stalls.Count + Errors.Count)} finding(s); starting again on the saved store");
        var saved = game.Host.Store.SavedText;
        var options = game.Host.Options with { SavedStore = saved };
        Close(game);
        Actions++;
        try
        {
            return Driver.Boot(options);
        }
        catch (DriverFailure failure)
        {
            Errors.Add($"starting again: {failure.Message}");
            return Driver.Boot(MonkeyStage.Options(seed, random));
        }
    }

    void Close(Driver game)
    {
        try
        {
            game.Dispose();
        }
        catch (DriverFailure failure)
        {
            Errors.Add($"closing: {failure.Message}");
        }
    }
}
