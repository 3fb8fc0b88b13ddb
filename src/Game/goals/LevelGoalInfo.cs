using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals;

/// <summary>One goal entry of a level design: the goal template and its parameters.</summary>
public sealed class LevelGoalInfo
{
    public Template? template;
    public List<LevelParameter> parameters = [];

    public LevelGoalInfo(Template? template)
    {
        this.template = template;
    }

    /// <summary>The parameter of that name; reading a missing one adds it, so a later save writes it.</summary>
    public LevelParameter this[string name] => parameters.Named(name);

    public bool HasParameter(string name) => parameters.HasNamed(name);

    /// <summary>A member copy: the clone shares the template and the very parameter list.</summary>
    public LevelGoalInfo Clone() => (LevelGoalInfo)MemberwiseClone();

    /// <summary>Reads a goal element of the level file: its "type" and its "param" children.</summary>
    public static LevelGoalInfo Deserialize(XElement element) =>
        new(element.Attribute("type") is { } type ? Content.GetPrefab(type.Value) : null)
        {
            parameters = LevelParameters.Read(element, "param"),
        };

    public XElement Serialize(string elementName) =>
        new(elementName, new XAttribute("type", template?.Name ?? ""), parameters.Write("param"));
}
