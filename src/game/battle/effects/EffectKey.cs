namespace Varnholt;

/// <summary>Names an effect that stays on the board until it is taken off.</summary>
public readonly record struct EffectKey(EffectKey.Kind Purpose, int Owner, int X, int Y)
{
    /// <summary>What the effect stands for.</summary>
    public enum Kind
    {
        Buff,
        MonsterSign,
        FirePillar,
    }

    public static EffectKey OfBuff(int buffGuid) => new(Kind.Buff, buffGuid, 0, 0);

    public static EffectKey OfMonsterSign(int x, int y) => new(Kind.MonsterSign, 0, x, y);
}
