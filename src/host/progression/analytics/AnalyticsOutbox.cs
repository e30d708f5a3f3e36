using System.Collections.Concurrent;
using System.Diagnostics;

namespace TavrelFramework;

/// <summary>
/// Does the analytics client's disk and network work on a thread of its own. Records go to a file first and leave it
/// once the receiver has taken them; without a receiver they never leave the machine.
/// </summary>
internal sealed class AnalyticsOutbox : IDisposable
{
    private const int MaxWaitingJobs = 10_000;
    private const int MaxRecordsPerPost = 100;

    private static readonly TimeSpan SendInterval = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    private readonly BlockingCollection<Action> mJobs = new(MaxWaitingJobs);
    private readonly CancellationTokenSource mClosing = new();
    private readonly AnalyticsEventFile mFile;
    private readonly AnalyticsSender? mSender;
    private readonly int mBatchSize;
    private readonly Func<bool> mMayUpload;
    private readonly Thread mThread;

    // Touched only by the thread.
    private readonly Stopwatch mSinceLastSend = Stopwatch.StartNew();
    private bool mIsBackingOff;
    private bool mHasWarned;

    /// <param name="batchSize">How many records are worth a post before the interval is up.</param>
    public AnalyticsOutbox(string folder, AnalyticsSender? sender, int batchSize, Func<bool> mayUpload)
    {
        mFile = new AnalyticsEventFile(Path.Combine(folder, "events.jsonl"));
        mSender = sender;
        mBatchSize = batchSize;
        mMayUpload = mayUpload;
        Enqueue(() => Directory.CreateDirectory(folder));
        Enqueue(mFile.Load);
        mThread = new Thread(Work) { Name = "Analytics", IsBackground = true };
        mThread.Start();
    }

    public void Add(string record) => Enqueue(() => mFile.Append(record));

    public void Flush() => Enqueue(Send);

    public void Clear() => Enqueue(mFile.Clear);

    public void WriteFile(string path, string text) =>
        Enqueue(() =>
        {
            File.WriteAllText(path + ".tmp", text);
            File.Move(path + ".tmp", path, overwrite: true);
        });

    /// <summary>Waits for the records to reach the file, but not for the network: the next run sends them.</summary>
    public void Dispose()
    {
        mJobs.CompleteAdding();
        mClosing.Cancel();
        mThread.Join(ClosingTime);
    }

    private void Enqueue(Action job)
    {
        if (!mJobs.IsAddingCompleted)
            mJobs.TryAdd(job);
    }

    private void Work()
    {
        // A start whose window has not opened yet writes nothing; one whose window never opens, nothing at all.
        var outcome = HeldWrites.Outcome;
        try
        {
            outcome.Wait(mClosing.Token);
        }
        catch (OperationCanceledException) { }
        if (!outcome.IsCompletedSuccessfully || !outcome.Result)
            return;
        while (!mJobs.IsCompleted)
        {
            if (mJobs.TryTake(out Action? job, SendInterval))
                Attempt(job);

            bool hasFullBatch = mFile.Count >= mBatchSize && !mIsBackingOff;
            if (mJobs.Count == 0 && (hasFullBatch || mSinceLastSend.Elapsed >= SendInterval))
                Attempt(Send);
        }
        mSender?.Dispose();
    }

    private void Send()
    {
        mSinceLastSend.Restart();
        mIsBackingOff = true;
        if (mSender is null || mClosing.IsCancellationRequested || !mMayUpload())
            return;

        while (mFile.Oldest(MaxRecordsPerPost) is { Count: > 0 } batch)
        {
            mSender.Post($"[{string.Join(',', batch)}]", mClosing.Token);
            mFile.RemoveOldest(batch.Count);
        }
        mIsBackingOff = false;
    }

    // Whatever goes wrong here must not end the process, nor fill the log.
    private void Attempt(Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception)
        {
            if (!mHasWarned && !mClosing.IsCancellationRequested)
                EngineLog.Warning($"Analytics: records could not be stored or sent: {exception.Message}");
            mHasWarned = true;
        }
    }
}
