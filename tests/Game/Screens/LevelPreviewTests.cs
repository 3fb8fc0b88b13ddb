/*
 * Checks which goal counters a preview panel shows for a selected level, in its target, completed
 * and running forms. The rig runs a level with two colour goals and a stars goal, and Preview
 * hangs a new panel on the field page, runs one frame and turns each counter into text. The
 * selected level is static state, set by Preview and cleared by Dispose.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Screens;
using Wendelmoor.Tests.Game.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

public sealed class LevelPreviewTests : IDisposable
{
    /// <summary>Two colour entries, of which the preview takes the first, and the stars.</summary>
    private static readonly string Level = LevelScreenRig.Level("""
        <goal type="ColorCollectionGoal">
          <param name="count" value="1" />
          <param name="count_0" value="12" />
        </goal>
        <goal type="StarsGoal" />
        <goal type="ColorCollectionGoal">
          <param name="count" value="1" />
          <param name="count_0" value="40" />
        </goal>
        """);

    private readonly LevelScreenRig rig = new(Level);

    public void Dispose()
    {
        // The selection is static and would otherwise stay set for the next test.
        LevelDesign.selected = null;
        rig.Dispose();
    }

    private string[] Preview(PreviewType type, LevelDesign design)
    {
        // The level must be selected before the panel joins the scene, because the panel fills
        // itself from the selection during the frame below.
        LevelDesign.selected = design;
        var panel = new Node("Preview");
        panel.Add(new UiRect());
        panel.Add(new TargetPanelPreview { type = type });
        panel.SetParent(rig.Find("Interface/Canvas/Pages/Field"));
        rig.game.Frames(1);
        return [.. panel.Children.Select(child => child.GetComponent<TargetCounter>()!).Select(shown => shown.complete ? "done" : shown.counter!.Text)];
    }

    [Fact]
    public void A_preview_shows_each_goal_kind_of_the_selected_level_once_with_its_first_entry()
    {
        // The stars come first, although the level lists a colour goal before them, and the second
        // colour goal of 40 is left out.
        Assert.Equal(["3", "12"], Preview(PreviewType.Target, rig.session.design));
    }

    [Fact]
    public void A_completed_preview_shows_every_counter_done_and_a_level_without_goals_shows_none()
    {
        Assert.Equal(["done", "done"], Preview(PreviewType.Complete, rig.session.design));
        Assert.Empty(Preview(PreviewType.Target, LevelDesign.Read(LevelScreenRig.Level(""), "empty.xml")));
    }

    [Fact]
    public void A_preview_of_the_running_level_shows_what_is_left()
    {
        // One red chip counts towards both colour goals: 12 falls to 11 and 40 to 39. This form
        // lists the goals in the level's order and does not merge the two of one kind.
        Project.onSlotContentPrepareToDestroy.Invoke(new Board.PlainChip { color = ItemColor.Red });

        Assert.Equal(["11", "3", "39"], Preview(PreviewType.Current, rig.session.design));
    }
}
