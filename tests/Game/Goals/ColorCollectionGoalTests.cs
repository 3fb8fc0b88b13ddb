/*
 * Checks a colour collection goal from level text to screen counters in a real session.
 * LevelScreenRig bakes the goals and shows the level screen; Destroy then raises the event for
 * destroyed slot content, and the goal lowers its amounts and updates its counters. The rig is
 * built anew for each test and disposed after it.
 */
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Goals;
using Wendelmoor.Screens;
using Wendelmoor.Tests.Game.Board;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

public sealed class ColorCollectionGoalTests : IDisposable
{
    /// <summary>Three red and one green chip to collect, and the stars to reach.</summary>
    private static readonly string Level = LevelScreenRig.Level("""
        <goal type="ColorCollectionGoal">
          <param name="count" value="2" />
          <param name="count_0" value="3" />
          <param name="count_1" value="1" />
        </goal>
        <goal type="StarsGoal" />
        """);

    private readonly LevelScreenRig rig = new(Level);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The cast relies on the colour goal being the first entry in Level.
    /// </summary>
    private ColorCollectionGoal Goal => (ColorCollectionGoal)rig.session.goals[0];

    private static void Destroy(params ItemColor[] colors)
    {
        foreach (var color in colors)
            Project.onSlotContentPrepareToDestroy.Invoke(new PlainChip { color = color });
    }

    [Fact]
    public void The_goal_entries_of_a_level_file_become_counters_in_the_session_colours_in_goal_order()
    {
        Assert.Equal(["ColorCollectionGoal", "StarsGoal"], rig.session.goals.Select(goal => goal.Name));
        Assert.Equal([(ItemColor.Red, 3), (ItemColor.Green, 1)], Goal.colorTarget.Select(pair => (pair.Key, pair.Value)));

        // The last 3 belongs to the stars goal, with all three stars still to earn.
        Assert.Equal(["3", "1", "3"], rig.Shown());
        Assert.Equal(
            ["Art/chips/heart.svg", "Art/chips/leaf.svg"],
            rig.Counters().OfType<TargetCounterColor>().Select(counter => counter.icon));
    }

    [Fact]
    public void Destroyed_chips_of_a_goal_colour_count_down_its_counter_until_the_goal_is_complete()
    {
        // Blue is no target and is ignored; red falls from 3 to 1 and green from 1 to 0.
        Destroy(ItemColor.Red, ItemColor.Blue, ItemColor.Red, ItemColor.Green);
        rig.game.Frames(30);

        Assert.Equal(["1", "done", "3"], rig.Shown());
        Assert.True(rig.Counters()[1].Node.Find("Body/Check")!.ActiveSelf);
        Assert.False(Goal.IsComplete());

        // Two reds meet a remaining amount of one, so the count must stop at 0 and not fall to -1.
        Destroy(ItemColor.Red, ItemColor.Red);

        Assert.True(Goal.IsComplete());
        Assert.Equal(0, Goal.colorTarget[ItemColor.Red]);
    }

    [Fact]
    public void A_counter_bounces_when_its_amount_changes_and_a_destroyed_counter_is_dropped()
    {
        var red = rig.Counters()[0];
        Assert.False(red.bouncer!.IsPlaying());

        Destroy(ItemColor.Red);

        Assert.Equal("2", red.counter!.Text);
        Assert.True(red.bouncer.IsPlaying("Bounce"));

        red.Node.Destroy();
        rig.game.Frames(1);
        // The goal hears of another red after its counter's node is gone, and must let go of that
        // counter.
        Destroy(ItemColor.Red);

        Assert.DoesNotContain(red, Goal.counters);
        Assert.Equal("1", rig.Counters()[0].counter!.Text);
    }

    [Fact]
    public void Showing_the_level_screen_again_shows_one_set_of_counters()
    {
        UIAssistant.main!.ShowPage(Wendelmoor.Scenes.Shell.InterfaceScene.HomePage, immediate: true);
        rig.game.Frames(2);
        rig.ShowLevelScreen();

        Assert.Equal(["3", "1", "3"], rig.Shown());
    }

    [Fact]
    public void The_stored_remaining_amounts_are_read_back_into_the_entry()
    {
        Destroy(ItemColor.Red, ItemColor.Green);
        var element = new XElement("ColorCollectionGoal");
        Goal.Serialize(element);
        var entry = new LevelGoalInfo(null);

        Goal.Deserialize(element, entry);

        // The attribute lists what remains, 3 - 1 = 2 and 1 - 1 = 0, while count stays the number
        // of colours.
        Assert.Equal("2,0", element.Attribute("count")!.Value);
        Assert.Equal((2, 2, 0), (entry["count"].Int, entry["count_0"].Int, entry["count_1"].Int));
    }
}
