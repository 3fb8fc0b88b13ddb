using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>A highlighted set of cells that a tutorial step points at; by default it hides itself after the player's next move.</summary>
public sealed class SlotHighlight : ILiveContent, IAnimated
{
    public SlotRenderer? renderer;
    public ContentAnimator? animator;

    /// <summary>After showing, hide again as soon as the move count changes.</summary>
    public bool autohide = true;

    public bool hidden = true;

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    public override void Initialize()
    {
        base.Initialize();
        renderer = GetComponent<SlotRenderer>();
        animator = GetComponent<ContentAnimator>();
    }

    public bool IsShown() => !hidden;

    public IEnumerator Show(List<int2> slots)
    {
        renderer?.Rebuild(slots);
        hidden = false;
        if (animator is not null)
            yield return animator.PlayAndWait("Show");
        if (autohide)
            StartRoutine(AutoHide());
    }

    /// <summary>Plays the hiding and draws no cells; with <paramref name="kill"/>, goes back to the pool, shown or not.</summary>
    public IEnumerator Hide(bool kill)
    {
        if (!hidden)
        {
            if (animator is not null)
                yield return animator.PlayAndWait("Hide");
            renderer?.Rebuild([]);
            hidden = true;
        }
        if (kill)
            Kill();
    }

    public void HideAndKill() => StartRoutine(Hide(true));

    private IEnumerator AutoHide()
    {
        var moves = SessionInfo.current?.GetMovesCount();
        while (SessionInfo.current?.GetMovesCount() == moves)
            yield return null;
        yield return Hide(false);
    }
}
