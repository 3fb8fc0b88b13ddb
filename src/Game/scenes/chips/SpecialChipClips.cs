using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The special chips' motions: a breathing idle with a glint, a shiver before the blast, and the swap's press.</summary>
public static class SpecialChipClips
{
    /// <summary>The picture breathes and tilts a little, out of step with its neighbours' landings.</summary>
    public static readonly Clip Idle = new Clip("special_idle", 1.6f, loop: true)
        .Track("", ClipProperty.Scale, Key(0f, 1f, 1f, Ease.InOut), Key(0.8f, 1.06f, 1.06f, Ease.InOut), Key(1.6f, 1f, 1f))
        .Rotation("", (0f, Vector3.Zero), (0.4f, new Vector3(0f, 0f, 4f)), (1.2f, new Vector3(0f, 0f, -4f)), (1.6f, Vector3.Zero));

    /// <summary>The glint over the picture swells and turns.</summary>
    public static readonly Clip Glint = new Clip("special_glint", 2.4f, loop: true)
        .Scale("", (0f, 0.6f), (1.2f, 1f), (2.4f, 0.6f))
        .Rotation("", (0f, Vector3.Zero), (2.4f, new Vector3(0f, 0f, 360f)))
        .Alpha("", (0f, 0.25f), (1.2f, 0.7f), (2.4f, 0.25f));

    /// <summary>The rocket hovers, bobbing and rocking as if its engine idles.</summary>
    public static readonly Clip Hover = new Clip("special_hover", 1.2f, loop: true)
        .Track("", ClipProperty.Position, new Keyframe(0f, new Vector4(0f, -0.02f, 0f, 0f), Ease.InOut), new Keyframe(0.6f, new Vector4(0f, 0.03f, 0f, 0f), Ease.InOut), new Keyframe(1.2f, new Vector4(0f, -0.02f, 0f, 0f)))
        .Rotation("", (0f, new Vector3(0f, 0f, -5f)), (0.6f, new Vector3(0f, 0f, 5f)), (1.2f, new Vector3(0f, 0f, -5f)));

    /// <summary>The colour bomb spins slowly all the time.</summary>
    public static readonly Clip Spin = new Clip("special_spin", 6f, loop: true)
        .Rotation("", (0f, Vector3.Zero), (6f, new Vector3(0f, 0f, -360f)));

    public static readonly Clip Awake = new Clip("special_awake", 0.3f)
        .Track("", ClipProperty.Scale, Key(0f, 0f, 0f, Ease.Out), Key(0.18f, 1.25f, 1.25f, Ease.InOut), Key(0.3f, 1f, 1f));

    /// <summary>A quick shiver and swell, then the chip is gone in the blast.</summary>
    public static readonly Clip Destroying = new Clip("special_destroying", 0.3f)
        .Track("", ClipProperty.Scale, Key(0f, 1f, 1f, Ease.Out), Key(0.1f, 1.35f, 1.35f, Ease.In), Key(0.3f, 0.1f, 0.1f))
        .Rotation("", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, 10f)), (0.1f, new Vector3(0f, 0f, -10f)), (0.15f, Vector3.Zero))
        .Alpha("", (0f, 1f), (0.2f, 1f), (0.3f, 0f));

    public static readonly Clip Press = new Clip("special_press", 0.1f).Scale("", (0f, 1f), (0.1f, 1.1f));
    public static readonly Clip Unpress = new Clip("special_unpress", 0.1f).Scale("", (0f, 1.1f), (0.1f, 1f));

    private static Keyframe Key(float time, float x, float y, Ease ease = Ease.Linear) => new(time, new Vector4(x, y, 1f, 0f), ease);
}
