using System.Xml.Linq;

namespace Wendelmoor.Board;

/// <summary>One designed content of a slot: a template name, its layer kind and its parameters.</summary>
public sealed class SlotContent
{
    /// <summary>Where a content stands in its slot.</summary>
    public enum Type
    {
        Chip = 0,
        Block = 1,
        Modifier = 2,
        Unknown = 3,
    }

    public string name;
    public Type type;
    public List<LevelParameter> parameters = [];

    public SlotContent(string name, Type type)
    {
        this.name = name;
        this.type = type;
    }

    /// <summary>The parameter of that name, created empty and appended when missing.</summary>
    public LevelParameter this[string parameterName] => parameters.Named(parameterName);

    public bool HasParameter(string parameterName) => parameters.HasNamed(parameterName);

    /// <summary>Where a live content stands in its slot.</summary>
    public static Type GetContentType(ISlotContent content) => content switch
    {
        IChip => Type.Chip,
        IBlock => Type.Block,
        ISlotModifier => Type.Modifier,
        _ => Type.Unknown,
    };

    public SlotContent Clone() => new(name, type) { parameters = parameters.CloneEach() };

    /// <summary>Reads a "c" element; only its "p" children are parameters.</summary>
    public static SlotContent Deserialize(XElement element)
    {
        var content = new SlotContent(LevelXml.Text(element, "name"), (Type)LevelXml.Int(element, "type"));
        content.parameters = LevelParameters.Read(element, "p");
        return content;
    }

    public XElement Serialize(string elementName = "c") =>
        new(elementName,
            new XAttribute("name", name),
            new XAttribute("type", LevelXml.Number((int)type)),
            parameters.Write("p"));
}
