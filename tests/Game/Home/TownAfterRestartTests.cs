using Wendelmoor.Harness;
using Wendelmoor.Scenes.Home;
using Wendelmoor.Story;
using Wendelmoor.Tests.Game.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Home;

/// <summary>The town's story objects and cast after a restart, against the town as the last bought stage's cut-scene left it.</summary>
public sealed class TownAfterRestartTests
{
    /// <summary>After so many stages bought in the list's order: an object the last of them brought, and one it took away.</summary>
    static readonly (int Stages, string Shown, string Hidden)[] Checkpoints =
    [
        (1, "Cottage/Suitcase", "Cottage/ForSale"),
        (2, "Vorad", "Cottage/BoardedDoor"),
        (6, "Cottage/WindowBox", "Cottage/BrokenPane"),
        (7, "Garden/Fence/Blue", "Garden/Fence/Weathered"),
        (9, "Garden/Blooms", "Garden/Seedlings"),
        (11, "Cottage/Ladder", "Cottage/Roof/Tarp"),
        (12, "Cottage/Roof/Vane", "Cottage/Ladder"),
        (19, "Cottage/Bowl/Fish", "Cottage/Bowl/Empty"),
    ];

    [Fact]
    public void After_a_restart_at_any_stage_the_town_looks_as_that_stages_cut_scene_left_it()
    {
        using var game = StoryGame.AtHome(level: 20, stars: 90);
        Assert.Equal((true, false), (Shown(game, "Cottage/ForSale"), Shown(game, "Cottage/Suitcase")));
        var bought = 0;
        foreach (var (stages, shown, hidden) in Checkpoints)
        {
            for (; bought < stages; bought++)
                game.OpenTasks().Tap(Wendelmoor.Harness.StoryPlayer.FirstBuy).PlayCutScene(skip: true, static () => "Pebble");
            var ended = Town(game);
            Assert.True(ended[shown] && !ended[hidden], $"after {stages} stages the town shows {shown} and hides {hidden}");

            game.Restart();
            var restarted = Town(game);
            Assert.Empty(ended.Where(e => restarted[e.Key] != e.Value).Select(e => $"{e.Key} was {(e.Value ? "shown" : "hidden")} after {stages} stages"));
        }
    }

    /// <summary>Whether each object the story changes is shown, and each character of the cast stands in the town.</summary>
    static Dictionary<string, bool> Town(Driver game)
    {
        var town = game.Scene.Find(HomeTownScene.RootName)!;
        var state = TownChanges.ChangedPaths.ToDictionary(static p => p, p => town.Find(p)!.ActiveSelf);
        foreach (var id in Enum.GetValues<CharacterId>().Where(static id => id != CharacterId.None))
            state[id.ToString()] = town.FindChild(id.ToString()) is { ActiveSelf: true };
        return state;
    }

    static bool Shown(Driver game, string path) => game.Scene.Find(HomeTownScene.RootName + "/" + path)!.ActiveSelf;
}
