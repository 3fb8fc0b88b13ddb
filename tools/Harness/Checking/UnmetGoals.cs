/*
 * Checks each goal of a level against what the board holds and what its generators can make, and
 * yields a reason for each goal without a source. In looks up the contents that count for the
 * goal's type, then asks OnBoard and Generated about each of them; ingredient and colour goals
 * have a further test of their own. Only the presence of a source is tested, not whether there is
 * enough of it to reach the goal's count.
 */
using System.Xml.Linq;

namespace Wendelmoor.Harness;

/// <summary>Goals that the level gives nothing to meet with: no content of their target on the board, nor any that its generators make.</summary>
public static class UnmetGoals
{
    /// <summary>The goals that want something cleared or collected, with the contents that count for them.</summary>
    static readonly Dictionary<string, string[]> Targets = new(StringComparer.Ordinal)
    {
        ["ClearIceGoal"] = ["Ice"],
        ["ClearSandwichGoal"] = ["Sandwich"],
        ["ClearLockGoal"] = ["Lock"],
        ["ClearGlassGoal"] = ["Glass"],
        ["ClearDirtGoal"] = ["Dirt"],
        ["ClearLavaGoal"] = ["Lava"],
        ["CollectStoneGoal"] = ["Stone"],
        ["CollectPearlGoal"] = ["Pearl", "Shell"],
        ["GummyBearGoal"] = ["GummyBear"],
        ["IngredientsGoal"] = ["Ingredient"],
    };

    /// <summary>Each goal that cannot be met, with its line and why.</summary>
    public static IEnumerable<(string Goal, int Line, string Reason)> In(LevelBoard board)
    {
        var colours = LevelBoard.Number(board.Root.Attribute("color"));
        foreach (var goal in board.Root.Elements("goals").Elements("goal"))
        {
            var kind = (string?)goal.Attribute("type") ?? "";
            var line = LevelBoard.LineOf(goal);
            // One source among the alternatives is enough: a CollectPearlGoal passes with either a
            // Pearl or a Shell. Goal types that are not in the table are not judged here.
            if (Targets.TryGetValue(kind, out var targets) && !targets.Any(target => OnBoard(board, target) || Generated(board, target)))
                yield return (kind, line, $"nothing on the board or from its generators is {string.Join(" or ", targets.Select(Article))}");
            // Tested apart from the table, so one ingredient goal can yield two reasons.
            if (kind == "IngredientsGoal" && !board.Cells.Any(cell => board.ContentAt(cell, "IngredientHolder") is not null))
                yield return (kind, line, "no slot holds an ingredient holder, so no ingredient is ever brought down");
            if (kind == "ColorCollectionGoal")
            {
                var asked = Parameter(goal, "count");
                // Colours count from 0, so those played are 0 to colours - 1. With 4 colours and a
                // count of 6, count_4 and count_5 are looked at, and each one above zero is
                // reported.
                for (var i = colours; i < asked; i++)
                {
                    if (Parameter(goal, $"count_{i}") > 0)
                        yield return (kind, line, $"colour {i} is asked for, and the level plays only {colours} colours");
                }
            }
        }
    }

    /// <summary>
    /// Big objects are listed in a section of their own under the root, so they are searched
    /// besides the cells.
    /// </summary>
    static bool OnBoard(LevelBoard board, string name) =>
        board.Cells.Any(cell => board.ContentAt(cell, name) is not null)
        || board.Root.Elements("bigObjects").Elements("bigObject").Any(big => (string?)big.Element("c")?.Attribute("name") == name);

    /// <summary>A generator makes the content with a chance above nought or under its condition, or draws it among its cases.</summary>
    static bool Generated(LevelBoard board, string name) =>
        board.Generators.Any(cell =>
            board.ContentAt(cell, "Generator") is { } plain && plain.Elements("p").Any(p =>
                ((string?)p.Attribute("name") == "probability_" + name || (string?)p.Attribute("name") == "condition_" + name) && (double?)p.Attribute("value") > 0)
            || board.ContentAt(cell, "GeneratorExtended") is { } extended && extended.Elements("p").Any(p =>
                Case(p.Value) is { } entry && (string?)entry.Attribute("name") == name && entry.Elements("p").All(w => (string?)w.Attribute("name") != "_weight" || (double?)w.Attribute("value") > 0)));

    /// <summary>
    /// An extended generator keeps each case as XML text inside a p element. Text that does not
    /// parse, such as a bare 0.5, gives null and so counts as no case.
    /// </summary>
    static XElement? Case(string text)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (System.Xml.XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// The first param of that name wins; if there is none, Number is given null.
    /// </summary>
    static int Parameter(XElement goal, string name) =>
        LevelBoard.Number(goal.Elements("param").FirstOrDefault(p => (string?)p.Attribute("name") == name)?.Attribute("value"));

    /// <summary>
    /// Needs a name that is not empty, and only a capital vowel gives "an": "an Ice", "a Lock".
    /// </summary>
    static string Article(string name) => ("AEIOU".Contains(name[0], StringComparison.Ordinal) ? "an " : "a ") + name;
}
