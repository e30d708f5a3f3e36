/*
 * Holds the state, error and single continuation behind a pending task. An awaiting method
 * registers through OnCompleted, and a later TryComplete records the outcome and resumes it, after
 * which it calls GetResult to receive the error, if any. There is no locking, so registering and
 * finishing must happen on the same thread.
 */
using System.Runtime.ExceptionServices;

namespace TavrelFramework;

/// <summary>Finishes exactly once and runs its continuation inside the finishing call. For one thread only.</summary>
public abstract class CompletionSourceBase : IAwaiter
{
    private ExceptionDispatchInfo? exception;
    private Action? continuation;

    public AwaiterStatus Status { get; private set; }

    public bool IsCompleted => Status.IsCompleted();

    /// <summary>
    /// Always ends as Faulted, even for an OperationCanceledException; Abort is the one that sorts
    /// cancellation out.
    /// </summary>
    public bool TrySetException(Exception error) => TryComplete(AwaiterStatus.Faulted, error);

    public bool TrySetCanceled(OperationCanceledException? error = null) => TryComplete(AwaiterStatus.Canceled, error);

    public void SetException(Exception error) => RequireFirstCompletion(TrySetException(error));

    public void GetResult()
    {
        // Rethrows with the stack trace of the capture. A cancellation that came with an error
        // also leaves here, so the next check serves only one without.
        exception?.Throw();
        if (Status == AwaiterStatus.Canceled)
            throw new OperationCanceledException();
        if (Status == AwaiterStatus.Pending)
        {
            throw new NotSupportedException(
                "TVTask does not allow call GetResult directly when task not completed. Please use 'await'."
            );
        }
    }

    /// <summary>Replaces any earlier continuation, and runs the new one at once if the source has finished.</summary>
    public void OnCompleted(Action continuation)
    {
        this.continuation = continuation;
        if (IsCompleted)
            TryInvokeContinuation();
    }

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    public void TryInvokeContinuation()
    {
        // Cleared before the call, so that a continuation that re-enters this source cannot be run
        // twice.
        var waiting = continuation;
        continuation = null;
        waiting?.Invoke();
    }

    /// <summary>Ends the source with the error that escaped a resumable method.</summary>
    internal void Abort(Exception error) =>
        TryComplete(error is OperationCanceledException ? AwaiterStatus.Canceled : AwaiterStatus.Faulted, error);

    protected bool TryComplete(AwaiterStatus outcome, Exception? error = null)
    {
        if (IsCompleted)
            return false;

        // Status and error must be set before the continuation runs, because it calls GetResult at
        // once and that throws while the status is Pending.
        Status = outcome;
        exception = error is null ? null : ExceptionDispatchInfo.Capture(error);
        TryInvokeContinuation();
        return true;
    }

    protected static void RequireFirstCompletion(bool wasFirst)
    {
        if (!wasFirst)
            throw new InvalidOperationException("TaskT_TransitionToFinal_AlreadyCompleted");
    }
}
