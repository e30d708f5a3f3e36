namespace Varnholt.Combat;

/// <summary>What a cast did to one unit or cell, or the place where it was stopped.</summary>
public sealed class CombatCmdSpellTarget : CombatCmd
{
    /// <summary>The unit reached or aimed at; 0 for an entry about a cell.</summary>
    public int Target;
    public bool IsBlock;
    public float TargetCenterX;
    public float TargetCenterY;
    public CombatCmdSpellBlock? Blocker;
    public CombatCmdSpellStrikeFly? SpellStrikeFly;
    public readonly List<CombatCmdSpellEffect> Effects = [];

    public static CombatCmdSpellTarget For(int guid, float centerX, float centerY)
    {
        var target = Take<CombatCmdSpellTarget>();
        (target.Target, target.TargetCenterX, target.TargetCenterY) = (guid, centerX, centerY);
        return target;
    }

    public void StopAt(CombatCmdSpellBlock block) => (IsBlock, Blocker) = (true, block);

    public CombatCmdSpellEffect AddEffect(SpellEffectType type)
    {
        var effect = CombatCmdSpellEffect.Of(type);
        Effects.Add(effect);
        return effect;
    }

    public override void Init() => (Target, IsBlock, TargetCenterX, TargetCenterY) = (0, false, 0, 0);

    public override void Dispose()
    {
        Release(Effects);
        Release(ref Blocker);
        Release(ref SpellStrikeFly);
    }
}

/// <summary>Where a cast stopped short, in cell units, and at whom.</summary>
public sealed class CombatCmdSpellBlock : CombatCmd
{
    /// <summary>0 when the cast ran to the end of its line.</summary>
    public int Blocker;
    public float BlockX;
    public float BlockY;

    public override void Init() => (Blocker, BlockX, BlockY) = (0, 0, 0);
}
