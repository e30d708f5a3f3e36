/*
 * Wraps an optional awaiter as an awaitable value, with factories for finished, failed and
 * cancelled tasks. Awaiting goes through the nested Awaiter, which forwards to the wrapped one or,
 * when there is none, acts as already succeeded. Async methods returning this type are built by
 * AsyncTvTaskMethodBuilder, which supplies a source only if the method waits or fails.
 */
using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>A single-threaded task without a result. One with no awaiter has already succeeded.</summary>
[AsyncMethodBuilder(typeof(AsyncTvTaskMethodBuilder))]
public readonly struct TvTask(IAwaiter? awaiter) : IEquatable<TvTask>
{
    /// <summary>
    /// Null means success, which makes the default value of the struct a valid finished task.
    /// </summary>
    private readonly IAwaiter? awaiter = awaiter;

    public static TvTask CompletedTask => default;

    public AwaiterStatus Status => awaiter?.Status ?? AwaiterStatus.Succeeded;

    public bool IsCompleted => awaiter?.IsCompleted ?? true;

    public static TvTask<T> FromResult<T>(T value) => new(value);

    /// <summary>
    /// The bool is only a carrier: no value is ever set, and the typed task converts to a plain
    /// one.
    /// </summary>
    public static TvTask FromException(Exception error) => FromException<bool>(error);

    public static TvTask<T> FromException<T>(Exception error)
    {
        var source = new TvTaskCompletionSource<T>();
        // Finished before the task is handed out, so whoever awaits it gets the error without
        // waiting.
        source.SetException(error);
        return source.Task;
    }

    public static TvTask FromCanceled() => FromCanceled<bool>();

    /// <summary>
    /// Hands out one shared instance per T, so two calls for the same type give the same source.
    /// </summary>
    public static TvTask<T> FromCanceled<T>() => CanceledTvTaskCache<T>.Task;

    /// <summary>A faulted task whose error is a cancellation that carries the token.</summary>
    public static TvTask FromCanceled(CancellationToken token) => FromCanceled<bool>(token);

    /// <inheritdoc cref="FromCanceled(CancellationToken)"/>
    public static TvTask<T> FromCanceled<T>(CancellationToken token) =>
        FromException<T>(new OperationCanceledException(token));

    /// <summary>
    /// Throws the error of a failed or cancelled source; without an awaiter there is nothing to
    /// raise.
    /// </summary>
    public void GetResult() => awaiter?.GetResult();

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Says that the caller means not to wait.</summary>
    public void Forget() { }

    /// <summary>
    /// Compares sources, not outcomes: two tasks without an awaiter are equal, but a task whose
    /// source has succeeded differs from CompletedTask.
    /// </summary>
    public bool Equals(TvTask other) => ReferenceEquals(awaiter, other.awaiter);

    public override bool Equals(object? obj) => obj is TvTask other && Equals(other);

    public override int GetHashCode() => awaiter?.GetHashCode() ?? 0;

    public static bool operator ==(TvTask left, TvTask right) => left.Equals(right);

    public static bool operator !=(TvTask left, TvTask right) => !left.Equals(right);

    public override string ToString() => Status.IsCompletedSuccessfully() ? "()" : $"({Status})";

    /// <summary>What the compiler waits on.</summary>
    public readonly struct Awaiter(TvTask task) : IAwaiter
    {
        public AwaiterStatus Status => task.Status;

        public bool IsCompleted => task.IsCompleted;

        public void GetResult() => task.GetResult();

        public void OnCompleted(Action continuation)
        {
            // No source will ever call back, so the continuation has to run here or it would be
            // lost.
            if (task.awaiter is null)
                continuation();
            else
                task.awaiter.OnCompleted(continuation);
        }

        public void UnsafeOnCompleted(Action continuation)
        {
            if (task.awaiter is null)
                continuation();
            else
                task.awaiter.UnsafeOnCompleted(continuation);
        }
    }

    /// <summary>Holds the one cancelled task of each result type.</summary>
    private static class CanceledTvTaskCache<T>
    {
        /// <summary>
        /// Sharing works because a finished source cannot change and runs each new continuation at
        /// once instead of storing it.
        /// </summary>
        public static readonly TvTask<T> Task = MakeCanceled();

        private static TvTask<T> MakeCanceled()
        {
            var source = new TvTaskCompletionSource<T>();
            source.TrySetCanceled();
            return source.Task;
        }
    }
}
