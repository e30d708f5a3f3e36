namespace Engine.Io;

/// <summary>What <see cref="RepeatLimiter"/> makes of one more repeat of a message.</summary>
public enum RepeatVerdict
{
    TellInFull,
    HoldBack,
    Summarise,
}
