namespace Wendelmoor.Engine;

/// <summary>Resumes the live routines whose waits are over: once after the updates, and once more at the frame's end for those waiting for it.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public void Add(Routine routine) => routines.Add(routine);

    public void Resume(bool atFrameEnd)
    {
        var end = routines.Count;
        for (var i = 0; i < end; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.WaitsForFrameEnd == atFrameEnd)
                routine.Resume(atFrameEnd);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    public void StopAll()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }
}
