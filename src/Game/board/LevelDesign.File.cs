/*
 * Turns level text into a LevelDesign and a design back into XML. Read parses the whole text and
 * hands the root to Deserialize, while Preload parses only the opening tag and keeps the text in
 * raw for the later full read. Both put the file name on any LevelFormatException, and Read also
 * looks for a line number when the fault has none. Serialize writes the same attribute and element
 * names that Deserialize reads, so a change to the format has to be made in both.
 */
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Board;

/// <summary>Reading and writing of the level file, the format whose root element is "level".</summary>
public sealed partial class LevelDesign
{
    /// <summary>The full read of a level text; a malformed one fails as a broken asset naming its file, line and reason.</summary>
    public static LevelDesign Read(string text, string fileName)
    {
        try
        {
            var design = Deserialize(LevelXml.Parse(text));
            design.source = fileName;
            return design;
        }
        catch (LevelFormatException error) when (error.Line == 0)
        {
            throw Located(text, error).InFile(fileName);
        }
        catch (LevelFormatException error)
        {
            throw error.InFile(fileName);
        }
    }

    /// <summary>The fault of a text read again from a tree that knows its lines, so that the message names the line; the first fault when it is not met again.</summary>
    private static LevelFormatException Located(string text, LevelFormatException unlocated)
    {
        try
        {
            // The design built here is thrown away; this pass is run only for the exception it may
            // raise.
            Deserialize(LevelXml.ParseWithLines(text));
            return unlocated;
        }
        catch (LevelFormatException located)
        {
            return located;
        }
    }

    /// <summary>The quick read of the header only: number and star scores; the rest waits for <see cref="Load"/>.</summary>
    public static LevelDesign Preload(string text, string fileName)
    {
        var header = preloadParser.Match(text);
        // Without a recognisable header the whole text is read at once, so the caller still gets a
        // design, only more slowly.
        if (!header.Success)
        {
            Log.Warning("This level can't be preloaded!");
            return Read(text, fileName);
        }
        var tag = header.Value;
        try
        {
            // A slash before the last character closes the tag, so it parses as a whole document:
            // <level number="7"> becomes <level number="7"/>.
            var root = LevelXml.ParseWithLines(tag.Insert(tag.Length - 1, "/"));
            return new LevelDesign
            {
                raw = text,
                source = fileName,
                number = LevelXml.Int(root, "number"),
                firstStarScore = LevelXml.Int(root, "star1"),
                secondStarScore = LevelXml.Int(root, "star2"),
                thirdStarScore = LevelXml.Int(root, "star3"),
            };
        }
        catch (LevelFormatException error)
        {
            throw error.InFile(fileName);
        }
    }

    /// <summary>A new design from a "level" element.</summary>
    public static LevelDesign Deserialize(XElement element)
    {
        var design = new LevelDesign
        {
            type = Content.GetPrefab(LevelXml.Text(element, "type")),
            bonus = Content.GetPrefab(LevelXml.Text(element, "bonus")),
            number = LevelXml.Int(element, "number"),
            deep = LevelXml.Flag(LevelXml.Text(element, "deep")),
            deepHeight = LevelXml.Int(element, "deepHeight"),
            colorCount = LevelXml.Int(element, "color"),
            fieldSize = LevelXml.Cell(element, "size"),
            firstStarScore = LevelXml.Int(element, "star1"),
            secondStarScore = LevelXml.Int(element, "star2"),
            thirdStarScore = LevelXml.Int(element, "star3"),
            movesCount = LevelXml.Int(element, "moves"),
            path = LevelXml.Text(element, "path"),
        };
        // An absent physic, mask or r_colors leaves the value a new design starts with.
        if (element.Attribute("physic") is { } physic)
            design.chipPhysic = physic.Value;
        // An empty mask is skipped because splitting "" yields one empty entry, not none;
        // Serialize writes just that for a mask without colours.
        if (element.Attribute("mask") is { Value.Length: > 0 } mask)
            design.mask = ReadMask(mask);
        if (element.Attribute("r_colors") is { } randomize)
            design.randomizeColors = LevelXml.Flag(randomize.Value);

        design.parameters = LevelParameters.Read(LevelXml.RequiredChild(element, "parameters"));
        // ToList reads the entries now, so a malformed one fails inside Read's try and not at some
        // later enumeration.
        design.goals = LevelXml.RequiredChild(element, "goals").Elements().Select(LevelGoalInfo.Deserialize).ToList();
        // OfType drops the null results, so such an extension is missing from the design and from
        // what Serialize writes.
        design.extensions = LevelXml.RequiredChild(element, "extensions").Elements()
            .Select(ILevelExtension.LevelExtensionInfo.CteateAndDeserialize)
            .OfType<ILevelExtension.LevelExtensionInfo>()
            .ToList();
        design.slots = LevelXml.RequiredChild(element, "slots").Elements().Select(SlotSettings.Deserialize).ToList();
        if (element.Element("bigObjects") is { } bigObjects)
            design.bigObjects = bigObjects.Elements().Select(BigObjectSettings.Deserialize).ToList();
        return design;
    }

    /// <summary>
    /// A null type or bonus is written as an empty name. Neither raw nor source is written.
    /// </summary>
    public XElement Serialize(string elementName = "level") =>
        new(elementName,
            new XAttribute("type", type?.Name ?? ""),
            new XAttribute("bonus", bonus?.Name ?? ""),
            new XAttribute("number", LevelXml.Number(number)),
            new XAttribute("deep", LevelXml.Flag(deep)),
            new XAttribute("deepHeight", LevelXml.Number(deepHeight)),
            new XAttribute("color", LevelXml.Number(colorCount)),
            new XAttribute("r_colors", LevelXml.Flag(randomizeColors)),
            new XAttribute("size", fieldSize.ToString()),
            new XAttribute("star1", LevelXml.Number(firstStarScore)),
            new XAttribute("star2", LevelXml.Number(secondStarScore)),
            new XAttribute("star3", LevelXml.Number(thirdStarScore)),
            new XAttribute("moves", LevelXml.Number(movesCount)),
            new XAttribute("path", path),
            new XAttribute("physic", chipPhysic),
            new XAttribute("mask", string.Join(",", mask.Select(color => LevelXml.Number((int)color)))),
            new XElement("parameters", parameters.Write("param")),
            new XElement("goals", goals.Select(goal => goal.Serialize("goal"))),
            new XElement("extensions", extensions.Select(extension => extension.Serialize("exten"))),
            new XElement("slots", slots.Select(slot => slot.Serialize())),
            new XElement("bigObjects", bigObjects.Select(bigObject => bigObject.Serialize())));

    /// <summary>
    /// Order is kept and spaces around entries are trimmed: "2, 0" gives the colours numbered 2 and
    /// 0. Renumbering ItemColor would therefore change the meaning of stored masks.
    /// </summary>
    private static List<ItemColor> ReadMask(XAttribute mask) =>
        mask.Value.Split(',').Select(entry => (ItemColor)LevelXml.Int(mask, entry.Trim())).ToList();
}
