namespace Varnholt.Combat;

/// <summary>A unit that a cast was aimed at and has a way to.</summary>
public sealed class SpellExplicitTargets(CombatEntity caster, CombatEntity target) : IDisposable
{
    public CombatEntity? Target { get; private set; } = target;

    /// <summary>How often the paths of a path area met the unit.</summary>
    public int VirtualHitCount { get; set; } = 1;
    public FloatPoint Source { get; } = new(caster.CenterX, caster.CenterY);
    public FloatPoint Destination { get; } = new(target.CenterX, target.CenterY);

    public void Dispose() => (Target, VirtualHitCount) = (null, 1);
}

/// <summary>A unit that a cast strikes, with the state of the attack in hand.</summary>
public sealed class SpellTargetEntry(CombatEntity target)
{
    public CombatEntity Target { get; } = target;

    /// <summary>Whether the unit lived when the cast first found it.</summary>
    public bool Alive { get; } = target.IsAlive;
    public eSpellMissType MissCondition { get; set; }
    public eSpellMissType ReflectResult { get; set; }
    public bool Crit { get; set; }
    public int SpellPower { get; set; }
}
