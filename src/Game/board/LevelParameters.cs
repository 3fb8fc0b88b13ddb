using System.Xml.Linq;

namespace Wendelmoor.Board;

/// <summary>Name lookup over a list of parameters, shared by every record of the level format that carries them.</summary>
public static class LevelParameters
{
    /// <summary>The first parameter of that name; a missing one is created empty and appended, so it is written back later.</summary>
    public static LevelParameter Named(this List<LevelParameter> parameters, string name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.name == name)
                return parameter;
        }
        var created = new LevelParameter(name);
        parameters.Add(created);
        return created;
    }

    public static bool HasNamed(this List<LevelParameter> parameters, string name) =>
        parameters.Exists(parameter => parameter.name == name);

    public static List<LevelParameter> CloneEach(this List<LevelParameter> parameters) =>
        parameters.ConvertAll(parameter => parameter.Clone());

    /// <summary>Reads the parameter children of an element; only children of the given name count, or all when none is given.</summary>
    public static List<LevelParameter> Read(XElement element, string? childName = null) =>
        (childName is null ? element.Elements() : element.Elements(childName)).Select(LevelParameter.Deserialize).ToList();

    public static IEnumerable<XElement> Write(this List<LevelParameter> parameters, string childName) =>
        parameters.Select(parameter => parameter.Serialize(childName));
}
