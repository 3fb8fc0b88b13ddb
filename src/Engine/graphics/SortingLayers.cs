namespace Wendelmoor.Engine;

/// <summary>The named sorting layers, drawn in the order they were defined; "Default" is always first.</summary>
public static class SortingLayers
{
    static readonly List<string> names = ["Default"];

    public static IReadOnlyList<string> Names => names;

    /// <summary>Adds layers after those already known, in order; known names keep their place.</summary>
    public static void Define(params string[] layers)
    {
        foreach (var name in layers)
        {
            if (!names.Contains(name))
                names.Add(name);
        }
    }

    /// <summary>The drawing rank of a layer; an unknown name is a set-up error.</summary>
    public static int IndexOf(string name)
    {
        var index = names.IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"No sorting layer is named \"{name}\".", nameof(name));
    }

    [ResetOnBoot]
    static void Reset()
    {
        names.Clear();
        names.Add("Default");
    }
}
