using System.Collections.Concurrent;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>Assets whose equal texts are handed out as one string, across every boot of the process.</summary>
/// <remarks>
/// The game keeps what it parsed of a text beside that text while the text lives, so a play booted after another finds
/// its level files already read: autoplay boots the game afresh for every play. Each read still goes to the files, so a
/// changed file is a new text.
/// </remarks>
public sealed class SharedTexts(IAssetSource assets) : IAssetSource
{
    static readonly ConcurrentDictionary<string, string> Known = new(StringComparer.Ordinal);

    public string? ReadText(AssetPath path) => assets.ReadText(path) is { } text ? Known.GetOrAdd(text, text) : null;

    public IReadOnlyList<AssetPath> List(AssetPath folder) => assets.List(folder);
}
