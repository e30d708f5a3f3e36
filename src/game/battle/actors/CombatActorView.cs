namespace Varnholt;

/// <summary>The view of something that can be hit and can die.</summary>
public abstract class CombatActorView : ActorView
{
    private readonly List<int> mBuffList = [];

    public ActorAnimationComp Animation { get; private set; } = null!;

    /// <summary>Its death has been shown. The view stays on the board until it has fallen.</summary>
    public bool IsDead { get; private set; }

    /// <summary>It is on the board and has not died.</summary>
    public bool IsStanding => IsAlive && !IsDead;

    public void OnSpellDamage(int damage, int deadFlag) => OnDamage(damage);

    public virtual void OnMiss(int missType) { }

    /// <param name="damage">Negative for a heal.</param>
    public virtual void OnDamage(int damage) { }

    public virtual void OnDead()
    {
        IsDead = true;
        // The tombstone or the loot beneath takes the pointer while the body is still falling.
        Model.Get<BoxCollider>()?.Enabled = false;
        ClearBuff();
        Animation.Dead(DestroySelf);
    }

    public abstract void DestroySelf();

    public void AddBuff(int buffGuid) => mBuffList.Add(buffGuid);

    public void RemoveBuff(int buffGuid) => mBuffList.Remove(buffGuid);

    public void ClearBuff()
    {
        foreach (var buffGuid in mBuffList)
            EffectPlayer.DelContinue(EffectKey.OfBuff(buffGuid));
        mBuffList.Clear();
    }

    protected override void InitValue() => Animation = new(this);

    protected override void OnDestroy()
    {
        ClearBuff();
        Animation.Destroy();
        Model.Get<BoxCollider>()?.Enabled = true;
        base.OnDestroy();
    }
}
