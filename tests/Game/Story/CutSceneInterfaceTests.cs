/*
 * Plays one bought cut-scene from start to end and inspects the pressable controls on each pass of
 * its loop. The loop both checks and drives: it taps a dialogue forward when one can be read and
 * otherwise lets a few frames go by, until the player reports that nothing is playing. The home
 * screen is checked before, during and after.
 */
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Story;
using Wendelmoor.Tests.Game.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>What a player can press while a cut-scene plays: its dialogue, its name popup and nothing of the home screen under it.</summary>
public sealed class CutSceneInterfaceTests
{
    const string StarBar = "Interface/Canvas/Bars/StarBar";

    [Fact]
    public void During_a_cut_scene_only_the_story_takes_presses_and_the_home_screen_comes_back_after()
    {
        // A development build, so that the debug console's buttons over every screen are there too.
        using var game = Driver.Boot(StoreGame.At(7, prepare: static store => store.SetInt(C_Currency.StarsKey, 90)) with { Development = true });
        Assert.True(game.IsShown(StarBar) && game.IsShown(Autoplayer.PlayButton), "the home screen stands with its bars");
        game.OpenTasks().Tap(StoryPlayer.FirstBuy).Until(static () => C_CutScene.Instance!.IsPlaying, "the cut-scene to start");
        // The home screen fades rather than vanishing, so it gets half a second before it must be
        // gone.
        game.Seconds(0.5f);
        Assert.False(game.IsShown(StoryPlayer.TasksButton) || game.IsShown(Autoplayer.PlayButton) || game.IsShown(StarBar), "the home screen and its bars have faded away");
        var dialogues = 0;
        while (C_CutScene.Instance!.IsPlaying)
        {
            // A control is a stray unless its path lies under the story or the debug console.
            // Running this on each pass also covers the moments between dialogues.
            var strays = game.PressableControls().Select(static c => c.Button.Path)
                .Where(static path => !path.StartsWith(StoryPlayer.Story, StringComparison.Ordinal) && !path.StartsWith("Debug/", StringComparison.Ordinal));
            Assert.Empty(strays);
            if (C_Dialogue.Instance!.Shown is not null && game.IsShown(StoryPlayer.DialogueTap))
            {
                Assert.True(game.CanTap(StoryPlayer.DialogueSkip), "nothing covers the dialogue's Skip");
                dialogues++;
                game.Tap(StoryPlayer.DialogueTap);
            }
            else
                game.Frames(5);
        }
        // Without this count the test could pass on a cut-scene that never showed a dialogue,
        // leaving the Skip check unrun.
        Assert.True(dialogues > 0, "the cut-scene had a dialogue to read");
        game.Until(() => game.CanTap(StoryPlayer.TasksButton) || game.CanTap(Autoplayer.PlayButton), "the home screen to take presses again", patience: 2f);
    }
}
