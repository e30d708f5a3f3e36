/*
 * Shares ready-made tasks built straight from their values, so that callers returning these
 * results need not build their own.
 */
namespace TavrelFramework;

/// <summary>Finished tasks with the commonest results.</summary>
public static class CompletedTasks
{
    public static readonly TvTask<bool> True = new(true);
    public static readonly TvTask<bool> False = new(false);
    public static readonly TvTask<int> Zero = new(0);
    public static readonly TvTask<int> MinusOne = new(-1);
    public static readonly TvTask<int> One = new(1);
}
