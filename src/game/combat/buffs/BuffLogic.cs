namespace Varnholt.Combat;

/// <summary>The behaviour of one buff on one unit.</summary>
public abstract class BuffLogic
{
    // Set by Init, which follows the constructor at once.
    public CombatEntity Owner { get; private set; } = null!;
    public CombatEntity Caster { get; private set; } = null!;
    public BuffData BuffData { get; private set; } = null!;

    public BuffInfo BuffInfo { get; } = new();
    public abstract eBuffLogicType LogicType { get; }
    public virtual BuffLogicAttributeFlag BuffLogicAttribute => BuffLogicAttributeFlag.None;

    /// <summary>The logic's number: a percentage, a count.</summary>
    public virtual float Value { get; set; } = 1;
    public string StrValue { get; set; } = "";

    protected BuffEffectRow Row => BuffInfo.BuffEffectRow;

    /// <summary>
    /// The record of the hit that brought the buff. It may be written to only while the buff is being added.
    /// </summary>
    protected CombatCmdSpellTarget? CmdTarget { get; private set; }

    /// <returns>False when the table has no such buff.</returns>
    public bool Init(CombatEntity owner, CombatEntity caster, BuffData buffData, CombatCmdSpellTarget? cmdTarget)
    {
        (Owner, Caster, BuffData, CmdTarget) = (owner, caster, buffData, cmdTarget);
        if (BuffEffectTable.Get(buffData.BuffID) is not { } row)
            return false;

        BuffInfo.Init(row, buffData.IsPassive);
        return true;
    }

    /// <summary>Sets the buff up. One whose row is faulty is kept all the same, and does nothing.</summary>
    public void OnInit() => OnInitImp(Owner, BuffData);

    /// <summary>A buff that fails must not take the round down with it.</summary>
    public virtual void OnActionPointEffect(ActionPointType point, object? param)
    {
        try
        {
            OnActionPointEffectImpl(point, param);
        }
        catch (Exception exception)
        {
            Logger.Error($"[BuffLogic] OnEffectImpl Error, LogicType={LogicType}, actionPoint={point}");
            Logger.Exception(exception);
        }
    }

    /// <summary>The owner is about to take that damage.</summary>
    public virtual void OnDamageModify(SpellDamageInfo damageInfo, CombatCmdSpellEffect cmdEffect) { }

    public virtual void OnFadeout(CombatEntity owner, eBuffRemoveMode removeMode) { }

    public virtual void OnRefresh(CombatEntity owner, BuffData buffData) { }

    public virtual void OnLayerAdd(CombatEntity owner, BuffData buffData) { }

    public virtual void OnLayerRemove(CombatEntity owner, BuffData buffData) { }

    protected virtual void OnInitImp(CombatEntity owner, BuffData buffData) { }

    protected virtual void OnActionPointEffectImpl(ActionPointType point, object? param) { }
}
