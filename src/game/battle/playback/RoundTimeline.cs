using System.Diagnostics.CodeAnalysis;

namespace Varnholt;

/// <summary>
/// The steps of one round by start time. Steps with the same time keep the order in which they were added.
/// </summary>
public sealed class RoundTimeline
{
    private readonly PriorityQueue<CombatProcedure, (float Time, int Order)> mSteps = new();
    private int mAdded;

    public bool IsEmpty => mSteps.Count == 0;

    /// <summary>The start time of the latest step.</summary>
    public float EndTime { get; private set; }

    public void Add(float time, CombatProcedure step)
    {
        mSteps.Enqueue(step, (time, mAdded++));
        EndTime = Math.Max(EndTime, time);
    }

    /// <summary>Takes the earliest step off the timeline, if its time has come.</summary>
    public bool TryTakeDue(float now, [NotNullWhen(true)] out CombatProcedure? step)
    {
        step = mSteps.TryPeek(out _, out var due) && due.Time <= now ? mSteps.Dequeue() : null;
        return step is not null;
    }

    /// <summary>Gives the remaining steps back to their pools without running them.</summary>
    public void Clear()
    {
        while (mSteps.TryDequeue(out var step, out _))
        {
            step.Discard();
            CombatPlayerPool.ReleaseProcedure(step);
        }
        (mAdded, EndTime) = (0, 0);
    }
}
