using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Tests.Game.Scenes;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class HomeLayoutTests
{
    [Fact]
    public void The_names_under_the_home_screens_round_buttons_stand_whole_above_the_screens_foot()
    {
        const string Bottom = "Interface/Canvas/Pages/Home/Bottom/";
        using var game = Driver.Boot();
        game.Frames(5);
        var screen = new RectF(0f, 0f, GameScreen.Width, GameScreen.Height);

        var names = new[] { "Tasks", "Town", "Rooms" }.Select(button => Bottom + button + "/Name").Where(game.IsShown).ToArray();
        Assert.NotEmpty(names);
        Assert.All(names, name =>
        {
            var box = OnScreen.Box(game.Scene.Find(name)!);
            Assert.True(OnScreen.Holds(screen, box), $"{name} at {box} runs off the screen");
        });
    }
}
