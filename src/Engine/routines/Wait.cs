namespace Wendelmoor.Engine;

/// <summary>What a routine yields to wait: a frame, the frame's end, scaled or real seconds, a condition, or another routine.</summary>
/// <remarks>Any other yielded value (null included) waits one frame; a caller stepping the routine by hand sees that value.</remarks>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resumes on the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public static readonly Wait FrameEnd = new FrameEndWait();

    /// <summary>Resumes once this many seconds of scaled game time have passed; a time scale of 0 holds it.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Resumes once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    /// <summary>Resumes as soon as the condition holds, checked now and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Resumes as soon as the condition fails, checked now and then once a frame.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Waits for the next frame.</summary>
    internal sealed class FrameWait : Wait;

    /// <summary>Waits for the end of the frame.</summary>
    internal sealed class FrameEndWait : Wait;

    /// <summary>Waits a number of scaled or real seconds.</summary>
    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Real { get; } = real;
    }

    /// <summary>Waits until a condition holds, or until it fails.</summary>
    internal sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        public bool Holds() => condition() == expected;
    }
}
