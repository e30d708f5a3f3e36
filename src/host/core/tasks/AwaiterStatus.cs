namespace TavrelFramework;

/// <summary>Where a task stands. Every status but the first is final.</summary>
public enum AwaiterStatus
{
    Pending = 0,
    Succeeded = 1,
    Faulted = 2,
    Canceled = 3,
}

/// <summary>Questions about an <see cref="AwaiterStatus"/>.</summary>
public static class AwaiterStatusExtensions
{
    public static bool IsCompleted(this AwaiterStatus status) => status != AwaiterStatus.Pending;

    public static bool IsCompletedSuccessfully(this AwaiterStatus status) => status == AwaiterStatus.Succeeded;

    public static bool IsFaulted(this AwaiterStatus status) => status == AwaiterStatus.Faulted;

    public static bool IsCanceled(this AwaiterStatus status) => status == AwaiterStatus.Canceled;
}
