using System.Collections;

namespace Wendelmoor.Engine;

/// <summary>Steps an iterator routine as the engine does: it honours the engine's waits, runs yielded iterators inside it, and hands every other yielded value to the caller.</summary>
/// <remarks>
/// The engine's own scheduler uses one for every routine; game code uses one to step a routine by hand, once a frame,
/// and to read what it yields (a state machine yielding its next mode). Disposing runs the routine's finally blocks, innermost first.
/// </remarks>
public sealed class RoutineStepper : IDisposable
{
    const int MaxStepsInOneGo = 1_000_000;

    /// <summary>A timed wait this close to its end counts as over, so host clocks that count in ticks end a 0.5 s wait on the 30th frame at 60 Hz.</summary>
    const double Tolerance = 1e-5;

    readonly Stack<IEnumerator> stack = new();
    WaitKind waiting;
    long resumeFrame;
    double resumeAt;
    Wait.ConditionWait? condition;
    Routine? awaited;

    public RoutineStepper(IEnumerator routine) => stack.Push(routine);

    /// <summary>The last value the routine yielded that was not one of the engine's waits, or null.</summary>
    public object? Current { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Whether the routine waits for the end of a frame.</summary>
    public bool WaitsForFrameEnd => waiting == WaitKind.FrameEnd;

    /// <summary>Runs the routine on to its next wait when its present wait is over; false once it has ended. A fault inside it ends it and is thrown on.</summary>
    public bool Step() => Step(Time.InFrameEnd);

    internal bool Step(bool atFrameEnd)
    {
        if (IsDone)
            return false;
        if (!Ready(atFrameEnd))
            return true;
        Current = null;
        waiting = WaitKind.None;
        try
        {
            return Run();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    bool Run()
    {
        for (var steps = 0; ; steps++)
        {
            if (steps > MaxStepsInOneGo)
                throw new InvalidOperationException("A routine went round a million times without waiting.");
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                (top as IDisposable)?.Dispose();
                if (stack.Count == 0)
                {
                    IsDone = true;
                    return false;
                }
                continue;
            }
            switch (top.Current)
            {
                case null or Wait.FrameWait:
                    WaitFrames(WaitKind.Frame);
                    return true;
                case Wait.FrameEndWait:
                    waiting = WaitKind.FrameEnd;
                    resumeFrame = Time.InFrameEnd ? Time.FrameCount + 1 : Time.FrameCount;
                    return true;
                case Wait.SecondsWait seconds:
                    WaitFrames(seconds.Real ? WaitKind.RealSeconds : WaitKind.Seconds);
                    resumeAt = (seconds.Real ? Time.PreciseRealSeconds : Time.PreciseSeconds) + seconds.Duration;
                    return true;
                case Wait.ConditionWait until:
                    if (until.Holds())
                        continue;
                    waiting = WaitKind.Condition;
                    condition = until;
                    return true;
                case Routine other:
                    if (!other.IsRunning)
                        continue;
                    waiting = WaitKind.Routine;
                    awaited = other;
                    return true;
                case IEnumerator inner:
                    stack.Push(inner);
                    continue;
                case var value:
                    Current = value;
                    WaitFrames(WaitKind.Frame);
                    return true;
            }
        }
    }

    void WaitFrames(WaitKind kind)
    {
        waiting = kind;
        resumeFrame = Time.FrameCount + 1;
    }

    bool Ready(bool atFrameEnd) => waiting switch
    {
        WaitKind.None => true,
        WaitKind.Frame => Time.FrameCount >= resumeFrame,
        WaitKind.FrameEnd => atFrameEnd ? Time.FrameCount >= resumeFrame : Time.FrameCount > resumeFrame,
        WaitKind.Seconds => Time.FrameCount >= resumeFrame && Time.PreciseSeconds + Tolerance >= resumeAt,
        WaitKind.RealSeconds => Time.FrameCount >= resumeFrame && Time.PreciseRealSeconds + Tolerance >= resumeAt,
        WaitKind.Condition => condition!.Holds(),
        WaitKind.Routine => !awaited!.IsRunning,
        _ => true,
    };

    /// <summary>Ends the routine where it stands; its finally blocks run, innermost first.</summary>
    public void Dispose()
    {
        IsDone = true;
        List<Exception>? faults = null;
        while (stack.Count > 0)
        {
            try
            {
                (stack.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception fault)
            {
                (faults ??= []).Add(fault);
            }
        }
        if (faults is not null)
            throw faults.Count == 1 ? faults[0] : new AggregateException(faults);
    }

    /// <summary>What the routine waits for now.</summary>
    enum WaitKind
    {
        None,
        Frame,
        FrameEnd,
        Seconds,
        RealSeconds,
        Condition,
        Routine,
    }
}
