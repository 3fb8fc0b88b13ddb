/*
 * Covers two edge cases of goal entries: a parameter missing from the XML, and a colour goal with
 * no colours.
 */
using System.Xml.Linq;
using Wendelmoor.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

public sealed class GoalEntryTests
{
    [Fact]
    public void Reading_a_parameter_the_entry_lacks_gives_0_and_a_later_save_writes_it()
    {
        var entry = LevelGoalInfo.Deserialize(XElement.Parse("""<goal type="ColorCollectionGoal"><param name="count" value="1" /></goal>"""));

        Assert.False(entry.HasParameter("count_0"));
        // The read itself adds the parameter with value 0, so HasParameter changes its answer and
        // the entry is saved with it.
        Assert.Equal(0, entry["count_0"].Int);

        Assert.True(entry.HasParameter("count_0"));
        Assert.Equal(["count", "count_0"], entry.Serialize("goal").Elements("param").Select(param => param.Attribute("name")!.Value));
    }

    [Fact]
    public void A_colour_goal_of_no_colours_is_complete_at_once_and_shows_no_counter()
    {
        using var rig = new LevelScreenRig(LevelScreenRig.Level("""<goal type="ColorCollectionGoal"><param name="count" value="0" /></goal>"""));
        var goal = (ColorCollectionGoal)rig.session.goals[0];

        Assert.Empty(goal.colorTarget);
        // With no amounts left to collect, the session's whole target is already met.
        Assert.True(rig.session.IsCompleteTarget());
        Assert.Empty(rig.Counters());
    }
}
