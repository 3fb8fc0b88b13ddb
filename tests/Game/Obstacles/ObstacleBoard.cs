using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Goals;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Scenes.Goals;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Tests.Game.Session;
using Sketch = Wendelmoor.Tests.Game.Board.Sketch;

namespace Wendelmoor.Tests.Game.Obstacles;

/// <summary>
/// A swap level of the game's own obstacle templates, sketched in two layers of text rows, top row first, played through the
/// real board, session, reactions and swap rule. Chips: "R" "G" "B" "Y" "P" "O" a plain chip of that colour, "s" a stone,
/// "l" lava, "n" an ingredient, "y" a dynamite with 3 moves, "p" a pearl, "b" a red life buoy, "_" no chip, "." a hole.
/// Covers, in the same cells: "i" ice, "w" a sandwich of 2 layers, "k" a red lock of 1, "u" an undead blocker, "d" dirt of 1,
/// "D" dirt of 2 (a sandwich or blocker takes the cell's chip away), "g" glass of 1, "~" water, "h" an ingredient holder, "&gt;" "&lt;" "^" "v" a river flowing that way,
/// "+" a generator, " " nothing.
/// </summary>
internal sealed class ObstacleBoard : IDisposable
{
    private const string Colors = "RGBYPO";

    public readonly TestEngine engine;
    public readonly SessionInfo session;
    public readonly MatchThreeSwapRule rule;

    public ObstacleBoard(string[] chips, string[]? covers = null, int moves = 10, (string name, (string key, int value)[] values)[]? goals = null,
        Action<LevelDesign>? design = null, int seed = 1)
    {
        engine = new TestEngine(seed, resets: [typeof(Content).Assembly]);
        SketchedLevel.Boot(engine,
        [
            .. BoardScene.Templates, new(ChipScene.SimpleChip), new(SessionScene.Swap), Sketch.Registered<NeverDoneGoal>("NeverDoneGoal"),
            .. ObstacleScene.Templates, .. PlainKindScene.Templates, .. GoalScene.Templates(), .. ObstacleGoalScene.Templates(), .. AddOnScene.Templates,
        ], analytics: true);
        engine.Scene.Add("Sessions").Add(new SessionAssistant());
        var level = Design(chips, covers ?? [.. chips.Select(row => new string(' ', row.Length))], moves, goals ?? [("NeverDoneGoal", [])]);
        design?.Invoke(level);
        engine.Scene.Add("Levels").Add(new LevelAssistant(engine.Loop.Resources)).designs.Add(level);
        session = new SessionInfo(level);
        SessionInfo.current = session;
        rule = (MatchThreeSwapRule)session.rule!;
        rule.hint_delay = 0f;
        rule.Run(retry: false);
        RunUntilWaiting();
    }

    public Slot this[int x, int y] => Slot.HasSlot(x, y) ?? throw new ArgumentException($"no slot at ({x}, {y})");

    public T Goal<T>() where T : ILevelGoal => session.goals.OfType<T>().Single();

    public ObstacleBoard Swap(int x, int y, Side side)
    {
        rule.SwapByPlayer(this[x, y], side);
        return RunUntilWaiting();
    }

    /// <summary>Runs frames until the rule waits for a move again, or the session has ended.</summary>
    public ObstacleBoard RunUntilWaiting(int maxFrames = 4000)
    {
        var begun = false;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            engine.Step();
            begun |= rule.mode != PlayingMode.NA;
            if (frame > 0 && !rule.swaping && (rule.mode == PlayingMode.Wait || begun && rule.mode is PlayingMode.NA or PlayingMode.YouWin or PlayingMode.YouLose))
                return this;
        }
        throw new Xunit.Sdk.XunitException($"the board never came to wait for a move; it is in {rule.mode}");
    }

    /// <summary>Hits the cells as one group, as a match or a blast does, and lets the board come to rest.</summary>
    public ObstacleBoard Hit(HitReason reason, params (int x, int y)[] cells)
    {
        var group = cells.Select(cell => this[cell.x, cell.y]).ToList();
        var context = new HitContext(group, reason);
        foreach (var slot in group)
            slot.Hit(context);
        return Settle();
    }

    /// <summary>Runs frames until nothing is being destroyed and no chip falls for ten frames.</summary>
    public ObstacleBoard Settle()
    {
        var still = 0;
        for (var frame = 0; frame < 1200 && still < 10; frame++)
        {
            engine.Step();
            still = ISlotContent.gravityLockers.Count > 0 || ILiveContent.Contains<IChip>(chip => chip.falling) ? 0 : still + 1;
        }
        return this;
    }

    /// <summary>The cell's block and modifiers in words, each layered one with its layers, such as "ice" or "dirt 2, glass 1".</summary>
    public string Covers(int x, int y) =>
        string.Join(", ", this[x, y].Content().Where(content => content is not IChip and not ChipGenerator && !content.destroying)
            .Select(content => content.Name.ToLowerInvariant() + (content is ILayered layered ? $" {layered.layer}" : "")));

    /// <summary>The chip layer drawn back in the sketch's characters, top row first; a chip without a sketch character is "#".</summary>
    public string[] Chips() => Sketch.Draw(session.design.fieldSize, static slot => slot switch
    {
        null => '.',
        { chip: LavaChip } => 'l',
        { chip: StoneChip } => 's',
        { chip: IngredientChip } => 'n',
        { chip: Dynamite } => 'y',
        { chip: Pearl } => 'p',
        { chip: LifeBuoyChip } => 'b',
        { chip: IColored { color: var color } } when ItemColorUtils.IsPhysicalColor(color) => Colors[(int)color],
        { chip: null } => '_',
        _ => '#',
    });

    public void Dispose() => engine.Dispose();

    private static LevelDesign Design(string[] chips, string[] covers, int moves, (string name, (string key, int value)[] values)[] goals)
    {
        var design = SketchedLevel.Design("Swap", chips, moves);
        foreach (var (name, values) in goals)
        {
            var goal = new LevelGoalInfo(Content.GetPrefab(name));
            foreach (var (key, value) in values)
                goal[key].Int = value;
            design.goals.Add(goal);
        }
        for (var row = 0; row < chips.Length; row++)
        {
            for (var x = 0; x < chips[row].Length; x++)
            {
                if (chips[row][x] == '.')
                    continue;
                var slot = new SlotSettings(new int2(x, chips.Length - 1 - row));
                if (covers[row][x] is not ('w' or 'u'))
                    slot.content.AddRange(Chip(chips[row][x]));
                slot.content.AddRange(Cover(covers[row][x]));
                design.slots.Add(slot);
            }
        }
        return design;
    }

    private static IEnumerable<SlotContent> Chip(char kind)
    {
        var index = Colors.IndexOf(kind);
        if (index >= 0)
        {
            var chip = new SlotContent("SimpleChip", SlotContent.Type.Chip);
            chip["color"].ItemColor = (ItemColor)index;
            yield return chip;
            yield break;
        }
        var entry = kind switch
        {
            '_' => null,
            's' => new SlotContent("Stone", SlotContent.Type.Chip),
            'l' => new SlotContent("Lava", SlotContent.Type.Chip),
            'n' => new SlotContent("Ingredient", SlotContent.Type.Chip),
            'p' => new SlotContent("Pearl", SlotContent.Type.Chip),
            'y' => new SlotContent("Dynamite", SlotContent.Type.Chip),
            'b' => new SlotContent("LifeBuoy", SlotContent.Type.Chip),
            _ => throw new ArgumentException($"unknown chip character {kind}"),
        };
        if (entry is null)
            yield break;
        if (kind == 'y')
            entry["layer"].Int = 3;
        if (kind is 'y' or 'b')
            entry["color"].ItemColor = ItemColor.Red;
        yield return entry;
    }

    private static readonly Side[] RiverSides = [Side.Right, Side.Left, Side.Top, Side.Bottom];

    private static IEnumerable<SlotContent> Cover(char kind)
    {
        SlotContent Entry(string name, SlotContent.Type type, int layer = 0)
        {
            var entry = new SlotContent(name, type);
            if (layer > 0)
                entry["layer"].Int = layer;
            return entry;
        }
        var river = "><^v".IndexOf(kind);
        if (river >= 0)
        {
            var entry = Entry("River", SlotContent.Type.Modifier);
            entry["direction"].Int = (int)RiverSides[river];
            yield return entry;
            yield break;
        }
        var made = kind switch
        {
            ' ' => null,
            'i' => Entry("Ice", SlotContent.Type.Block),
            'w' => Entry("Sandwich", SlotContent.Type.Block, 2),
            'k' => Entry("Lock", SlotContent.Type.Block, 1),
            'u' => Entry("UndeadBlocker", SlotContent.Type.Block),
            'd' => Entry("Dirt", SlotContent.Type.Modifier, 1),
            'D' => Entry("Dirt", SlotContent.Type.Modifier, 2),
            'g' => Entry("Glass", SlotContent.Type.Modifier, 1),
            '~' => Entry("Water", SlotContent.Type.Modifier),
            'h' => Entry("IngredientHolder", SlotContent.Type.Modifier),
            '+' => Entry("Generator", SlotContent.Type.Modifier),
            _ => throw new ArgumentException($"unknown cover character {kind}"),
        };
        if (made is null)
            yield break;
        if (kind == 'k')
            made["color"].ItemColor = ItemColor.Red;
        yield return made;
    }
}
