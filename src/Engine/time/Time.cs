namespace Wendelmoor.Engine;

/// <summary>The frame's clocks: scaled game time that the time scale slows or stops, real time that nothing stops, and the device clock.</summary>
public static class Time
{
    /// <summary>The longest scaled step of one frame, so a stall of the host never moves the game by more than this at once.</summary>
    public const float MaxDelta = 1f / 3f;

    static double seconds, realSeconds;

    /// <summary>Scaled seconds since the last frame: real time times <see cref="Scale"/>, capped at <see cref="MaxDelta"/>.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real seconds since the last frame, uncapped.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Scaled seconds since boot.</summary>
    public static float Seconds => (float)seconds;

    /// <summary>Real seconds since boot.</summary>
    public static float RealSeconds => (float)realSeconds;

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public static float Scale
    {
        get;
        set => field = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale is finite and not negative.");
    } = 1f;

    internal static double PreciseSeconds => seconds;
    internal static double PreciseRealSeconds => realSeconds;

    /// <summary>Whether the frame is in its end phase, after drawing, where frame-end waits resume.</summary>
    internal static bool InFrameEnd { get; set; }

    /// <summary>Frames begun since boot; the first frame is frame 1.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>The device clock: injected by the host, virtual in tests and the harness.</summary>
    public static TimeProvider Device { get; private set; } = TimeProvider.System;

    /// <summary>The device clock's local date and time.</summary>
    public static DateTime Now => Device.GetLocalNow().DateTime;

    /// <summary>The device clock's universal time.</summary>
    public static DateTime UtcNow => Device.GetUtcNow().UtcDateTime;

    internal static void Boot(TimeProvider device)
    {
        Device = device;
        seconds = realSeconds = 0;
        Delta = RealDelta = 0f;
        Scale = 1f;
        FrameCount = 0;
        InFrameEnd = false;
    }

    internal static void Advance(TimeSpan real)
    {
        var step = Math.Max(0.0, real.TotalSeconds);
        RealDelta = (float)step;
        Delta = (float)Math.Min(step * Scale, MaxDelta);
        realSeconds += step;
        seconds += Delta;
        FrameCount++;
    }
}
