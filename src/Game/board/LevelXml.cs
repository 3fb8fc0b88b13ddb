using System.Globalization;
using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>Reading helpers of the level format: invariant numbers, required parts and errors that point at their line.</summary>
internal static class LevelXml
{
    private static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// A text parses to the same tree every time, so the tree is kept beside the text for as long as the text itself
    /// lives: a host that hands the game one string for the same file on every boot reads each level's tree once.
    /// The kept tree holds neither line numbers nor the blanks between elements, a third of its weight; a text that turns out broken is read again
    /// with them by <see cref="ParseWithLines"/>, for its message.
    /// </summary>
    /// <remarks>The game only ever reads values out of a parsed tree; nothing may change one, since a later read gets the same tree.</remarks>
    private static readonly ConditionalWeakTable<string, XElement> Parsed = new();

    /// <summary>Parses a level text with document type definitions refused; a malformed text fails at its line.</summary>
    public static XElement Parse(string text)
    {
        if (Parsed.TryGetValue(text, out var known))
            return known;
        var element = Load(text, LoadOptions.None);
        Parsed.AddOrUpdate(text, element);
        return element;
    }

    /// <summary>A fresh tree of the text whose elements and attributes know their lines: a text read once, or one whose reading failed.</summary>
    public static XElement ParseWithLines(string text) => Load(text, LoadOptions.SetLineInfo);

    private static XElement Load(string text, LoadOptions options)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Safe);
            return XElement.Load(reader, options);
        }
        catch (XmlException error)
        {
            throw new LevelFormatException(error.LineNumber, error.Message, error);
        }
    }

    public static XAttribute Required(XElement element, string name) =>
        element.Attribute(name)
            ?? throw LevelFormatException.At(element, $"<{element.Name}> lacks the attribute \"{name}\"");

    public static XElement RequiredChild(XElement element, string name) =>
        element.Element(name)
            ?? throw LevelFormatException.At(element, $"<{element.Name}> lacks the element <{name}>");

    public static string Text(XElement element, string name) => Required(element, name).Value;

    public static int Int(XElement element, string name) => Int(Required(element, name));

    public static int Int(XAttribute attribute) => Int(attribute, attribute.Value);

    /// <summary>A whole number taken from part of an attribute, reported at that attribute.</summary>
    public static int Int(XAttribute attribute, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Malformed(attribute, text, "a whole number");

    public static float Float(XAttribute attribute) =>
        float.TryParse(attribute.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Malformed(attribute, attribute.Value, "a number");

    public static int2 Cell(XElement element, string name) => Cell(Required(element, name));

    public static int2 Cell(XAttribute attribute)
    {
        try
        {
            return int2.Parse(attribute.Value);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw LevelFormatException.At(attribute, $"\"{attribute.Name}\" = \"{attribute.Value}\": {error.Message}");
        }
    }

    /// <summary>Level booleans are true exactly for the text "1".</summary>
    public static bool Flag(string text) => text == "1";

    public static string Flag(bool value) => value ? "1" : "0";

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static LevelFormatException Malformed(XAttribute attribute, string text, string expected) =>
        LevelFormatException.At(attribute, $"\"{attribute.Name}\": \"{text}\" is not {expected}");
}
