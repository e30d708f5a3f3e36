namespace Engine.Tweens;

using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;

/// <summary>
/// Starts and cancels tweens and delayed calls. They run whether or not their node is active, never inside the call
/// that makes them, and are dropped without their callbacks when their node is destroyed.
/// </summary>
public static class Tweens
{
    private static TweenScheduler Scheduler => StageCore.Current.Tweens;

    /// <summary>Makes room for this many tweens at once; more are taken all the same.</summary>
    public static void Reserve(int slots) => Scheduler.Reserve(slots);

    /// <summary>A delayed call that belongs to no node: only its own handle cancels it.</summary>
    public static Tween Delay(float seconds, Action? callback) => Delay(null, seconds, callback);

    public static Tween Delay(Node? owner, float seconds, Action? callback) =>
        Scheduler.Add(owner, seconds).OnEnd(callback);

    /// <summary>
    /// Calls back in the first frame that finds the work on other threads done. It looks once a frame, from the next,
    /// and makes nothing as it looks.
    /// </summary>
    public static Tween WhenDone(Task work, Action then)
    {
        StageCore.Current.AwaitedWork?.Add(work);
        Tween? wait = null;
        wait = Delay(float.PositiveInfinity, null)
            .OnUpdate(_ =>
            {
                if (!work.IsCompleted)
                    return;
                wait!.Cancel();
                then();
            });
        return wait;
    }

    public static Tween Move(Node node, Vector3 to, float seconds) =>
        Change(node, () => node.Position, to, seconds, Fused.Blend, value => node.Position = value);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        Change(node, () => node.LocalPosition, to, seconds, Fused.Blend, value => node.LocalPosition = value);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Change(node, () => node.LocalScale, to, seconds, Fused.Blend, value => node.LocalScale = value);

    public static Tween Value(Node? owner, float from, float to, float seconds, Action<float> write) =>
        Change(owner, () => from, to, seconds, Fused.Blend, write);

    /// <summary>Takes any value from what <paramref name="read"/> gives at the tween's start to a target.</summary>
    public static Tween Change<T>(
        Node? owner,
        Func<T> read,
        T to,
        float seconds,
        Func<T, T, float, T> blend,
        Action<T> write
    )
    {
        var from = to;
        return Scheduler
            .Add(owner, seconds)
            .Driving(() => from = read(), progress => write(progress == 1 ? to : blend(from, to, progress)));
    }

    public static TweenSequence Sequence(Node? owner = null) => new(owner);

    /// <summary>Drops every tween and delayed call of a node, without their callbacks.</summary>
    public static void Cancel(Node owner) => Scheduler.Cancel(owner);

    public static void Cancel(int id) => Scheduler.Cancel(id);

    public static void CancelAll() => Scheduler.CancelAll();

    public static bool IsTweening(Node owner) => Scheduler.IsTweening(owner);
}
