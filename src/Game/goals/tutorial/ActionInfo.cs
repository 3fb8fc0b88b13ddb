using System.Collections;
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>One step of a level's tutorial script, named in the script by its class name, with its settings in attributes.</summary>
/// <remarks>Every step hears the dialogue's moments (its start, each step's start and end, its completion), so a step can set up and remove what it shares with the others.</remarks>
public abstract class ActionInfo
{
    /// <summary>Every step kind by its class name, in the order of the names.</summary>
    public static readonly IReadOnlyDictionary<string, Type> types = typeof(ActionInfo).Assembly.GetTypes()
        .Where(static type => type.IsSubclassOf(typeof(ActionInfo)) && !type.IsAbstract)
        .OrderBy(static type => type.Name, StringComparer.Ordinal)
        .ToDictionary(static type => type.Name);

    public Dialogue? dialogue;

    public string name { get; }

    protected ActionInfo() => name = GetName(GetType().Name);

    public override string ToString() => name;

    public abstract void Serialize(XElement element);

    public abstract void Deserialize(XElement element);

    public abstract IEnumerator Logic();

    public virtual void OnDialogueStart()
    {
    }

    public virtual void OnActionStart(ActionInfo step)
    {
    }

    public virtual void OnActionComplete(ActionInfo step)
    {
    }

    /// <summary>After the last step, or when the dialogue goes before it ends.</summary>
    public virtual void OnDialogueComplete()
    {
    }

    /// <summary>Once, when the script has been read as the board is built.</summary>
    public virtual void OnDialogueCreated()
    {
    }

    /// <summary>A step of the element's kind read from it; none for an unknown kind or an element that does not read.</summary>
    public static ActionInfo? Parse(XElement element)
    {
        if (!types.TryGetValue(element.Name.LocalName, out var type))
            return null;
        try
        {
            var step = (ActionInfo)Activator.CreateInstance(type)!;
            step.Deserialize(element);
            return step;
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException or System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>The class name without its leading "Action", a blank before every further capital.</summary>
    public static string GetName(string className)
    {
        var bare = className.StartsWith("Action", StringComparison.Ordinal) ? className["Action".Length..] : className;
        var words = new StringBuilder();
        for (var i = 0; i < bare.Length; i++)
        {
            if (i > 0 && char.IsUpper(bare[i]))
                words.Append(' ');
            words.Append(bare[i]);
        }
        return words.ToString();
    }

    protected static bool ReadBool(XElement element, string attribute, bool fallback) =>
        element.Attribute(attribute) is { } found ? found.Value == "1" : fallback;

    protected static int ReadInt(XElement element, string attribute, int fallback) =>
        element.Attribute(attribute) is { } found ? int.Parse(found.Value, CultureInfo.InvariantCulture) : fallback;

    protected static List<int2> ReadCells(XElement element, string attribute) =>
        element.Attribute(attribute) is { Value.Length: > 0 } found ? [.. found.Value.Split(';').Select(int2.Parse)] : [];

    protected static void WriteCells(XElement element, string attribute, List<int2> cells)
    {
        if (cells.Count > 0)
            element.SetAttributeValue(attribute, string.Join(";", cells));
    }

    protected static string Bool(bool value) => value ? "1" : "0";
}
