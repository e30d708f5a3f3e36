namespace Varnholt.Combat;

/// <summary>A test on a cast. It knows its units and spell only while it is being evaluated.</summary>
public abstract class Condition
{
    private readonly HashSet<Condition> usedConditions = [];

    protected CombatEntity? SourceUnit { get; private set; }
    protected CombatEntity? TargetUnit { get; private set; }
    protected Spell? Spell { get; private set; }
    protected SpellInfo? SpellInfo { get; private set; }

    protected virtual bool IsApplicable => true;
    protected virtual bool IsValid => true;

    public bool IsApplicableAndValid(CombatEntity? source, CombatEntity? target, Spell? spell, SpellInfo? spellInfo) =>
        Evaluate(source, target, spell, spellInfo, expected: true);

    public bool IsApplicableAndInvalid(
        CombatEntity? source,
        CombatEntity? target,
        Spell? spell,
        SpellInfo? spellInfo
    ) => Evaluate(source, target, spell, spellInfo, expected: false);

    protected static void FreeInternalResources(Condition condition) =>
        (condition.SourceUnit, condition.TargetUnit, condition.Spell, condition.SpellInfo) = (null, null, null, null);

    /// <summary>Binds this condition, or one that it is made of, until the evaluation ends.</summary>
    protected void SetInternalResources(
        Condition condition,
        CombatEntity? source,
        CombatEntity? target,
        Spell? spell,
        SpellInfo? spellInfo
    )
    {
        (condition.SourceUnit, condition.TargetUnit, condition.Spell) = (source, target, spell);
        condition.SpellInfo = spellInfo ?? spell?.SpellInfo;
        usedConditions.Add(condition);
    }

    private bool Evaluate(CombatEntity? source, CombatEntity? target, Spell? spell, SpellInfo? spellInfo, bool expected)
    {
        SetInternalResources(this, source, target, spell, spellInfo);
        var result = IsApplicable && IsValid == expected;
        foreach (var condition in usedConditions)
            FreeInternalResources(condition);

        usedConditions.Clear();
        return result;
    }
}

/// <summary>A condition that a caster must meet, with the result of a cast that does not.</summary>
public class SpellCastCondition(eSpellCastResult failedResult) : Condition
{
    public eSpellCastResult FailedResult { get; } = failedResult;
}
