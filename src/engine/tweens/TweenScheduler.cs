namespace Engine.Tweens;

using Engine.Runtime;
using Engine.Scene;

/// <summary>Advances all tweens once a frame, oldest first, so that the newest writes last.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> tweens = [];
    private int lastId;

    public void Reserve(int slots) => tweens.EnsureCapacity(slots);

    public Tween Add(Node? owner, float duration)
    {
        var tween = new Tween(++lastId, owner, duration);
        tweens.Add(tween);
        return tween;
    }

    public void Cancel(int id)
    {
        foreach (var tween in tweens)
            if (tween.Id == id)
                tween.Cancel();
    }

    public void Cancel(Node owner)
    {
        foreach (var tween in tweens)
            if (tween.Owner == owner)
                tween.Cancel();
    }

    public void CancelAll()
    {
        foreach (var tween in tweens)
            tween.Cancel();
    }

    public bool IsTweening(Node owner)
    {
        foreach (var tween in tweens)
            if (tween.Owner == owner && !tween.IsFinished)
                return true;
        return false;
    }

    // What a callback adds lies beyond the count, and so waits for the next pass. The tweens that go on close up in
    // the same pass, in their order; a callback may finish one that was already kept, which the next pass drops.
    public void Run(FrameClock clock)
    {
        var count = tweens.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            tween.Advance(clock);
            if (!tween.IsFinished)
                tweens[kept++] = tween;
        }
        for (var i = count; i < tweens.Count; i++)
        {
            if (!tweens[i].IsFinished)
                tweens[kept++] = tweens[i];
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
