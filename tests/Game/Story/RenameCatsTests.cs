/*
 * Drives the booted game from the town's names button to the rename panel, checking when the
 * button shows, which cats get a row and what happens to a typed name. At boots a game at level 8
 * on a prepared store and taps into the town, so a test can go straight on to tap the button. The
 * panels are then read through their Instance properties, which is why a game must be running
 * before a panel is touched. Frames or seconds are run after taps so the interface can catch up
 * before it is checked.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The rename panel from the names button: which cats it lists, and a new name typed for one of them.</summary>
public sealed class RenameCatsTests
{
    const string Names = StoryTour.RenameButton;
    const string Rows = StoryGame.Story + RenamePanelScene.Name + "/Panel/Card/Rows/";

    /// <summary>The game at level 8 with the town shown, where its names button stands.</summary>
    static Driver At(Action<StoredSettings> prepare) =>
        Driver.Boot(Store.StoreGame.At(level: 8, prepare: prepare)).Frames(10).Tap(TownTour.TownButton).Frames(10);

    /// <summary>
    /// Marks the task that brings the first cat as completed once, under the same formatted key the
    /// task table uses, so the cat is owned without playing the story.
    /// </summary>
    static void FirstCatHome(StoredSettings store) => store.SetInt(string.Format(null, DB_Task.TaskCompletedPPKey, RenameCatPanel.FirstCatTask), 1);

    [Fact]
    public void The_names_button_stands_in_the_town_while_it_is_shown_and_a_cut_scene_puts_it_away()
    {
        // Boots directly instead of through At, because At has already opened the town and the
        // first check needs it closed.
        using var game = Driver.Boot(Store.StoreGame.At(level: 8, prepare: FirstCatHome)).Frames(10);
        Assert.False(game.IsShown(Names));
        game.Tap(TownTour.TownButton).Frames(5);
        Assert.True(game.IsShown(Names));
        game.Tap(TownTour.TownButton).Frames(5);
        Assert.False(game.IsShown(Names));

        // The town has just been closed again, yet the button is expected once the cut-scene has
        // ended, so the cut-scene has to leave the town on show.
        C_CutScene.Instance!.StartCutScene("S3_SweepThePorch");
        game.Seconds(0.5f);
        Assert.False(game.IsShown(Names));
        game.PlayCutScene(skip: true, static () => "Unused");
        Assert.True(game.IsShown(Names));
    }

    [Fact]
    public void Before_the_first_cat_comes_the_names_button_says_there_are_no_cats()
    {
        // An empty preparation leaves the first cat's task undone, so the tap must bring up the
        // message box and leave the rename panel closed.
        using var game = At(static _ => { });
        game.Tap(Names).Seconds(1f);

        Assert.False(RenameCatPanel.Instance!.IsOpen);
        Assert.Equal((RenameCatPanel.NoCatsTitle, RenameCatPanel.NoCatsText), (InfoPanel.Instance!.infoTitle.Text, InfoPanel.Instance.infoText.Text));
    }

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, false)]
    public void The_panel_lists_only_the_cats_the_player_has(int laddersDone, bool first, bool ladderOne, bool ladderTwo)
    {
        using var game = At(store =>
        {
            FirstCatHome(store);
            store.SetInt(RenameCatPanel.TindralIndexKey, laddersDone);
        });
        game.Tap(Names).Seconds(1f);

        Assert.True(RenameCatPanel.Instance!.IsOpen);
        // The second value is a fixed false because no row completes a second cat's task. The two
        // TINDRAL rows follow the stored ladder count: 0 shows neither, 1 shows the first.
        Assert.Equal((first, false, ladderOne, ladderTwo),
            (game.IsShown(Rows + "CAT1NAME"), game.IsShown(Rows + "CAT2NAME"), game.IsShown(Rows + "TINDRAL1NAME"), game.IsShown(Rows + "TINDRAL2NAME")));
    }

    /// <summary>
    /// A null second value means the name is refused. "Bo" and "ねこ" have two letters and fail,
    /// while "小虎子" has three and passes. "Whiskertons" has eleven and is cut to its first ten.
    /// "&lt;b&gt;Tom&lt;/b&gt;" and "[CAT2NAME]" are exactly ten characters long and look like
    /// markup and a text key, yet must be kept as typed.
    /// </summary>
    [Theory]
    [InlineData("Bo", null)]
    [InlineData("Bob", "Bob")]
    [InlineData("Whiskerton", "Whiskerton")]
    [InlineData("Whiskertons", "Whiskerton")]
    [InlineData("<b>Tom</b>", "<b>Tom</b>")]
    [InlineData("[CAT2NAME]", "[CAT2NAME]")]
    [InlineData("Мурка", "Мурка")]
    [InlineData("小虎子", "小虎子")]
    [InlineData("ねこ", null)]
    public void A_new_name_typed_for_a_cat_is_stored_and_shown_as_typed_when_it_has_three_to_ten_letters(string typed, string? taken)
    {
        using var game = At(static store =>
        {
            FirstCatHome(store);
            store.SetText("[CAT1NAME]", "Pebble");
        });
        game.Tap(Names).Seconds(1f);
        Assert.Equal("Pebble", game.Label(Rows + "CAT1NAME/CatName"));

        game.Tap(Rows + "CAT1NAME/Rename").Seconds(0.5f);
        Assert.Equal(("Rename Pebble", "Give Pebble a new name."), (C_InputField.Instance!.title.Text, C_InputField.Instance.description.Text));
        game.Name(typed).Frames(2);

        var now = taken ?? "Pebble";
        // A refused name leaves the old one in both the store and the row, and the input field
        // stays open for another try.
        Assert.Equal((now, now, taken is null), (game.Host.Store.GetText("[CAT1NAME]"), game.Label(Rows + "CAT1NAME/CatName"), C_InputField.Instance.IsOpen));
        // With rich text on, "<b>Tom</b>" would be drawn as a bold Tom instead of the characters
        // typed.
        Assert.False(game.Scene.Find(Rows + "CAT1NAME/CatName")!.GetComponent<Label>()!.Style.RichText);
    }
}
