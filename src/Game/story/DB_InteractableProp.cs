/*
 * Keeps the lines of town objects in a dictionary by item id, filled by Load and read through
 * GetProp; the value check only logs how many there are.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The lines of the town objects that the heroine can walk up to, by the object's id.</summary>
public sealed class DB_InteractableProp : StoryTable<D_InteractableProp_JsonData>
{
    public static DB_InteractableProp? Instance => Sole<DB_InteractableProp>.Instance;

    public readonly Dictionary<string, D_InteractableProp_JsonData> props = new(StringComparer.Ordinal);

    protected override string Resource => "InteractableProps";

    protected override void Load(D_InteractableProp_JsonData[] stored)
    {
        Sole<DB_InteractableProp>.Claim(this);
        props.Clear();
        // Entries without an id are left out, and of two with the same id the first is kept, where
        // Add would throw.
        foreach (var prop in stored.Where(static p => p.itemId.Length > 0))
            props.TryAdd(prop.itemId, prop);
    }

    /// <summary>
    /// An unknown id gives null; ids compare by exact case.
    /// </summary>
    public D_InteractableProp_JsonData? GetProp(string id) => props.GetValueOrDefault(id);

    public override IReadOnlyList<string> CheckValueError()
    {
        Log.Info(props.Count + " is added into the database.");
        return [];
    }
}
