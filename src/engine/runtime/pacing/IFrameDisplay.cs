namespace Engine.Runtime.Pacing;

/// <summary>What the frame pacer needs from a window and the display that it is on.</summary>
public interface IFrameDisplay
{
    /// <summary>Nanoseconds since any fixed moment.</summary>
    ulong Now { get; }

    /// <summary>The display's refresh rate in Hz, or 0 where it is not known.</summary>
    double RefreshRate { get; }

    void SleepUntil(ulong moment);

    /// <summary>Has each swap wait until this many vblanks have passed since the last one.</summary>
    /// <returns>False where the driver refuses it.</returns>
    bool SetSwapInterval(int vblanks);
}
