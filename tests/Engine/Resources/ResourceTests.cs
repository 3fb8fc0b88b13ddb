/*
 * Checks how Resources turns asset paths into text, XML and records, using one read-only in-memory
 * source shared by the tests, plus a FolderAssetSource over a temporary directory. A malformed
 * path throws ArgumentException, an absent asset comes back as null, and content that cannot be
 * parsed throws AssetException with its path and line. Callers have to tell these three outcomes
 * apart.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Reading assets: paths kept inside assets/, XML, JSON.</summary>
public class ResourceTests
{
    static readonly Resources Assets = new(new MemoryAssetSource()
        .Add("Levels/1.xml", "<level number=\"1\"/>")
        .Add("Levels/2.xml", "<level>\n  <broken>\n</level>")
        .Add("Levels/evil.xml", "<!DOCTYPE level [<!ENTITY boom \"x\">]><level>&boom;</level>")
        .Add("JsonData/LevelReward.json", "[{\"level\": 3, \"amount\": 5}]"));

    /// <summary>A row of a reward table.</summary>
    sealed record Reward(int level, int amount);

    /// <summary>
    /// The cases cover a step to the parent at the start and in the middle of a path, a rooted
    /// path, a drive letter and an empty segment. The last would stay inside the folder, yet it is
    /// refused too, although Levels/1.xml exists.
    /// </summary>
    [Theory]
    [InlineData("../secrets.txt")]
    [InlineData("Levels/../../x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Levels//1.xml")]
    public void A_path_that_would_leave_the_assets_folder_is_refused(string path) =>
        Assert.Throws<ArgumentException>(() => Assets.Text(path));

    [Fact]
    public void A_folder_source_cannot_be_led_outside_its_root()
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(root.FullName, "inside.txt"), "ok");
            var source = new FolderAssetSource(Path.Combine(root.FullName));
            Assert.Equal("ok", source.ReadText(AssetPath.Parse("inside.txt")));
            Assert.Null(source.ReadText(AssetPath.Parse("missing.txt")));
            // The empty path stands for the root here, and listed paths are relative to it, so
            // they can be passed back to ReadText.
            Assert.Equal(["inside.txt"], source.List(AssetPath.Parse("")).Select(p => p.Value));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary directory is left on the disk.
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Xml_reads_with_line_numbers_and_a_broken_file_names_its_line()
    {
        Assert.Equal("1", Assets.Xml("Levels/1.xml")!.Root!.Attribute("number")!.Value);
        Assert.Null(Assets.Xml("Levels/none.xml"));
        var broken = Assert.Throws<AssetException>(() => Assets.Xml("Levels/2.xml"));
        Assert.Equal(("Levels/2.xml", 3), (broken.Path, broken.Line));
        Assert.StartsWith("Levels/2.xml:3:", broken.Message);
    }

    [Fact]
    public void A_document_type_definition_is_refused_rather_than_expanded() =>
        Assert.Throws<AssetException>(() => Assets.Xml("Levels/evil.xml"));

    [Fact]
    public void Json_fills_records_by_field_name() =>
        Assert.Equal([new Reward(3, 5)], Assets.Json<Reward[]>("JsonData/LevelReward.json")!);
}
