using System.Text.Json;

namespace Wendelmoor.Engine;

/// <summary>The game's settings by key: the shipped <c>settings.json</c> asset, with each key that the data folder's <c>settings.json</c> names taken from there instead.</summary>
/// <remarks>
/// The shipped file is an asset, so a broken one stops the game with its file and line. The local file is the player's
/// own: a broken one is logged and ignored, and a key of the wrong kind keeps the shipped value.
/// </remarks>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Dictionary<string, JsonElement> values;

    AppSettings(Dictionary<string, JsonElement> values) => this.values = values;

    /// <summary>Settings with no keys, as a host that reads none has them.</summary>
    public static AppSettings Empty => new(new Dictionary<string, JsonElement>(StringComparer.Ordinal));

    /// <summary>A copy with one key set to a list of texts, as a host that must point the game elsewhere (a time server of its own) does.</summary>
    public AppSettings WithTexts(string key, IReadOnlyList<string> texts) =>
        new(new Dictionary<string, JsonElement>(values, StringComparer.Ordinal) { [key] = JsonSerializer.SerializeToElement(texts) });

    /// <summary>A copy with one key set to a text, as a host that tries the game against a setting (a stand-in service that fails) does.</summary>
    public AppSettings WithText(string key, string text) =>
        new(new Dictionary<string, JsonElement>(values, StringComparer.Ordinal) { [key] = JsonSerializer.SerializeToElement(text) });

    /// <summary>Reads the shipped settings from the assets and the overrides from the data folder.</summary>
    public static AppSettings Load(IAssetSource assets, string dataFolder)
    {
        var settings = Shipped(assets);
        var localPath = Path.Combine(dataFolder, FileName);
        if (File.Exists(localPath))
        {
            Override(settings.values, localPath);
        }
        return settings;
    }

    /// <summary>The shipped settings alone, as a host without a data folder of the player's has them.</summary>
    public static AppSettings Shipped(IAssetSource assets)
    {
        var shipped = assets.ReadText(AssetPath.Parse(FileName)) ?? throw new AssetException(FileName, 0, "the settings are missing");
        return new AppSettings(Read(shipped, FileName) ?? throw new AssetException(FileName, 1, "the settings must be one JSON object"));
    }

    public string GetText(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : fallback;

    /// <summary>A list of texts; a single text reads as a list of one.</summary>
    public IReadOnlyList<string> GetTexts(string key)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return [];
        }
        return value.ValueKind switch
        {
            JsonValueKind.String => [value.GetString()!],
            JsonValueKind.Array => [.. value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!)],
            _ => [],
        };
    }

    static void Override(Dictionary<string, JsonElement> values, string localPath)
    {
        Dictionary<string, JsonElement>? local;
        try
        {
            local = Read(File.ReadAllText(localPath), localPath);
        }
        catch (Exception e) when (e is AssetException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ignoring {localPath}: {e.Message}");
            return;
        }
        if (local is null)
        {
            Log.Error($"Ignoring {localPath}: the settings must be one JSON object.");
            return;
        }
        foreach (var (key, value) in local)
        {
            if (values.TryGetValue(key, out var shipped) && shipped.ValueKind != value.ValueKind)
            {
                Log.Warning($"{localPath}: \"{key}\" should be {shipped.ValueKind}, not {value.ValueKind}; keeping the shipped value.");
                continue;
            }
            values[key] = value;
        }
    }

    /// <summary>The keys of a JSON object, or none when the text holds another kind of value.</summary>
    static Dictionary<string, JsonElement>? Read(string text, string name)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text, Lenient);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new AssetException(name, (int)(e.LineNumber ?? -1) + 1, e.Message, e);
        }
        return root.ValueKind == JsonValueKind.Object
            ? root.EnumerateObject().ToDictionary(p => p.Name, p => p.Value, StringComparer.Ordinal)
            : null;
    }
}
