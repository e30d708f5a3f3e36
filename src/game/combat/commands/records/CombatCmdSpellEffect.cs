/*
 * Holds one effect on a target as a tree of sub-records. The static builders take a record and set
 * its type, callers then attach damage, buffs or triggers, and Dispose gives the children back
 * before the record itself returns to its pool.
 */
namespace Varnholt.Combat;

/// <summary>One thing that happened to a target: a hit, a buff change, a tick, a mark.</summary>
public sealed class CombatCmdSpellEffect : CombatCmd
{
    public SpellEffectType EffectType;
    public CombatCmdEffectDamage? EffectDamage;
    public readonly List<CombatCmdBuff> Buffs = [];
    public readonly List<CombatTriggerEffect> Triggers = [];
    public readonly List<int> Params = [];

    /// <summary>The cells of a fire pillar.</summary>
    public readonly List<Point> Points = [];

    public static CombatCmdSpellEffect Of(SpellEffectType type)
    {
        var effect = Take<CombatCmdSpellEffect>();
        effect.EffectType = type;
        return effect;
    }

    public static CombatCmdSpellEffect OfBuff(BuffData buff, eBuffAction action)
    {
        var change = Take<CombatCmdBuff>();
        (change.BuffId, change.BuffGuid, change.BuffAction) = (buff.BuffID, buff.BuffGuid, action);

        var effect = Of(SpellEffectType.ApplyBuff);
        effect.Buffs.Add(change);
        return effect;
    }

    /// <summary>
    /// A second call overwrites the same damage record instead of taking another, so MissType and
    /// ReflectResult keep their values.
    /// </summary>
    public void RecordDamage(SpellDamageInfo info) =>
        CombatCommandUtil.InitBySpellDamageInfo(EffectDamage ??= Take<CombatCmdEffectDamage>(), info);

    /// <summary>
    /// The trigger already belongs to this effect when it is returned. The caller may fill it
    /// further but must not release it, because Dispose does.
    /// </summary>
    public CombatTriggerEffect AddTrigger(eTriggerEffectType type, params ReadOnlySpan<int> parameters)
    {
        var trigger = Take<CombatTriggerEffect>();
        trigger.TriggerType = type;
        trigger.Params.AddRange(parameters);
        Triggers.Add(trigger);
        return trigger;
    }

    public override void Init() => EffectType = SpellEffectType.None;

    public override void Dispose()
    {
        Release(Buffs);
        Release(Triggers);
        Release(ref EffectDamage);
        Params.Clear();
        Points.Clear();
    }
}
