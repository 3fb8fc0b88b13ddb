using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Two arrows that step through the offered languages, round from the last to the first, and show the chosen one's name.</summary>
public sealed class LanguageSelector : Component
{
    public required Button next { get; init; }
    public required Button previous { get; init; }

    /// <summary>Where the chosen language's name is shown.</summary>
    public Label? caption { get; init; }

    protected override void OnCreated()
    {
        next.Click.AddListener(() => Step(+1));
        previous.Click.AddListener(() => Step(-1));
    }

    protected override void OnEnabled() => ShowCurrent();

    void Step(int by)
    {
        if (LocalizationAssistant.main is not { } assistant || !Exists(assistant) || assistant.languages.Count == 0)
            return;
        var count = assistant.languages.Count;
        var at = assistant.languages.IndexOf(assistant.current_language);
        assistant.LearnLanguage(assistant.languages[((at + by) % count + count) % count]);
        DinaLabel.RefreshAll();
        ShowCurrent();
    }

    void ShowCurrent()
    {
        if (caption is not null && LocalizationAssistant.main is { } assistant)
            caption.Text = assistant.current_language.ToString();
    }
}
