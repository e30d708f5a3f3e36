namespace Varnholt.Combat;

/// <summary>A unit as a caster: it starts spells, counts cooldowns and keeps the cells that it has marked.</summary>
public sealed partial class SpellController : ICombatEntityBehaviour
{
    private readonly List<Point> mCachePoints = [];
    private CombatEntity? _entity;

    public SpellHistory SpellHistory { get; } = new();

    /// <summary>Cells are marked, and the unit's next point skill will strike them.</summary>
    public bool HasLockPoints => mCachePoints.Count > 0;

    private CombatEntity Unit => _entity ?? throw new InvalidOperationException("The caster is in no fight.");

    public void HandleEntityAttach(CombatEntity entity)
    {
        _entity = entity;
        SpellHistory.Init(entity);
    }

    public void HandleEntityDetach() => Dispose();

    public void DoUpdateRound(int round) => SpellHistory.DoUpdateRound(round);

    /// <summary>The unit is pooled, so nothing of this fight may stay with it.</summary>
    public void Dispose()
    {
        mCachePoints.Clear();
        _spellModifiers.Clear();
        SpellHistory.Detach();
        _entity?.SpellCast.Dispose();
        _entity = null;
    }

    public eSpellCastResult CastSpell(SpellInfo info, SpellCastingOptions options)
    {
        var manager = Unit.Context.SpellManager;
        var spell = manager.TakeSpell();
        spell.Init(manager, Unit, info, options);

        var result = spell.Prepare();
        if (result != eSpellCastResult.Success)
            manager.Remove(spell);
        return result;
    }

    /// <summary>Does nothing: skills set each other off through buffs.</summary>
    public void TriggerSpell(SpellInfo spellInfo, CombatEntity target, SpellCastFlags extraCastFlags) { }

    /// <summary>Replaces the marked cells; null leaves none.</summary>
    public void AddLockPoints(List<Point>? points, bool bNew)
    {
        mCachePoints.Clear();
        if (points is not null)
            mCachePoints.AddRange(points);
    }

    public IReadOnlyList<Point> GetLockPoints() => mCachePoints;

    public int SpellAttackTimesBonus(Spell spell) =>
        spell.SpellInfo.SkillRow.AttackTimes + Unit.Buffs.TotalBuffAddition(eBuffLogicType.LogicSpellAttackTimes);

    /// <summary>Every launch is on target: blocks and dodges are rolled when it lands.</summary>
    public eSpellMissType SpellHitResult(CombatEntity victim, SpellInfo info) => eSpellMissType.None;
}
