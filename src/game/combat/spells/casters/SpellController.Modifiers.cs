namespace Varnholt.Combat;

// The hooks by which a unit could bend its spells or shrug off others'. No buff uses them, so all are neutral.
public sealed partial class SpellController
{
    private readonly List<SpellModifier> _spellModifiers = [];

    /// <summary>Applies the unit's modifiers of that type: the flat ones first, then the percentages.</summary>
    public float ApplySpellModifier(Spell spell, eSpellModifierType type, float baseValue)
    {
        ReadOnlySpan<eSpellModifierApplicationType> order =
        [
            eSpellModifierApplicationType.Flat,
            eSpellModifierApplicationType.Percent,
            eSpellModifierApplicationType.SpellValue,
        ];
        foreach (var application in order)
        {
            foreach (var modifier in _spellModifiers)
            {
                if (modifier.Kind == (type, application) && IsAffectedBySpellModifier(spell, modifier))
                    spell.ApplyModifier(modifier, ref baseValue);
            }
            spell.HandleUnappliedModifers(Unit, type, application, ref baseValue);
        }
        return baseValue;
    }

    public bool IsAffectedBySpellModifier(Spell spell, SpellModifier modifier) =>
        !spell.SpellInfo.HasAttribute(SpellAttributes.IgnoreSpellModifiers);

    public float ApplyEffectModifiers(SpellInfo spellInfo, float value) => value;

    public bool IsImmuneToSpell(SpellInfo spellInfo, CombatEntity caster) => false;

    public bool IsImmuneToSpellSchool(SpellSchoolMask schoolMask, SpellInfo spellInfo, CombatEntity caster) => false;

    public bool IsImmuneToSpellEffect(SpellEffectInfo effect, CombatEntity caster) => false;
}
