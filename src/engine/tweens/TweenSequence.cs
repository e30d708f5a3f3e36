namespace Engine.Tweens;

using Engine.Scene;

/// <summary>Lines up waits, tweens and calls, each to start when the one before it has ended.</summary>
public sealed class TweenSequence
{
    private readonly Node? owner;
    private float cursor;

    internal TweenSequence(Node? owner) => this.owner = owner;

    public TweenSequence Wait(float seconds)
    {
        cursor += seconds;
        return this;
    }

    /// <summary>Appends a tween that was made in this same frame.</summary>
    public TweenSequence Then(Tween tween)
    {
        cursor = tween.After(cursor).EndTime;
        return this;
    }

    public TweenSequence Then(Action callback) => Then(Tweens.Delay(owner, 0, callback));
}
