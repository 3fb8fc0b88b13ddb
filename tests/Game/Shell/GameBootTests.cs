using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Shell;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class GameBootTests
{
    [Fact]
    public void The_game_boots_to_its_home_screen_with_the_home_tune_and_a_page_without_a_tune_leaves_it_playing()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        var ui = UIAssistant.main!;
        Assert.Equal(InterfaceScene.HomePage, ui.GetCurrentPage()!.name);
        Assert.True(game.IsShown("Interface/Canvas/Pages/Home/Start/Play"));
        Assert.Equal("Home", AudioAssistant.main!.currentTrack);

        ui.pages.Add(new UIAssistant.Page { name = "Quiet", ignoring_panels = [.. ui.panels] });
        ui.ShowPage("Quiet");

        Assert.Equal("Quiet", ui.GetCurrentPage()!.name);
        Assert.Equal("Home", AudioAssistant.main.currentTrack);
        Assert.True(game.Frames(5).IsShown("Interface/Canvas/Pages/Home/Start/Play"));
    }

    [Fact]
    public void Both_message_boxes_wait_hidden_over_the_pages()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        Assert.False(game.IsShown("Interface/Canvas/MessageBoxes/InfoPanel/Box"));
        Assert.False(game.IsShown("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box"));
        var canvas = game.Scene.Find("Interface/Canvas")!;
        Assert.True(canvas.Find("MessageBoxes")!.SiblingIndex > canvas.Find("Pages")!.SiblingIndex);
        Assert.NotNull(InfoPanel.Instance);
        Assert.NotNull(FieldInfoPanel.Instance);
    }
}
