using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Harness;

/// <summary>
/// A level's board as its file draws it, read without booting the game: which cells hold slots and what stands in them,
/// and where a chip can go from each cell by falling, sliding or a teleport, as the board's falling links would send it.
/// </summary>
public sealed class LevelBoard
{
    static readonly (string Name, int2 Step)[] Sides = [("Right", new(1, 0)), ("Top", new(0, 1)), ("Left", new(-1, 0)), ("Bottom", new(0, -1))];

    /// <summary>Blocks that no hit ever removes: a chip never stands in their cells, nor passes through them.</summary>
    static readonly HashSet<string> LastingBlocks = ["UndeadBlocker"];

    readonly Dictionary<int2, XElement> slots = [];
    readonly Dictionary<int2, int2> teleports = [];
    readonly HashSet<int2> lasting = [];
    readonly HashSet<(int2 Upper, bool Vertical)> walls = [];
    readonly Dictionary<int2, List<int2>>? directions;
    readonly int width, height;
    readonly bool realistic;

    public LevelBoard(XDocument level)
    {
        var root = level.Root ?? throw new ArgumentException("The level has no root element.", nameof(level));
        var size = int2.Parse((string?)root.Attribute("size") ?? "(0, 0)");
        width = size.x;
        height = (string?)root.Attribute("deep") == "1" ? Number(root.Attribute("deepHeight")) : size.y;
        realistic = (string?)root.Attribute("physic") == "Realistic";
        Root = root;
        foreach (var slot in root.Elements("slots").Elements("slot"))
        {
            var cell = int2.Parse((string?)slot.Attribute("position") ?? "");
            slots[cell] = slot;
            if (slot.Elements("c").Any(static c => LastingBlocks.Contains((string?)c.Attribute("name") ?? "")))
                lasting.Add(cell);
            if (Content(slot, "Teleport")?.Elements("p").FirstOrDefault(static p => (string?)p.Attribute("name") == "target") is { } target)
                teleports[cell] = int2.Parse((string?)target.Attribute("coord") ?? "(0, 0)");
        }
        foreach (var big in root.Elements("bigObjects").Elements("bigObject"))
        {
            // A shell stands for good over its two by two cells.
            if ((string?)big.Element("c")?.Attribute("name") != "Shell")
                continue;
            var corner = int2.Parse((string?)big.Attribute("position") ?? "");
            foreach (var step in (int2[])[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
                lasting.Add(corner + step);
        }
        foreach (var addOn in root.Elements("extensions").Elements("exten"))
        {
            var cells = addOn.Elements("slot").Select(static s => (Cell: int2.Parse((string?)s.Attribute("coord") ?? ""), Flags: s.Elements("param")
                .Where(static p => Number(p.Attribute("value")) == 1).Select(static p => (string?)p.Attribute("name") ?? "").ToHashSet()));
            switch ((string?)addOn.Attribute("type"))
            {
                case "Wall":
                    foreach (var (cell, flags) in cells)
                    {
                        if (flags.Contains("v"))
                            walls.Add((cell, true));
                        if (flags.Contains("h"))
                            walls.Add((cell, false));
                    }
                    break;
                case "AntiGravitation":
                    directions ??= [];
                    foreach (var (cell, flags) in cells)
                        directions[cell] = [.. Sides.Where(side => flags.Contains(side.Name)).Select(static side => side.Step)];
                    break;
            }
        }
    }

    public XElement Root { get; }

    /// <summary>Every cell that holds a slot, in the file's order.</summary>
    public IEnumerable<int2> Cells => slots.Keys;

    /// <summary>Cells where a chip can stand at some time: every slot but those under a lasting block.</summary>
    public IEnumerable<int2> Open => slots.Keys.Where(cell => !lasting.Contains(cell));

    /// <summary>The cells whose slot makes new chips.</summary>
    public IEnumerable<int2> Generators => slots.Where(static pair => Content(pair.Value, "Generator") is not null || Content(pair.Value, "GeneratorExtended") is not null)
        .Select(static pair => pair.Key);

    /// <summary>The first content of that name in the cell's slot, or none.</summary>
    public XElement? ContentAt(int2 cell, string name) => slots.TryGetValue(cell, out var slot) ? Content(slot, name) : null;

    /// <summary>Where the cell's falling links lead: one cell for each of its falling directions, past holes, never across a wall.</summary>
    public IEnumerable<int2> Falls(int2 cell)
    {
        var sides = directions is null ? [new int2(0, -1)] : directions.GetValueOrDefault(cell) ?? [];
        foreach (var step in sides)
        {
            if (FallTarget(cell, step) is { } target)
                yield return target;
        }
    }

    /// <summary>Where the cell's teleport sends a settled chip, when its target is a slot.</summary>
    public int2? TeleportTarget(int2 cell) => teleports.TryGetValue(cell, out var target) && slots.ContainsKey(target) ? target : null;

    /// <summary>Every cell a chip may go to next from this one: its falls, its teleport, and on a sliding board the cells diagonally beside a fall.</summary>
    public IEnumerable<int2> Moves(int2 cell)
    {
        var moves = Falls(cell).ToList();
        if (TeleportTarget(cell) is { } target)
            moves.Add(target);
        if (realistic)
        {
            var sides = directions is null ? [new int2(0, -1)] : directions.GetValueOrDefault(cell) ?? [];
            foreach (var step in sides)
                moves.AddRange(new[] { new int2(step.y, step.x), new int2(-step.y, -step.x) }.Select(across => cell + step + across).Where(slots.ContainsKey));
        }
        return moves.Where(next => !lasting.Contains(next));
    }

    int2? FallTarget(int2 cell, int2 step)
    {
        var next = cell + step;
        if (slots.ContainsKey(next))
            return Walled(cell, step) ? null : next;
        // Across a hole the link walks on to the next slot in the board's area; walls are not consulted there.
        for (; Inside(next); next += step)
        {
            if (slots.ContainsKey(next))
                return next;
        }
        return null;
    }

    /// <summary>A wall stands on the edge between a cell and its straight neighbour: stored on the right cell of a pair side by side, the upper of a pair above each other.</summary>
    bool Walled(int2 cell, int2 step) =>
        step.x != 0 ? walls.Contains((step.x > 0 ? cell + step : cell, true)) : walls.Contains((step.y > 0 ? cell + step : cell, false));

    bool Inside(int2 cell) => cell.x >= 0 && cell.y >= 0 && cell.x < width && cell.y < height;

    static XElement? Content(XElement slot, string name) => slot.Elements("c").FirstOrDefault(c => (string?)c.Attribute("name") == name);

    /// <summary>The line of an element in its file, or 0 when the document was read without lines.</summary>
    public static int LineOf(XElement element) => element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    public static int Number(XAttribute? attribute) =>
        attribute is not null && double.TryParse(attribute.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? (int)Math.Round(number) : 0;
}
