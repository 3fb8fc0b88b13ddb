/*
 * Supplies the tour with the story's screens, each booted from the same save with six tasks done
 * and each opened by claiming the day's reward if one is offered. Two entries then tap through the
 * home screen; the others start a cut-scene by name and hand the driver to a helper that reads the
 * dialogue. The helpers differ in where they stop: at a numbered sentence, at a speech bubble, or
 * when a given condition comes true. `TourScreen.All` spreads the entries into its list, and
 * `Tour` runs their steps.
 */
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Story;

namespace Wendelmoor.Harness;

/// <summary>The ways to the story's screens: the task list, a cut-scene, a dialogue, a toast and the name popup.</summary>
public static class StoryTour
{
    /// <summary>
    /// Joined from the scenes' own name constants, so the path follows when those change; the home
    /// page prefix is written out here and has to be kept in step by hand.
    /// </summary>
    public const string RenameButton = "Interface/Canvas/Pages/Home/" + Scenes.Home.TownUiScene.Name + "/" + Scenes.Story.RenamePanelScene.ButtonName;

    /// <summary>
    /// The list is built anew on each read, and building it plays nothing: the lambdas run once
    /// `Tour` has booted a game for the entry.
    /// </summary>
    public static IEnumerable<TourScreen> Screens =>
    [
        new("task-list", "the task list once the first six tasks are done: two tasks side by side, one of two stages, with their pictures and star prices",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Tap(StoryPlayer.TasksButton).Seconds(1f), AfterSixTasks),
        new("cut-scene", "the first cut-scene's still picture of the town on arrival, framed by the vignette",
            game => ReadInCutScene(StoreTour.ClaimTodaysReward(game.Frames(30)), "S1_ArriveInTown", sentence: 0), AfterSixTasks),
        new("dialogue", "a dialogue of the story in the town: Duviv and Lady Ursula at their places, the speaker grown with her name tag, the sentence on the panel",
            game => ReadInCutScene(StoreTour.ClaimTodaysReward(game.Frames(30)), "S10_LadyUrsulasTea", sentence: 1), AfterSixTasks),
        new("task-toast", "the new-task toast sliding in over the window's cut-scene as Olive's sentence names the next task, with the task's picture and its text",
            game => ReadUntil(StoreTour.ClaimTodaysReward(game.Frames(30)), "S6_FixTheWindow", static () => C_TaskNotification.Instance!.IsTaskNotificationActiveOrDelayed(), "the new task's toast").Seconds(1f),
            AfterSixTasks),
        new("rename-cats", "the rename panel from the town's names button: the first story cat's row with its stored name and its rename button",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Tap(TownTour.TownButton).Frames(10).Tap(RenameButton).Seconds(1f),
            AfterSixTasks),
        new("speech-bubble", "a speech bubble in the fountain's cut-scene: Duviv, scrubbing by the dry fountain, wonders aloud over her head",
            game => BubbleInCutScene(StoreTour.ClaimTodaysReward(game.Frames(30)), "S12_CleanTheFountain_1"), AfterSixTasks, Settles: false),
        new("name-cat", "the popup that asks for the stray cat's name at its moment behind the cottage's door, a name typed in its field",
            game => ReadUntil(StoreTour.ClaimTodaysReward(game.Frames(30)), "S2_OpenTheDoor", static () => C_InputField.Instance!.IsOpen, "the cat's name to be asked for").Seconds(0.5f)
                .Tap(StoryPlayer.NameField).Type("Pebble"), AfterSixTasks),
    ];

    /// <summary>A player at level 8 with a handful of stars who has finished the first six tasks and named the cat behind the door.</summary>
    public static HostOptions AfterSixTasks(HostOptions options) => options.WithSave(store =>
    {
        // Gives the first cat a stored name, which the rename panel's row shows.
        store.SetText("[CAT1NAME]", "Pebble");
        store.SetInt(LevelProgress.CurrentLevelKey, 8);
        store.SetInt(C_Currency.StarsKey, 5);
        // The value is the number of stages done, not a flag. These six tasks have one stage each
        // in `TownTour.Stages`, so 1 completes them; a two-stage task such as S8_PlantTheGarden
        // would need 2.
        foreach (var task in new[] { "S1_ArriveInTown", "S2_OpenTheDoor", "S3_SweepThePorch", "S4_FeedTheCat", "S5_MeetOlive", "S6_FixTheWindow" })
            store.SetInt(string.Format(null, DB_Task.TaskCompletedPPKey, task), 1);
    });

    /// <summary>Plays a cut-scene, reading its dialogue, until its first speech bubble stands over its speaker.</summary>
    static void BubbleInCutScene(Driver game, string cutScene)
    {
        C_CutScene.Instance!.StartCutScene(cutScene);
        // The condition does work as well as testing: a pass that finds a sentence ready taps it
        // away, so the scene moves on towards its bubble while the driver waits.
        game.Until(() =>
        {
            if (C_Dialogue.Instance!.Shown is not null && game.IsShown(StoryPlayer.DialogueTap))
                game.Tap(StoryPlayer.DialogueTap);
            return C_SpeechBubble.Instance!.IsShown;
        }, $"the first speech bubble of {cutScene}");
        // The entry does not settle, so this pause is the last time that passes before the
        // picture.
        game.Seconds(0.4f);
    }

    /// <summary>Plays a cut-scene, reading every sentence, until something comes to pass in it.</summary>
    static Driver ReadUntil(Driver game, string cutScene, Func<bool> happened, string what)
    {
        C_CutScene.Instance!.StartCutScene(cutScene);
        return game.Until(() =>
        {
            // Tested before the tap, so that once the awaited moment has come no further tap reads
            // past it.
            if (happened())
                return true;
            // Both tests are needed: a dialogue can be up while its tap area is not yet shown, and
            // a tap then would have nothing to press.
            if (C_Dialogue.Instance!.Shown is not null && game.IsShown(StoryPlayer.DialogueTap))
                game.Tap(StoryPlayer.DialogueTap);
            return false;
        }, $"{what} in {cutScene}");
    }

    /// <summary>Plays a cut-scene until its first dialogue stands on screen, and taps on to the sentence.</summary>
    static void ReadInCutScene(Driver game, string cutScene, int sentence)
    {
        C_CutScene.Instance!.StartCutScene(cutScene);
        game.Until(() => C_Dialogue.Instance!.Shown is not null && game.IsShown(StoryPlayer.DialogueTap), $"the first dialogue of {cutScene}");
        // `sentence` counts from zero: 0 stays on the first sentence without a tap, 1 taps once
        // and waits for the tap area to be shown.
        for (var i = 0; i < sentence; i++)
            game.Tap(StoryPlayer.DialogueTap).Until(() => game.IsShown(StoryPlayer.DialogueTap), "the next sentence");
        game.Seconds(0.8f);
    }
}
