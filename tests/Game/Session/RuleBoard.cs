using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Tests.Game.Board;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>
/// A level of any of the three rules sketched as text rows, top row first, played through the real board, session,
/// rule and special chip templates in a booted engine, with no generators, so cleared slots stay empty. Characters:
/// "R" "G" "B" "Y" "P" "O" a plain chip of that colour, "U" a universal chip, "_" an empty slot, "." a hole; red special
/// chips: "s" square bomb, "r" row bomb, "c" column bomb, "k" rocket, "n" colour bomb; the tap rule's: "Q" gray square
/// bomb, "H" gray row bomb, "V" gray column bomb, "N" gray colour bomb hiding red; "I" a red chip under ice.
/// </summary>
internal sealed class RuleBoard : IDisposable
{
    private const string Colors = "RGBYPO";

    private static readonly Dictionary<char, string> Specials = new()
    {
        ['s'] = "SimpleBomb",
        ['r'] = "RowBomb",
        ['c'] = "ColumnBomb",
        ['k'] = "Rocket",
        ['n'] = "ColoredNodeBomb",
        ['Q'] = "GrayBomb",
        ['H'] = "GrayRowBomb",
        ['V'] = "GrayColumnBomb",
        ['N'] = "NodeGrayBomb",
    };

    public readonly TestEngine engine;
    public readonly SessionInfo session;
    public readonly LevelRule rule;

    /// <summary>The game time at which each cell's content was announced as going.</summary>
    public readonly Dictionary<int2, float> destroyed = [];

    /// <summary>Every mode the rule was in at the end of a frame, a repeat written once.</summary>
    public readonly List<PlayingMode> modes = [];

    private readonly string[] sketch;

    public RuleBoard(string rule, string[] rows, int moves = 10, string bonus = "", string goal = nameof(NeverDoneGoal))
    {
        sketch = rows;
        engine = new TestEngine(assets: new FolderAssetSource(GameFiles.DefaultAssetsFolder()), resets: [typeof(Content).Assembly]);
        SketchedLevel.Boot(engine,
        [
            Sketch.Registered<Slot>("Slot"), new(ChipScene.SimpleChip), Sketch.Registered<NeverDoneGoal>("NeverDoneGoal"), Sketch.Registered<DoneGoal>("DoneGoal"), Sketch.Registered<CornerGoal>("CornerGoal"),
            new(SessionScene.Swap), new(SessionScene.Tap), new(SessionScene.Chain), .. EffectScene.Templates, .. BombScene.Templates, .. ObstacleScene.Templates,
        ]);
        session = new SessionInfo(Design(rule, rows, moves, bonus, goal));
        SessionInfo.current = session;
        this.rule = session.rule!;
        if (this.rule is MatchThreeSwapRule swap)
            swap.hint_delay = 0f;
        Project.onSlotContentPrepareToDestroy += content => destroyed.TryAdd(content.slot!.position, Time.Seconds);
        if (this.rule is MatchClickRule)
            AddFinger();
        this.rule.Run(retry: false);
        RunUntilWaiting();
    }

    public Slot this[int x, int y] => Slot.HasSlot(x, y) ?? throw new ArgumentException($"no slot at ({x}, {y})");

    public T Rule<T>() where T : LevelRule => (T)rule;

    /// <summary>The player taps the cell of a tap level, through the board input in the frame it reads; the game plays on until it waits again or ends.</summary>
    public RuleBoard Tap(int x, int y)
    {
        finger = Point((x, y));
        engine.Step();
        finger = null;
        return RunUntilWaiting();
    }

    /// <summary>Where the finger touches the board in the present frame, if it does.</summary>
    private System.Numerics.Vector2? finger;

    /// <summary>The board input, started before the session as the game starts it, reading the finger instead of the screen.</summary>
    private void AddFinger() => engine.Scene.Add("BoardInput").Add(new ControlAssistant
    {
        isBegan = () => finger is not null,
        isPress = () => finger is not null,
        getPoint = () => finger ?? System.Numerics.Vector2.Zero,
    });

    /// <summary>The finger goes down on the first cell, moves over the others one a frame, and lifts unless told to stay.</summary>
    public RuleBoard Chain(bool lift, params (int x, int y)[] cells)
    {
        var chain = Rule<MatchChainRule>();
        for (var i = 0; i < cells.Length; i++)
        {
            chain.Control(i == 0, true, false, Point(cells[i]));
            engine.Step();
        }
        if (!lift)
            return this;
        chain.Control(false, false, false, System.Numerics.Vector2.Zero);
        return RunUntilWaiting();
    }

    public System.Numerics.Vector2 Point((int x, int y) cell) => new(this[cell.x, cell.y].Position.X, this[cell.x, cell.y].Position.Y);

    /// <summary>Runs frames until the rule waits for a move and nothing is being resolved, or the session has ended.</summary>
    public RuleBoard RunUntilWaiting(int maxFrames = 6000)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            engine.Step();
            if (modes.Count == 0 || modes[^1] != rule.mode)
                modes.Add(rule.mode);
            var ended = rule.mode == PlayingMode.NA && modes.Exists(mode => mode != PlayingMode.NA);
            var busy = rule switch
            {
                MatchThreeSwapRule swap => swap.swaping,
                MatchClickRule tap => tap.matching,
                MatchChainRule chain => chain.filling,
                _ => false,
            };
            if (!busy && (rule.mode == PlayingMode.Wait || ended) && frame > 0)
                return this;
        }
        throw new Xunit.Sdk.XunitException($"the board never came to wait for a move; it is in {rule.mode}");
    }

    /// <summary>The sketch with an "x" on every cell whose content went.</summary>
    public string[] Hits() => Sketch.MarkHits(sketch, destroyed.ContainsKey);

    /// <summary>The template names of the special chips on the board now, by cell.</summary>
    public Dictionary<int2, string> SpecialChips() =>
        Slot.all.Values.Where(static slot => slot.chip is IBomb).ToDictionary(static slot => slot.position, static slot => slot.chip!.Name);

    public void Dispose() => engine.Dispose();

    private static LevelDesign Design(string rule, string[] rows, int moves, string bonus, string goal)
    {
        var design = SketchedLevel.Design(rule, rows, moves);
        design.bonus = bonus.Length > 0 ? Content.GetPrefab(bonus) : null;
        design.thirdStarScore = 1000;
        design.goals.Add(new LevelGoalInfo(Content.GetPrefab(goal)));
        return Sketch.AddSlots(design, rows, kind => kind switch
        {
            '.' => null,
            '_' => [],
            'I' => [Entry('R'), new SlotContent("Ice", SlotContent.Type.Block)],
            _ => [Entry(kind)],
        });
    }

    private static SlotContent Entry(char kind)
    {
        if (Specials.TryGetValue(kind, out var special))
        {
            var bomb = new SlotContent(special, SlotContent.Type.Chip);
            bomb["color"].ItemColor = ItemColor.Red;
            return bomb;
        }
        var chip = new SlotContent("SimpleChip", SlotContent.Type.Chip);
        var index = Colors.IndexOf(kind);
        chip["color"].ItemColor = kind == 'U' ? ItemColor.Universal
            : index >= 0 ? (ItemColor)index : throw new ArgumentException($"unknown sketch character {kind}");
        return chip;
    }
}

/// <summary>A goal that is reached from the start, so the first settling of the board wins the level.</summary>
internal sealed class DoneGoal : QuietGoal
{
    public override bool IsComplete() => true;

    public override bool IsFailed() => false;
}

/// <summary>A goal that is never reached and values the lower left cell far above any other.</summary>
internal sealed class CornerGoal : QuietGoal
{
    public override bool IsComplete() => false;

    public override bool IsFailed() => false;

    public override int GetAssess(Slot slot) => slot.position == int2.zero ? 100 : 0;
}
