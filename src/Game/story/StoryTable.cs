using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>
/// The frame every story table shares: it reads its resource under "JsonData/" when it is created and keeps its records
/// for the whole run. The story cannot be played without its tables, so a missing one is a broken asset.
/// </summary>
public abstract class StoryTable<TJson> : Component
{
    /// <summary>The resource name below "JsonData/".</summary>
    protected abstract string Resource { get; }

    /// <summary>Records given in code instead of the resource, as a test sets a table up.</summary>
    public TJson[]? records { get; init; }

    protected override void OnCreated() => Load(records ?? Read());

    TJson[] Read() =>
        JsonArray<TJson>.GetJsonArray("JsonData/" + Resource)
        ?? throw new AssetException("JsonData/" + Resource + ".json", 0, "The story table is missing.");

    /// <summary>Builds the in-memory records, in file order, skipping those whose key is empty.</summary>
    protected abstract void Load(TJson[] stored);

    /// <summary>The table's content checks; each problem is one line, in order.</summary>
    public abstract IReadOnlyList<string> CheckValueError();

    /// <summary>Writes the checks' findings to the log under a heading, as content authors read them.</summary>
    protected static void Report(string heading, List<string> lines, List<string> into)
    {
        if (lines.Count == 0)
            return;
        Log.Info(heading);
        foreach (var line in lines)
            Log.Error(line);
        into.AddRange(lines);
    }
}
