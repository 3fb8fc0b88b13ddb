using Wendelmoor.Engine;
using Wendelmoor.Harness;

namespace Wendelmoor.Tests.Game.Shell;

/// <summary>The shipped assets, with a plain square standing in for any picture the art does not hold yet, so the interface's behaviour is tested apart from its drawings.</summary>
sealed class StandInPictures : IAssetSource
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100"><rect width="100" height="100" fill="#888"/></svg>""";

    readonly FolderAssetSource shipped = new(GameFiles.DefaultAssetsFolder());

    public string? ReadText(AssetPath path) =>
        shipped.ReadText(path) ?? (path.Value.StartsWith("Art/", StringComparison.Ordinal) && path.Value.EndsWith(".svg", StringComparison.Ordinal) ? Square : null);

    public IReadOnlyList<AssetPath> List(AssetPath folder) => shipped.List(folder);

    public static HostOptions Options => new() { Assets = new StandInPictures() };
}
