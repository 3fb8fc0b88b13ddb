using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>The overlay of the level screen on which a tutorial's characters and bubble stand, over the board and under the message boxes.</summary>
public sealed class TutorialStage : Component
{
    static TutorialStage() => Vantrel.GameCore.BootResets.Register(static () => Instance = null);

    public static TutorialStage? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
