/*
 * Start runs a routine's first steps at once, and Run resumes the unfinished ones in starting
 * order, then drops those that are done.
 */
using System.Collections;

namespace Engine.Scene;

using Engine.Runtime;

/// <summary>Resumes every routine once a frame.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        // Listed before its first steps run, so that a StopAll called from within them reaches it.
        routines.Add(routine);
        if (owner.Node.ActiveInHierarchy)
            routine.Resume(clock.Frame);
        else
            routine.Stop();
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Run()
    {
        // Goes by index because a resumed routine may start others, which lengthens the list;
        // LastRunFrame keeps those from running twice in this frame.
        for (var i = 0; i < routines.Count; i++)
            if (routines[i] is { IsDone: false } routine && routine.LastRunFrame != clock.Frame)
                routine.Resume(clock.Frame);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
