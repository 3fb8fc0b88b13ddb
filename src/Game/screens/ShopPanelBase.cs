using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>The frame the shop panels share: a panel that slides in over a screen holding its currency bars open, with a blocker that swallows taps while it moves.</summary>
/// <remarks>A purchase is taken once: from the moment one starts the panel is leaving, and a second press of its buy button finds nothing to buy.</remarks>
public abstract class ShopPanelBase : Component
{
    public const string ShowState = "Show", HideState = "Hide";

    public Node? shopPanelObj;

    /// <summary>Covers the screen while the panel moves.</summary>
    public Node? blocker;

    public ClipPlayer? shopPanelAnim;

    /// <summary>Whether the panel is shown and not leaving: the only state in which it sells.</summary>
    public bool IsOpen { get; private set; }

    public int currentItemPrice;

    /// <summary>What the screen under the panel does as the panel comes (holding its bars open) and as it goes.</summary>
    protected abstract void OnShowing();

    protected abstract void OnHiding();

    /// <summary>What the screen under the panel does once the panel stands, and after it has gone.</summary>
    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected void StartShow()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        StartRoutine(Showing());
    }

    protected void StartHide()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        StartRoutine(Hiding());
    }

    IEnumerator Showing()
    {
        OnShowing();
        blocker?.SetActive(true);
        shopPanelObj?.SetActive(true);
        shopPanelAnim?.Play(ShowState);
        AudioAssistant.Instance?.PlayMenuOpen();
        yield return Wait.RealSeconds(ClipSeconds(ShowState));
        blocker?.SetActive(false);
        OnShown();
    }

    IEnumerator Hiding()
    {
        OnHiding();
        blocker?.SetActive(true);
        shopPanelAnim?.Play(HideState);
        AudioAssistant.Instance?.PlayMenuClose();
        yield return Wait.RealSeconds(ClipSeconds(HideState));
        shopPanelObj?.SetActive(false);
        blocker?.SetActive(false);
        OnHidden();
    }

    float ClipSeconds(string state) => shopPanelAnim?[state]?.Length ?? 0f;

    /// <summary>Opens the coin store of this panel's screen over it, for a player short of the price; the panel stays open under it.</summary>
    protected abstract void OpenCoinStore();

    /// <summary>Takes the price when the panel is open and the player has it; a player short of coins is sent to the coin store.</summary>
    protected bool TakePrice()
    {
        if (!IsOpen || Profile.CurrentUser.main is not { } user)
            return false;
        if (user[Profile.ItemID.coin] < currentItemPrice)
        {
            OpenCoinStore();
            return false;
        }
        user[Profile.ItemID.coin] -= currentItemPrice;
        return true;
    }
}
