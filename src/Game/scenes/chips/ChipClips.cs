/*
 * Shared one-shot and looping clips that chip templates list in their ContentAnimator under state
 * names such as "Landing", so a change here shows on plain colours and obstacle kinds alike.
 */
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The chips' motions: a squash where they land, a swell before they burst, and the hint's pulse.</summary>
public static class ChipClips
{
    /// <summary>
    /// Width and height move in opposite directions, 1.16 against 0.82 and then 0.95 against 1.06,
    /// and the last key returns to 1 so the chip rests at its true size.
    /// </summary>
    public static readonly Clip Landing = new Clip("chip_landing", 0.24f).Track("", ClipProperty.Scale,
        Key(0f, 1f, 1f, Ease.Out), Key(0.07f, 1.16f, 0.82f, Ease.InOut), Key(0.16f, 0.95f, 1.06f, Ease.InOut), Key(0.24f, 1f, 1f));

    /// <summary>
    /// The fade targets a child named "Picture", so a chip using this clip needs a node of that
    /// name.
    /// </summary>
    public static readonly Clip Destroying = new Clip("chip_destroying", 0.22f)
        .Track("", ClipProperty.Scale, Key(0f, 1f, 1f, Ease.Out), Key(0.1f, 1.28f, 1.28f, Ease.In), Key(0.22f, 0.2f, 0.2f))
        .Alpha("Picture", (0f, 1f), (0.14f, 1f), (0.22f, 0f));

    /// <summary>
    /// First and last keys match, so the loop joins without a jump.
    /// </summary>
    public static readonly Clip Flashing = new Clip("chip_flashing", 0.8f, loop: true).Track("", ClipProperty.Scale,
        Key(0f, 1f, 1f, Ease.InOut), Key(0.4f, 1.13f, 1.13f, Ease.InOut), Key(0.8f, 1f, 1f));

    private static Keyframe Key(float time, float x, float y, Ease ease = Ease.Linear) => new(time, new Vector4(x, y, 1f, 0f), ease);
}
