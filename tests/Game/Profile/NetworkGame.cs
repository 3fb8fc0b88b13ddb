using Microsoft.Extensions.Time.Testing;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;

namespace Wendelmoor.Tests.Game.Profile;

/// <summary>The profile's part of the game on network time: a time server on loopback tells the time of a network clock that the test moves, apart from the device's.</summary>
sealed class NetworkGame : IDisposable
{
    public NetworkGame(DateTime networkUtc) => Server = TimeServer.Telling(Network = new FakeTimeProvider(new DateTimeOffset(networkUtc, TimeSpan.Zero)));

    public FakeTimeProvider Network { get; }
    public TimeServer Server { get; }

    /// <summary>A game started offline, so no timer moves while the test sets the profile up, then closed: what it stored.</summary>
    public static string? Saved(Action<CurrentUser> prepare, Action<StoredSettings>? store = null)
    {
        using var game = new StoredGame();
        prepare(game.Profile);
        store?.Invoke(game.Store);
        game.Profile.Save();
        game.Step();
        game.Dispose();
        return game.Store.SavedText;
    }

    /// <summary>Opens a game on what was stored, and runs it until the time is known and the timers have had their first tick.</summary>
    public StoredGame Open(string? saved = null, TimeSpan zone = default)
    {
        var game = new StoredGame(saved, [Server.Address], zone);
        game.StepUntil(() => TrueTime.IsKnown, "knowing the network time");
        game.Step();
        return game;
    }

    public void Dispose() => Server.Dispose();
}
