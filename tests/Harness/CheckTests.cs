/*
 * Runs `ContentCheck` on small asset folders and scenes built with known faults, and compares the
 * exact problems it reports. Each test writes its files with `Write`, boots a scene that refers to
 * them through `HostOptions.Boot`, and reads the report. One test instead has `CodeTexts` read
 * this assembly, where `Spawn` and `Badge` supply the names to be found.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Tests.Engine.Storage;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class CheckTests
{
    /// <summary>
    /// `Ghost` stands on the fourth line of this text, and the expected problem names that line;
    /// adding or removing a line above it changes the message.
    /// </summary>
    const string Level = """
        <level type="" bonus="" number="1" deep="0" deepHeight="12" color="4" size="(5, 5)" star1="1" star2="2" star3="3" moves="20" path="">
          <parameters /><goals /><extensions />
          <slots><slot position="(0, 0)"><c name="Stone" type="0" /><c name="Generator" type="2" /></slot><slot position="(1, 0)">
            <c name="Ghost" type="0" /><c name="Generator" type="2" /></slot></slots>
        </level>
        """;

    const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""";

    /// <summary>A scene's set-up naming its pictures and its sound, as a widget holds them.</summary>
    sealed class Badge(SoundAsset chime) : Component
    {
        public string face = "Art/kit/face.svg";
        /// <summary>
        /// The path sits in a tuple inside a list, so the check has to look within collections and
        /// not just at plain string fields.
        /// </summary>
        public List<(string Name, string Picture)> ribbons = [("gold", "Art/kit/ribbon.svg")];
        public SoundAsset chime = chime;
    }

    /// <summary>A part that shows two phrases by key.</summary>
    sealed class Greeting : Component, Wendelmoor.AppShell.ILocalized
    {
        public IEnumerable<string> RequriedLocalizationKeys() => ["greeting/hello", "greeting/farewell"];
    }

    /// <summary>
    /// Each kind of reference has a fault beside a sound example: `face.svg` exists and
    /// `ribbon.svg` does not, one phrase of two is in the language file, and `Stone` is registered
    /// while `Ghost` is not.
    /// </summary>
    [Fact]
    public void Check_names_each_picture_sound_template_and_phrase_that_points_at_nothing_and_a_picture_that_will_not_load()
    {
        using var fixture = new TempFolder();
        Write(fixture, "settings.json", "{}");
        Write(fixture, "Art/kit/face.svg", Picture);
        // Cut off inside a tag on its second line, which is where the report must place the fault.
        Write(fixture, "Art/kit/torn.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\">\n<rect");
        Write(fixture, "Levels/1.xml", Level);
        Write(fixture, "Languages/English.xml", """<language><phrase key="greeting/hello" text="Hello" /></language>""");
        var options = new HostOptions
        {
            AssetsFolder = fixture.Path,
            Boot = loop =>
            {
                loop.Scene.Add("Templates").Add(new Content { cItems = [new(new Template("Stone", () => new Node("Stone"))), new(new Template("Generator", () => new Node("Generator")))] });
                loop.Scene.Add("Badge").Add(new Badge(new SoundAsset(AudioSystem.Of(loop).Sounds, "ui/chime")));
                loop.Scene.Add("Greeting").Add(new Greeting());
            },
        };

        // With no assemblies given, the names written in this test code stay out of the report and
        // the problems come from the files and the scene.
        var report = ContentCheck.Run(options, TextWriter.Null, code: []);

        // The torn picture is not counted among the pictures, but the level is counted in spite of
        // its missing template.
        Assert.Equal((1, 1), (report.CountOf("pictures"), report.CountOf("levels")));
        // `Assert.Collection` takes one check for each problem in order, so an extra, missing or
        // moved problem fails the test.
        Assert.Collection(report.Problems,
            torn => Assert.StartsWith("Art/kit/torn.svg:2:", torn),
            phrase => Assert.Equal("Languages/English.xml: no phrase for \"greeting/farewell\", which Greeting shows", phrase),
            ghost => Assert.Equal("Levels/1.xml:4: template \"Ghost\": the scene's registry has no template of that name", ghost),
            picture => Assert.Equal("Art/kit/ribbon.svg: there is no such file; named by Badge on Badge", picture),
            sound => Assert.Equal("Sounds/ui/chime.sound: there is no such file; named by Badge on Badge", sound));
    }

    [Fact]
    public void A_broken_asset_that_stops_the_boot_is_a_problem_of_the_check()
    {
        // The exception comes from the boot itself; the check must turn it into a reported problem
        // instead of letting it through.
        var options = new HostOptions { Boot = _ => throw new AssetException("Levels/1.xml", 3, "no size") };

        var report = ContentCheck.Run(options, TextWriter.Null, code: []);

        Assert.Equal(["the game cannot boot: Levels/1.xml:3: no size"], report.Problems);
    }

    /// <summary>
    /// The body is itself the test data: its literals are found by reading the assembly. `Ghost` is
    /// named by two calls but expected once for the method.
    /// </summary>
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

        // The whole test assembly is read, so the names are narrowed to those found in `Spawn`.
        Assert.Equal(["Ghost", "Lantern"], texts.Templates.Where(t => t.NamedBy == "CheckTests.Spawn").Select(t => t.Name));
        // The path is written in a field initializer, which runs as part of construction, so it is
        // reported under `new`.
        Assert.Contains(("Art/kit/ribbon.svg", "new CheckTests.Badge"), texts.Pictures);
    }

    /// <summary>
    /// The single generator is at (0, 1), in the column x = 0, so both slots at x = 1 are reported.
    /// The goal asks for two stones, yet the board holds only simple chips.
    /// </summary>
    [Fact]
    public void Check_names_a_goal_with_nothing_to_meet_it_and_slots_that_no_chip_can_reach_with_their_level()
    {
        using var fixture = new TempFolder();
        Write(fixture, "settings.json", "{}");
        Write(fixture, "Levels/1.xml", """
            <level type="" bonus="" number="1" deep="0" deepHeight="12" color="4" size="(2, 2)" star1="1" star2="2" star3="3" moves="20" path="">
              <parameters /><goals><goal type="CollectStoneGoal"><param name="count" value="2" /></goal></goals><extensions />
              <slots><slot position="(0, 1)"><c name="SimpleChip" type="0" /><c name="Generator" type="2" /></slot><slot position="(1, 1)"><c name="SimpleChip" type="0" /></slot>
              <slot position="(0, 0)"><c name="SimpleChip" type="0" /></slot><slot position="(1, 0)"><c name="SimpleChip" type="0" /></slot></slots>
            </level>
            """);
        // Every name the level uses is registered, so no missing template is reported beside the
        // two faults under test.
        string[] templates = ["CollectStoneGoal", "SimpleChip", "Generator"];
        var options = new HostOptions
        {
            AssetsFolder = fixture.Path,
            Boot = loop => loop.Scene.Add("Templates").Add(new Content { cItems = [.. templates.Select(name => new Content.Item(new Template(name, () => new Node(name))))] }),
        };

        var report = ContentCheck.Run(options, TextWriter.Null, code: []);

        Assert.Equal(
            [
                "Levels/1.xml:2: CollectStoneGoal cannot be met: nothing on the board or from its generators is a Stone",
                "Levels/1.xml: no generator's chips can ever reach (1, 1), (1, 0), so these slots stay empty once their chips are gone",
            ], report.Problems);
    }

    static void Write(TempFolder folder, string path, string text)
    {
        // The folder's indexer gives the full path; the directories are made first because
        // `WriteAllText` does not create them.
        var full = folder[path];
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
