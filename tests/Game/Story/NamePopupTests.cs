/*
 * Types names into the name popup, first opened directly with Show and then reached through the
 * door's cut-scene. The direct tests listen to OnConfirmEvent to learn what was taken, while the
 * door tests read the save, the dialogue and the task list. AtTheDoor leaves the game with the
 * popup open, and its callers either answer it or restart the game to see the question return.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>Names typed into the name popup: only their length decides, and a name is shown exactly as typed.</summary>
public sealed class NamePopupTests
{
    /// <summary>
    /// Length is counted in visible characters, not in chars. Three times Zoé with a combining
    /// accent plus a Z is 13 chars but 10 characters, so it fits; two accented letters are 4 chars
    /// but only 2 characters, so they are refused. Tags and brackets count like any other
    /// character.
    /// </summary>
    [Theory]
    [InlineData("Bo", null)]
    [InlineData("Bob", "Bob")]
    [InlineData("Whiskerton", "Whiskerton")]
    [InlineData("Whiskertons", "Whiskerton")]
    [InlineData("Мурка", "Мурка")]
    [InlineData("小虎子", "小虎子")]
    [InlineData("Zoe\u0301Zoe\u0301Zoe\u0301Z", "Zoe\u0301Zoe\u0301Zoe\u0301Z")]
    [InlineData("e\u0301e\u0301", null)]
    [InlineData("<b>Tom</b>", "<b>Tom</b>")]
    [InlineData("[CAT2NAME]", "[CAT2NAME]")]
    public void A_name_of_three_to_ten_characters_is_taken_as_typed_and_the_box_takes_no_more_than_ten(string typed, string? taken)
    {
        using var game = StoryGame.AtHome(level: 7, stars: 0);
        // With Ginger stored under this key, a cat named [CAT2NAME] would turn into Ginger if a
        // replaced name were searched again for special names.
        game.Host.Store.SetText("[CAT2NAME]", "Ginger");
        var field = C_InputField.Instance!;
        string? confirmed = null;
        field.OnConfirmEvent += name => confirmed = name;
        field.Show(C_Dialogue.NameTitle, C_Dialogue.NameText);
        game.Frames(2).Name(typed).Frames(2);

        Assert.Equal(taken, confirmed);
        // A refused name raises no event and leaves the popup open.
        Assert.Equal(taken is null, field.IsOpen);
        if (taken is null)
            return;
        game.Host.Store.SetText("[CAT1NAME]", taken);
        Assert.Equal($"Hello, {taken}!", SpecialNames.ReplaceSpecialName("Hello, [CAT1NAME]!"));
    }

    [Fact]
    public void A_player_types_at_once_into_the_popup_and_mends_an_overlong_name_with_backspace_while_confirm_waits_for_three_letters()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 0);
        var field = C_InputField.Instance!;
        string? confirmed = null;
        field.OnConfirmEvent += name => confirmed = name;
        field.Show(C_Dialogue.NameTitle, C_Dialogue.NameText);
        game.Frames(2);
        bool ConfirmLive() => game.PressableControls().Any(static b => b.Button.Path.EndsWith(StoryPlayer.NameConfirm, StringComparison.Ordinal));
        Assert.False(ConfirmLive());

        // Nothing taps the field first, so it must already have the focus. The eleventh letter and
        // all of Tom are dropped at the limit of ten.
        game.Type("Biscuitpaws").Type("Tom").Frames(1);
        Assert.Equal(("Biscuitpaw", true), (field.inputField.Text, ConfirmLive()));

        for (var i = 0; i < 8; i++)
            game.Press(Key.Backspace);
        game.Tap(StoryPlayer.NameConfirm).Frames(2);
        // Eight backspaces leave two of the ten letters, so the tap on confirm has no effect.
        Assert.Equal(("Bi", false, true, null), (field.inputField.Text, ConfirmLive(), field.IsOpen, confirmed));

        // Back must not close the popup or clear the text: one more letter makes Bix, just long
        // enough to confirm.
        game.Back().Tap(StoryPlayer.NameField).Type("x").Tap(StoryPlayer.NameConfirm).Frames(2);
        Assert.Equal(("Bix", false), (confirmed, field.IsOpen));
    }

    /// <summary>A player who bought the first two tasks and read the door's dialogue up to the moment its cat asks for a name.</summary>
    static Driver AtTheDoor()
    {
        var game = StoryGame.AtHome(level: 7, stars: 3);
        StoryPlayer.BuyFirstOffered(game, skip: true, static () => "Unused");
        // The condition itself taps the dialogue forward each time it is polled. It looks at the
        // popup first, so that no tap goes to the dialogue once the name is being asked for.
        return game.OpenTasks().Tap(StoryPlayer.FirstBuy).Until(() =>
        {
            if (!C_InputField.Instance!.IsOpen && game.IsShown(StoryPlayer.DialogueTap))
                game.Tap(StoryPlayer.DialogueTap);
            return C_InputField.Instance.IsOpen;
        }, "the door's cat to ask for a name");
    }

    [Fact]
    public void A_game_closed_while_the_door_asks_for_a_name_asks_again_at_home_and_once_named_never_again()
    {
        using var game = AtTheDoor().Restart();
        game.Until(() => C_InputField.Instance!.IsOpen, "the cat's name to be asked for again");
        Assert.Equal(C_Dialogue.NameTitle, C_InputField.Instance!.title.Text);

        game.Name("Pebble").Frames(2);
        // Naming the cat removes the pending key, and the restart below then stays quiet for three
        // seconds.
        Assert.Equal(("Pebble", false, false), (game.Host.Store.GetText("[CAT1NAME]"), game.Host.Store.HasKey(C_Dialogue.NamePendingKey), C_InputField.Instance.IsOpen));
        game.Restart().Seconds(3f);
        Assert.False(C_InputField.Instance!.IsOpen);
    }

    [Fact]
    public void The_name_given_at_the_door_is_read_as_typed_in_the_next_sentence_and_the_task_list()
    {
        using var game = AtTheDoor();
        Assert.Equal((C_Dialogue.NameTitle, "You look like you need a name, and a sandwich. Name first.", 3),
            (C_InputField.Instance!.title.Text, C_Dialogue.Instance!.sentenceText.Text, C_Dialogue.Instance.SentenceIndex));

        game.Name("Bo").Frames(2);
        Assert.True(C_InputField.Instance.IsOpen);
        // The refused Bo is still in the field and has to be deleted first, because the tagged
        // name fills all ten places.
        game.Tap(StoryPlayer.NameField).Press(Key.Backspace).Press(Key.Backspace).Type("<i>Ash</i>").Tap(StoryPlayer.NameConfirm).Frames(2);

        Assert.Equal("<i>Ash</i>. It suits you perfectly. Welcome home, both of us.", C_Dialogue.Instance.sentenceText.Text);
        // With rich text off, the tags appear as typed instead of turning the name italic.
        Assert.False(C_Dialogue.Instance.sentenceText.Style.RichText);
        game.PlayCutScene(skip: false, static () => "Unused");
        // The third purchase brings up the task whose title contains the cat's name; Single also
        // demands that it is the only one listed.
        StoryPlayer.BuyFirstOffered(game, skip: true, static () => "Unused");
        game.OpenTasks();
        Assert.Equal("Find breakfast for <i>Ash</i>", C_Task.Instance!.taskListingCreated.Single().questTitle.Text);
    }
}
