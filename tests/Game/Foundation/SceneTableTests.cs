/*
 * Checks components that act on the scene around them: JSON tables that load records and run
 * hooks, module masks that remove their object, and tags that make objects findable. Tables, the
 * content registry and tags are all reached through static members, so the constructor resets them
 * before each test. Steps of the test engine then carry out first frames and pending destruction.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class SceneTableTests
{
    public sealed class Cat
    {
        public string name = "";
        public int room;
        public string title = "";
    }

    /// <summary>A catalogue that derives a field, reports bad records and notes when each hook ran.</summary>
    private sealed class CatTable : JsonDatabase<Cat>
    {
        /// <summary>
        /// One journal serves all three hooks, so it shows their order relative to each other and
        /// not just that each ran.
        /// </summary>
        public readonly List<string> journal = [];

        public override void InitialiseAdditionalData(Cat data)
        {
            // The check hook logs this derived title, so a check that ran before its record was
            // derived would show up as an empty title.
            data.title = $"{data.name} of room {data.room}";
            journal.Add("derive " + data.name);
        }

        public override void CheckDataError(Cat data)
        {
            journal.Add("check " + data.title);
            // A bad record is reported but not removed: Pip is still among the table's data
            // afterwards.
            if (data.room < 0)
                Log.Error($"The cat {data.name} lives in no room");
        }

        public override void LoadSaveData() => journal.Add("restore");
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before each one. Without it, a
    /// table or tag left by an earlier test could be taken for the current one.
    /// </summary>
    public SceneTableTests() => BootReset.Run([typeof(Content).Assembly]);

    private static MemoryAssetSource Cats(string text) => new MemoryAssetSource().Add("JsonData/Cats.json", text);

    [Fact]
    public void A_table_derives_every_record_then_checks_them_then_restores_before_its_first_frame()
    {
        using var engine = new TestEngine(assets: Cats("""[{"name": "Moss", "room": 1}, {"name": "Pip", "room": -1}]"""));
        var table = new CatTable { jsonDataFileName = "Cats" };
        // The expected-error scope covers both the add and the first step, so the report is caught
        // whichever of them runs the checks.
        using (Log.Expect("The cat Pip lives in no room"))
        {
            engine.Scene.Add("Cats").Add(table);
            engine.Step();
        }

        // Deriving finishes for the whole table before any check starts, so a check may rely on
        // derived fields of other records.
        Assert.Equal(["derive Moss", "derive Pip", "check Moss of room 1", "check Pip of room -1", "restore"], table.journal);
        Assert.Equal(["Moss", "Pip"], table.datas!.Select(cat => cat.name));
        Assert.Contains(table.GetRandomData()!.name, new[] { "Moss", "Pip" });
    }

    [Fact]
    public void An_empty_or_missing_table_runs_no_record_hooks_and_the_first_table_stays_the_instance()
    {
        using var engine = new TestEngine(assets: Cats("[]"));
        var empty = engine.Scene.Add("Cats").Add(new CatTable { jsonDataFileName = "Cats" });
        // No such file exists, so its data is null, whereas the empty file gives an empty list.
        var missing = engine.Scene.Add("More cats").Add(new CatTable { jsonDataFileName = "Kittens" });

        Assert.Empty(empty.journal);
        Assert.Empty(empty.datas!);
        Assert.Null(missing.datas);
        Assert.Null(missing.GetRandomData());
        Assert.Same(empty, JsonDatabase<Cat>.Instance);
    }

    /// <summary>
    /// An empty list asks for nothing and passes, while one absent module is enough to remove the
    /// object even when the other is present.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "ONLINE" }, true)]
    [InlineData(new[] { "ONLINE", "MEADOWADS" }, false)]
    public void A_module_mask_keeps_its_object_only_where_the_build_has_every_module(string[] requirements, bool kept)
    {
        using var engine = new TestEngine();
        // The registry has to be in the scene before the mask is added, as the mask looks it up to
        // learn which modules exist.
        engine.Scene.Add("Content").Add(new Content());
        var masked = engine.Scene.Add("Share button");
        masked.Add(new SDSMask { requirements = requirements });
        engine.Step();
        Assert.Equal(kept, Component.Exists(masked));
    }

    [Fact]
    public void A_module_mask_without_a_registry_says_so_and_keeps_its_object()
    {
        using var engine = new TestEngine();
        var masked = engine.Scene.Add("Share button");
        // The scope closes before the step, so the error must be logged while the mask is being
        // added.
        using (Log.Expect("Content manager is not found"))
            masked.Add(new SDSMask { requirements = ["ONLINE"] });
        engine.Step();
        Assert.True(Component.Exists(masked));
    }

    [Fact]
    public void Tags_registered_after_loading_find_inactive_objects_and_forget_destroyed_ones()
    {
        using var engine = new TestEngine();
        var hidden = engine.Scene.Add("Hidden");
        // Deactivated before it is tagged, this object shows that Initialize also collects tags
        // from inactive objects.
        hidden.SetActive(false);
        hidden.Add(new ObjectTag { tag = "BonusTarget" });
        var shown = engine.Scene.Add("Shown");
        shown.Add(new ObjectTag { tag = "BonusTarget" });
        ObjectTag.Initialize(engine.Scene);

        // Added after Initialize has run, so the lookup below does not include it.
        var late = engine.Scene.Add("Late");
        late.Add(new ObjectTag { tag = "BonusTarget" });
        Assert.Equal([hidden, shown], ObjectTag.Get("BonusTarget"));

        hidden.Destroy();
        engine.Step();
        Assert.Same(shown, ObjectTag.GetFirst("BonusTarget"));
        // Only one tagged object is left, which makes the random pick predictable.
        Assert.Same(shown, ObjectTag.GetRandom("BonusTarget"));
        Assert.Empty(ObjectTag.Get("Nothing"));
        Assert.Null(ObjectTag.GetFirst<ObjectTag>("Nothing"));
    }
}
