using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>A bar that shows one of the player's currencies and stays shown while any caller still holds it open.</summary>
/// <remarks>
/// Several panels may want one bar at once (a shop opened over another panel), so every show is one open request and
/// every hide drops one; the bar goes only with the last. The number in the bar is the scene's, not the bar's.
/// </remarks>
public abstract class CurrencyBar : Component
{
    public const string AppearClip = "Appear";
    public const string WobbleClip = "Wobble";

    /// <summary>Plays the bar's "Appear" and "Wobble" clips; set in the scene.</summary>
    public ClipPlayer? anim;

    /// <summary>The open requests; never below 0.</summary>
    public int openCount;

    /// <summary>Whether the bar hides itself when it is created, to wait for its first caller.</summary>
    protected virtual bool HidesWhenCreated => true;

    public bool IsShown => Node.ActiveSelf;

    /// <summary>Hides the bar of a kind that waits for its callers, unless one has already opened it.</summary>
    protected override void OnCreated()
    {
        if (HidesWhenCreated && openCount == 0)
            Node.SetActive(false);
    }

    /// <summary>Shows the bar when it is hidden, plays "Appear" and adds one open request, also when the bar was shown already.</summary>
    public void Show()
    {
        Node.SetActive(true);
        anim?.Play(AppearClip);
        openCount++;
    }

    /// <summary>Drops one open request of a shown bar, and hides it once none remain.</summary>
    public void Hide()
    {
        if (!IsShown)
            return;
        if (openCount > 0)
            openCount--;
        if (openCount == 0)
            Node.SetActive(false);
    }

    public void Wobble() => anim?.Play(WobbleClip);
}
