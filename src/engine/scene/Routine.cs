/*
 * A routine keeps a stack of enumerators, and each Resume steps the innermost until it yields
 * something other than an enumerator. Stop only sets IsDone, which the runner reads to skip and
 * drop the routine.
 */
using System.Collections;

namespace Engine.Scene;

using Engine.Runtime;

/// <summary>Something that a routine can yield, to sleep until it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Work that is spread over frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> calls = [];
    private IWaitable? awaited;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        calls.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }
    internal int LastRunFrame { get; private set; }

    public void Stop() => IsDone = true;

    internal void Resume(int frame)
    {
        LastRunFrame = frame;
        try
        {
            if (awaited is null || awaited.IsDone)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // An exception ends the whole routine, the enumerators that wait beneath the failed
            // one included.
            Stop();
            Faults.Report(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            // A finished enumerator gives way to the one that yielded it within the same call, so
            // nesting costs no extra frame.
            if (!steps.MoveNext())
                calls.Pop();
            else if (steps.Current is IEnumerator nested)
                calls.Push(nested);
            else
            {
                // Null or any other value that is no IWaitable leaves nothing awaited, so the next
                // Resume goes on.
                awaited = steps.Current as IWaitable;
                return;
            }
        }
        Stop();
    }
}
