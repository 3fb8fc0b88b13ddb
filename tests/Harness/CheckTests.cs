using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Tests.Engine.Storage;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class CheckTests
{
    const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""";

    /// <summary>A scene's set-up naming its pictures and its sound, as a widget holds them.</summary>
    sealed class Badge(SoundAsset chime) : Component
    {
        public string face = "Art/kit/face.svg";
        public List<(string Name, string Picture)> ribbons = [("gold", "Art/kit/ribbon.svg")];
        public SoundAsset chime = chime;
    }

    [Fact]
    public void Check_names_each_picture_and_sound_the_scene_uses_that_has_no_file_and_a_picture_that_will_not_load()
    {
        using var fixture = new TempFolder();
        Write(fixture, "settings.json", "{}");
        Write(fixture, "Art/kit/face.svg", Picture);
        Write(fixture, "Art/kit/torn.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\">\n<rect");
        var options = new HostOptions
        {
            AssetsFolder = fixture.Path,
            Boot = (loop, _) => loop.Scene.Add("Badge").Add(new Badge(new SoundAsset(AudioSystem.Of(loop).Sounds, "ui/chime"))),
        };

        var report = ContentCheck.Run(options, TextWriter.Null, code: []);

        Assert.Equal(1, report.CountOf("pictures"));
        Assert.Collection(report.Problems,
            torn => Assert.StartsWith("Art/kit/torn.svg:2:", torn),
            picture => Assert.Equal("Art/kit/ribbon.svg: there is no such file; named by Badge on Badge", picture),
            sound => Assert.Equal("Sounds/ui/chime.sound: there is no such file; named by Badge on Badge", sound));
    }

    static void Spawn()
    {
        Content.Emit("Ghost");
        Content.GetItem("Ghost", System.Numerics.Vector3.Zero);
        Content.GetPrefab<Content>("Lantern");
    }

    [Fact]
    public void Check_reads_the_template_names_and_picture_paths_that_code_names()
    {
        var texts = CodeTexts.Read([typeof(CheckTests).Assembly]);

        Assert.Equal(["Ghost", "Lantern"], texts.Templates.Where(t => t.NamedBy == "CheckTests.Spawn").Select(t => t.Name));
        Assert.Contains(("Art/kit/ribbon.svg", "new CheckTests.Badge"), texts.Pictures);
    }

    static void Write(TempFolder folder, string path, string text)
    {
        var full = folder[path];
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
