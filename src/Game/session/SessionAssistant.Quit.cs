using Wendelmoor.AppShell;

namespace Wendelmoor.Session;

public sealed partial class SessionAssistant
{
    /// <summary>The picture of the quit question: the life that quitting leaves spent.</summary>
    public string? lifeSprite { get; init; }

    /// <summary>The level screen's quit button: asks first, since the life spent at the start is not given back.</summary>
    public void QuitButtonOnClick()
    {
        if (FieldInfoPanel.Instance is not { } box)
            return;
        box.ConfirmOnClick += FieldInfoPanelConfirmOnClick;
        box.CancelOnClick += FieldInfoPanelCancelOnClick;
        box.ShowFieldInfoPanel("Quit Level?", "You will lose one life if you quit now!", "Confirm", "", "-1", twoButton: true, lifeSprite);
    }

    public void FieldInfoPanelConfirmOnClick()
    {
        LetGoOfQuestion();
        Quit();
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
