using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The menu before a level: its title and goals, the pre-level boosters to choose one of, the start button, and the close button that leaves the level.</summary>
public sealed class BoosterMenu : Component
{
    static BoosterMenu() => Vantrel.GameCore.BootResets.Register(static () => main = null);

    public static BoosterMenu? main { get; private set; }

    /// <summary>The chosen marks of the single-use buttons, in button order.</summary>
    public List<Node> boosterHighlights { get; } = [];

    public Node? boosterMenuCloseButton;

    /// <summary>The menu's title, which repeats the level title the session manager writes.</summary>
    public Label? title;

    /// <summary>The chosen booster's place in <see cref="boosterHighlights"/>; -1 when none is chosen.</summary>
    public int selectedIndex = -1;

    protected override void OnCreated() => main = this;

    protected override void OnDestroyed()
    {
        if (main == this)
            main = null;
    }

    protected override void OnEnabled()
    {
        selectedIndex = -1;
        if (title is not null && SessionAssistant.main?.levelTitleText is { } level)
            title.Text = level.Text;
    }

    /// <summary>Chooses the booster of the highlight, or un-chooses it when it was chosen; at most one is chosen.</summary>
    public void HighlightBooster(Node? highlight, IBooster selectedBooster)
    {
        if (SessionInfo.current is not { } session)
            return;
        for (var i = 0; i < boosterHighlights.Count; i++)
        {
            var mark = boosterHighlights[i];
            if (mark != highlight)
            {
                mark.SetActive(false);
                continue;
            }
            var choose = i != selectedIndex;
            session.mBooster = choose ? selectedBooster : null;
            mark.SetActive(choose);
            selectedIndex = choose ? i : -1;
        }
    }

    /// <summary>The start button: the session goes on with the chosen booster, if any.</summary>
    public void StartLevel()
    {
        AudioAssistant.Instance?.PlayPlayButton();
        if (SessionInfo.current is { } session)
            session.boosterSelected = true;
    }

    /// <summary>The close button leaves the level before it began, as the quit of a level does.</summary>
    public void Close() => SessionAssistant.main?.Quit();

    public void EnableClose(bool enabled) => boosterMenuCloseButton?.GetComponent<Button>()?.Interactable = enabled;
}
