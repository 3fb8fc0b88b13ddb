using System.Collections;
using System.Numerics;
using Wendelmoor.AppShell;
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

    /// <summary>How long a bar listens to a pool for the pictures it sent for: longer than the longest flight.</summary>
    public const float ListenSeconds = 1.5f;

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

    /// <summary>Where pictures fly to reach the bar.</summary>
    public virtual Vector3 Target => Position;

    /// <summary>The named sound of one picture landing.</summary>
    protected abstract string LandingSound { get; }

    /// <summary>Flies pictures on curves from a point to the bar: each one that lands knocks the bar with its sound, and the last one ends with <see cref="AllLanded"/>.</summary>
    /// <remarks>The pictures are decoration, so the caller has paid what they show before it calls this.</remarks>
    public void Receive(IconPool pool, Vector3 origin, int amount, Vector2 size, string picture, bool spin)
    {
        OnObjectReach landed = Landed;
        OnAllObjectReach allLanded = AllLanded;
        pool.OnReach += landed;
        pool.OnAllReach += allLanded;
        pool.StartRoutine(LetGo(pool, landed, allLanded));
        pool.FlyBezier(origin, Target, amount, size, picture, spin);
    }

    void Landed()
    {
        Wobble();
        AudioAssistant.PlayOneShot(LandingSound);
    }

    /// <summary>What the bar does when the last picture of a request has landed.</summary>
    protected virtual void AllLanded()
    {
    }

    static IEnumerator LetGo(IconPool pool, OnObjectReach landed, OnAllObjectReach allLanded)
    {
        try
        {
            yield return Wait.Seconds(ListenSeconds);
        }
        finally
        {
            pool.OnReach -= landed;
            pool.OnAllReach -= allLanded;
        }
    }
}
