using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>Something that finishes once and then resumes the one method waiting for it.</summary>
public interface IAwaiter : ICriticalNotifyCompletion
{
    AwaiterStatus Status { get; }

    bool IsCompleted { get; }

    /// <summary>Raises the stored error, if there is one.</summary>
    void GetResult();
}

/// <summary>An <see cref="IAwaiter"/> that finishes with a value.</summary>
public interface IAwaiter<out T> : IAwaiter
{
    new T GetResult();
}
