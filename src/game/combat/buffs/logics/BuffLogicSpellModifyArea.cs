/*
 * Checks the area name from the row against the area table before the owner's attack area is
 * refilled with it, and refills the area again at fade-out if the owner cast the buff on itself.
 */
namespace Varnholt.Combat;

/// <summary>Replaces the owner's attack area with the one that the row names.</summary>
public sealed class BuffLogicSpellModifyArea : BuffLogic
{
    /// <summary>
    /// Set only when the name passed both checks; a faulty row leaves it empty and the owner's area
    /// unchanged.
    /// </summary>
    public string FixedArea { get; private set; } = "";
    public override eBuffLogicType LogicType => eBuffLogicType.Logic_SpellAreaModify;

    public override void OnFadeout(CombatEntity owner, eBuffRemoveMode removeMode)
    {
        if (owner == Caster)
            owner.ReFillAttackAreaPos("");
    }

    protected override void OnInitImp(CombatEntity owner, BuffData buffData)
    {
        // Trimmed first, so a name of nothing but spaces is reported as empty and stray spaces do
        // not spoil the lookup.
        var area = Row.StringParam.Trim();
        if (area.Length == 0)
            Logger.Error($"[BuffLogicSpellModifyArea:OnLayerAdd] AreaParam Is Empty, BuffId={Row.ID}");
        else if (SkillAreaTable.Get(area) is null)
            Logger.Error($"[BuffLogicSpellModifyArea:OnLayerAdd] SkillＡreaField Not Exist, BuffId={Row.ID}");
        else
            owner.ReFillAttackAreaPos(FixedArea = area);
    }
}
