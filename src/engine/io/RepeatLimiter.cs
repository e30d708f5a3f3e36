namespace Engine.Io;

/// <summary>
/// Keeps a message that may repeat without end from flooding a log: the first few are told in full, then at most one
/// summary a second with how many were held back.
/// </summary>
public sealed class RepeatLimiter(int toldInFull, long millisecondsBetweenSummaries = 1000)
{
    private long told;
    private long heldBack;
    private long nextSummary = long.MinValue;

    /// <summary>How many times the message has come, in all.</summary>
    public long Count => told + heldBack;

    /// <summary>Counts one more time that the message came, and says what to do about it.</summary>
    /// <param name="now">A clock in milliseconds, such as <see cref="Environment.TickCount64"/>.</param>
    /// <param name="heldSince">For a summary: how many came since the last line that was written.</param>
    public RepeatVerdict Take(long now, out long heldSince)
    {
        heldSince = 0;
        if (told < toldInFull)
        {
            told++;
            nextSummary = now + millisecondsBetweenSummaries;
            return RepeatVerdict.TellInFull;
        }

        heldBack++;
        if (now < nextSummary)
            return RepeatVerdict.HoldBack;

        (heldSince, heldBack) = (heldBack, 0);
        told += heldSince;
        nextSummary = now + millisecondsBetweenSummaries;
        return RepeatVerdict.Summarise;
    }
}
