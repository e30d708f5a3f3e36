/*
 * Plays what one damage command does to its target. Process passes the pair stored by Init to the
 * static Show, which CombatProcedureTrigger also calls directly for the damage of a buff reaction.
 * Show sorts the command: zero damage goes to the miss path, anything else reaches the target's
 * OnSpellDamage, and then the dead flag picks between the death and the wound display. The Show
 * helpers take their effects and sounds from the hero view and buff tables and hand them to Cue.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Shows one hit, heal or miss on its target, and the death and the drops that it brings.</summary>
public sealed class CombatProcedureSpellOnDamage : CombatProcedure
{
    private CombatCmdEffectDamage? mCmdEffectDamage;
    private CombatActorView? mViewTargetAsSelfObj;

    public static void Show(CombatActorView? target, CombatCmdEffectDamage? hit)
    {
        if (hit is null || target is not { IsAlive: true })
            return;
        // Zero damage ends here whatever the other fields say, so such a hit never reaches
        // OnSpellDamage, and with a miss type of None it shows nothing.
        if (hit.Damage == 0)
        {
            ShowMiss(target, hit.MissType);
            return;
        }
        // The target takes one signed number: a heal of 50 goes in as -50 and a hit of 50 as 50.
        target.OnSpellDamage(hit.IsHeal ? -hit.Damage : hit.Damage, (int)hit.DeadFlag);
        // Casts overlap, so an earlier hit can land after the one that killed.
        if (target.IsDead)
            return;
        if (hit.DeadFlag == eBuffDeadFalg.eObjState_Dead)
            ShowDeath(target, hit);
        else if (!hit.IsHeal)
            ShowWound(target, hit);
    }

    public CombatProcedure Init(CombatActorView? target, CombatCmdEffectDamage damage)
    {
        (mViewTargetAsSelfObj, mCmdEffectDamage) = (target, damage);
        return this;
    }

    public override bool Process(float dt)
    {
        Show(mViewTargetAsSelfObj, mCmdEffectDamage);
        return true;
    }

    /// <summary>
    /// Null for a target that is not a CombatBodyView or has no hero row, so callers read the
    /// result with "?.".
    /// </summary>
    private static HeroViewRow? LooksOf(CombatActorView target) =>
        target is CombatBodyView && HeroTable.Get(target.TabId) is { } unit ? HeroViewTable.Get(unit.ViewId) : null;

    /// <summary>
    /// Null unless the hit came from the given source, which lets callers ask for a buff without
    /// testing the source first.
    /// </summary>
    private static BuffEffectRow? BuffBehind(CombatCmdEffectDamage hit, eSpellDamageSourceType source) =>
        hit.DamageSource == source ? BuffEffectTable.Get(hit.BuffId) : null;

    private static void ShowMiss(CombatActorView target, eSpellMissType missType)
    {
        if (missType == eSpellMissType.None)
            return;
        target.OnMiss((int)missType);
        var looks = LooksOf(target);
        if (missType == eSpellMissType.Miss)
            Cue.Following(target, looks?.MissEffect, looks?.MissSound);
        else if (missType == eSpellMissType.Block)
            Cue.Following(target, looks?.BlockEffect, looks?.BlockSound);
    }

    private static void ShowWound(CombatActorView target, CombatCmdEffectDamage hit)
    {
        if (BuffBehind(hit, eSpellDamageSourceType.Dot) is { } buff)
            Cue.Following(target, buff.EffectTrigger, buff.SoundTrigger);
        target.Animation.BeAttack();
    }

    private static void ShowDeath(CombatActorView target, CombatCmdEffectDamage hit)
    {
        if (target is MonsterView monster)
        {
            EventHandler.Execute(GameEvents.ViewCombatProcessChanged);
            ShowDrops(monster);
        }
        var headShot = BuffBehind(hit, eSpellDamageSourceType.HeadShot);
        var looks = LooksOf(target);
        Cue.At(target, headShot?.EffectTrigger, headShot?.SoundTrigger);
        // The death voice gives way to a head shot's sound, so the two do not play over each
        // other.
        Cue.At(target, looks?.DeadEffect, string.IsNullOrEmpty(headShot?.SoundTrigger) ? looks?.DeadVoice : null);
        target.OnDead();
    }

    private static void ShowDrops(MonsterView monster)
    {
        var drops = CombatMod.Inst.Drop;
        foreach (var drop in drops.GetDropItem(monster.Guid))
            monster.MapView.Creator.CreateDropItem(drop.guid, drop.tabId, drop.x, drop.y, drop.count);
        // The entry is released after the loop has read it; released earlier, there might be
        // nothing left to create.
        drops.ReleaseDropItem(monster.Guid);
    }
}
