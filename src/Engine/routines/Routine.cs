using System.Collections;

namespace Wendelmoor.Engine;

/// <summary>A running iterator routine owned by a node: the engine resumes it when its wait is over, and stops it when the node is deactivated or destroyed.</summary>
/// <remarks>Yield a routine from another routine to wait until it ends.</remarks>
public sealed class Routine
{
    readonly RoutineStepper stepper;
    bool stepping, stopRequested;

    internal Routine(IEnumerator body, Node node, Component? owner)
    {
        stepper = new RoutineStepper(body);
        Node = node;
        Owner = owner;
    }

    public Node Node { get; }

    /// <summary>The component that started it, or null when it was started on the node.</summary>
    public Component? Owner { get; }

    public bool IsRunning => !stepper.IsDone && !stopRequested;

    internal bool WaitsForFrameEnd => stepper.WaitsForFrameEnd;

    /// <summary>Ends the routine; its finally blocks run now (or, when it stops itself, as soon as its present step returns).</summary>
    public void Stop()
    {
        if (stepper.IsDone)
            return;
        if (stepping)
        {
            stopRequested = true;
            return;
        }
        Finish();
    }

    internal void Resume(bool atFrameEnd = false)
    {
        if (!IsRunning)
            return;
        stepping = true;
        bool running;
        try
        {
            running = stepper.Step(atFrameEnd);
        }
        catch (Exception fault)
        {
            Log.Fault($"A routine of {Owner?.GetType().Name ?? "node"} on {Node.Path}", fault);
            running = false;
        }
        finally
        {
            stepping = false;
        }
        if (!running || stopRequested)
            Finish();
    }

    void Finish()
    {
        stopRequested = true;
        try
        {
            stepper.Dispose();
        }
        catch (Exception fault)
        {
            Log.Fault($"Stopping a routine on {Node.Path}", fault);
        }
        Node.Forget(this);
    }
}
