using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>A drawn character in a corner of the tutorial's overlay, with named poses; it comes and goes through its "Show" and "Hide" clips.</summary>
public sealed class Character : TutorialFigure
{
    public List<CharacterPose> poses = [];
    public CharacterPose? currentPose;

    protected override void OnCreated()
    {
        base.OnCreated();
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

    public bool IsAnimating() => animator?.IsPlaying() ?? false;
}
