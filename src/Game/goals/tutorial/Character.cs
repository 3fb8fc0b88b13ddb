using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>A drawn character in a corner of the tutorial's overlay, with named poses; it comes and goes through its "Show" and "Hide" clips.</summary>
public sealed class Character : ILiveContent, IAnimated
{
    public ContentAnimator? animator;
    public List<CharacterPose> poses = [];
    public CharacterPose? currentPose;

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    protected override void OnCreated()
    {
        animator = GetComponent<ContentAnimator>();
        poses = [.. Node.GetComponentsInChildren<CharacterPose>(includeInactive: true)];
        foreach (var pose in poses)
            pose.Node.SetActive(false);
    }

    public void SetPose(string pose)
    {
        currentPose = poses.Find(each => each.Node.Name == pose);
        foreach (var each in poses)
            each.Node.SetActive(each == currentPose);
    }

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

    public bool IsAnimating() => animator?.IsPlaying() ?? false;
}
