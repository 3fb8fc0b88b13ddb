using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>
/// The frame that the store's panels share: showing switches the panel on, plays "Show" and the menu-open sound and
/// keeps the blocker up for the show clip; hiding raises the blocker, plays "Hide" and the menu-close sound and switches
/// the panel off after the hide clip.
/// </summary>
/// <remarks>The clips and waits run in real time, so a panel opened over a paused board still comes and goes.</remarks>
public abstract class SlidePanel : Component
{
    public const string ShowState = "Show", HideState = "Hide";

    static int openPanels;

    static SlidePanel() => Vantrel.GameCore.BootResets.Register(static () => openPanels = 0);

    /// <summary>Whether any slide-in panel is on screen or on its way there.</summary>
    public static bool AnyOpen => openPanels > 0;

    Routine? motion;
    bool open;

    /// <summary>The panel itself, a child of the node this component is on, so the panel's routines outlive its hiding.</summary>
    public Node panelObj = null!;

    /// <summary>Takes every tap while the panel moves.</summary>
    public Node blocker = null!;

    public ClipPlayer panelAnim = null!;

    /// <summary>Whether the panel is on screen or on its way there; a panel on its way out counts as closed.</summary>
    public bool IsOpen
    {
        get => open;
        private set
        {
            if (open != value)
                openPanels += value ? 1 : -1;
            open = value;
        }
    }

    /// <summary>Whether the home state goes to standby while the panel is shown, as home panels do.</summary>
    protected virtual bool HoldsHome => true;

    protected override void OnCreated() => panelObj.SetActive(false);

    protected void Move(IEnumerator steps)
    {
        StopRoutine(motion);
        motion = StartRoutine(steps);
    }

    protected IEnumerator Showing()
    {
        IsOpen = true;
        panelObj.SetActive(true);
        blocker.SetActive(true);
        panelAnim.Play(ShowState);
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayMenuOpen();
        yield return Wait.RealSeconds(Length(ShowState));
        blocker.SetActive(false);
        if (HoldsHome)
            C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
    }

    protected IEnumerator Hiding()
    {
        IsOpen = false;
        blocker.SetActive(true);
        panelAnim.Play(HideState);
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayMenuClose();
        yield return Wait.RealSeconds(Length(HideState));
        panelObj.SetActive(false);
        AfterHidden();
    }

    /// <summary>What follows a hidden panel: the town takes touches again, for a panel that held it.</summary>
    protected virtual void AfterHidden()
    {
        if (HoldsHome)
            C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }

    float Length(string state) => panelAnim[state]?.Length ?? 0f;
}
