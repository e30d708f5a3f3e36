namespace Varnholt;

/// <summary>A unit's health as the playback has shown it so far.</summary>
public abstract class ActorBloodComp : WObject
{
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public float CurValue
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxValue);
            Refresh();
        }
    }

    /// <summary>A full bar and an empty one are not shown.</summary>
    protected bool IsWounded => CurValue > 0 && CurValue < MaxValue;

    public bool IsFull() => CurValue >= MaxValue;

    public void Set(float current, float most) => (MaxValue, CurValue) = (most, current);

    protected abstract void Refresh();
}
