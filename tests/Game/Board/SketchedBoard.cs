using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

/// <summary>
/// A board sketched as text rows, top row first, built by the real board builder in a booted engine.
/// Characters: "." a hole, "_" an empty slot, "o" a plain chip, "s" a stone, "#" ice over a plain chip,
/// "G" an empty generator slot, "m" a marked slot with a plain chip, "b" a plain chip that animates its awakening and landing.
/// </summary>
internal sealed class SketchedBoard : IDisposable
{
    public readonly TestEngine engine = new();
    public readonly FakeSession session;
    public readonly FieldAssistant field;

    public SketchedBoard(params string[] rows)
        : this(Design(rows, ""))
    {
    }

    public SketchedBoard(LevelDesign design)
    {
        BootReset.Run([typeof(Content).Assembly]);
        var settings = new Node("Project");
        settings.Add(new Project());
        var registry = new Node("Content");
        registry.Add(new Content()).cItems =
        [
            Sketch.Registered<Slot>("Slot"), Sketch.Registered<PlainChip>("SimpleChip"), Sketch.Registered<StoneChip>("Stone"), Sketch.Registered<IceBlock>("Ice"),
            Sketch.Registered<SlotGenerator>("Generator"), Sketch.Registered<SlotGeneratorExtended>("GeneratorExtended"),
            Sketch.Registered<Mark>("Mark"), Sketch.Registered<ShellBlock>("Shell"), Bouncy,
        ];
        engine.Scene.Add(settings);
        engine.Scene.Add(registry);
        session = new FakeSession(design);
        BoardSession.current = session;
        field = engine.Scene.Add("Field").Add(new FieldAssistant());
        var building = field.StartRoutine(field.CreateField());
        for (var frame = 0; building.IsRunning; frame++)
        {
            Assert.True(frame < 600, "the board never finished building");
            engine.Step();
        }
        Project.onPlayingModeChanged.Invoke(session.mode);
    }

    /// <summary>A design of the sketched rows; "physic" names the falling rule.</summary>
    public static LevelDesign Design(string[] rows, string physic)
    {
        var design = new LevelDesign { fieldSize = new int2(rows[0].Length, rows.Length), chipPhysic = physic };
        return Sketch.AddSlots(design, rows, Contents);
    }

    public Slot this[int x, int y] => Wendelmoor.Board.Slot.HasSlot(x, y) ?? throw new ArgumentException($"no slot at ({x}, {y})");

    /// <summary>The board drawn back in the sketch's characters, one text per row, top row first.</summary>
    public string[] Picture() => Sketch.Draw(session.design.fieldSize, static slot => slot switch
    {
        null => '.',
        { block: not null } => '#',
        { chip: StoneChip } => 's',
        { chip: not null } => 'o',
        _ => '_',
    });

    /// <summary>Runs frames until no chip has moved for thirty frames.</summary>
    public void Settle(float frameSeconds = TestEngine.FrameSeconds, int maxFrames = 1200)
    {
        var still = 0;
        for (var frame = 0; frame < maxFrames && still < 30; frame++)
        {
            engine.Step(frameSeconds);
            still = ILiveContent.GetAll<IChip>().Exists(chip => chip.falling) || ISlotContent.gravityLockers.Count > 0 ? 0 : still + 1;
        }
        Assert.True(still >= 30, "the chips never came to rest");
    }

    public void Dispose()
    {
        session.mode = PlayingMode.NA;
        engine.Dispose();
    }

    private static List<SlotContent>? Contents(char kind) => kind switch
    {
        '.' => null,
        '_' => [],
        'o' => [Entry("SimpleChip", SlotContent.Type.Chip)],
        's' => [Entry("Stone", SlotContent.Type.Chip)],
        '#' => [Entry("SimpleChip", SlotContent.Type.Chip), Entry("Ice", SlotContent.Type.Block)],
        'G' => [Entry("Generator", SlotContent.Type.Modifier)],
        'b' => [Entry("Bouncy", SlotContent.Type.Chip)],
        'm' => [Entry("SimpleChip", SlotContent.Type.Chip), Entry("Mark", SlotContent.Type.Modifier)],
        _ => throw new ArgumentException($"unknown sketch character {kind}"),
    };

    private static SlotContent Entry(string name, SlotContent.Type type)
    {
        var entry = new SlotContent(name, type);
        if (name == "Ice")
            entry["layer"].Int = 1;
        return entry;
    }

    private static readonly Clip hop = new Clip("chip_hop", 0.25f).Scale("", (0f, 1f), (0.25f, 1.2f));

    /// <summary>A plain chip whose clip table knows its awakening, its landing and the hint's flashing.</summary>
    private static Content.Item Bouncy => new(new Template("Bouncy", () =>
    {
        var node = new Node();
        node.Add(new ContentAnimator { clips = [new("Awake", hop), new("Landing", hop), new("Flashing", hop)] });
        node.Add(new PlainChip());
        return node;
    }));
}
