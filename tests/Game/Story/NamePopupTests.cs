using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>Names typed into the name popup: only their length decides, and a name is shown exactly as typed.</summary>
public sealed class NamePopupTests
{
    [Theory]
    [InlineData("Bo", false)]
    [InlineData("Bob", true)]
    [InlineData("Whiskerton", true)]
    [InlineData("Whiskertons", false)]
    [InlineData("Мурка", true)]
    [InlineData("小虎子", true)]
    [InlineData("<b>Tom</b>", true)]
    [InlineData("[CAT2NAME]", true)]
    public void A_name_of_three_to_ten_characters_is_taken_as_typed(string typed, bool taken)
    {
        using var game = StoryGame.AtHome(level: 7, stars: 0);
        game.Host.Store.SetText("[CAT2NAME]", "Ginger");
        var field = C_InputField.Instance!;
        string? confirmed = null;
        field.OnConfirmEvent += name => confirmed = name;
        field.Show(C_Dialogue.NameTitle, C_Dialogue.NameText);
        game.Frames(2).Name(typed).Frames(2);

        Assert.Equal(taken ? typed : null, confirmed);
        Assert.Equal(!taken, field.IsOpen);
        if (!taken)
            return;
        game.Host.Store.SetText("[CAT1NAME]", typed);
        Assert.Equal($"Hello, {typed}!", SpecialNames.ReplaceSpecialName("Hello, [CAT1NAME]!"));
    }

    [Fact]
    public void The_name_given_at_the_door_is_read_as_typed_in_the_next_sentence_and_the_task_list()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 3);
        StoryPlayer.BuyFirstOffered(game, skip: true, static () => "Unused");
        game.OpenTasks().Tap(StoryPlayer.FirstBuy).Until(() =>
        {
            if (!C_InputField.Instance!.IsOpen && game.IsShown(StoryPlayer.DialogueTap))
                game.Tap(StoryPlayer.DialogueTap);
            return C_InputField.Instance.IsOpen;
        }, "the door's cat to ask for a name");
        Assert.Equal((C_Dialogue.NameTitle, "You look like you need a name, and a sandwich. Name first.", 3),
            (C_InputField.Instance!.title.Text, C_Dialogue.Instance!.sentenceText.Text, C_Dialogue.Instance.SentenceIndex));

        game.Name("Bo").Frames(2);
        Assert.True(C_InputField.Instance.IsOpen);
        game.Tap(StoryPlayer.NameField).Press(Key.Backspace).Press(Key.Backspace).Type("<i>Ash</i>").Tap(StoryPlayer.NameConfirm).Frames(2);

        Assert.Equal("<i>Ash</i>. It suits you perfectly. Welcome home, both of us.", C_Dialogue.Instance.sentenceText.Text);
        Assert.False(C_Dialogue.Instance.sentenceText.Style.RichText);
        game.PlayCutScene(skip: false, static () => "Unused");
        StoryPlayer.BuyFirstOffered(game, skip: true, static () => "Unused");
        game.OpenTasks();
        Assert.Equal("Find breakfast for <i>Ash</i>", C_Task.Instance!.taskListingCreated.Single().questTitle.Text);
    }
}
