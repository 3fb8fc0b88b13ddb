using Wendelmoor.Engine;
using Wendelmoor.Harness;

namespace Wendelmoor.Tests.Game.Screens;

/// <summary>Assets with a few files of a test's own laid over them, such as a reward table.</summary>
sealed class TableOverlay(IAssetSource under, params (string Path, string Text)[] files) : IAssetSource
{
    public string? ReadText(AssetPath path) =>
        files.FirstOrDefault(file => file.Path == path.Value) is { Text: { } text } ? text : under.ReadText(path);

    public IReadOnlyList<AssetPath> List(AssetPath folder) => under.List(folder);

    public HostOptions Options => new() { Assets = this };
}
