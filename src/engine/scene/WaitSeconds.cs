namespace Engine.Scene;

using Engine.Runtime;

/// <summary>A routine's pause, in scaled time unless told otherwise.</summary>
public sealed class WaitSeconds(float seconds, bool realTime = false) : IWaitable
{
    private readonly float end = (realTime ? Time.RealNow : Time.Now) + seconds;

    public bool IsDone => (realTime ? Time.RealNow : Time.Now) >= end;
}
