using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>The game's assets with one level file of the player's own in place of the shipped levels.</summary>
public sealed class LevelFileSource(IAssetSource assets, string file) : IAssetSource
{
    public const string LevelPath = "Levels/level.xml";

    static readonly AssetPath Level = AssetPath.Parse(LevelPath);

    /// <summary>The file the level comes from, as it was named.</summary>
    public string File { get; } = file;

    public string? ReadText(AssetPath path) => path == Level ? System.IO.File.ReadAllText(File) : assets.ReadText(path);

    public IReadOnlyList<AssetPath> List(AssetPath folder) =>
        folder.Value == "Levels" ? [Level] : [.. assets.List(folder).Where(static path => !path.Value.StartsWith("Levels/", StringComparison.Ordinal))];
}
