/*
 * Starts a cut-scene in the home town and compares where its characters stand with the way-points
 * placed for that scene. Positions are read at the first dialogue, and the rest of the scene is
 * then skipped to see who remains in the town.
 */
using System.Numerics;
using Wendelmoor.Scenes.Home;
using Wendelmoor.Story;
using Wendelmoor.Tests.Game.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Home;

/// <summary>The town as the cut-scenes' stage: its people walk to the way-points a scene names, and visitors go home after it.</summary>
public sealed class CutSceneStageTests
{
    [Theory]
    [InlineData("S6_FixTheWindow", "Kevin")]
    [InlineData("S14_OlivesBench", "Olive", "Kevin")]
    [InlineData("S21_StringTheLanterns", "Philip", "Duviv")]
    public void The_people_of_a_scene_walk_to_its_way_points_and_the_visitors_leave_once_it_ends(string cutScene, params string[] walkers)
    {
        using var game = StoryGame.AtHome(level: 20, stars: 0).Frames(30);
        C_CutScene.Instance!.StartCutScene(cutScene);
        game.Until(() => C_Dialogue.Instance!.Shown is not null, "the scene's first dialogue");
        var town = game.Scene.Find(HomeTownScene.RootName)!;

        // Way-points are found by name, under the holder, the scene's id and then the walker, as
        // in S14_OlivesBench/Olive_MoveEnd_1.
        foreach (var who in walkers)
        {
            var wayPoint = town.Find($"{CutSceneWayPoints.HolderName}/{cutScene}/{who}_MoveEnd_1")!;
            var stands = town.FindChild(who)!;
            Assert.True(Vector3.Distance(stands.Position, wayPoint.Position) < 0.5f, $"{who} stands at {stands.Position}, not at {wayPoint.Position}");
        }

        game.PlayCutScene(skip: true, static () => "Unused");
        // Duviv is the one walker expected to stay active; the others must be hidden once the
        // scene is over.
        Assert.All(walkers, who => Assert.Equal(who == nameof(CharacterId.Duviv), town.FindChild(who)!.ActiveSelf));
    }
}
