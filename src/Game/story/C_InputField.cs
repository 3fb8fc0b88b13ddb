using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The name popup: a text box that takes 3 to 10 characters and tells its one waiting listener what was typed.</summary>
public sealed class C_InputField : Component
{
    public const int minimumLetter = 3, maximumLetter = 10;

    static C_InputField() => BootResets.Register(static () => Instance = null);

    public static C_InputField? Instance { get; private set; }

    public required Node ui { get; init; }
    public required InputField inputField { get; init; }
    public required Label title { get; init; }
    public required Label description { get; init; }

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
        Instance ??= this;
        ui.SetActive(false);
    }

    public void Show(string title, string description)
    {
        inputField.Text = "";
        this.title.Text = title;
        this.description.Text = description;
        ui.SetActive(true);
        AudioAssistant.main?.PlayMenuOpen();
    }

    /// <summary>Whether the typed name is long enough and short enough; a letter is one character whatever its script.</summary>
    public bool InputFieldPassCondition() => Letters(inputField.Text) is >= minimumLetter and <= maximumLetter;

    public static int Letters(string text) => text.EnumerateRunes().Count();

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
