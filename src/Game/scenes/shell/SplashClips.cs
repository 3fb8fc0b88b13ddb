using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Shell;

/// <summary>The clips of the start: the splash's short film and the title's arrival.</summary>
public static class SplashClips
{
    public const float IntroSeconds = 2.8f;

    /// <summary>The cream curtain lifts off the picture, which drifts closer with a last small swell, and falls again.</summary>
    public static Clip Intro() => new Clip("Intro", IntroSeconds)
        .Alpha("Curtain", (0f, 1f), (0.5f, 0f), (2.3f, 0f), (IntroSeconds, 1f))
        .Track("Picture", ClipProperty.Scale, Key(0f, 1.14f, Ease.Out), Key(1.6f, 1.0f, Ease.InOut), Key(2.0f, 1.025f, Ease.InOut), Key(IntroSeconds, 1.0f));

    /// <summary>The title's menu fades in as the logo grows past its size and settles.</summary>
    public static Clip TitleArrival() => new Clip("Arrive", 0.6f)
        .Alpha("Menu", (0f, 0f), (0.3f, 1f))
        .Track("Menu/Logo", ClipProperty.Scale, Key(0f, 0.6f, Ease.Out), Key(0.4f, 1.06f, Ease.InOut), Key(0.6f, 1f));

    static Keyframe Key(float time, float scale, Ease ease = Ease.Linear) => new(time, new Vector4(scale, scale, scale, 0f), ease);
}
