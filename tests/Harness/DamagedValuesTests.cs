using System.Text.Json.Nodes;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Harness;

/// <summary>
/// A save whose values were damaged by hand or by another program: the game starts on it all the same and reaches its home
/// screen. The profile is left whole, since its checksum refuses any change to it, which its own tests show.
/// </summary>
public sealed class DamagedValuesTests
{
    /// <summary>The store a player has after the first level and a look round the home screen, so that most of the game's keys are in it.</summary>
    static readonly Lazy<string> Played = new(() =>
    {
        var game = Driver.Boot(new HostOptions());
        Autoplayer.TapPlay(game);
        Autoplayer.PlayOn(game, Moves.For(AutoplayPolicy.Best, seed: 1));
        Autoplayer.LeaveEnded(game);
        Home(game).Seconds(3f).Dispose();
        return game.Host.Store.SavedText ?? throw new InvalidOperationException("the game saved nothing");
    });

    static Driver Home(Driver game) =>
        game.Until(() => StoryPlayer.AtHome(game), "the home screen", 60f);

    public static TheoryData<string> Damages => ["wrong types", "negative", "huge", "unreadable dates"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_a_save_with_every_value_damaged(string damage)
    {
        var store = JsonNode.Parse(Played.Value)!.AsObject();
        Assert.Contains(LevelProgress.CurrentLevelKey, store.Select(static entry => entry.Key));
        foreach (var (key, value) in store.ToList())
        {
            if (key is not (UserUtils.ProfileKey or UserUtils.CheckSumKey))
                store[key] = Damaged(damage, value!);
        }

        using var game = Driver.Boot(new HostOptions { SavedStore = store.ToJsonString() });
        Home(game).Seconds(5f);
    }

    static JsonNode Damaged(string damage, JsonNode value)
    {
        var isNumber = value.GetValueKind() == System.Text.Json.JsonValueKind.Number;
        return damage switch
        {
            "wrong types" => isNumber ? JsonValue.Create("seven")! : JsonValue.Create(7)!,
            "negative" => isNumber ? JsonValue.Create(-9)! : JsonValue.Create("-9")!,
            "huge" => isNumber ? JsonValue.Create(int.MaxValue)! : JsonValue.Create(new string('9', 4000))!,
            _ => isNumber ? value.DeepClone() : JsonValue.Create("31/02/yesterday 25:61")!,
        };
    }
}
