/*
 * Boots the whole game and checks the service object's dealings with its host: opening the store
 * link, asking to quit, and reading the rating flag from the store at start.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class ServiceAssistantTests
{
    [Fact]
    public void The_store_page_opens_through_the_host_and_quitting_ends_the_game_and_a_rating_is_remembered_across_a_restart()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        var services = ServiceAssistant.main!;
        Assert.False(services.rate_it_showen);

        services.OpenAppStore();
        game.Frames(1);
        Assert.Equal([Project.internalAppLink], game.Host.OpenedLinks);

        // The flag is written to the store only, so the restarted game has to read it from there.
        // The service is fetched again because the restart builds a new one.
        game.Host.Loop.Store.SetInt("Rated", 1);
        game.Restart();
        Assert.True(ServiceAssistant.main!.rate_it_showen);
        ServiceAssistant.main.Quit();
        Assert.True(game.Host.Loop.QuitRequested);
    }
}
