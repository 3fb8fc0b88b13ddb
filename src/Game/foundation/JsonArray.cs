using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// Reads a data table: a text resource holding a bare JSON array of records whose keys are the record's field names.
/// The file needs no wrapper; it is framed as this record's one field when read.
/// </summary>
public sealed class JsonArray<T>
{
    public T[] array = [];

    /// <summary>The records of the table at that path ("JsonData/" included), or none when there is no such resource.</summary>
    /// <exception cref="AssetException">The text is not a JSON array of such records; the message names the file and line.</exception>
    public static T[]? GetJsonArray(string jsonFileName, Resources? resources = null)
    {
        resources ??= EngineLoop.Current?.Resources;
        var path = Path.HasExtension(jsonFileName) ? jsonFileName : jsonFileName + ".json";
        if (resources?.Text(path) is not { } text)
            return null;
        var framed = Resources.ParseJson<JsonArray<T>>("{\"array\":" + text + "\n}", path);
        return framed?.array ?? throw new AssetException(path, 1, "The table holds null instead of an array of records.");
    }
}
