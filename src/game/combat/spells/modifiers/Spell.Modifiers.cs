/*
 * Applies modifiers to a running value of the cast and records each one that acted. Modifiers
 * handed over through AddUnappliedModifier wait until HandleUnappliedModifers asks for their kind.
 */
namespace Varnholt.Combat;

// Which modifiers have acted on the cast, and which were handed to it and have yet to.
public sealed partial class Spell
{
    /// <summary>
    /// A set, so a modifier that acts on several values is recorded once.
    /// </summary>
    private HashSet<SpellModifier>? appliedModifiers;
    private List<SpellModifier>? unappliedModifiers;
    private SpellValue? mSpellValue;

    public void AddAppliedModifier(SpellModifier modifier) => (appliedModifiers ??= []).Add(modifier);

    public void AddUnappliedModifier(SpellModifier modifier) => (unappliedModifiers ??= []).Add(modifier);

    /// <summary>
    /// Passed by reference because the field starts null and the modifier may put a new object
    /// there.
    /// </summary>
    public void ApplySpellValueModifier(SpellValueModifier modifier) => modifier.Modify(ref mSpellValue);

    public void ApplyModifier(SpellModifier modifier, ref float value)
    {
        // A modifier of the SpellValue application type leaves the number as it is and works only
        // through its SpellValueModifier.
        value = modifier.ApplyTo(value);
        if (modifier.SpellValueModifier is { } valueModifier)
            ApplySpellValueModifier(valueModifier);
        AddAppliedModifier(modifier);
    }

    public void HandleUnappliedModifers(
        CombatEntity unit,
        eSpellModifierType type,
        eSpellModifierApplicationType applicationType,
        ref float value
    )
    {
        if (unappliedModifiers is null)
            return;

        foreach (var modifier in unappliedModifiers)
        {
            // Both halves of the kind must match, so flat and percent changes take separate calls,
            // and the caller's order decides which comes first.
            if (modifier.Kind == (type, applicationType) && unit.Spells.IsAffectedBySpellModifier(this, modifier))
                ApplyModifier(modifier, ref value);
        }
    }
}
