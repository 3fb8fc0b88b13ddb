/*
 * Boots the game with an attribution key in its settings and reads the host's log to see that
 * attribution started once.
 */
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Services;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

public sealed class AttributionTests
{
    [Fact]
    public void Attribution_starts_once_with_the_key_from_the_settings_and_the_key_is_never_logged()
    {
        const string Key = "Qx7Lm2Pw9Rt4Vb6Nc8Zd1K";
        using var game = Driver.Boot(new HostOptions { Settings = new Dictionary<string, string> { [ServicesScene.AttributionKeyKey] = Key } }).Frames(10);

        var lines = game.Host.Log.Entries.Select(static entry => entry.Message).ToList();
        Assert.Single(lines, static line => line == "Attribution: started for com.wendelmoor.game, answering AttributionCallbacks, with its key.");
        // Searches every message, not just the start line, which mentions a key without showing
        // it.
        Assert.DoesNotContain(lines, static line => line.Contains(Key, StringComparison.Ordinal));
    }
}
