/*
 * Plays a buff's reaction and then its consequences, in that order. Process picks the reaction by
 * trigger type, and both known types go through ShowReaction, which takes the first parameter as
 * the buff's id. A reaction that is unknown or badly formed is logged and does not stop the damage
 * and buffs after it.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Shows a buff reacting to a hit, with the damage and the buffs that follow from it.</summary>
public sealed class CombatProcedureTrigger : CombatProcedure
{
    private CombatTriggerEffect mCmdTrigger = null!;
    private CombatActorView? mViewTarget;

    public CombatProcedure Init(CombatActorView? target, CombatTriggerEffect trigger)
    {
        (mViewTarget, mCmdTrigger) = (target, trigger);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mCmdTrigger.TriggerType == eTriggerEffectType.Courage)
            TriggerCourage();
        else if (mCmdTrigger.TriggerType == eTriggerEffectType.ToughShield)
            TriggerToughShield();
        else
            Logger.Error($"[CombatProcedureTrigger:Process] UnHandle TriggerType={(int)mCmdTrigger.TriggerType}");

        // A trigger without damage needs no test here, since Show returns at once on a null hit or
        // a null target.
        CombatProcedureSpellOnDamage.Show(mViewTarget, mCmdTrigger.damageInfo);
        foreach (var buff in mCmdTrigger.Buffs)
            CombatProcedureSpellOnBuffs.ProcessBuff(mViewTarget, buff);
        return true;
    }

    private void TriggerCourage() => ShowReaction(nameof(TriggerCourage), paramCount: 2);

    private void TriggerToughShield() => ShowReaction(nameof(TriggerToughShield), paramCount: 3);

    private void ShowReaction(string name, int paramCount)
    {
        // The count is a minimum and is checked before Params[0] is read, so an empty list is
        // logged instead of throwing. Courage passes with 2 parameters, while ToughShield with 2
        // is refused.
        if (mCmdTrigger.Params.Count < paramCount)
            Logger.Error($"[CombatProcedureTrigger:{name}] Params Count Error, Please Check!");
        else if (BuffEffectTable.Get(mCmdTrigger.Params[0]) is { } buff)
            Cue.Following(mViewTarget, buff.EffectTrigger, buff.SoundTrigger);
        else
            Logger.Error($"[CombatProcedureTrigger:{name}] Find Buff Error, Buff={mCmdTrigger.Params[0]}");
    }
}
