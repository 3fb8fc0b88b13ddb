using System.Globalization;
using System.Text.RegularExpressions;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>
/// The shipped assets with more levels than they hold: the shipped levels repeated in turn, renumbered, up to a count. The
/// city path and the rooms show a hundred levels' worth of cats and rooms this way before that many levels are written.
/// </summary>
public sealed partial class ManyLevels(IAssetSource shipped, int count) : IAssetSource
{
    const string Folder = "Levels";

    List<AssetPath>? shippedLevels;

    public string? ReadText(AssetPath path)
    {
        if (Index(path) is not { } n)
            return shipped.ReadText(path);
        var levels = ShippedLevels();
        var text = shipped.ReadText(levels[(n - 1) % levels.Count]);
        return text is null ? null : Number().Replace(text, $"number=\"{n.ToString(CultureInfo.InvariantCulture)}\"", 1);
    }

    public IReadOnlyList<AssetPath> List(AssetPath folder)
    {
        var listed = shipped.List(folder);
        if (!Folder.StartsWith(folder.Value, StringComparison.Ordinal) && folder.Value != Folder)
            return listed;
        return [.. listed.Where(p => !p.Value.StartsWith(Folder + "/", StringComparison.Ordinal)), .. Enumerable.Range(1, count).Select(PathOf)];
    }

    List<AssetPath> ShippedLevels() => shippedLevels ??= [.. shipped.List(AssetPath.Parse(Folder)).Where(p => p.Value.EndsWith(".xml", StringComparison.Ordinal))];

    static AssetPath PathOf(int n) => AssetPath.Parse($"{Folder}/many{n.ToString("D3", CultureInfo.InvariantCulture)}.xml");

    static int? Index(AssetPath path)
    {
        var match = Many().Match(path.Value);
        return match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex("^Levels/many([0-9]{3})\\.xml$")]
    private static partial Regex Many();

    [GeneratedRegex("number=\"[0-9]+\"")]
    private static partial Regex Number();
}
