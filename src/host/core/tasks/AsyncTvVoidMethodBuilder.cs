/*
 * Runs async methods whose caller gets nothing to wait on. Start executes the body up to its first
 * wait, and ResumeRunner then carries it on from the heap. No completion source exists, so the end
 * of the method is not signalled and an error can only go to the log.
 */
using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>Drives a fire-and-forget method, and logs an error that escapes it.</summary>
public struct AsyncTvVoidMethodBuilder
{
    /// <summary>
    /// Filled by Bind at the first wait and passed again to each later awaiter.
    /// </summary>
    private Action? resumeAction;

    public readonly TvVoid Task => default;

    public static AsyncTvVoidMethodBuilder Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        awaiter.OnCompleted(ResumeRunner<TStateMachine>.Bind(ref resumeAction, ref stateMachine));
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        awaiter.UnsafeOnCompleted(ResumeRunner<TStateMachine>.Bind(ref resumeAction, ref stateMachine));
    }

    public readonly void SetResult() { }

    /// <summary>
    /// Cancellation is not filtered out: an escaping OperationCanceledException is logged like
    /// other errors.
    /// </summary>
    public readonly void SetException(Exception error) => LogUtils.LogException(error);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine) { }
}
