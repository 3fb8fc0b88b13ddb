using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using static Wendelmoor.Session.MatchThreeSwapRule;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The mix templates, the table of which two special chips mix into which, and the special chip each shape of match leaves.</summary>
public static class MixScene
{
    public const string RingMix = "RingMix";
    public const string CrossMix = "CrossMix";
    public const string WideCrossMix = "WideCrossMix";
    public const string ColorMix = "ColorMix";

    private static readonly string[] Lines = ["RowBomb", "ColumnBomb", "CrossBomb"];
    private static readonly string[] ColorBombs = ["NodeBomb", "ColoredNodeBomb"];
    private static readonly string[] GrayLines = ["GrayRowBomb", "GrayColumnBomb"];

    /// <summary>The special chips a rocket takes along, under each rule.</summary>
    private static readonly string[] RocketPartners = ["SimpleBomb", "Rocket", .. Lines];
    private static readonly string[] GrayPartners = ["GrayBomb", "Rocket", .. GrayLines];

    /// <summary>Every chip a colour bomb mixes with: a plain chip gives its colour, a special chip is carried by every ray.</summary>
    private static readonly string[] ColorPartners = ["SimpleChip", "SimpleBomb", "Rocket", .. Lines, .. ColorBombs];

    /// <summary>
    /// The swap rule's mix rows, first match wins: two lines a cross, a line and a square bomb a cross three wide, two
    /// square bombs the ring, a colour bomb with anything its own mix, and a rocket with any special chip its own.
    /// </summary>
    public static readonly (string first, string second, string mix)[] Rows =
    [
        ("SimpleBomb", "SimpleBomb", RingMix),
        .. Lines.SelectMany(line => Lines.Select(other => (line, other, CrossMix))),
        .. Lines.Select(line => (line, "SimpleBomb", WideCrossMix)),
        .. ColorBombs.SelectMany(bomb => ColorPartners.Select(partner => (bomb, partner, ColorMix))),
        .. RocketPartners.Select(partner => ("Rocket", partner, ColorMix)),
    ];

    /// <summary>The tap rule's mix rows: the same mixes for its gray kinds, which have no colour to give.</summary>
    public static readonly (string first, string second, string mix)[] TapRows =
    [
        ("GrayBomb", "GrayBomb", RingMix),
        .. GrayLines.SelectMany(line => GrayLines.Select(other => (line, other, CrossMix))),
        .. GrayLines.Select(line => (line, "GrayBomb", WideCrossMix)),
        .. GrayPartners.Append("NodeGrayBomb").Select(partner => ("NodeGrayBomb", partner, ColorMix)),
        .. GrayPartners.Select(partner => ("Rocket", partner, ColorMix)),
    ];

    /// <summary>The special chip of each shape of match, tried in order: any seven, a cross of five, a square, five in a line, four in a row, four in a column.</summary>
    public static readonly (string bomb, Combination.Type type, int minCount)[] Combinations =
    [
        ("NodeBomb", Combination.Type.Any, 7),
        ("SimpleBomb", Combination.Type.Cross, 5),
        ("Rocket", Combination.Type.Square, 4),
        ("NodeBomb", Combination.Type.Lined, 5),
        ("ColumnBomb", Combination.Type.Horizontal, 4),
        ("RowBomb", Combination.Type.Vertical, 4),
    ];

    public static IEnumerable<Content.Item> Templates =>
    [
        Mix(RingMix, () => new BigExplosionMix { mixEffect = BombEffectScene.RingBlast }),
        Mix(CrossMix, () => new CrossExplosionMix { top = true, right = true, bottom = true, left = true, mixEffect = BombEffectScene.LineBlast }),
        Mix(WideCrossMix, () => new CrossExplosionMix { offset = 1, top = true, right = true, bottom = true, left = true, mixEffect = BombEffectScene.WideLineBlast }),
        Mix(ColorMix, () => new IMixableChipMix()),
    ];

    /// <summary>The special chips are registered; a scene without them, such as a plain board under test, has empty tables.</summary>
    private static bool HasSpecialChips => Content.GetPrefab("SimpleBomb") is not null;

    /// <summary>The mix table of the registered templates; a pair listed twice, in either order, keeps its first row.</summary>
    /// <exception cref="InvalidOperationException">A row names a template that is not registered.</exception>
    public static List<BombMix> Table() => Table(Rows);

    /// <summary>The tap rule's mix table.</summary>
    public static List<BombMix> TapTable() => Table(TapRows);

    private static List<BombMix> Table((string first, string second, string mix)[] rows) => !HasSpecialChips ? [] :
        [.. rows.Select(row => new BombMix(Prefab<IChip>(row.first), Prefab<IChip>(row.second), Prefab<IChipMix>(row.mix))).Distinct(new BombMix.Comparer())];

    /// <summary>The combination table of the registered templates.</summary>
    public static List<Combination> CombinationTable() => !HasSpecialChips ? [] :
        [.. Combinations.Select(row => new Combination(Prefab<IChip>(row.bomb), row.type, row.minCount))];

    private static T Prefab<T>(string name) where T : class =>
        Content.GetPrefab<T>(name) ?? throw new InvalidOperationException($"The special chip table names \"{name}\", which is no {typeof(T).Name} template");

    private static Content.Item Mix(string name, Func<IChipMix> mix) => new(new Template(name, () =>
    {
        var root = new Node(name);
        root.Add(new ContentSound { clips = [new("Destroying", "BombBlast")] });
        root.Add(mix());
        return root;
    }), "Mixes");
}
