using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>A button that tells the event hub it was pressed and shares the game's store page under the language file's name and words; it pays nothing.</summary>
public sealed class ShareButton : Component, ILocalized
{
    public const string LinkName = "share/link-name", LinkCaption = "share/link-caption", LinkDescription = "share/link-description";

    public void OnClick()
    {
        QuillonAnalytics.Event("Share Button Press");
        if (S_Facebook.Instance is not { } social)
            return;
        var language = LocalizationAssistant.main;
        string Phrase(string key) => language is null ? key : language[key];
        social.ShareLink(Phrase(LinkName), Phrase(LinkCaption) + ". " + Phrase(LinkDescription), static _ => { });
    }

    public IEnumerable<string> RequriedLocalizationKeys() => [LinkName, LinkCaption, LinkDescription];
}
