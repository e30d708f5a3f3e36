namespace Varnholt;

/// <summary>The one rule for what the player owns: an amount neither falls below 0 nor wraps round.</summary>
internal static class Amount
{
    /// <param name="operation">Named in the error that an overdraft logs.</param>
    public static int Add(int owned, int count, string operation)
    {
        long total = (long)owned + count;
        if (total < 0)
            Logger.Error($"{operation} error! count < 0! add count={count}");
        return (int)Math.Clamp(total, 0, int.MaxValue);
    }
}
