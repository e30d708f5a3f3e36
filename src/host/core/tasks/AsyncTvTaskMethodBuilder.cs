/*
 * Connects compiler-generated async methods to TvTask. Start runs the method on the caller's stack
 * up to its first real wait, and the caller then reads Task. From that wait on, a heap copy of the
 * state machine carries the method, and the copies share one completion source through which the
 * outcome reaches the caller.
 */
using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>
/// Drives a resumable method that returns a <see cref="TvTask"/>. One that never waits allocates nothing.
/// </summary>
public struct AsyncTvTaskMethodBuilder
{
    /// <summary>
    /// Null until the first wait or an error; a null source at the end means plain success.
    /// </summary>
    private TvTaskCompletionSource? tcs;
    private Action? resumeAction;

    public readonly TvTask Task => tcs?.Task ?? TvTask.CompletedTask;

    public static AsyncTvTaskMethodBuilder Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        // The source must exist before Bind copies the state machine, since this builder is a
        // field of it; a copy taken earlier would hold null, and SetResult would finish nothing.
        tcs ??= new();
        awaiter.OnCompleted(ResumeRunner<TStateMachine>.Bind(ref resumeAction, ref stateMachine));
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        tcs ??= new();
        awaiter.UnsafeOnCompleted(ResumeRunner<TStateMachine>.Bind(ref resumeAction, ref stateMachine));
    }

    public readonly void SetResult() => tcs?.TrySetResult();

    /// <summary>
    /// An error before any wait finds no source, so one is made here for Task to hand out as
    /// failed.
    /// </summary>
    public void SetException(Exception error) => (tcs ??= new()).Abort(error);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine) { }
}
