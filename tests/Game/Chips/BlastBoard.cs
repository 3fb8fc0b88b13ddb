using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Tests.Game.Board;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

/// <summary>
/// A board of the real chip, bomb, mix and effect templates, sketched as text rows, top row first. Characters: "r" "g" a
/// red or green plain chip, "_" an empty slot, "." a hole; the special chips are green: "S" square bomb, "R" row bomb,
/// "C" column bomb, "X" cross bomb, "N" colour bomb, "K" rocket; "n" is a red colour bomb. The tap rule's kinds: "Q" square
/// bomb, "H" row bomb, "V" column bomb, "q" colour bomb hiding red. The session's one colour is green. It records every cell whose content a blast destroyed.
/// </summary>
internal sealed class BlastBoard : IDisposable
{
    private static readonly Dictionary<char, (string template, ItemColor color)> Kinds = new()
    {
        ['r'] = ("SimpleChip", ItemColor.Red),
        ['g'] = ("SimpleChip", ItemColor.Green),
        ['S'] = ("SimpleBomb", ItemColor.Green),
        ['R'] = ("RowBomb", ItemColor.Green),
        ['C'] = ("ColumnBomb", ItemColor.Green),
        ['X'] = ("CrossBomb", ItemColor.Green),
        ['N'] = ("NodeBomb", ItemColor.Unknown),
        ['n'] = ("ColoredNodeBomb", ItemColor.Red),
        ['Q'] = ("GrayBomb", ItemColor.Unknown),
        ['H'] = ("GrayRowBomb", ItemColor.Unknown),
        ['V'] = ("GrayColumnBomb", ItemColor.Unknown),
        ['q'] = ("NodeGrayBomb", ItemColor.Red),
        ['K'] = ("Rocket", ItemColor.Green),
    };

    public readonly TestEngine engine = new(resets: [typeof(Content).Assembly]);
    public readonly FakeSession session;
    public readonly FieldAssistant field;
    private readonly string[] sketch;
    /// <summary>The game time at which each destroyed cell's content was announced as going.</summary>
    public readonly Dictionary<int2, float> destroyed = [];

    public BlastBoard(params string[] rows)
    {
        sketch = rows;
        engine.Scene.Add("Project").Add(new Project());
        engine.Scene.Add("Content").Add(new Content { cItems = [SlotTemplate, new(ChipScene.SimpleChip), .. EffectScene.Templates, .. BombScene.Templates] });
        session = new FakeSession(Design(rows)) { mask = new() { [ItemColor.Red] = ItemColor.Green } };
        BoardSession.current = session;
        field = engine.Scene.Add("Field").Add(new FieldAssistant());
        var building = field.StartRoutine(field.CreateField());
        for (var frame = 0; building.IsRunning; frame++)
        {
            Assert.True(frame < 600, "the board never finished building");
            engine.Step();
        }
        session.mode = PlayingMode.Matching;
        Project.onPlayingModeChanged.Invoke(session.mode);
        Project.onSlotContentPrepareToDestroy += content => destroyed.TryAdd(content.slot!.position, Time.Seconds);
    }

    private static Content.Item SlotTemplate => new(new Template("Slot", () =>
    {
        var node = new Node();
        node.Add(new Slot());
        return node;
    }));

    public Slot this[int x, int y] => Slot.HasSlot(x, y) ?? throw new ArgumentException($"no slot at ({x}, {y})");

    /// <summary>Swaps the first chip onto the second the way the swap rule does when their pair has a mix.</summary>
    public IChipMix Mix(int2 first, int2 second)
    {
        var (a, b) = (this[first.x, first.y], this[second.x, second.y]);
        var row = BombMix.Find([.. MixScene.Table(), .. MixScene.TapTable()], a.chip!.Name, b.chip!.Name) ?? throw new ArgumentException("the two chips do not mix");
        var mix = Content.Emit<IChipMix>(row.mix)!;
        mix.Position = b.Position;
        mix.Prepare(a.chip!, b.chip!);
        var context = new HitContext([a, b], HitReason.Matching);
        mix.Activate();
        session.matchDate++;
        var (chipA, chipB) = (a.chip!, b.chip!);
        chipA.ParentRemove();
        chipB.ParentRemove();
        a.Hit(context);
        b.Hit(context);
        chipA.Hide();
        chipB.Hide();
        return mix;
    }

    /// <summary>Runs frames until nothing has held the gravity lock and no chip has moved for a tenth of a second, for at most ten game seconds.</summary>
    /// <remarks>A content set off by a landing ray takes the lock a frame after it is hit, so one still frame is not the end.</remarks>
    public void Settle()
    {
        var still = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            engine.Step();
            still = ISlotContent.gravityLockers.Count == 0 && !ILiveContent.GetAll<IChip>().Exists(chip => chip.falling) ? still + 1 : 0;
            if (still > 6 && frame > 30)
                return;
        }
        Assert.Fail("the blast never ended");
    }

    /// <summary>The sketch with an "x" on every cell whose content a blast destroyed.</summary>
    public string[] Hits() => Sketch.MarkHits(sketch, destroyed.ContainsKey);

    public void Dispose()
    {
        session.mode = PlayingMode.NA;
        engine.Dispose();
    }

    private static LevelDesign Design(string[] rows)
    {
        var design = new LevelDesign { fieldSize = new int2(rows[0].Length, rows.Length) };
        return Sketch.AddSlots(design, rows, kind => kind switch
        {
            '.' => null,
            _ when Kinds.TryGetValue(kind, out var content) => [Entry(content.template, content.color)],
            _ => [],
        });
    }

    private static SlotContent Entry(string template, ItemColor color)
    {
        var entry = new SlotContent(template, SlotContent.Type.Chip);
        entry["color"].ItemColor = color;
        return entry;
    }
}
