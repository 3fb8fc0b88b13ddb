namespace Wendelmoor.Chips;

/// <summary>An effect that plays its clip "Effect" once and is complete when the clip ends.</summary>
public class AnimationEffect : IEffect, Wendelmoor.Board.IAnimated
{
    public const string clipName = "Effect";

    public IEnumerable<string> GetAnimationNames() => [clipName];

    public override bool IsComplete() => animator is not { } clips || !clips.IsPlaying();

    protected override void Launch()
    {
        animator ??= GetComponent<Vantrel.GameCore.ContentAnimator>();
        animator?.Play(clipName);
    }
}
