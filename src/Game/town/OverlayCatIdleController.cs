using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The idle player of a showcased cat, on the cat-stage overlay and the title screen: it looks up at once, then idles for ever.</summary>
public sealed class OverlayCatIdleController : IdlePlayer
{
    public override void Setup(IReadOnlyList<IdleStateClips> stateClips, Animator? animator)
    {
        base.Setup(stateClips, animator);
        LiftHead();
    }
}
