/*
 * Checks that opening the data folder takes its lock, attaches the log file and loads the store
 * and settings together. Disposing the result gives the folder back, and so does an Open that
 * fails. The shipped settings come from memory, while the store, log and local settings are real
 * files in the fixture's folder.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class GameDataFolderTests : StoreFixture
{
    readonly MemoryAssetSource assets = new MemoryAssetSource().Add("settings.json", """{ "networkName": "Purrlink" }""");

    [Fact]
    public void A_running_game_holds_its_folder_logs_into_it_and_reads_its_save()
    {
        File.WriteAllText(Folder["store.json"], """{ "CURRENT_LEVEL": 12 }""");
        File.WriteAllText(Folder["settings.json"], """{ "networkName": "Whiskerweb" }""");

        using (var data = GameDataFolder.Open(Folder.Path, assets, Clock, TextWriter.Null))
        {
            Assert.NotNull(data);
            Assert.Equal((12, "Whiskerweb"), (data.Store.GetInt("CURRENT_LEVEL"), data.Settings.GetText("networkName")));
            Assert.Null(GameDataFolder.Open(Folder.Path, assets, Clock, TextWriter.Null));
            Log.Info($"opened {Folder.Path}");
        }

        // The line went through the static Log, so it is in game.log only because Open attached
        // that file as a sink.
        Assert.Contains($"Info opened {Folder.Path}", File.ReadAllText(Folder["game.log"]));
        using var again = GameDataFolder.Open(Folder.Path, assets, Clock, TextWriter.Null);
        Assert.NotNull(again);
    }

    [Fact]
    public void Broken_shipped_settings_let_the_folder_go_as_the_game_stops()
    {
        var broken = new MemoryAssetSource().Add("settings.json", "{ \"networkName\": ");

        Assert.Throws<AssetException>(() => GameDataFolder.Open(Folder.Path, broken, Clock, TextWriter.Null));

        // The failed Open returned nothing to dispose, so it must have released the lock itself
        // for this to succeed.
        using var held = DataFolderLock.TryTake(Folder.Path);
        Assert.NotNull(held);
    }
}
