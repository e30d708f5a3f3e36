namespace Varnholt.Combat;

/// <summary>A change to an effect's amount that applies while its condition holds.</summary>
public sealed class ConditionalModifier(
    Condition condition,
    eSpellModifierApplicationType applicationType,
    float value,
    ConditionalModiferValue? valueModifier = null
)
{
    public Condition Condition { get; } = condition;

    public void Modify(CombatEntity caster, CombatEntity target, ref float baseValue)
    {
        var amount = value;
        valueModifier?.Modify(caster, target, ref amount);
        baseValue = SpellModifier.Apply(applicationType, baseValue, amount);
    }
}

/// <summary>Works out the amount of a conditional modifier from the two units.</summary>
public abstract class ConditionalModiferValue
{
    public abstract void Modify(CombatEntity caster, CombatEntity target, ref float value);
}
