namespace TavrelFramework;

/// <summary>The finishing end of a <see cref="TvTask"/>.</summary>
public class TvTaskCompletionSource : CompletionSourceBase
{
    public TvTask Task => new(this);

    public bool TrySetResult() => TryComplete(AwaiterStatus.Succeeded);

    public void SetResult() => RequireFirstCompletion(TrySetResult());
}

/// <summary>The finishing end of a <see cref="TvTask{T}"/>.</summary>
public class TvTaskCompletionSource<T> : CompletionSourceBase, IAwaiter<T>
{
    private T? value;

    public TvTask<T> Task => new(this);

    public bool TrySetResult(T result)
    {
        if (!IsCompleted)
            value = result;
        return TryComplete(AwaiterStatus.Succeeded);
    }

    public void SetResult(T result) => RequireFirstCompletion(TrySetResult(result));

    public new T GetResult()
    {
        base.GetResult();
        return value!;
    }
}
