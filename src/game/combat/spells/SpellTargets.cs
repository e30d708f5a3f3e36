namespace Varnholt.Combat;

/// <summary>A unit that a cast was aimed at and has a way to.</summary>
public sealed class SpellExplicitTargets : IDisposable
{
    public SpellExplicitTargets(CombatEntity caster, CombatEntity target)
    {
        Source = new(caster.CenterX, caster.CenterY);
        Destination = new(target.CenterX, target.CenterY);
        Target = target;
    }

    public CombatEntity? Target { get; private set; }

    /// <summary>How often the paths of a path area met the unit.</summary>
    public int VirtualHitCount { get; set; } = 1;
    public FloatPoint Source { get; }
    public FloatPoint Destination { get; }

    /// <summary>Makes the entry new for that caster and unit, as if it had just been made for them.</summary>
    public void Aim(CombatEntity caster, CombatEntity target)
    {
        (Source.x, Source.y) = (caster.CenterX, caster.CenterY);
        (Destination.x, Destination.y) = (target.CenterX, target.CenterY);
        (Target, VirtualHitCount) = (target, 1);
    }

    public void Dispose() => (Target, VirtualHitCount) = (null, 1);
}

/// <summary>A unit that a cast strikes, with the state of the attack in hand.</summary>
public sealed class SpellTargetEntry
{
    public SpellTargetEntry(CombatEntity target) => Aim(target);

    public CombatEntity Target { get; private set; } = null!;

    /// <summary>Whether the unit lived when the cast first found it.</summary>
    public bool Alive { get; private set; }
    public eSpellMissType MissCondition { get; set; }
    public eSpellMissType ReflectResult { get; set; }
    public bool Crit { get; set; }
    public int SpellPower { get; set; }

    /// <summary>Makes the entry new for that unit, as if it had just been made for it.</summary>
    public void Aim(CombatEntity target)
    {
        (Target, Alive) = (target, target.IsAlive);
        (MissCondition, ReflectResult, Crit, SpellPower) = (default, default, false, 0);
    }
}
