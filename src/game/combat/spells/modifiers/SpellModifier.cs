using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>The value of a spell that a modifier changes.</summary>
public enum eSpellModifierType
{
    Damage = 0,
    DamageMultiplier = 1,
    Range = 2,
    CriticalChance = 3,
    CritDamageBonus = 4,
    ResistMissChance = 5,
    ResistDispelChance = 6,
    StackAmount = 7,
    SpellValue = 8,
    Cost = 9,
    Radius = 10,
}

/// <summary>How a modifier changes a value.</summary>
public enum eSpellModifierApplicationType
{
    Flat = 1,
    Percent = 2,
    SpellValue = 3,
}

/// <summary>A change that a buff makes to one value of its owner's spells.</summary>
public sealed class SpellModifier(eSpellModifierType type, eSpellModifierApplicationType applicationType, float value)
{
    public (eSpellModifierType, eSpellModifierApplicationType) Kind { get; } = (type, applicationType);
    public float Value { get; } = value;
    public SpellValueModifier? SpellValueModifier { get; init; }
    public BuffLogicSpellModify? BuffLogicSpellModify { get; init; }

    public static float Apply(eSpellModifierApplicationType _applicationType, float baseValue, float amount) =>
        _applicationType switch
        {
            eSpellModifierApplicationType.Flat => baseValue + amount,
            eSpellModifierApplicationType.Percent => baseValue + MathUtils.ApplyPercentage(baseValue, amount),
            eSpellModifierApplicationType.SpellValue => baseValue,
            _ => throw new ArgumentOutOfRangeException(nameof(_applicationType), "Unknown modifier application type!"),
        };

    public float ApplyTo(float baseValue) => Apply(Kind.Item2, baseValue, Value);
}

/// <summary>The values of one cast that a <see cref="SpellValueModifier"/> may replace.</summary>
public sealed class SpellValue;

/// <summary>Changes the values of one cast.</summary>
public abstract class SpellValueModifier
{
    public abstract void Modify(ref SpellValue? spellValue);
}
