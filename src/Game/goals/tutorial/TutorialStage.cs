using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>The overlay of the level screen on which a tutorial's characters and bubble stand, over the board and under the message boxes.</summary>
public sealed class TutorialStage : Component
{
    public static TutorialStage? Instance => Sole<TutorialStage>.Instance;

    protected override void OnCreated()
    {
        Sole<TutorialStage>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<TutorialStage>.Release(this);
    }
}
