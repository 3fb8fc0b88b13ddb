using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>A figure of the tutorial's overlay that comes through its "Show" clip and goes through its "Hide" clip.</summary>
public abstract class TutorialFigure : ILiveContent, IAnimated
{
    public ContentAnimator? animator;

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    protected override void OnCreated() => animator = GetComponent<ContentAnimator>();

    public IEnumerator Show()
    {
        Node.SetActive(true);
        if (animator is not null)
            yield return animator.PlayAndWait("Show");
    }

    public IEnumerator Hide()
    {
        if (animator is not null)
            yield return animator.PlayAndWait("Hide");
        Node.SetActive(false);
    }
}
