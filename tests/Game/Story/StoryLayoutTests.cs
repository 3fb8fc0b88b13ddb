/*
 * Opens the task list and the first dialogue in a real game and compares the screen boxes of their
 * parts. Nodes are found by their paths in the scene, so renaming or moving one breaks these tests
 * even if the layout is right.
 */
using Wendelmoor.Harness;
using Wendelmoor.Tests.Game.Scenes;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The story's panels as they stand on the screen: nothing of a row or a sentence runs under or out of what holds it.</summary>
public sealed class StoryLayoutTests
{
    [Fact]
    public void A_task_rows_buy_button_stands_whole_inside_its_row_and_clear_of_its_text()
    {
        using var game = StoryGame.AtHome(level: 3, stars: 1).OpenTasks();
        // Cutting the path at its last slash gives the button's parent, which is the row:
        // "Rows/A/Buy" would become "Rows/A".
        var row = StoryPlayer.FirstBuy[..StoryPlayer.FirstBuy.LastIndexOf('/')];

        var buy = OnScreen.Box(game.Scene.Find(StoryPlayer.FirstBuy)!);
        Assert.True(OnScreen.Holds(OnScreen.Box(game.Scene.Find(row)!), buy), "the buy button runs out of its row");
        Assert.False(OnScreen.Overlap(OnScreen.Box(game.Scene.Find(row + "/Words/Title")!), buy), "the task's title runs under the buy button");
    }

    [Fact]
    public void A_dialogues_sentence_ends_below_the_name_tag_of_the_speaker_drawn_larger_while_talking()
    {
        using var game = StoryGame.AtHome(level: 3, stars: 1).OpenTasks().Tap(StoryPlayer.FirstBuy);
        game.Until(() => game.IsShown(StoryGame.DialogueTap), "the first dialogue of the story").Frames(5);
        const string Screen = StoryGame.Story + "Dialogue/Screen/";

        var sentence = OnScreen.Box(game.Scene.Find(Screen + "Panel/Sentence")!);
        // Places whose tag is not shown are dropped, because a hidden tag's box says nothing about
        // the layout.
        var tags = new[] { "Left1", "Left2", "Right2", "Right1" }.Select(place => Screen + place + "/Tag").Where(game.IsShown).ToArray();
        // Assert.All passes on an empty list, so without this line the test would succeed with no
        // tag on screen.
        Assert.NotEmpty(tags);
        Assert.All(tags, tag => Assert.False(OnScreen.Overlap(sentence, OnScreen.Box(game.Scene.Find(tag)!)), $"the sentence runs under {tag}"));
    }
}
