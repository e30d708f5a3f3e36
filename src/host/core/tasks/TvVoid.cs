using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>The result of a fire-and-forget method, which cannot be waited on.</summary>
[AsyncMethodBuilder(typeof(AsyncTvVoidMethodBuilder))]
public readonly struct TvVoid
{
    public Awaiter GetAwaiter() => default;

    /// <inheritdoc cref="TvTask.Forget"/>
    public void Forget() { }

    /// <summary>Refuses the wait.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        public bool IsCompleted => true;

        public void GetResult() =>
            throw new InvalidOperationException("A TvVoid cannot be awaited. Call Forget instead.");

        public void OnCompleted(Action continuation) { }

        public void UnsafeOnCompleted(Action continuation) { }
    }
}
