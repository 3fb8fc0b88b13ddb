/*
 * Maps checked paths onto files under one root folder, which is made absolute once so that later
 * comparisons and relative paths share a fixed base. Reading and listing both go through FullPath,
 * and a missing file or folder gives null or an empty list.
 */
namespace Wendelmoor.Engine;

/// <summary>Reads assets from a folder on disk; a checked path can only name files inside it.</summary>
public sealed class FolderAssetSource(string root) : IAssetSource
{
    readonly string root = Path.GetFullPath(root);

    public string Root => root;

    public string? ReadText(AssetPath path)
    {
        var full = FullPath(path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public IReadOnlyList<AssetPath> List(AssetPath folder)
    {
        var full = FullPath(folder);
        if (!Directory.Exists(full))
            return [];
        // Paths are made relative to root, not to the listed folder, so each can be passed
        // straight to ReadText.
        return [.. Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => AssetPath.Parse(Path.GetRelativePath(root, f)))
            .OrderBy(p => p.Value, StringComparer.Ordinal)];
    }

    string FullPath(AssetPath path)
    {
        var full = Path.GetFullPath(Path.Combine(root, path.Value));
        // The added separator keeps a sibling out: with root "/g/assets", "/g/assets2/a" does not
        // match.
        var inside = full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : throw new ArgumentException($"Asset path \"{path}\" leaves the assets folder.");
    }
}
