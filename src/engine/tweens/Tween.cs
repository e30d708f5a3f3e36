namespace Engine.Tweens;

using Engine.Runtime;
using Engine.Scene;

/// <summary>One change over time, or a delayed call. Made by <see cref="Tweens"/> and set up by chaining.</summary>
public sealed class Tween
{
    private readonly float duration;
    private Action? readStart;
    private Action<float>? write;
    private Action? onStart;
    private Action<float>? onUpdate;
    private Action? onEnd;
    private Ease ease;
    private float delay;
    private float elapsed;
    private int legs = 1;
    private bool realTime;
    private bool started;

    internal Tween(int id, Node? owner, float duration)
    {
        Id = id;
        Owner = owner;
        this.duration = Math.Max(0, duration);
    }

    /// <summary>Never 0, and never used again.</summary>
    public int Id { get; }

    /// <summary>Whether the tween has ended or was cancelled.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The seconds from the tween's creation to its end.</summary>
    public float EndTime => delay + Length;

    internal Node? Owner { get; }

    private float Length => legs < 0 ? float.PositiveInfinity : duration * legs;

    public Tween WithEase(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Waits this much longer before starting. The start value is read when the wait is over.</summary>
    public Tween After(float seconds)
    {
        delay += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Goes there and back a number of times; by default for ever.</summary>
    public Tween PingPong(int loops = -1)
    {
        legs = loops < 0 ? -1 : 2 * loops;
        return this;
    }

    public Tween OnStart(Action? callback)
    {
        onStart += callback;
        return this;
    }

    /// <summary>Called after every step with the eased progress, 0 to 1.</summary>
    public Tween OnUpdate(Action<float>? callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnEnd(Action? callback)
    {
        onEnd += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, without its callbacks. Harmless on a finished one.</summary>
    public void Cancel() => IsFinished = true;

    internal Tween Driving(Action start, Action<float> step)
    {
        (readStart, write) = (start, step);
        return this;
    }

    internal void Advance(FrameClock clock)
    {
        if (Owner is { IsDestroyed: true })
            Cancel();
        if (IsFinished)
            return;

        elapsed += realTime ? clock.RealDelta : clock.Delta;
        var time = elapsed - delay;
        if (time < 0 || !EnsureStarted())
            return;

        // A delayed call has nothing to write while it waits.
        if (write is not null || onUpdate is not null)
        {
            var progress = ease.Evaluate(ProgressAt(time));
            Faults.Guard(write, progress);
            Faults.Guard(onUpdate, progress);
        }
        if (time < Length || IsFinished)
            return;
        IsFinished = true;
        Faults.Guard(onEnd);
    }

    private bool EnsureStarted()
    {
        if (!started)
        {
            started = true;
            Faults.Guard(onStart);
            Faults.Guard(readStart);
        }
        return !IsFinished;
    }

    private float ProgressAt(float time)
    {
        if (time >= Length || duration == 0)
            return legs == 1 ? 1 : 0;
        return 1 - Math.Abs(time / duration % 2 - 1);
    }
}
