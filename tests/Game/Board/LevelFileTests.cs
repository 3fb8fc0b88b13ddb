/*
 * Checks how level files are read, written, cloned and preloaded, and how errors in them are
 * reported. The constructor fills a Content registry with four templates, because a design finds
 * its type, bonus, goals and extensions there by name. Sketch is a full level in the writer's own
 * form, and Minimal holds little beyond what a file must have. Tests change these texts, pass them
 * to Read, Deserialize or Preload, and inspect the design or the AssetException. Sketch's line
 * breaks matter, since the error tests expect exact line numbers.
 */
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// engine and registry, and Dispose releases the engine afterwards.
    /// </summary>
    private readonly TestEngine engine = new();

    /// <summary>The templates that the sketch names, as the scene's registry holds them.</summary>
    public LevelFileTests()
    {
        BootReset.Run([typeof(Content).Assembly]);
        var registry = new Node("Content");
        // Names missing from this list resolve to no template, which the test of unknown names
        // relies on.
        registry.Add(new Content()).cItems = [.. new[] { "Swap", "BombsBonus", "StarsGoal", "Wall" }.Select(Named)];
        engine.Scene.Add(registry);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The factory returns an empty node, as these tests look at nothing but the template's name.
    /// </summary>
    private static Content.Item Named(string name) => new(new Template(name, () => new Node()));

    /// <summary>A 4×3 board with a hole at (1, 0), a generator row, an iced chip, a wall add-on and a big object, written as the writer writes.</summary>
    private const string Sketch = """
        <level type="Swap" bonus="BombsBonus" number="7" deep="0" deepHeight="12" color="5" r_colors="0" size="(4, 3)" star1="150" star2="300" star3="450" moves="22" path="levels/7" physic="Realistic" mask="1,3,5">
          <parameters>
            <param name="actions" value="0" color="100">say hello</param>
            <param name="speed" value="2.5" coord="(1, -2)" color="3" />
          </parameters>
          <goals>
            <goal type="StarsGoal">
              <param name="count" value="30" color="100" />
            </goal>
          </goals>
          <extensions>
            <exten type="Wall">
              <slot coord="(0, 1)">
                <param name="h" value="1" color="100" />
              </slot>
              <level name="strength" value="4" color="100" />
            </exten>
          </extensions>
          <slots>
            <slot position="(0, 0)">
              <c name="SimpleChip" type="0">
                <p name="color" value="0" color="2" />
              </c>
            </slot>
            <slot position="(2, 0)">
              <c name="Ice" type="1">
                <p name="layer" value="2" color="100" />
              </c>
              <c name="SimpleChip" type="0" />
            </slot>
            <slot position="(0, 2)">
              <c name="Generator" type="2" />
            </slot>
          </slots>
          <bigObjects>
            <bigObject position="(2, 1)">
              <c name="Shell" type="1" />
            </bigObject>
          </bigObjects>
        </level>
        """;

    [Fact]
    public void A_sketched_level_reads_every_field()
    {
        var design = LevelDesign.Read(Sketch, "7.xml");

        Assert.Equal(("Swap", "BombsBonus", "StarsGoal", "Wall"),
            (design.type?.Name, design.bonus?.Name, design.goals[0].template?.Name, design.extensions[0].template?.Name));
        Assert.Equal((7, 5, false, 22, "levels/7", "Realistic"),
            (design.number, design.colorCount, design.randomizeColors, design.movesCount, design.path, design.chipPhysic));
        Assert.Equal((4, 3), (design.width, design.height));
        Assert.Equal((150, 300, 450), (design.firstStarScore, design.secondStarScore, design.thirdStarScore));
        // The mask's numbers are colour values: 1 is green, 3 yellow and 5 orange.
        Assert.Equal([ItemColor.Green, ItemColor.Yellow, ItemColor.Orange], design.mask);
        Assert.Equal("say hello", design["actions"].Text);
        // One parameter carries a number, a coordinate, a colour and a text side by side, and a
        // reader picks the one it needs.
        Assert.Equal((2.5f, new int2(1, -2), ItemColor.Yellow), (design["speed"].Float, design["speed"].Coordinate, design["speed"].ItemColor));
        Assert.Equal(30, Assert.Single(design.goals)["count"].Int);
        var wall = Assert.Single(design.extensions);
        Assert.True(wall[new int2(0, 1), false]!["h"].Bool);
        Assert.Equal(4, wall.levelParameters.Named("strength").Int);

        Assert.Equal([new int2(0, 0), new int2(2, 0), new int2(0, 2)], design.slots.Select(slot => slot.position));
        var iced = design.slots[1];
        // When a slot holds both a block and a chip, current gives the block.
        Assert.Equal(("Ice", "SimpleChip", "Ice"), (iced.block!.name, iced.chip!.name, iced.current!.name));
        Assert.Equal(2, iced.block["layer"].Int);
        Assert.Equal(ItemColor.Blue, design.slots[0].chip!["color"].ItemColor);
        var shell = Assert.Single(design.bigObjects);
        Assert.Equal(("Shell", new int2(2, 1)), (shell.content.name, shell.position));
    }

    [Fact]
    public void A_written_level_reads_back_as_the_same_file()
    {
        var written = LevelDesign.Read(Sketch, "7.xml").Serialize();

        // Parsing drops the indentation, but DeepEquals still compares attributes and elements in
        // order. The writer must therefore keep the order used in Sketch and write default values
        // such as color="100". The written XML is passed along as the failure message.
        Assert.True(XNode.DeepEquals(XElement.Parse(Sketch), written), written.ToString());
        Assert.Equal(written.ToString(), LevelDesign.Deserialize(written).Serialize().ToString());
    }

    [Fact]
    public void Unknown_template_names_leave_their_entries_without_a_template()
    {
        var design = LevelDesign.Read(Sketch.Replace("Swap", "Juggle").Replace("StarsGoal", "MoonGoal").Replace("Wall", "Moat"), "7.xml");

        // An unknown name is no error: the goal and extension entries stay in their lists with a
        // null template. The old name is not kept, so writing the design again gives an empty
        // type.
        Assert.Equal((null, null, null), (design.type, design.goals[0].template, design.extensions[0].template));
        Assert.Equal("", design.Serialize().Attribute("type")!.Value);
    }

    [Fact]
    public void An_add_on_entry_without_a_type_is_dropped()
    {
        var design = LevelDesign.Read(Sketch.Replace("""<exten type="Wall">""", "<exten>"), "7.xml");

        // Unlike an entry whose type is unknown, one that lacks the attribute is left out of the
        // list.
        Assert.Empty(design.extensions);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    public void Only_the_text_1_switches_a_level_flag_on(string? text, bool expected)
    {
        var root = XElement.Parse(Minimal);
        // A null value leaves the attribute out, so the first case tests the default of r_colors,
        // which is true. The deep attribute gets "1" there, as only r_colors is tried without a
        // value.
        root.SetAttributeValue("r_colors", text);
        root.SetAttributeValue("deep", text ?? "1");

        var design = LevelDesign.Deserialize(root);

        Assert.Equal((expected, text is null || text == "1"), (design.randomizeColors, design.deep));
    }

    [Fact]
    public void Attributes_and_elements_that_a_file_may_leave_out_keep_their_defaults()
    {
        var design = LevelDesign.Read(Minimal, "1.xml");
        // The shade attribute is not known to the reader and is simply ignored.
        var bare = LevelParameter.Deserialize(XElement.Parse("""<p name="x" shade="dark" />"""));

        Assert.Equal(("", true, 0), (design.chipPhysic, design.randomizeColors, design.mask.Count + design.bigObjects.Count));
        Assert.Equal((0f, ItemColor.Unknown, int2.zero, ""), (bare.Float, bare.ItemColor, bare.Coordinate, bare.Text));
        // Value and colour are written even at their defaults, with Unknown as 100. Empty text, a
        // zero coordinate and a missing name are left out, even if the coordinate was set to zero
        // on purpose.
        Assert.Equal("""<p name="x" value="0" color="100" />""", bare.Serialize("p").ToString());
        Assert.Equal("""<p value="0" color="100" />""", new LevelParameter { Coordinate = int2.zero }.Serialize("p").ToString());
    }

    [Fact]
    public void A_new_design_has_the_documented_defaults()
    {
        var design = new LevelDesign();

        Assert.Equal((5, 5, 12, 4, 30), (design.width, design.height, design.deepHeight, design.colorCount, design.movesCount));
        Assert.Equal((100, 200, 300), (design.firstStarScore, design.secondStarScore, design.thirdStarScore));
        // A design made in code counts as loaded, since it has no source text left to read.
        Assert.True(design.randomizeColors && design.IsLoaded());
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Rounding away from zero
    /// would turn 2.5 into 3 and change what a level file means.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(1.49f, 1)]
    [InlineData(1.51f, 2)]
    [InlineData(0f, 0)]
    public void Int_rounds_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, new LevelParameter { Float = value }.Int);

    /// <summary>
    /// Bool compares with exactly 1, so 2 is false, although it is not zero.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0.999f, false)]
    [InlineData(2.0f, false)]
    public void Bool_is_true_exactly_at_one(float value, bool expected) =>
        Assert.Equal(expected, new LevelParameter { Float = value }.Bool);

    [Fact]
    public void Writing_int_and_bool_stores_plain_numbers()
    {
        var parameter = new LevelParameter { Int = 7 };
        Assert.Equal(7f, parameter.Float);
        // Int and Bool are views of the same Float, so this replaces the 7.
        parameter.Bool = true;
        Assert.Equal(1f, parameter.Float);
    }

    [Theory]
    [InlineData("""number="7" """, """number="seven" """, 1, "\"number\": \"seven\" is not a whole number")]
    [InlineData("""moves="22" """, "", 1, "lacks the attribute \"moves\"")]
    [InlineData("slots>", "slotz>", 1, "lacks the element <slots>")]
    [InlineData("""position="(2, 0)">""", """position="2, 0">""", 25, "Can't to parse \"2, 0\" to int2 format")]
    [InlineData("""value="2" """, """value="two" """, 27, "\"value\": \"two\" is not a number")]
    [InlineData("""mask="1,3,5">""", """mask="1, x">""", 1, "\"mask\": \"x\" is not a whole number")]
    [InlineData("""<c name="Generator" type="2" />""", """<c name="Generator" type="2">""", 0, "")]
    public void A_malformed_level_names_its_file_line_and_reason(string from, string to, int line, string reason)
    {
        var broken = Damage(from, to);

        var error = Assert.Throws<AssetException>(() => LevelDesign.Read(broken, "Levels/3.xml"));

        Assert.Equal("Levels/3.xml", error.Path);
        Assert.True(line > 0 ? error.Line == line : error.Line > 0, error.Message);
        Assert.Contains(reason, error.Reason);
        Assert.StartsWith($"Levels/3.xml:{error.Line}: ", error.Message);
        // The same text read again, as on a later boot of the process, fails just the same.
        Assert.Equal(error.Message, Assert.Throws<AssetException>(() => LevelDesign.Read(broken, "Levels/3.xml")).Message);
    }

    [Fact]
    public void A_document_type_definition_is_refused_and_never_expanded()
    {
        var hostile = "<!DOCTYPE level [<!ENTITY boom \"boom\">]>\n" + Minimal.Replace("""path="" """, """path="&boom;" """);

        // The document type stands before the root element, and reading fails on it with an error
        // that names the DTD.
        var error = Assert.Throws<AssetException>(() => LevelDesign.Read(hostile, "evil.xml"));

        Assert.Contains("DTD", error.Message);
    }

    [Fact]
    public void A_cloned_design_owns_its_slots_but_shares_its_level_parameters()
    {
        var source = LevelDesign.Read(Sketch, "7.xml");
        var copy = source.Clone();

        // Clone copies the slots and their content lists, so the added entry stays out of the
        // source. The level's and the goals' parameters are the same objects in both designs, so
        // the 9 and the 5 written through the copy also show up in the source.
        copy.slots[0].content.Add(new SlotContent("Dirt", SlotContent.Type.Modifier));
        copy["speed"].Float = 9;
        copy.goals[0].parameters.Named("count").Int = 5;

        Assert.Single(source.slots[0].content);
        Assert.Equal(9f, source["speed"].Float);
        Assert.Equal(5, source.goals[0]["count"].Int);
        Assert.NotSame(source.extensions[0].slotParameters[0], copy.extensions[0].slotParameters[0]);
    }

    [Fact]
    public void A_cloned_slot_lists_its_chip_then_its_block_after_the_other_contents()
    {
        var slot = new SlotSettings(int2.zero)
        {
            content =
            [
                new SlotContent("Ice", SlotContent.Type.Block),
                new SlotContent("SimpleChip", SlotContent.Type.Chip),
                new SlotContent("Dirt", SlotContent.Type.Modifier),
            ],
        };

        var copy = slot.Clone();

        // Clone does not keep the list order: Ice, SimpleChip, Dirt becomes Dirt, SimpleChip, Ice.
        // Code that depends on positions in the list must not expect them to survive a clone.
        Assert.Equal(["Dirt", "SimpleChip", "Ice"], copy.content.Select(entry => entry.name));
        Assert.NotSame(slot.chip, copy.chip);
    }

    [Fact]
    public void Setting_a_chip_replaces_every_chip_entry_and_forces_its_kind()
    {
        var slot = new SlotSettings(int2.zero)
        {
            content = [new SlotContent("SimpleChip", SlotContent.Type.Chip), new SlotContent("Stone", SlotContent.Type.Chip)],
        };

        // The setter removes both old chips and changes the given type from Modifier to Chip,
        // since the getter could not find the entry otherwise. Setting null just removes.
        slot.chip = new SlotContent("Pearl", SlotContent.Type.Modifier);

        Assert.Equal(("Pearl", SlotContent.Type.Chip), (slot.chip!.name, slot.chip.type));
        Assert.Single(slot.content);
        slot.chip = null;
        Assert.Empty(slot.content);
    }

    [Fact]
    public void A_preloaded_level_knows_its_header_and_reads_the_rest_on_load()
    {
        // The root tag is spread over several lines here, so the header must be read up to the
        // tag's end and not just to the end of the first line.
        var preloaded = LevelDesign.Preload(Sketch.Replace("""" number="7" """", "\n  number=\"7\"\n  "), "7.xml");

        Assert.False(preloaded.IsLoaded());
        Assert.Equal((7, 150, 300, 450), (preloaded.number, preloaded.firstStarScore, preloaded.secondStarScore, preloaded.thirdStarScore));
        Assert.Empty(preloaded.slots);

        var loaded = preloaded.Load();

        Assert.True(loaded.IsLoaded());
        Assert.Equal(3, loaded.slots.Count);
        // Load returns a separate design and leaves the preloaded one without slots, so callers
        // must keep the returned object. On a design that is already loaded it returns that same
        // object.
        Assert.Empty(preloaded.slots);
        Assert.Same(loaded, loaded.Load());
    }

    [Fact]
    public void A_file_that_does_not_start_with_its_root_tag_is_read_in_full()
    {
        // The capture has to start before Preload, or the logged message would be missed.
        using var log = new LogCapture();

        var design = LevelDesign.Preload("<?xml version=\"1.0\"?>\n" + Sketch, "7.xml");

        Assert.True(design.IsLoaded());
        Assert.Equal(3, design.slots.Count);
        Assert.Contains(log.Entries, entry => entry.Message == "This level can't be preloaded!");
    }

    [Fact]
    public void A_root_tag_with_a_closing_bracket_inside_a_value_cannot_be_preloaded()
    {
        var tricky = Sketch.Replace("""path="levels/7" """, """path="a>b" """);

        // A ">" inside a quoted value is legal XML, yet Preload throws here. It does not turn to
        // the full read that a leading XML declaration gets.
        var error = Assert.Throws<AssetException>(() => LevelDesign.Preload(tricky, "odd.xml"));

        Assert.Equal(("odd.xml", 1), (error.Path, error.Line));
    }

    /// <summary>
    /// The slots element must be present even when empty. The attributes r_colors, physic and mask
    /// and the bigObjects element are absent, which lets tests see their defaults.
    /// </summary>
    private const string Minimal = """
        <level type="" bonus="" number="1" deep="0" deepHeight="12" color="4" size="(5, 5)" star1="1" star2="2" star3="3" moves="20" path="">
          <parameters /><goals /><extensions /><slots />
        </level>
        """;

    private static string Damage(string from, string to)
    {
        // Replace returns the text unchanged when it finds no match, so this check stops a case
        // that would otherwise test an undamaged level. Replace also changes every match, which
        // the "slots>" case needs to keep the opening and closing tags paired.
        Assert.Contains(from, Sketch);
        return Sketch.Replace(from, to);
    }
}
