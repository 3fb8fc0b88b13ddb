using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Story;
using Wendelmoor.Tests.Game.Store;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The real game at home with stars to spend, and the ways a player goes through the task list, the dialogues and the name popup.</summary>
static class StoryGame
{
    public const string TasksButton = "Interface/Canvas/Pages/Home/Bottom/Tasks";
    public const string Story = "Interface/Canvas/Story/";
    public const string FirstBuy = Story + "Tasks/Panel/Card/List/Rows/Task/Buy";
    public const string DialogueTap = Story + "Dialogue/Screen/Tap";
    public const string DialogueSkip = Story + "Dialogue/Screen/Skip";
    public const string NameField = Story + "NameCat/Card/Field";
    public const string NameConfirm = Story + "NameCat/Card/Confirm";

    public static Driver AtHome(int level, int stars) =>
        Driver.Boot(StoreGame.At(level, prepare: store => store.SetInt(C_Currency.StarsKey, stars)));

    public static int Stars => C_Currency.Instance!.Stars;

    public static Driver OpenTasks(this Driver game) =>
        game.Tap(TasksButton).Until(() => C_Task.Instance!.IsOpen && !C_Task.Instance.panel.blocker.ActiveSelf, "the task list to arrive");

    /// <summary>Types a name into the open popup and confirms it.</summary>
    public static Driver Name(this Driver game, string name) => game.Tap(NameField).Type(name).Tap(NameConfirm);

    /// <summary>Plays the running cut-scene to its end, tapping through or skipping each dialogue and naming each cat on the way.</summary>
    public static Driver PlayCutScene(this Driver game, bool skip, Func<string> nextName)
    {
        game.Until(() => C_CutScene.Instance!.IsPlaying, "the cut-scene to start");
        var patience = Time.RealSeconds + 120f;
        while (C_CutScene.Instance!.IsPlaying)
        {
            if (Time.RealSeconds > patience)
                throw new InvalidOperationException($"The cut-scene {C_CutScene.Instance.Playing?.id} does not end.");
            if (C_InputField.Instance!.IsOpen)
                game.Name(nextName());
            else if (C_Dialogue.Instance!.Shown is not null && game.IsShown(DialogueTap))
                game.Tap(skip ? DialogueSkip : DialogueTap);
            else
                game.Frames(1);
        }
        return game.Until(() => AppShell.C_HomeState.CurrentState == AppShell.C_HomeState.HomeState.Home, "the town to take touches again");
    }
}
