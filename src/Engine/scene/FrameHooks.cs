namespace Wendelmoor.Engine;

/// <summary>The places where services outside the scene join every frame: the audio mixer after the frame's logic, the store at its very end.</summary>
/// <remarks>A fault in one handler is logged and the others still run.</remarks>
public sealed class FrameHooks
{
    readonly List<Action> afterUpdate = [];
    readonly List<Action> endOfFrame = [];
    readonly List<Action> shutdown = [];

    /// <summary>Runs after components, routines, clips and particles, before drawing: the audio mixer takes this frame's plays here.</summary>
    public void AfterUpdate(Action step) => afterUpdate.Add(step);

    /// <summary>Runs after the frame's destructions: a requested save is written here, so all that one frame changed lands together.</summary>
    public void EndOfFrame(Action step) => endOfFrame.Add(step);

    /// <summary>Runs once when the loop is disposed, after the last frame: the last save and closing the audio device.</summary>
    public void Shutdown(Action step) => shutdown.Add(step);

    internal void RunAfterUpdate() => Run(afterUpdate, "after-update");
    internal void RunEndOfFrame() => Run(endOfFrame, "end-of-frame");
    internal void RunShutdown() => Run(shutdown, "shutdown");

    static void Run(List<Action> steps, string phase)
    {
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception fault)
            {
                Log.Error($"A {phase} step failed: {fault.Message}", fault);
            }
        }
    }
}
