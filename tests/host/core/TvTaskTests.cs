/*
 * Steps small async methods by hand through completion sources and checks that results, exceptions
 * and cancellation climb through each await, ending in the log where a `TvVoid` method has no
 * awaiter to tell.
 */
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>How a method that awaits a task resumes, fails and is cancelled.</summary>
public class TvTaskTests
{
    [Fact]
    public void A_method_resumes_inside_each_call_that_completes_what_it_waits_for()
    {
        TvTaskCompletionSource<int> first = new(),
            second = new();
        var sum = Add(first.Task, second.Task);

        // `Add` runs on inside this call as far as its second await, so `sum` is still unfinished
        // and reading its result throws instead of blocking.
        first.SetResult(2);
        Assert.Throws<NotSupportedException>(() => sum.Result);
        second.SetResult(3);

        Assert.Equal(5, sum.Result);
        // A source settles once: the refused 4 leaves the earlier 3 in place.
        Assert.False(second.TrySetResult(4));
        Assert.Equal(3, second.Task.Result);
    }

    [Fact]
    public void A_method_that_never_waits_carries_its_result_itself() =>
        Assert.Equal(CompletedTasks.Zero, Add(CompletedTasks.One, CompletedTasks.MinusOne));

    [Fact]
    public void Failure_and_cancellation_pass_up_and_a_forgotten_method_logs_them()
    {
        using var log = new LogRecorder();
        var source = new TvTaskCompletionSource<int>();
        Watch(Add(source.Task, CompletedTasks.One)).Forget();

        source.SetException(new IOException("disk full"));

        Assert.Contains("disk full", Assert.Single(log.Lines));
        Assert.Equal(AwaiterStatus.Canceled, Pass(TvTask.FromCanceled()).Status);
        // `CancellationToken.None` is not a cancelled token, so the task comes back faulted,
        // unlike the one made without a token.
        Assert.Equal(AwaiterStatus.Faulted, TvTask.FromCanceled(CancellationToken.None).Status);
    }

    private static async TvTask<int> Add(TvTask<int> left, TvTask<int> right) => await left + await right;

    private static async TvTask Pass(TvTask task) => await task;

    private static async TvVoid Watch(TvTask task) => await Pass(task);
}
