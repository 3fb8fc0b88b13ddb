using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>
/// The name popup: a text box that takes 3 to 10 characters and tells its one waiting listener what was typed. The box
/// takes no more than ten, and the confirm button is greyed while the name is too short, so the way on is always in view.
/// </summary>
public sealed class C_InputField : Component
{
    public const int minimumLetter = 3, maximumLetter = 10;

    public static C_InputField? Instance => Sole<C_InputField>.Instance;

    public required Node ui { get; init; }
    public required InputField inputField { get; init; }
    public required Label title { get; init; }
    public required Label description { get; init; }

    /// <summary>The confirm button, greyed while the typed name cannot be taken.</summary>
    public Button? confirm { get; init; }

    /// <summary>A listener of the confirmed name.</summary>
    public delegate void OnConfirm(string text);

    OnConfirm? onConfirm;

    /// <summary>Listeners wait for one confirmation; they are all dropped once it comes.</summary>
    public event OnConfirm OnConfirmEvent
    {
        add => onConfirm += value;
        remove => onConfirm -= value;
    }

    public bool IsOpen => ui.ActiveSelf;

    protected override void OnCreated()
    {
        Sole<C_InputField>.Claim(this);
        inputField.CharacterLimit = maximumLetter;
        inputField.ValueChanged.AddListener(_ => RefreshConfirm());
        ui.SetActive(false);
    }

    public void Show(string title, string description)
    {
        inputField.Text = "";
        RefreshConfirm();
        this.title.Text = title;
        this.description.Text = description;
        ui.SetActive(true);
        EngineLoop.Current?.Interface.Focus(inputField);
        AudioAssistant.main?.PlayMenuOpen();
    }

    /// <summary>Whether the typed name is long enough and short enough.</summary>
    public bool InputFieldPassCondition() => Letters(inputField.Text) is >= minimumLetter and <= maximumLetter;

    /// <summary>The letters of a name as the text box counts them: one for each character a player sees, whatever its script or accents.</summary>
    public static int Letters(string text) => new StringInfo(text).LengthInTextElements;

    void RefreshConfirm()
    {
        if (confirm is not null)
            confirm.Interactable = InputFieldPassCondition();
    }

    public void ConfirmButton()
    {
        if (!InputFieldPassCondition())
            return;
        HideUi();
        var listeners = onConfirm;
        onConfirm = null;
        listeners?.Invoke(inputField.Text);
    }

    public void HideUi()
    {
        ui.SetActive(false);
        AudioAssistant.main?.PlayMenuClose();
    }
}
