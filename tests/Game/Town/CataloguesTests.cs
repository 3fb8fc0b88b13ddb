/*
 * Checks how the town's catalogues read colours, report a missing file and compare their length
 * with the number of levels. Replaced wraps the shipped assets and swaps the text of one file, so
 * a test can boot the game or run the content check on a faulty catalogue while the rest stays
 * real.
 */
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Town;
using Xunit;

namespace Wendelmoor.Tests.Game.Town;

/// <summary>The catalogues of cats, rooms and level buttons: their colours, their complaints about missing files, and the check of their length.</summary>
public sealed class CataloguesTests
{
    /// <summary>The shipped assets with one file replaced.</summary>
    sealed class Replaced(IAssetSource shipped, string path, string text) : IAssetSource
    {
        /// <summary>
        /// The path must match exactly. Listing still goes to the shipped assets, so a replaced
        /// file that does not exist there will not be listed.
        /// </summary>
        public string? ReadText(AssetPath asked) => asked.Value == path ? text : shipped.ReadText(asked);
        public IReadOnlyList<AssetPath> List(AssetPath folder) => shipped.List(folder);
    }

    static IAssetSource Shipped => new FolderAssetSource(new HostOptions().AssetsFolder);

    /// <summary>
    /// Short forms double each digit, so the 8 in "#f80" becomes 88, which is 136. A fourth digit
    /// or pair is the alpha: "#ff80" reads as red ff, green ff, blue 88 and alpha 0. Five digits,
    /// unknown names and non-hex digits all give zeros.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("#ff800080", 1f, 128f / 255f, 0f, 128f / 255f)]
    [InlineData("#f80", 1f, 136f / 255f, 0f, 1f)]
    [InlineData("#f808", 1f, 136f / 255f, 0f, 136f / 255f)]
    [InlineData("teal", 0f, 128f / 255f, 128f / 255f, 1f)]
    [InlineData("#ff80", 1f, 1f, 136f / 255f, 0f)]
    [InlineData("#12345", 0f, 0f, 0f, 0f)]
    [InlineData("orangey", 0f, 0f, 0f, 0f)]
    [InlineData("#gg0000", 0f, 0f, 0f, 0f)]
    public void A_paw_colour_reads_as_the_web_writes_it_and_anything_else_gives_an_invisible_paw(string text, float r, float g, float b, float a)
    {
        // The returned flag is ignored on purpose, since what matters is that a failed parse
        // leaves a colour with zero alpha.
        HtmlColour.TryParse(text, out var colour);
        Assert.Equal((r, g, b, a), (colour.R, colour.G, colour.B, colour.A));
    }

    [Fact]
    public void A_cat_whose_states_file_is_missing_logs_one_line_naming_it_and_keeps_its_row()
    {
        var cats = """[{"id":"tester","name":"Tester","modelFilePath":"Models/cat.model","coat":"","animatorFilePath":"Models/none.states","iconFilePath":"Art/cats/marlo.svg"}]""";
        // Set up before the boot, because the missing file is logged while the catalogue loads.
        using var expected = Log.Expect(CatalogueLines.Animator);
        using var game = Driver.Boot(new HostOptions { Assets = new Replaced(Shipped, "JsonData/Cats.json", cats) });

        var line = Assert.Single(game.Host.Log.Entries, e => e.Message.Contains("not found", StringComparison.Ordinal));
        Assert.Equal("<color=blue>tester</color><color=red> animator not found, file path : </color><color=blue>Models/none.states</color>", line.Message);
        // The missing file costs the cat its animator and nothing more: the row and its model stay
        // usable.
        var row = Assert.Single(CatDatabase.Main!.datas!);
        Assert.Null(row.animator);
        Assert.NotNull(row.model);
    }

    [Fact]
    public void Check_finds_a_button_catalogue_shorter_than_the_levels()
    {
        var buttons = """[{"id":"a","color":"#f2864b"},{"id":"b","color":"#4aa6e8"}]""";
        // The check's running output is discarded; the problems are read from the report it
        // returns.
        var report = ContentCheck.Run(new HostOptions { Assets = new Replaced(Shipped, "JsonData/CityLevelButtons.json", buttons) }, TextWriter.Null);

        Assert.Contains(report.Problems, p => p.Contains("has 2 rows for 100 levels", StringComparison.Ordinal));
    }
}
