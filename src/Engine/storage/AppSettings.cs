using System.Text.Json;

namespace Wendelmoor.Engine;

/// <summary>The game's settings by key: <c>assets/settings.json</c>, with each key that the data folder's <c>settings.json</c> names taken from there instead.</summary>
/// <remarks>
/// The shipped file is an asset, so a broken one stops the game with its file and line. The local file is the player's
/// own: a broken one is logged and ignored, and a key of the wrong kind keeps the shipped value.
/// </remarks>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    readonly Dictionary<string, JsonElement> values;

    AppSettings(Dictionary<string, JsonElement> values) => this.values = values;

    /// <summary>Reads the shipped settings from the assets folder and the overrides from the data folder.</summary>
    public static AppSettings Load(string assetsFolder, string dataFolder, IStorageLog log)
    {
        var shippedPath = Path.Combine(assetsFolder, FileName);
        var values = Read(shippedPath, File.ReadAllBytes(shippedPath))
            ?? throw new InvalidDataException($"{shippedPath}: the settings must be one JSON object.");
        var localPath = Path.Combine(dataFolder, FileName);
        if (File.Exists(localPath))
        {
            Override(values, localPath, log);
        }
        return new AppSettings(values);
    }

    /// <summary>Settings from JSON texts, for tests and the harness; a later text overrides an earlier one key by key.</summary>
    public static AppSettings FromTexts(params string[] texts)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var text in texts)
        {
            foreach (var (key, value) in Read("settings", System.Text.Encoding.UTF8.GetBytes(text)) ?? [])
            {
                values[key] = value;
            }
        }
        return new AppSettings(values);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetText(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : fallback;

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : fallback;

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

    static void Override(Dictionary<string, JsonElement> values, string localPath, IStorageLog log)
    {
        Dictionary<string, JsonElement>? local;
        try
        {
            local = Read(localPath, File.ReadAllBytes(localPath));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Ignoring {localPath}: {e.Message}");
            return;
        }
        if (local is null)
        {
            log.Error($"Ignoring {localPath}: the settings must be one JSON object.");
            return;
        }
        foreach (var (key, value) in local)
        {
            if (values.TryGetValue(key, out var shipped) && shipped.ValueKind != value.ValueKind)
            {
                log.Warning($"{localPath}: \"{key}\" should be {shipped.ValueKind}, not {value.ValueKind}; keeping the shipped value.");
                continue;
            }
            values[key] = value;
        }
    }

    static Dictionary<string, JsonElement>? Read(string path, byte[] bytes)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}, line {e.LineNumber + 1}: {e.Message}", e);
        }
        return root.ValueKind == JsonValueKind.Object
            ? root.EnumerateObject().ToDictionary(p => p.Name, p => p.Value, StringComparer.Ordinal)
            : null;
    }
}
