using Wendelmoor.AppShell;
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
}
