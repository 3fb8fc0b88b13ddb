using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>The parameters that one add-on entry keeps for one cell.</summary>
public sealed class SlotExtension
{
    public int2 coord;
    public List<LevelParameter> parameters = [];

    public SlotExtension(int2 coord)
    {
        this.coord = coord;
    }

    /// <summary>The parameter of that name; reading a missing flag adds it to the set.</summary>
    public LevelParameter this[string name] => parameters.Named(name);

    public bool HasParameter(string name) => parameters.HasNamed(name);

    public SlotExtension Clone() => new(coord) { parameters = parameters.CloneEach() };

    public static SlotExtension Deserialize(XElement element) =>
        new(LevelXml.Cell(element, "coord")) { parameters = LevelParameters.Read(element, "param") };

    public XElement Serialize(string elementName = "slot") =>
        new(elementName, new XAttribute("coord", coord.ToString()), parameters.Write("param"));
}
