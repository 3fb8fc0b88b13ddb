using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Opens the game's store page through the host, ends the game, and follows the pages that pop up over the others.</summary>
public sealed class ServiceAssistant(StoredSettings store) : AssistantBase<ServiceAssistant>
{
    const string RatedKey = "Rated";

    /// <summary>Whether the player has already rated the game.</summary>
    public bool rate_it_showen { get; private set; }

    Action<UIAssistant.Page>? listener;

    protected override void OnCreated()
    {
        rate_it_showen = store.GetInt(RatedKey) == 1;
        listener = OnPageShown;
        UIAssistant.onShowPage += listener;
    }

    protected override void OnDestroyed()
    {
        if (listener is not null)
            UIAssistant.onShowPage = (UIAssistant.onShowPage - listener) ?? (static _ => { });
    }

    void OnPageShown(UIAssistant.Page page)
    {
        if (page.HasTag("POPUP"))
            StartRoutine(SettlePopup(page));
    }

    /// <summary>Waits until a pop-up page has finished arriving: a frame, then while panels animate, then a frame more while it is still the page shown.</summary>
    IEnumerator SettlePopup(UIAssistant.Page page)
    {
        yield return null;
        while (CPanel.uiAnimation > 0)
            yield return null;
        if (UIAssistant.main?.GetCurrentPage() == page)
            yield return null;
    }

    /// <summary>Opens the game's page in the platform's store, when there is one to open.</summary>
    public void OpenAppStore()
    {
        var link = Project.internalAppLink;
        if (!string.IsNullOrEmpty(link))
            EngineLoop.Current?.OpenLink(link);
    }

    /// <summary>Ends the game with exit code 0 once this frame is over.</summary>
    public void Quit() => EngineLoop.Current?.Quit();

    /// <summary>The phrases a rating question would need from the language files.</summary>
    public static IReadOnlyList<string> RequriedLocalizationKeys() =>
        ["rateit/title", "rateit/description", "rateit/yes", "rateit/no", "rateit/later"];
}
