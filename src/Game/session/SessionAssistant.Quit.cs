using Wendelmoor.AppShell;

namespace Wendelmoor.Session;

public sealed partial class SessionAssistant
{
    /// <summary>The picture of the quit question: the life that quitting leaves spent.</summary>
    public string? lifeSprite { get; init; }

    /// <summary>The picture of the ladder's quit question: the milk carton that quitting costs.</summary>
    public string? milkCartonSprite { get; init; }

    /// <summary>Whether the confirmed question goes on to the ladder's level again.</summary>
    bool restartLadder;

    /// <summary>The level screen's quit button: asks first, since the life spent at the start is not given back, and on the ladder a carton is lost.</summary>
    public void QuitButtonOnClick()
    {
        if (FieldInfoPanel.Instance is not { } box)
            return;
        restartLadder = false;
        box.ConfirmOnClick += FieldInfoPanelConfirmOnClick;
        box.CancelOnClick += FieldInfoPanelCancelOnClick;
        if (Events.Tindral.InLadder)
            box.ShowFieldInfoPanel("Quit Level?", "If you lose all three milk cartons, you have to start the ladder all over again!", "Confirm", "", "-1", twoButton: true, milkCartonSprite);
        else
            box.ShowFieldInfoPanel("Quit Level?", "You will lose one life if you quit now!", "Confirm", "", "-1", twoButton: true, lifeSprite);
    }

    /// <summary>The lose page's way home: on the ladder it asks first, as leaving costs a carton there.</summary>
    public void LeaveLostLevel()
    {
        if (Events.Tindral.InLadder)
            AskToLeaveLadder(restart: false);
        else
            Quit();
    }

    /// <summary>Leaving a ladder level after play began asks the ladder's question; a restart then starts the ladder's level anew.</summary>
    void AskToLeaveLadder(bool restart)
    {
        QuitButtonOnClick();
        restartLadder = restart;
    }

    public void FieldInfoPanelConfirmOnClick()
    {
        LetGoOfQuestion();
        var ladder = Events.Tindral.InLadder ? Events.Tindral.Instance : null;
        Quit();
        if (ladder is null)
            return;
        ladder.BurnLife();
        ladder.TindralModeoff();
        ladder.ShowLose();
        if (restartLadder)
            ladder.RestartWhenHome();
    }

    public void FieldInfoPanelCancelOnClick() => LetGoOfQuestion();

    void LetGoOfQuestion()
    {
        if (FieldInfoPanel.Instance is not { } box)
            return;
        box.ConfirmOnClick -= FieldInfoPanelConfirmOnClick;
        box.CancelOnClick -= FieldInfoPanelCancelOnClick;
    }
}
