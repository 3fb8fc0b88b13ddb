/*
 * Checks the title and ribbon that SetLevelTitleText gives a level, judged by its number.
 */
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class LevelTitleTests
{
    const string Title = "Interface/Canvas/Pages/Field/TopRow/Goals/Parts/Title";

    /// <summary>
    /// Level 5 is a multiple of five but below ten, so it stays plain; 10 and 25 turn hard and take
    /// ribbon 1.
    /// </summary>
    [Theory]
    [InlineData(5, "Level 5", 0)]
    [InlineData(9, "Level 9", 0)]
    [InlineData(12, "Level 12", 0)]
    [InlineData(10, "Hard Level 10", 1)]
    [InlineData(25, "Hard Level 25", 1)]
    public void Every_fifth_level_from_the_tenth_gets_the_hard_title_on_its_own_ribbon(int number, string title, int ribbon)
    {
        // The rig's level text carries number 3, which is swapped for the tested number before
        // loading.
        using var rig = new LevelScreenRig(LevelScreenRig.Level("").Replace("number=\"3\"", $"number=\"{number}\""));

        SessionAssistant.main!.SetLevelTitleText();

        Assert.Equal(title, rig.game.Label(Title + "/Text"));
        Assert.Equal(LevelScreenScene.TitleRibbons[ribbon], rig.Find(Title + "/Ribbon").GetComponent<Image>()!.Picture);
    }
}
