/*
 * Pins how a level extension entry stores its per-cell parameter sets when the XML names one cell
 * twice. Reading keeps every set; the indexer then finds, creates, replaces or removes sets by
 * coordinate, and the first lookup drops repeats. Serializing and cloning are checked on entries
 * not yet looked up, so the repeat is still there.
 */
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

public sealed class LevelExtensionInfoTests
{
    private static ILevelExtension.LevelExtensionInfo Read(string xml) =>
        ILevelExtension.LevelExtensionInfo.CteateAndDeserialize(XElement.Parse(xml))!;

    private const string TwiceAtOneCell = """
        <exten type="Wall">
          <slot coord="(1, 1)"><param name="v" value="1" /></slot>
          <slot coord="(2, 0)"><param name="h" value="1" /></slot>
          <slot coord="(1, 1)"><param name="h" value="1" /></slot>
          <level name="speed" value="3" />
        </exten>
        """;

    [Fact]
    public void The_first_lookup_keeps_only_the_first_set_of_a_repeated_cell()
    {
        var info = Read(TwiceAtOneCell);

        // GetSlot finds the first set, the one with "v", and leaves all three sets in place.
        Assert.True(info.GetSlot(new int2(1, 1))!["v"].Bool);
        Assert.Equal(3, info.slotParameters.Count);

        // This lookup drops the third set, whose cell repeats the first; its "h" is not merged.
        var found = info[new int2(1, 1), false];

        Assert.Same(info.slotParameters[0], found);
        Assert.Equal([new int2(1, 1), new int2(2, 0)], info.Select(set => set.coord));
    }

    [Fact]
    public void Looking_up_without_creating_changes_nothing_and_creating_appends_a_set()
    {
        var info = Read(TwiceAtOneCell);

        Assert.Null(info[new int2(5, 5), false]);
        // A null coordinate gives null even when creation is asked for.
        Assert.Null(info[null, true]);
        // The count is 2 and not 3 because the lookups removed the repeated cell, while neither
        // added a set.
        Assert.Equal(2, info.slotParameters.Count);
        var created = info[new int2(5, 5), true]!;

        Assert.Equal((new int2(5, 5), 0), (created.coord, created.parameters.Count));
        Assert.Same(created, info.slotParameters[^1]);
    }

    [Fact]
    public void Setting_a_cell_replaces_its_set_and_a_set_of_another_cell_is_refused()
    {
        var info = Read(TwiceAtOneCell);
        var replacement = new SlotExtension(new int2(2, 0));

        info[new int2(2, 0)] = replacement;
        // The set carries its own coordinate, (9, 9), so it is not stored under (1, 1). Assigning
        // null then removes the set of (1, 1), leaving only the replacement.
        info[new int2(1, 1)] = new SlotExtension(new int2(9, 9));
        info[new int2(1, 1)] = null;

        Assert.Equal([replacement], info.slotParameters);
    }

    [Fact]
    public void An_entry_written_and_read_back_keeps_its_sets_and_parameters_in_order()
    {
        var info = Read(TwiceAtOneCell);
        var session = new XElement("Wall");
        info.Serialize(session);

        var back = new ILevelExtension.LevelExtensionInfo(null);
        back.Deserialize(session);

        // Sets are compared as XML text, which covers their coordinates, parameters and order.
        Assert.Equal(info.slotParameters.Select(set => set.Serialize().ToString()), back.slotParameters.Select(set => set.Serialize().ToString()));
        Assert.Equal(3, back.levelParameters.Named("speed").Int);
        Assert.Equal(["slot", "slot", "slot", "level"], session.Element("info")!.Elements().Select(element => element.Name.LocalName));
    }

    [Fact]
    public void A_cloned_entry_owns_its_sets()
    {
        var info = Read(TwiceAtOneCell);

        var copy = info.Clone();
        // Changes to the copy must not reach the source, so sets and level parameters are both
        // copied deeply.
        copy.slotParameters[0]["v"].Bool = false;
        copy.levelParameters[0].Int = 9;

        Assert.True(info.slotParameters[0]["v"].Bool);
        Assert.Equal(3, info.levelParameters[0].Int);
    }
}
