using System.Text.RegularExpressions;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Board;

/// <summary>The parsed form of one level file: the board, its rule, moves, scores, colours, goals, add-ons and every designed slot.</summary>
public sealed partial class LevelDesign
{
    public const int minSize = 4;
    public const int maxSize = 12;
    public const int maxDeepHeight = 50;

    /// <summary>The design of the level the player has selected.</summary>
    public static LevelDesign? selected;

    /// <summary>The root's start tag up to its first "&gt;", for the quick header read.</summary>
    public static readonly Regex preloadParser = PreloadPattern();

    public Template? type;
    public Template? bonus;
    public string chipPhysic = "";
    public bool randomizeColors = true;
    public List<ItemColor> mask = [];
    public int number;
    public bool deep;
    public int deepHeight = 12;
    public int colorCount = 4;
    public int firstStarScore = 100;
    public int secondStarScore = 200;
    public int thirdStarScore = 300;
    public List<LevelParameter> parameters = [];
    public List<LevelGoalInfo> goals = [];
    public List<ILevelExtension.LevelExtensionInfo> extensions = [];
    public int movesCount = 30;
    public List<SlotSettings> slots = [];
    public List<BigObjectSettings> bigObjects = [];
    public int2 fieldSize = new(5, 5);
    public string path = "";

    /// <summary>The unparsed text of a design that was only pre-read; none once fully read.</summary>
    public string? raw;

    /// <summary>The resource the text came from, so a late full read can still name it.</summary>
    private string source = "";

    public int width
    {
        get => fieldSize.x;
        set => fieldSize = fieldSize with { x = value };
    }

    public int height
    {
        get => fieldSize.y;
        set => fieldSize = fieldSize with { y = value };
    }

    /// <summary>The whole board; on a deep level taller than the visible field.</summary>
    public area area => new(int2.zero, new int2(width, deep ? deepHeight : height));

    /// <summary>The visible field.</summary>
    public area activeArea => new(int2.zero, fieldSize);

    /// <summary>The level parameter of that name, created empty and appended when missing.</summary>
    public LevelParameter this[string name] => parameters.Named(name);

    public bool IsLoaded() => raw is null;

    /// <summary>A fully read design from the kept text, or this design when it was read in full already.</summary>
    public LevelDesign Load() => raw is null ? this : Read(raw, source);

    /// <summary>A copy with its own slots, goals and add-on entries; parameters, mask and big objects stay shared.</summary>
    public LevelDesign Clone()
    {
        var copy = (LevelDesign)MemberwiseClone();
        copy.slots = slots.ConvertAll(slot => slot.Clone());
        copy.goals = goals.ConvertAll(goal => goal.Clone());
        copy.extensions = extensions.ConvertAll(extension => extension.Clone());
        return copy;
    }

    [GeneratedRegex("^<level[^>]+>")]
    private static partial Regex PreloadPattern();
}
