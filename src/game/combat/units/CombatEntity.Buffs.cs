namespace Varnholt.Combat;

// The buffs on a unit. They never stack: an id that is present is refused, not refreshed.
public abstract partial class CombatEntity
{
    private readonly List<BuffLogic> mBuffList = [];

    // An id stays here even when its buff was refused later on; only a removal frees it.
    private readonly HashSet<int> mPresentBuffIds = [];

    /// <summary>
    /// The buffs in the order they came, without the spell modifiers, which <see cref="Buffs"/> holds.
    /// </summary>
    public IReadOnlyList<BuffLogic> BuffList => mBuffList;

    public void InitPassive()
    {
        foreach (var passiveId in PassiveSpells)
            InitPassive(passiveId);
    }

    public void InitPassive(int passiveId)
    {
        if (PassiveSkillTable.Get(passiveId) is not { } row)
        {
            Logger.Error(
                $"@策划，[CombatEntity.Buff:InitPassive] Error, 没有找到BuffId对应的表格请检查, PassiveId={passiveId}"
            );
            return;
        }

        ReadOnlySpan<int> buffIds =
        [
            row.FriendBuff1,
            row.FriendBuff2,
            row.FriendBuff3,
            row.SelfBuff1,
            row.SelfBuff2,
            row.SelfBuff3,
            row.EnemyBuff1,
            row.EnemyBuff2,
            row.EnemyBuff3,
        ];
        foreach (var buffId in buffIds)
        {
            if (buffId > 0)
                AddBuff(this, null, buffId, bPassive: true);
        }
    }

    public bool AddBuff(
        CombatEntity caster,
        Spell? spell,
        int buffId,
        bool bPassive,
        CombatCmdSpellTarget? cmdTarget = null
    )
    {
        if (CreateBuffLogic(buffId, bPassive) is not { } buff)
            return false;

        var data = new BuffData
        {
            CasterGuid = caster.Guid,
            BuffGuid = IdFactory.NewInstanceId(),
            LogicID = buff.LogicType,
            BuffID = buffId,
            IsPassive = bPassive,
            SkillID = bPassive ? 0 : spell?.SpellInfo.Id ?? 0,
        };
        buff.Init(this, caster, data, bPassive ? null : cmdTarget);

        // Refusals come before the set-up, which may already change the unit.
        if (!bPassive && IsDead && !buff.BuffInfo.HasAttribute(eBuffAttributes.DeathPersistent))
            return false;
        if (buff is not BuffLogicSpellModify && IsExcluded(buff))
            return true;

        buff.OnInit();
        data.StartCountdown(buff.BuffInfo.MaxDuration);
        if (buff is BuffLogicSpellModify modifier)
            Buffs.AddTotalBuff(modifier);
        else
            AddBuffSelfBody(buff, cmdTarget);
        return true;
    }

    public bool AddBuffSelfBody(BuffLogic buff, CombatCmdSpellTarget? cmdTarget)
    {
        if (IsExcluded(buff))
            return false;

        mBuffList.Add(buff);
        if (!buff.BuffData.IsPassive)
            cmdTarget?.Effects.Add(CombatCmdSpellEffect.OfBuff(buff.BuffData, eBuffAction.Active));
        if (buff.BuffInfo.ActsAt(ActionPointType.Now))
            buff.OnActionPointEffect(ActionPointType.Now, null);
        return true;
    }

    /// <summary>Takes a buff off whole: it has one layer, whoever cast it.</summary>
    public void RemoveBuff(int buffGuid, eBuffRemoveMode removeMode, int layerOwnerGuid = 0)
    {
        if (FindBuff(buffGuid) is not { } buff)
            return;

        mBuffList.Remove(buff);
        buff.OnFadeout(this, removeMode);
        mPresentBuffIds.Remove(buff.BuffData.BuffID);

        var effect = CombatCmdSpellEffect.OfBuff(buff.BuffData, eBuffAction.Remove);
        CombatCmdHubMod.Singleton.OnActionPointEffect(ActionPointType.Now, this, effect);
    }

    public void OnBuffActionPoint(ActionPointType point)
    {
        if (mBuffList.Count == 0)
            return;

        // Walk a copy: a buff may run out, or cast a skill that adds another.
        using var loan = Borrowed.List(out List<BuffLogic> buffs);
        buffs.AddRange(mBuffList);
        foreach (var buff in buffs)
            buff.OnActionPointEffect(point, null);
    }

    // A loop, where a lambda would allocate its closure each time a buff runs out inside the round.
    private BuffLogic? FindBuff(int buffGuid)
    {
        foreach (var buff in mBuffList)
        {
            if (buff.BuffData.BuffGuid == buffGuid)
                return buff;
        }
        return null;
    }

    private BuffLogic? CreateBuffLogic(int buffId, bool isPassive)
    {
        if (BuffEffectTable.Get(buffId) is not { } row)
        {
            Logger.Error(
                $"@策划，[CombatEntity.Buff:AddBuff] ApplyBuff 没有找到BuffId对应的表格，请检查, BuffId={buffId}, bPassive={isPassive} "
            );
            return null;
        }
        if (!mPresentBuffIds.Add(buffId))
            return null;

        var logic = BuffLogicManager.GetBuffLogic((eBuffLogicType)row.LogicType);
        if (logic is null)
            Logger.Error(
                $"@程序，[CombatEntity.Buff:Init] 未实现的Buff效果, "
                    + $"BuffId={buffId}, LogicType={row.LogicType}, bPassive={isPassive} "
            );
        return logic;
    }

    private bool IsExcluded(BuffLogic newcomer)
    {
        foreach (var buff in mBuffList)
        {
            if (buff.BuffInfo.Excludes(newcomer.BuffInfo))
                return true;
        }
        return false;
    }

    private void ClearBuffs()
    {
        mBuffList.Clear();
        mPresentBuffIds.Clear();

        // A unit that was detached first is no longer known to its behaviour controller.
        Buffs.Dispose();
    }
}
