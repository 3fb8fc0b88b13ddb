using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Town;

/// <summary>The look of one stretch of twenty levels: its ground, its road, the coats of its houses and trees.</summary>
public sealed record StreetTheme(string Name, Color Grass, Color Road, Color Pavement, string[] Houses, string Trees, string Flowers)
{
    /// <summary>The five stretches of the path, from the first level on: a sunny lane, the harbour, blossom, maples and the first frost.</summary>
    public static readonly StreetTheme[] All =
    [
        new("SunnyLane", Color.FromHex("#9ed672"), Color.FromHex("#d9b98a"), Color.FromHex("#efdcbc"),
            ["wall=#fbe3c4 roof=#e8735a awning=#e8507a", "wall=#fff1dc roof=#f2a65a awning=#62c93b", "wall=#f6d6c8 roof=#c9553f awning=#2fb8bf"],
            "leaf=#6cc26a leafdark=#4f9f4e leaflight=#8fd880", "bloom=#f29cb7 heart=#f7c531"),
        new("HarbourRow", Color.FromHex("#b7dd8a"), Color.FromHex("#c9c0b3"), Color.FromHex("#e9e2d6"),
            ["wall=#ffffff roof=#4a8fd4 awning=#2f86d6", "wall=#e6f2fb roof=#2fb8bf awning=#f7c531", "wall=#fdf3e3 roof=#3f6fb0 awning=#e8507a"],
            "leaf=#7cc96a leafdark=#58a351 leaflight=#a6dd8c", "bloom=#8fc8f0 heart=#ffffff"),
        new("BlossomHill", Color.FromHex("#a8d97f"), Color.FromHex("#dcbfae"), Color.FromHex("#f2e2d8"),
            ["wall=#f6e3f0 roof=#b96aa0 awning=#8a5cc9", "wall=#fff1f4 roof=#e8507a awning=#f29cb7", "wall=#ece4fa roof=#8a7bd8 awning=#e8507a"],
            "leaf=#f6b3c8 leafdark=#ec8fb0 leaflight=#fbd3e0", "bloom=#ffffff heart=#f7c531"),
        new("MapleStreet", Color.FromHex("#c9d77a"), Color.FromHex("#caa880"), Color.FromHex("#ead7b8"),
            ["wall=#f8e2c0 roof=#a8552f awning=#e98a4a", "wall=#f3d9b5 roof=#7d4a2a awning=#c9553f", "wall=#fff0d8 roof=#b9683f awning=#f7c531"],
            "leaf=#f2a13c leafdark=#d9682c leaflight=#f7c55a", "bloom=#e98a4a heart=#f7c531"),
        new("FrostCorner", Color.FromHex("#eef5f8"), Color.FromHex("#b9c3d0"), Color.FromHex("#e3e9f0"),
            ["wall=#cfe9ec roof=#ffffff awning=#2fb8bf", "wall=#f6e1d6 roof=#f8fbfd awning=#e8507a", "wall=#e4e0f4 roof=#ffffff awning=#8a7bd8"],
            "leaf=#5f9e7c leafdark=#477f63 leaflight=#f8fbfd", "bloom=#e8507a heart=#ffffff"),
    ];
}
