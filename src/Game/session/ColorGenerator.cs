using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

/// <summary>
/// Gives every chip whose colour the design leaves open a colour, in a chequered order that lets the rule keep ready
/// matches off the first board, and then maps every designed colour through the session's mask.
/// </summary>
internal sealed class ColorGenerator(SessionInfo session, LevelRule rule)
{
    private const string ColorKey = "color";

    private readonly List<ItemColor> colors = [.. session.colorMask.Keys];
    private readonly Dictionary<int2, SlotSettings> slots = Index(session.design.slots);

    public void Run()
    {
        var candidates = new OrderedDictionary<int2, List<ItemColor>?>();
        foreach (var designed in session.design.slots)
        {
            if (Open(designed.current))
                candidates[designed.position] = rule.ColorGeneration(colors, Nears(designed.position), LevelRule.GenerationType.AllUnkonwn);
        }
        for (var pass = 0; pass < 3; pass++)
        {
            foreach (var (cell, stored) in candidates)
            {
                var even = (cell.x + cell.y) % 2 == 0;
                if (even == (pass % 2 == 0))
                    continue;
                Paint(cell, pass == 2, even, stored);
            }
        }
        foreach (var entry in session.design.slots.SelectMany(designed => designed.content))
        {
            if (Open(entry))
                entry[ColorKey].ItemColor = Utils.GetRandom(colors);
        }
        Mask();
    }

    private void Paint(int2 cell, bool final, bool even, List<ItemColor>? stored)
    {
        var nears = Nears(cell);
        var working = final ? rule.ColorGeneration(colors, nears, LevelRule.GenerationType.EvenFinal) : stored;
        if (working is null || slots[cell].current is not { } entry)
            return;
        var parity = even ? LevelRule.GenerationType.EvenSlots : LevelRule.GenerationType.OddSlots;
        entry[ColorKey].ItemColor = working.Count == 0
            ? Utils.GetRandom(colors)
            : rule.ColorGeneration(working, nears, parity) is [var chosen, ..] ? chosen : Utils.GetRandom(working);
    }

    /// <summary>The matchable colours of the eight neighbours, as given so far.</summary>
    private Dictionary<Side, ItemColor> Nears(int2 cell)
    {
        var nears = new Dictionary<Side, ItemColor>();
        foreach (var side in Utils.allSides)
        {
            if (slots.TryGetValue(cell + side, out var neighbour) && ColorOf(neighbour.current) is var color && ItemColorUtils.IsMatchableColor(color))
                nears[side] = color;
        }
        return nears;
    }

    private void Mask()
    {
        foreach (var designed in session.design.slots)
        {
            foreach (var entry in new[] { designed.chip, designed.block })
            {
                if (entry is not null && entry.HasParameter(ColorKey) && ItemColorUtils.IsPhysicalColor(entry[ColorKey].ItemColor))
                    entry[ColorKey].ItemColor = session.colorMask.GetValueOrDefault(entry[ColorKey].ItemColor);
            }
        }
    }

    /// <summary>A content of a coloured kind whose colour is still to be chosen; one written without a colour counts as such.</summary>
    private static bool Open(SlotContent? entry) =>
        entry is not null && Content.GetPrefab<IColored>(entry.name) is not null && ColorOf(entry) == ItemColor.Unknown;

    private static ItemColor ColorOf(SlotContent? entry) =>
        entry is not null && entry.HasParameter(ColorKey) ? entry[ColorKey].ItemColor : ItemColor.Unknown;

    private static Dictionary<int2, SlotSettings> Index(List<SlotSettings> designed)
    {
        var index = new Dictionary<int2, SlotSettings>();
        foreach (var slot in designed)
            index.TryAdd(slot.position, slot);
        return index;
    }
}
