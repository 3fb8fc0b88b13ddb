namespace Wendelmoor.Engine;

/// <summary>Assets held in memory by path, for tests and for a harness that prepares its own files.</summary>
public sealed class MemoryAssetSource : IAssetSource
{
    readonly SortedDictionary<string, string> files = new(StringComparer.Ordinal);

    public MemoryAssetSource Add(string path, string text)
    {
        files[AssetPath.Parse(path).Value] = text;
        return this;
    }

    public string? ReadText(AssetPath path) => files.GetValueOrDefault(path.Value);

    public IReadOnlyList<AssetPath> List(AssetPath folder)
    {
        var prefix = folder.Value.Length == 0 ? "" : folder.Value + "/";
        return [.. files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Select(AssetPath.Parse)];
    }
}
