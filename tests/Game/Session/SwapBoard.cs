using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Screens;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Tests.Game.Board;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>
/// A swap level sketched as text rows, top row first, played through the real board, session and swap rule in a booted
/// engine. Characters: "R" "G" "B" "Y" "P" "O" a plain chip of that colour, the lower case letter the same chip on a
/// generator slot, "*" a plain chip whose colour the level leaves open, "U" a universal chip, "_" an empty slot, "." a hole.
/// Through a file, the level is written out and read back before it is played.
/// </summary>
internal sealed class SwapBoard : IDisposable
{
    private const string Colors = "RGBYPO";

    public readonly TestEngine engine;
    public readonly SessionInfo session;
    public readonly MatchThreeSwapRule rule;

    /// <summary>The events the session raised on the event hub, each with its segments.</summary>
    public readonly HubRecorder events = new();

    /// <summary>Every mode the rule was in at the end of a frame, a repeat written once.</summary>
    public readonly List<PlayingMode> modes = [];

    public SwapBoard(string[] rows, int moves = 10, int seed = 1, int colorCount = 6, string goal = nameof(NeverDoneGoal), Action<MatchThreeSwapRule>? tune = null, bool throughFile = false)
    {
        engine = new TestEngine(seed, resets: [typeof(Content).Assembly]);
        SketchedLevel.Boot(engine,
        [
            Sketch.Registered<Slot>("Slot"), new(ChipScene.SimpleChip), Sketch.Registered<SlotGenerator>("Generator"),
            Sketch.Registered<NeverDoneGoal>("NeverDoneGoal"), Sketch.Registered<FailedGoal>("FailedGoal"), Sketch.Registered<SwitchedGoal>("SwitchedGoal"),
            new(SessionScene.Swap), Sketch.Registered<Gem>("Gem"),
        ], analytics: true)!.integrations.Add(events);
        var design = Design(rows, moves, colorCount, goal);
        if (throughFile)
            design = LevelDesign.Read(design.Serialize().ToString(), "sketch.xml");
        session = new SessionInfo(design);
        SessionInfo.current = session;
        rule = (MatchThreeSwapRule)session.rule!;
        rule.hint_delay = 0f;
        tune?.Invoke(rule);
        rule.Run(retry: false);
        RunUntilWaiting();
    }

    public Slot this[int x, int y] => Slot.HasSlot(x, y) ?? throw new ArgumentException($"no slot at ({x}, {y})");

    /// <summary>The player drags the chip at the cell towards a side; the game then plays on until it waits again or ends.</summary>
    public SwapBoard Swap(int x, int y, Side side)
    {
        rule.SwapByPlayer(this[x, y], side);
        return RunUntilWaiting();
    }

    /// <summary>Runs frames until no swap runs and the rule waits for a move, or the session has ended.</summary>
    public SwapBoard RunUntilWaiting(int maxFrames = 3000)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            engine.Step();
            if (modes.Count == 0 || modes[^1] != rule.mode)
                modes.Add(rule.mode);
            var ended = rule.mode == PlayingMode.NA && modes.Exists(mode => mode != PlayingMode.NA);
            if (!rule.swaping && (rule.mode == PlayingMode.Wait || ended) && frame > 0)
                return this;
        }
        throw new Xunit.Sdk.XunitException($"the board never came to wait for a move; it is in {rule.mode}");
    }

    /// <summary>The board drawn back in the sketch's characters, one text per row, top row first; generators are not drawn.</summary>
    public string[] Picture() => Sketch.Draw(session.design.fieldSize, static slot => slot switch
    {
        null => '.',
        { chip: IColored { color: var color } } => ItemColorUtils.IsPhysicalColor(color) ? Colors[(int)color] : '?',
        { chip: not null } => '#',
        _ => '_',
    });

    public void Dispose() => engine.Dispose();

    private static LevelDesign Design(string[] rows, int moves, int colorCount, string goal)
    {
        var design = SketchedLevel.Design("Swap", rows, moves, colorCount);
        if (goal.Length > 0)
            design.goals.Add(new LevelGoalInfo(Content.GetPrefab(goal)));
        return Sketch.AddSlots(design, rows, Contents);
    }

    private static List<SlotContent>? Contents(char kind)
    {
        if (kind == '.')
            return null;
        if (kind == '_')
            return [];
        var chip = new SlotContent("SimpleChip", SlotContent.Type.Chip);
        if (kind == 'U')
            chip["color"].ItemColor = ItemColor.Universal;
        else if (kind != '*')
        {
            var index = Colors.IndexOf(char.ToUpperInvariant(kind));
            if (index < 0)
                throw new ArgumentException($"unknown sketch character {kind}");
            chip["color"].ItemColor = (ItemColor)index;
        }
        return char.IsLower(kind) ? [chip, new SlotContent("Generator", SlotContent.Type.Modifier)] : [chip];
    }
}

/// <summary>A special chip without a colour of its own, left behind by big matches where a rule's table says so.</summary>
internal sealed class Gem : IChip, IDestroyable
{
    public int destroyReward => 1;

    public System.Collections.IEnumerator Destroying()
    {
        yield break;
    }

    public override void Serialize(System.Xml.Linq.XElement element)
    {
    }

    public override void Deserialize(System.Xml.Linq.XElement element, SlotContent entry)
    {
    }
}

/// <summary>An event hub back-end that keeps each event that carries segments, as its name and segments joined by "|".</summary>
internal sealed class HubRecorder : IAnalyticsIntegration
{
    public readonly List<string> received = [];

    public override string GetName() => "recorder";

    public override void Event(string eventName)
    {
    }

    public override void Event(string eventName, string[] keys) => received.Add(string.Join("|", [eventName, .. keys]));
}

/// <summary>A goal that shows no counter, stores nothing and is worth nothing to a player; only its two tests differ.</summary>
internal abstract class QuietGoal : ILevelGoal
{
    public override Event? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [];

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo? info, PreviewType type) => [];

    public override void ShowValue(TargetCounter counter)
    {
    }

    public override int GetAssess(Slot slot) => 0;

    public override void Serialize(System.Xml.Linq.XElement element)
    {
    }

    public override void Deserialize(System.Xml.Linq.XElement element, LevelGoalInfo info)
    {
    }
}

/// <summary>A goal that is never reached, so only the moves running out end the level.</summary>
internal sealed class NeverDoneGoal : QuietGoal
{
    public override bool IsComplete() => false;

    public override bool IsFailed() => false;
}

/// <summary>A goal that has failed from the start.</summary>
internal sealed class FailedGoal : QuietGoal
{
    public override bool IsComplete() => false;

    public override bool IsFailed() => true;
}

/// <summary>A goal that a test completes when it chooses, as points paid at some moment of the level would complete a score goal.</summary>
internal sealed class SwitchedGoal : QuietGoal
{
    public bool done;

    public override bool IsComplete() => done;

    public override bool IsFailed() => false;
}
