namespace Wendelmoor.Engine;

/// <summary>Where the game's text assets come from: a folder on disk for the game, a dictionary in memory for tests.</summary>
public interface IAssetSource
{
    /// <summary>The text at a checked path relative to assets/, or null when there is none.</summary>
    string? ReadText(AssetPath path);

    /// <summary>The checked paths of the files directly or deeper inside a folder, in ordinal order.</summary>
    IReadOnlyList<AssetPath> List(AssetPath folder);
}
