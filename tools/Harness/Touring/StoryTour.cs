using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Session;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Harness;

/// <summary>The ways to the story's screens: the task list, a cut-scene, a dialogue, a toast and the name popup.</summary>
public static class StoryTour
{
    public const string TasksButton = "Interface/Canvas/Pages/Home/Bottom/Tasks";
    public const string RenameButton = "Interface/Canvas/Pages/Home/" + Scenes.Home.TownUiScene.Name + "/" + Scenes.Story.RenamePanelScene.ButtonName;

    public static IEnumerable<TourScreen> Screens =>
    [
        new("task-list", "the task list once the first six tasks are done: two tasks side by side, one of two stages, with their pictures and star prices",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Tap(TasksButton).Seconds(1f), AfterSixTasks),
        new("cut-scene", "the first cut-scene's still picture of the town on arrival, framed by the vignette",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Do(() => C_CutScene.Instance!.StartCutScene("S1_ArriveInTown")).Seconds(6.2f), AfterSixTasks),
        new("dialogue", "a dialogue of the story: Duviv and Lady Ursula at their places, the speaker grown with her name tag, the sentence on the panel",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Do(() => C_Dialogue.Instance!.StartDialogue("S10_LadyUrsulasTea_1")).Seconds(1f)
                .Do(() => C_Dialogue.Instance!.NextSentence()).Seconds(1f), AfterSixTasks),
        new("task-toast", "the new-task toast over the home screen, with the task's picture and its text",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Do(() => C_TaskNotification.Instance!.QueueTaskNotification(DB_TaskNotification.Instance!.TaskNotifications[5])).Seconds(1f),
            AfterSixTasks),
        new("rename-cats", "the rename panel from the town's names button: the first story cat's row with its stored name and its rename button",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Tap(TownTour.TownButton).Frames(10).Tap(RenameButton).Seconds(1f),
            options => AfterSixTasks(options).WithSave(static store => store.SetText("[CAT1NAME]", "Pebble"))),
        new("speech-bubble", "a speech bubble over Duviv standing on the city path beside the second paw, her line in it",
            game => SpeakOnThePath(StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(4.5f)), AfterSixTasks, Settles: false),
        new("name-cat", "the popup that asks for the stray cat's name, a name typed in its field",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Do(() => C_InputField.Instance!.Show(C_Dialogue.NameTitle, C_Dialogue.NameText)).Seconds(0.5f)
                .Tap("Interface/Canvas/Story/NameCat/Card/Field").Type("Pebble"), AfterSixTasks),
    ];

    /// <summary>A player at level 8 with a handful of stars who has finished the first six tasks.</summary>
    static HostOptions AfterSixTasks(HostOptions options) => options.WithSave(store =>
    {
        store.SetInt(LevelProgress.CurrentLevelKey, 8);
        store.SetInt(C_Currency.StarsKey, 5);
        foreach (var task in new[] { "S1_ArriveInTown", "S2_OpenTheDoor", "S3_SweepThePorch", "S4_FeedTheCat", "S5_MeetOlive", "S6_FixTheWindow" })
            store.SetInt(string.Format(null, DB_Task.TaskCompletedPPKey, task), 1);
    });

    /// <summary>Stands Duviv on the path as a speech bubble's target and has her say a line there.</summary>
    static void SpeakOnThePath(Driver game)
    {
        var paw = game.Scene.Find("City/Buttons/Level9") ?? throw new DriverFailure("The city path has no ninth paw.");
        var duviv = CastLooks.Create(CharacterId.Duviv) ?? throw new DriverFailure("Duviv could not be built.");
        duviv.Node.Position = paw.Position + new Vector3(1.6f, 0f, 0f);
        duviv.Node.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        duviv.Node.SetParent(paw.Parent);
        Layers.SetDeep(duviv.Node, paw.Layer);
        duviv.Node.Add(new UiFollowTarget { id = "Duviv", offset = new Vector3(-30f, 190f, 0f) });
        game.Frames(1);
        duviv.body.Play("Talk");
        duviv.face.ChangeFace("Talking");
        C_SpeechBubble.Instance!.ShowSpeechBubble("Duviv", "This path could use a few more flowers. And fewer puddles.");
        game.Seconds(0.8f);
    }

    static Driver Do(this Driver game, Action act)
    {
        act();
        return game;
    }
}
