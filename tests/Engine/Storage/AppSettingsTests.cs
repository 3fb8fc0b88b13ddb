/*
 * Checks how the settings shipped with the game and an optional settings.json in the data folder
 * become one AppSettings. LoadWith writes the files and loads them, and the fixture supplies the
 * folder and the captured log lines. A broken local file costs only the local values and one
 * error, while a broken shipped file throws. The last test reads the real assets beside the test
 * program.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class AppSettingsTests : StoreFixture
{
    /// <summary>
    /// Creates the folder when read, so it exists before a file is written into it; an existing
    /// folder is left as it is.
    /// </summary>
    string Assets => Directory.CreateDirectory(Folder["assets"]).FullName;

    const string Shipped = """
        {
          "timeServers": ["time.one.test", "time.two.test:1123"],
          "networkName": "Purrlink",
          "attributionKey": ""
        }
        """;

    /// <summary>
    /// Null leaves the data folder without a local file. Both files are named settings.json and
    /// differ only in their folder.
    /// </summary>
    AppSettings LoadWith(string? local)
    {
        File.WriteAllText(Path.Combine(Assets, "settings.json"), Shipped);
        if (local is not null)
        {
            File.WriteAllText(Folder["settings.json"], local);
        }
        return AppSettings.Load(new FolderAssetSource(Assets), Folder.Path);
    }

    [Fact]
    public void The_local_settings_override_the_shipped_ones_key_by_key()
    {
        var settings = LoadWith("""{ "timeServers": ["127.0.0.1:4123"], "attributionKey": "k-1" }""");

        Assert.Equal(["127.0.0.1:4123"], settings.GetTexts("timeServers"));
        Assert.Equal(("Purrlink", "k-1"), (settings.GetText("networkName"), settings.GetText("attributionKey")));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_local_settings_the_shipped_ones_hold()
    {
        var settings = LoadWith(null);

        Assert.Equal(["time.one.test", "time.two.test:1123"], settings.GetTexts("timeServers"));
        Assert.Equal(("", "fallback"), (settings.GetText("attributionKey"), settings.GetText("unknown", "fallback")));
    }

    [Fact]
    public void A_broken_local_file_is_logged_and_ignored()
    {
        // The text breaks off after a complete pair, and even that pair must not be taken: the
        // file is dropped as a whole.
        var settings = LoadWith("""{ "networkName": "Other", """);

        Assert.Equal("Purrlink", settings.GetText("networkName"));
        Assert.Contains("settings.json", Assert.Single(Errors));
    }

    [Fact]
    public void A_local_key_of_the_wrong_kind_keeps_the_shipped_value()
    {
        // A number where the shipped file has a list: only that key falls back, and networkName
        // beside it still overrides.
        var settings = LoadWith("""{ "timeServers": 5, "networkName": "Whiskerweb" }""");

        Assert.Equal(2, settings.GetTexts("timeServers").Count);
        Assert.Equal("Whiskerweb", settings.GetText("networkName"));
        Assert.Contains("timeServers", Assert.Single(Warnings));
    }

    [Fact]
    public void A_broken_shipped_file_stops_the_game_naming_the_file_and_line()
    {
        File.WriteAllText(Path.Combine(Assets, "settings.json"), "{\n  \"networkName\": \"Purrlink\"\n  \"storeLink\": \"\"\n}");

        var error = Assert.Throws<AssetException>(() => AppSettings.Load(new FolderAssetSource(Assets), Folder.Path));

        Assert.Equal(("settings.json", 3), (error.Path, error.Line));
    }

    [Fact]
    public void The_game_ships_two_time_servers_its_network_name_and_empty_keys()
    {
        var settings = AppSettings.Load(new FolderAssetSource(Path.Combine(AppContext.BaseDirectory, "assets")), Folder.Path);

        Assert.Equal(2, settings.GetTexts("timeServers").Count);
        Assert.Equal("Purrlink", settings.GetText("networkName"));
        // The key must be there with an empty value; were it absent, the fallback "missing" would
        // come back.
        Assert.Equal("", settings.GetText("attributionKey", "missing"));
        Assert.NotEqual("", settings.GetText("storeLink"));
    }
}
