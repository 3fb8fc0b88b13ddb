/*
 * Switches the interface between pages, where a page is a set of panels to show, optionally with
 * music and a time scale. Creation normalises the page tags, and the start gathers the panels and
 * shows the default page. Public calls by name or going back end in one private ShowPage, which
 * records the history, sets the panels, then tells the listeners. The listeners are static, and
 * destroying the assistant clears them.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Services;

namespace Wendelmoor.AppShell;

/// <summary>Shows the interface's pages by name, keeps the history for going back, and tells listeners of page changes and screen resizes.</summary>
public sealed partial class UIAssistant : AssistantBase<UIAssistant>
{
    /// <summary>The history keeps this many pages; the oldest goes first.</summary>
    public const int HistoryLength = 100;

    const string NoSoundtrack = "-";

    static UIAssistant() => BootResets.Register(ResetListeners);

    /// <summary>Further branches whose panels belong to the interface.</summary>
    public List<Node> UImodules = [];

    public List<Page> pages = [];

    public List<CPanel> panels { get; private set; } = [];

    public List<Page> history { get; } = [];

    /// <summary>The game's picture in pixels at the last check.</summary>
    public (int Width, int Height) screenSize { get; private set; }

    public static Action onScreenResize { get; set; } = static () => { };

    public static Action<Page> onShowPage { get; set; } = static _ => { };

    protected override void OnCreated()
    {
        // HasTag upper-cases only the tag it is asked for, so " popup" must become "POPUP" here to
        // be found.
        foreach (var page in pages)
            page.tags = [.. page.tags.Select(static tag => tag.Trim().ToUpperInvariant())];
        screenSize = (GameScreen.Width, GameScreen.Height);
    }

    protected override void OnStarted()
    {
        // Inactive panels count too, or one that starts hidden could not be shown later.
        panels = [.. Node.GetComponentsInChildren<CPanel>(includeInactive: true)];
        foreach (var module in UImodules)
            panels.AddRange(module.GetComponentsInChildren<CPanel>(includeInactive: true).Except(panels));
        if (GetDefaultPage() is { } start)
            ShowPage(start, immediate: true);
    }

    protected override void OnUpdate()
    {
        var now = (GameScreen.Width, GameScreen.Height);
        if (now == screenSize)
            return;
        // Stored before the call, so listeners already read the new size.
        screenSize = now;
        onScreenResize();
    }

    protected override void OnDestroyed() => ResetListeners();

    public void ShowPage(string page_name) => ShowPage(page_name, immediate: false);

    /// <summary>
    /// An unknown name changes nothing; the match is exact, case included.
    /// </summary>
    public void ShowPage(string page_name, bool immediate)
    {
        if (pages.Find(p => p.name == page_name) is { } page)
            ShowPage(page, immediate);
    }

    /// <summary>Goes back one page: the one before the current is shown, and the history ends with it.</summary>
    public void ShowPreviousPage()
    {
        // ShowPage would refuse during an animation, and the two removals below would then drop
        // pages that were really visited.
        if (CPanel.uiAnimation > 0 || history.Count < 2)
            return;
        ShowPage(history[^2], immediate: false);
        // ShowPage has appended the earlier page again: A, B became A, B, A, and removing two
        // leaves A.
        history.RemoveAt(history.Count - 1);
        history.RemoveAt(history.Count - 1);
    }

    public void HideAll(bool immediate)
    {
        foreach (var panel in panels)
            panel.SetVisible(false, immediate);
    }

    public void SetPanelVisible(string panel_name, bool visible, bool immediate) => Panel(panel_name)?.SetVisible(visible, immediate);

    public void FreezPanel(string panel_name, bool value)
    {
        if (Panel(panel_name) is { } panel)
            panel.freez = value;
    }

    public Page? GetCurrentPage() => history.Count > 0 ? history[^1] : GetDefaultPage();

    public Page? GetDefaultPage() => pages.Find(static p => p.default_page);

    void ShowPage(Page page, bool immediate)
    {
        // A request during an animation is dropped, not queued. Refusing the current page keeps
        // equal neighbours out of the history.
        if (CPanel.uiAnimation > 0 || (history.Count > 0 && history[^1] == page))
            return;
        history.Add(page);
        if (history.Count > HistoryLength)
            history.RemoveAt(0);
        foreach (var panel in panels)
        {
            // Being listed on the page wins over freez, which only prevents hiding.
            if (page.panels.Contains(panel))
                panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez)
                panel.SetVisible(false, immediate);
        }
        onShowPage(page);
        QuillonAnalytics.Event("Show Page", ["Page Name:" + page.name]);
        if (page.soundtrack != NoSoundtrack && Exists(AudioAssistant.main))
        {
            AudioAssistant.main.ChangeCityBackgroundVolume(0.5f);
            AudioAssistant.main.PlayMusic(page.soundtrack, 0.8f);
        }
        // A page that sets no time scale keeps the one left by the page before.
        if (page.setTimeScale)
            Time.Scale = page.timeScale;
    }

    CPanel? Panel(string name) => panels.Find(p => Exists(p) && p.Node.Name == name);

    /// <summary>
    /// Empty delegates instead of null, because both are invoked without a null check.
    /// </summary>
    static void ResetListeners()
    {
        onScreenResize = static () => { };
        onShowPage = static _ => { };
    }
}
