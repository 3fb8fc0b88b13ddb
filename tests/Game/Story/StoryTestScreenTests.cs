/*
 * Uses the development build's debug screen to start story stages from typed text. Typed boots the
 * game, opens the screen, fills in the field and presses the named button. Each test then waits
 * until a cut-scene is playing and checks which one it is.
 */
using Wendelmoor.Harness;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The development build's test screen, where the story can be played stage by stage without stars.</summary>
public sealed class StoryTestScreenTests
{
    const string Tests = "Debug/Canvas/DebugConsole/Unlock/Tests";
    const string Field = "Debug/Canvas/DebugScreen/Window/Card/Field";
    const string Buttons = "Debug/Canvas/DebugScreen/Window/Card/Buttons/";

    static Driver Typed(string text, string button)
    {
        // The Development option is set here because the debug screen belongs to that build.
        var game = Driver.Boot(Store.StoreGame.At(level: 7) with { Development = true }).Frames(30);
        game.Tap(Tests).Tap(Field).Type(text).Tap(Buttons + button);
        return game;
    }

    [Fact]
    public void A_tasks_place_in_the_table_buys_its_next_stage_free_and_plays_it()
    {
        // Places count from 0, so 7 is the eighth task, S8_PlantTheGarden.
        using var game = Typed("7", TestQuestListing.StageButton);
        game.Until(() => C_CutScene.Instance!.IsPlaying, "the stage's cut-scene");

        // No stars were given, so a completed count of 1 with a balance of 0 shows that the stage
        // was free.
        Assert.Equal(("S8_PlantTheGarden_1", 1, 0), (C_CutScene.Instance!.Playing!.id, DB_Task.Instance!.GetTask("S8_PlantTheGarden")!.completed, StoryGame.Stars));
    }

    [Theory]
    [InlineData("S5_MeetOlive", "S5_MeetOlive")]
    [InlineData("1", "S2_OpenTheDoor")]
    public void A_cut_scene_plays_by_its_id_or_its_place(string typed, string played)
    {
        // Text is tried as an id first, so "1" logs "cut scene not found" before it is taken as a
        // place and gives the second cut-scene. The expectation must be set up before the game
        // runs; an id that matches needs none.
        using var expected = typed == played ? null : Wendelmoor.Engine.Log.Expect("cut scene not found");
        using var game = Typed(typed, TestQuestListing.CutSceneButton);
        game.Until(() => C_CutScene.Instance!.IsPlaying, "the cut-scene");

        Assert.Equal(played, C_CutScene.Instance!.Playing!.id);
    }
}
