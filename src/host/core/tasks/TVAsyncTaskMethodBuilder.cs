/*
 * Connects compiler-generated async methods to tasks that carry a value. A method that ends
 * without waiting leaves its value in the builder, and Task wraps it directly. Once it waits, the
 * running state machine is a heap copy, and the value travels through the completion source that
 * both copies share.
 */
using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>Drives a resumable method that returns a <see cref="TvTask{T}"/>.</summary>
public struct TVAsyncTaskMethodBuilder<T>
{
    /// <summary>
    /// Meaningful only while tcs is null; afterwards the source holds the outcome.
    /// </summary>
    private T result;
    private TvTaskCompletionSource<T>? tcs;
    private Action? resumeAction;

    public readonly TvTask<T> Task => tcs?.Task ?? new TvTask<T>(result);

    public static TVAsyncTaskMethodBuilder<T> Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        // Made before Bind copies the state machine with this builder inside, so that the copy
        // finishes the same source that the caller's task watches.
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

    public void SetResult(T ret)
    {
        // Without a source the caller has yet to read Task from this same builder, so a field is
        // enough: returning 5 stores 5 and Task becomes new TvTask<T>(5). After a wait, a field
        // set in the heap copy would not reach the caller.
        if (tcs is null)
            result = ret;
        else
            tcs.TrySetResult(ret);
    }

    public void SetException(Exception error) => (tcs ??= new()).Abort(error);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine) { }
}
