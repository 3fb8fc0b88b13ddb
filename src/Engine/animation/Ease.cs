namespace Wendelmoor.Engine;

/// <summary>How a keyframe eases into the next one.</summary>
public enum Ease
{
    Linear,
    /// <summary>Holds the value until the next key.</summary>
    Step,
    /// <summary>Slow at both ends (smooth step).</summary>
    InOut,
    /// <summary>Fast at first, slowing into the next key.</summary>
    Out,
    /// <summary>Slow at first, quickening into the next key.</summary>
    In,
}

/// <summary>The easing curves, as fractions of a segment.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Step => 0f,
        Ease.InOut => t * t * (3f - 2f * t),
        Ease.Out => 1f - (1f - t) * (1f - t),
        Ease.In => t * t,
        _ => t,
    };
}
