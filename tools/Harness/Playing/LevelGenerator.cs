/*
 * Builds each level as an XML tree drawn from one seeded random stream, and writes a run of them
 * to disk under consecutive seeds. Level settles the size, falling side and holes first, then
 * places the big objects, fills in the slots, and only then adds the teleport targets, walls and
 * falling directions, which need the finished list of cells. Slot and the small builders beneath
 * it draw from the same stream as they are called, so the order of calls is part of the result.
 * Adding, removing or moving a single draw changes what later draws produce for a seed.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Wendelmoor.Harness;

/// <summary>
/// Makes well-formed levels that scatter every board mechanic at random: blocks, modifiers, special chips, big objects,
/// walls, teleports, falling directions and deep windows, under random goals and all three rules in turn. They may be unwinnable; they must never hang.
/// </summary>
public sealed class LevelGenerator(int seed)
{
    /// <summary>
    /// Held per instance and advanced by each draw, so a seed repeats its level only from a fresh
    /// generator.
    /// </summary>
    readonly Random chance = new(seed);

    /// <summary>The rules in turn by seed, so that any three seeds in a row make one level of each.</summary>
    static readonly string[] Rules = ["Swap", "Tap", "Chain"];

    /// <summary>The special chips that each rule's levels place, by the rule's index.</summary>
    static readonly string[][] Specials =
    [
        ["SimpleBomb", "RowBomb", "ColumnBomb", "CrossBomb", "Rocket", "NodeBomb", "ColoredNodeBomb"],
        ["GrayBomb", "GrayRowBomb", "GrayColumnBomb", "NodeGrayBomb", "Rocket"],
        ["RowBomb", "ColumnBomb", "Rocket", "SimpleBomb"],
    ];

    /// <summary>
    /// Drawn evenly, whatever the level's rule.
    /// </summary>
    static readonly string[] Bonuses = ["", "BombsBonus", "AirstrikeBonus", "AutoPlayBonus"];

    /// <summary>
    /// The remainder of a negative seed is negative in C#, so the length is added and the remainder
    /// taken again: seed -1 gives -1, then 2, then "Chain", where a plain remainder would index
    /// outside the array.
    /// </summary>
    string Rule => Rules[((seed % Rules.Length) + Rules.Length) % Rules.Length];

    /// <summary>What a cell may hold besides its plain chip, by weight: the chip entry that replaces it, and covers laid over or under it.</summary>
    static readonly (int weight, string? chip, string? cover)[] Cells =
    [
        (40, null, null), (2, "Special", null),
        (4, "Stone", null), (3, "Lava", null), (3, "Pearl", null), (2, "Dynamite", null), (2, "LifeBuoy", null), (2, "Ingredient", null),
        (4, null, "Ice"), (3, null, "Sandwich"), (3, null, "Lock"), (2, null, "UndeadBlocker"),
        (4, null, "Dirt"), (4, null, "Glass"), (3, null, "Water"), (3, null, "IngredientHolder"), (2, null, "Teleport"),
        (1, "Lava", "Dirt"), (1, null, "IceOverDirt"), (1, "Stone", "Glass"),
    ];

    /// <summary>
    /// Level draws from these with replacement, so a level with two goals may name one type twice.
    /// A type that needs parameters also needs a case in Goal; the others are written with their
    /// type alone.
    /// </summary>
    static readonly string[] Goals =
    [
        "StarsGoal", "ColorCollectionGoal", "FloodGoal", "GummyBearGoal", "IngredientsGoal", "TimerGoal", "ClearGlassGoal", "ClearDirtGoal",
        "ClearIceGoal", "ClearSandwichGoal", "ClearLockGoal", "ClearLavaGoal", "CollectStoneGoal", "CollectPearlGoal",
    ];

    /// <summary>
    /// "Bottom" is among the sides, so the one-in-five draw in Level still falls to the bottom a
    /// quarter of the time, and about 15 levels in 100 fall another way.
    /// </summary>
    static readonly string[] Sides = ["Right", "Top", "Left", "Bottom"];

    /// <summary>Writes the levels as files "generated-N.xml" into the folder and answers their paths.</summary>
    public static List<string> Write(int count, int firstSeed, string folder)
    {
        Directory.CreateDirectory(folder);
        var files = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var file = Path.Combine(folder, $"generated-{firstSeed + i}.xml");
            // A new generator for each file keeps level N dependent on seed N alone, so it can be
            // made again without the ones before it. An existing file of that name is overwritten.
            File.WriteAllText(file, new LevelGenerator(firstSeed + i).Level().ToString());
            files.Add(file);
        }
        return files;
    }

    /// <summary>
    /// A second call on the same instance goes on along the random stream and gives a different
    /// level under the same rule.
    /// </summary>
    public XElement Level()
    {
        // Next leaves out its upper bound: width and window run from 5 to 9, and a deep level adds
        // 3 to 7 rows, for a height of 8 to 16.
        var width = chance.Next(5, 10);
        var window = chance.Next(5, 10);
        var deep = chance.Next(5) == 0;
        var height = deep ? window + chance.Next(3, 8) : window;
        var fall = chance.Next(5) == 0 ? Sides[chance.Next(Sides.Length)] : "Bottom";
        // At most width - 1 holes are drawn, and repeats merge in the set. The smallest board, 5
        // by 5, thus keeps at least 21 cells, so the later picks from the cell list have something
        // to choose from.
        var holes = new HashSet<(int, int)>();
        for (var i = chance.Next(0, width); i > 0; i--)
            holes.Add((chance.Next(width), chance.Next(height)));

        var big = new XElement("bigObjects");
        foreach (var (name, w, h) in new[] { ("Shell", 2, 2), ("GummyBear", 2, 3) })
        {
            // The size test keeps the ranges below valid: y starts at 1 and ends at height - h -
            // 1, which leaves the first and last rows clear of the object. A bear 3 high on a
            // board 5 high can only stand at y = 1.
            if (chance.Next(3) != 0 || width < w + 1 || height < h + 2)
                continue;
            var x = chance.Next(width - w + 1);
            var y = chance.Next(1, height - h);
            big.Add(new XElement("bigObject", new XAttribute("position", Cell(x, y)), Content(name, name == "Shell" ? 1 : 2)));
            // Holes under the object are filled in again so that each cell it covers gets a slot;
            // this must come before the slots are built. A Shell at (3, 2) clears holes at x 3 to
            // 4 and y 2 to 3.
            holes.RemoveWhere(hole => hole.Item1 >= x && hole.Item1 < x + w && hole.Item2 >= y && hole.Item2 < y + h);
        }
        var slots = new XElement("slots");
        var cells = new List<(int x, int y)>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (holes.Contains((x, y)))
                    continue;
                cells.Add((x, y));
                slots.Add(Slot(x, y, width, height, fall));
            }
        }
        // Targets wait until the cell list is complete, so a teleport can point to a cell that
        // comes after it and does not point to a hole.
        foreach (var slot in slots.Elements())
        {
            if (slot.Elements("c").FirstOrDefault(c => (string?)c.Attribute("name") == "Teleport") is { } teleport)
            {
                var (tx, ty) = cells[chance.Next(cells.Count)];
                teleport.Add(new XElement("p", new XAttribute("name", "target"), new XAttribute("value", "0"), new XAttribute("coord", Cell(tx, ty))));
            }
        }

        var extensions = new XElement("extensions");
        if (chance.Next(2) == 0)
        {
            var walls = new XElement("exten", new XAttribute("type", "Wall"));
            for (var i = chance.Next(1, width * 2); i > 0; i--)
            {
                var (x, y) = cells[chance.Next(cells.Count)];
                walls.Add(new XElement("slot", new XAttribute("coord", Cell(x, y)), Param(chance.Next(2) == 0 ? "v" : "h", 1)));
            }
            extensions.Add(walls);
        }
        // The direction is written on each cell's slot, and only when it differs from "Bottom";
        // levels falling to the bottom carry no such entry.
        if (fall != "Bottom")
            extensions.Add(new XElement("exten", new XAttribute("type", "AntiGravitation"), cells.Select(cell => new XElement("slot", new XAttribute("coord", Cell(cell.x, cell.y)), Param(fall, 1)))));

        // The size attribute holds the visible window while deepHeight holds the full height; the
        // two heights agree unless the level is deep. star3 starts at 30, so it stays above star2.
        return new XElement("level",
            new XAttribute("type", Rule), new XAttribute("bonus", Bonuses[chance.Next(Bonuses.Length)]), new XAttribute("number", "1"), new XAttribute("deep", deep ? "1" : "0"),
            new XAttribute("deepHeight", Number(height)), new XAttribute("color", Number(chance.Next(3, 7))), new XAttribute("size", Cell(width, window)),
            new XAttribute("star1", "10"), new XAttribute("star2", "20"), new XAttribute("star3", Number(chance.Next(30, 300))),
            new XAttribute("moves", Number(chance.Next(5, 25))), new XAttribute("path", ""),
            new XElement("parameters"),
            new XElement("goals", Enumerable.Range(0, chance.Next(1, 3)).Select(_ => Goal(Goals[chance.Next(Goals.Length)]))),
            extensions, slots, big);
    }

    /// <summary>A cell with its chip and covers; the edge that chips fall from gets a generator, of either kind.</summary>
    XElement Slot(int x, int y, int width, int height, string fall)
    {
        var slot = new XElement("slot", new XAttribute("position", Cell(x, y)));
        var total = Cells.Sum(static cell => cell.weight);
        var pick = chance.Next(total);
        // A weighted pick: each entry takes its weight off until the number drops below zero. The
        // weights sum to 89, so a pick of 43 goes to 3, 1, then -3 and lands on "Stone". As pick
        // is below the total, some entry is always found.
        var (_, chip, cover) = Cells.First(cell => (pick -= cell.weight) < 0);
        // These two covers take the chip's place, so their slots get no chip entry. An unlisted
        // chip name falls through to a plain entry without colour.
        if (cover is not ("Sandwich" or "UndeadBlocker"))
            slot.Add(chip switch
            {
                null => Colored("SimpleChip"),
                "Special" => Special(),
                "Dynamite" or "LifeBuoy" => Colored(chip, layer: chip == "Dynamite" ? chance.Next(1, 12) : 0),
                _ => Content(chip, 0),
            });
        // A cover without a case here adds nothing and raises no error, so a new one in Cells
        // needs its case too.
        switch (cover)
        {
            case "Ice" or "UndeadBlocker":
                slot.Add(Content(cover, 1));
                break;
            case "Sandwich":
                slot.Add(Content(cover, 1, Param("layer", chance.Next(1, 4))));
                break;
            case "Lock":
                slot.Add(Content(cover, 1, Param("layer", chance.Next(1, 4)), ColorParam(chance.Next(6))));
                break;
            case "Dirt" or "Glass":
                slot.Add(Content(cover, 2, Param("layer", chance.Next(0, 5))));
                break;
            // This name exists only in Cells; the level receives two separate entries, Ice and
            // Dirt.
            case "IceOverDirt":
                slot.Add(Content("Ice", 1), Content("Dirt", 2, Param("layer", 2)));
                break;
            case "Water" or "IngredientHolder" or "Teleport":
                slot.Add(Content(cover, 2));
                break;
        }
        // Drawn apart from the cover, so a river can share a slot with any of them; its direction
        // is 0, 2, 4 or 6.
        if (chance.Next(12) == 0)
            slot.Add(Content("River", 2, Param("direction", 2 * chance.Next(4))));
        // The edge lies opposite the side chips fall to. Rows count upward, so for "Bottom" it is
        // y = height - 1, the top row of the full height and not of the window.
        var edge = fall switch
        {
            "Top" => y == 0,
            "Left" => x == width - 1,
            "Right" => x == 0,
            _ => y == height - 1,
        };
        if (edge)
            slot.Add(chance.Next(4) == 0 ? Extended() : Generator());
        return slot;
    }

    /// <summary>One of the rule's special chips; the gray and node bombs have no colour of their own.</summary>
    XElement Special()
    {
        // Specials is matched to Rules by position, so the two arrays must be reordered or
        // extended together.
        var kinds = Specials[Array.IndexOf(Rules, Rule)];
        var name = kinds[chance.Next(kinds.Length)];
        return name.StartsWith("Gray", StringComparison.Ordinal) || name is "NodeBomb" or "NodeGrayBomb" ? Content(name, 0) : Colored(name);
    }

    /// <summary>
    /// Each probability is drawn below its factor, and Param rounds it to three decimals, so a very
    /// small one is written as 0.
    /// </summary>
    XElement Generator() =>
        Content("Generator", 2, Param("probability_Stone", chance.NextDouble() * 0.1), Param("probability_Pearl", chance.NextDouble() * 0.05),
            Param("probability_Dynamite", chance.NextDouble() * 0.03), Param("probability_LifeBuoy", chance.NextDouble() * 0.05), Param("condition_Ingredient", chance.Next(2)));

    XElement Extended()
    {
        // Returns text, not an element, so the case is stored as escaped XML inside the
        // parameter's value and has to be parsed a second time by its reader.
        string Case(string name, int weight) => new XElement("c", new XAttribute("name", name), new XAttribute("type", "0"), Param("_weight", weight)).ToString(SaveOptions.DisableFormatting);
        return Content("GeneratorExtended", 2,
            new XElement("p", new XAttribute("name", "case1"), new XAttribute("value", "0"), Case("SimpleChip", 10)),
            new XElement("p", new XAttribute("name", "case2"), new XAttribute("value", "0"), Case(chance.Next(2) == 0 ? "Stone" : "Lava", 1)));
    }

    XElement Goal(string type)
    {
        var goal = new XElement("goal", new XAttribute("type", type));
        switch (type)
        {
            case "ColorCollectionGoal":
                goal.Add(GoalParam("count", 2), GoalParam("count_0", chance.Next(5, 30)), GoalParam("count_1", chance.Next(5, 30)));
                break;
            case "FloodGoal":
                goal.Add(GoalParam("count", chance.Next(0, 3)));
                break;
            case "IngredientsGoal":
                goal.Add(GoalParam("target", chance.Next(1, 5)), GoalParam("active", chance.Next(1, 3)));
                break;
            case "TimerGoal":
                goal.Add(GoalParam("timer", chance.Next(20, 90)));
                break;
            case "CollectStoneGoal" or "CollectPearlGoal":
                goal.Add(GoalParam("count", chance.Next(1, 8)));
                break;
        }
        return goal;
    }

    /// <summary>
    /// The colour runs from -1 to 5, so about one entry in seven leaves it to the level. A layer of
    /// 0 writes no layer parameter.
    /// </summary>
    XElement Colored(string name, int layer = 0)
    {
        var entry = Content(name, 0, ColorParam(chance.Next(-1, 6)));
        if (layer > 0)
            entry.Add(Param("layer", layer));
        return entry;
    }

    /// <summary>
    /// XElement unpacks the nested array, so each parameter becomes a child of its own and an empty
    /// array adds nothing.
    /// </summary>
    static XElement Content(string name, int type, params object[] parameters) =>
        new("c", new XAttribute("name", name), new XAttribute("type", Number(type)), parameters);

    /// <summary>A colour parameter; -1 leaves the colour to the level.</summary>
    static XElement ColorParam(int color) =>
        new("p", new XAttribute("name", "color"), new XAttribute("value", "0"), new XAttribute("color", Number(color < 0 ? 100 : color)));

    /// <summary>
    /// The invariant culture keeps the point as decimal mark on any machine; whole numbers come out
    /// without decimals, so 3 is written "3".
    /// </summary>
    static XElement Param(string name, double value) =>
        new("p", new XAttribute("name", name), new XAttribute("value", value.ToString("0.###", CultureInfo.InvariantCulture)));

    /// <summary>Goal entries name their parameters "param", where slot contents say "p".</summary>
    static XElement GoalParam(string name, int value) => new("param", new XAttribute("name", name), new XAttribute("value", Number(value)));

    /// <summary>
    /// Also writes the level's size, as (width, window).
    /// </summary>
    static string Cell(int x, int y) => $"({Number(x)}, {Number(y)})";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
