using Wendelmoor.Engine;
using Wendelmoor.Harness;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>The shipped assets with level files of a test's own in place of the shipped levels.</summary>
sealed class FixtureLevels(params (string Name, string Text)[] levels) : IAssetSource
{
    readonly FolderAssetSource shipped = new(GameFiles.DefaultAssetsFolder());

    public string? ReadText(AssetPath path) =>
        path.Value.StartsWith("Levels/", StringComparison.Ordinal) ? levels.FirstOrDefault(level => "Levels/" + level.Name == path.Value).Text : shipped.ReadText(path);

    public IReadOnlyList<AssetPath> List(AssetPath folder) =>
        folder.Value == "Levels" ? [.. levels.Select(static level => AssetPath.Parse("Levels/" + level.Name))] : shipped.List(folder);

    /// <summary>A game on these levels.</summary>
    public HostOptions Options => new() { Assets = this };

    /// <summary>
    /// A four-by-four swap level of fixed colours, rows top first, whose one sure move is to drag the chip at (3, 0) left:
    /// the bottom row then reads R R R G. Its only goal is the third star.
    /// </summary>
    public static string Level(int number, int moves, int thirdStar) => $"""
        <level type="Swap" bonus="" number="{number}" deep="0" deepHeight="12" color="4" r_colors="0" size="(4, 4)" star1="1" star2="2" star3="{thirdStar}" moves="{moves}" path="">
          <parameters />
          <goals><goal type="StarsGoal" /></goals>
          <extensions />
          <slots>
        {Slots("RGBY", "GBYR", "BYRG", "RRGR")}
          </slots>
        </level>
        """;

    static string Slots(params string[] rows)
    {
        var slots = new List<string>();
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                var generator = row == 0 ? """<c name="Generator" type="2" />""" : "";
                slots.Add($"""<slot position="({x}, {y})"><c name="SimpleChip" type="0"><p name="color" value="0" color="{"RGBY".IndexOf(rows[row][x])}" /></c>{generator}</slot>""");
            }
        }
        return string.Join(Environment.NewLine, slots);
    }
}
