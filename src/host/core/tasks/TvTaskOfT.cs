using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>A single-threaded task with a result. One with no awaiter carries its result itself.</summary>
[AsyncMethodBuilder(typeof(TVAsyncTaskMethodBuilder<>))]
public readonly struct TvTask<T> : IEquatable<TvTask<T>>
{
    private readonly T? result;
    private readonly IAwaiter<T>? awaiter;

    public TvTask(T result) => this.result = result;

    public TvTask(IAwaiter<T> awaiter) => this.awaiter = awaiter;

    public AwaiterStatus Status => WithoutResult.Status;

    public bool IsCompleted => WithoutResult.IsCompleted;

    public T Result => awaiter is null ? result! : awaiter.GetResult();

    private TvTask WithoutResult => new(awaiter);

    public static implicit operator TvTask(TvTask<T> task) => task.WithoutResult;

    public Awaiter GetAwaiter() => new(this);

    /// <inheritdoc cref="TvTask.Forget"/>
    public void Forget() { }

    public bool Equals(TvTask<T> other) =>
        ReferenceEquals(awaiter, other.awaiter) && EqualityComparer<T>.Default.Equals(result, other.result);

    public override bool Equals(object? obj) => obj is TvTask<T> other && Equals(other);

    public override int GetHashCode() => awaiter?.GetHashCode() ?? result?.GetHashCode() ?? 0;

    public static bool operator ==(TvTask<T> left, TvTask<T> right) => left.Equals(right);

    public static bool operator !=(TvTask<T> left, TvTask<T> right) => !left.Equals(right);

    public override string ToString() => Status.IsCompletedSuccessfully() ? $"{Result}" : $"({Status})";

    /// <summary>What the compiler waits on.</summary>
    public readonly struct Awaiter(TvTask<T> task) : IAwaiter<T>
    {
        public AwaiterStatus Status => task.Status;

        public bool IsCompleted => task.IsCompleted;

        public T GetResult() => task.Result;

        void IAwaiter.GetResult() => GetResult();

        public void OnCompleted(Action continuation) => task.WithoutResult.GetAwaiter().OnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) =>
            task.WithoutResult.GetAwaiter().UnsafeOnCompleted(continuation);
    }
}
