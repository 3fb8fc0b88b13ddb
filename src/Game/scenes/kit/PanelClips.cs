using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>The clips every panel moves by: it arrives with a slight overshoot, leaves faster, and something on it is always gently alive.</summary>
public static class PanelClips
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Alive = "Alive";

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.18f;

    /// <summary>The card grows past its size and settles while the dimmer fades in.</summary>
    public static Clip Arrive(string card, string dimmer) => new Clip(Show, ShowSeconds)
        .Track(card, ClipProperty.Scale, Key(0f, 0.7f, Ease.Out), Key(0.2f, 1.05f, Ease.InOut), Key(ShowSeconds, 1f))
        .Alpha(card, (0f, 0f), (0.12f, 1f))
        .Alpha(dimmer, (0f, 0f), (0.2f, Theme.Dimmer.A));

    /// <summary>The card shrinks and fades, and the dimmer lifts.</summary>
    public static Clip Leave(string card, string dimmer) => new Clip(Hide, HideSeconds)
        .Track(card, ClipProperty.Scale, Key(0f, 1f, Ease.In), Key(HideSeconds, 0.8f))
        .Alpha(card, (0f, 1f), (HideSeconds, 0f))
        .Alpha(dimmer, (0f, Theme.Dimmer.A), (HideSeconds, 0f));

    /// <summary>A slow breath of a ribbon or a logo, looping.</summary>
    public static Clip Breathe(float seconds = 2.6f, float swell = 1.025f) => new Clip(Alive, seconds, loop: true)
        .Track("", ClipProperty.Scale, Key(0f, 1f, Ease.InOut), Key(seconds / 2f, swell, Ease.InOut), Key(seconds, 1f));

    /// <summary>A gleam that sweeps across a ribbon now and then.</summary>
    public static Clip Gleam(string sweep, string shine, float width, float seconds = 3.2f) => new Clip(Alive, seconds, loop: true)
        .Position(sweep, (0f, new(-width / 2f, 0f, 0f)), (0.9f, new(width / 2f, 0f, 0f)), (seconds, new(width / 2f, 0f, 0f)))
        .Alpha(shine, (0f, 0f), (0.2f, 0.7f), (0.7f, 0.7f), (0.9f, 0f), (seconds, 0f));

    /// <summary>A float up and down on a sine, starting at a phase (0 to 1 of a round), so that a row of things bobs out of step.</summary>
    public static Clip Bob(string path, float height, float phase, float seconds = 2.8f)
    {
        const int Samples = 12;
        var keys = new (float Time, System.Numerics.Vector3 Value)[Samples + 1];
        for (var i = 0; i <= Samples; i++)
        {
            var t = i / (float)Samples;
            keys[i] = (t * seconds, new(0f, height * MathF.Sin(2f * MathF.PI * (t + phase)), 0f));
        }
        return new Clip(Alive, seconds, loop: true).Position(path, keys);
    }

    static Keyframe Key(float time, float scale, Ease ease = Ease.Linear) => new(time, new System.Numerics.Vector4(scale, scale, scale, 0f), ease);
}
