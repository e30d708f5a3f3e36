namespace Varnholt.Combat;

/// <summary>What happened to a buff.</summary>
public enum eBuffAction
{
    Add = 0,
    Remove = 1,
    Active = 2,
    Fresh = 3,
    LayerAdd = 4,
}

/// <summary>The kind of a buff's reaction.</summary>
public enum eTriggerEffectType
{
    AddBuff = 0,
    Courage = 1,
    ToughShield = 2,
}

/// <summary>A buff came (<see cref="eBuffAction.Active"/>) or went (<see cref="eBuffAction.Remove"/>).</summary>
public sealed class CombatCmdBuff : CombatCmd
{
    public int BuffId;
    public int BuffGuid;
    public eBuffAction BuffAction;
    public readonly List<CombatCmdAttribute> ChangedAttributes = [];

    public override void Init() => (BuffId, BuffGuid, BuffAction) = (0, 0, default);

    public override void Dispose() => Release(ChangedAttributes);
}

/// <summary>A buff's reaction to an effect.</summary>
public sealed class CombatTriggerEffect : CombatCmd
{
    public eTriggerEffectType TriggerType;

    /// <summary>Courage: buff id, hit points restored. Tough shield: buff id, damage before, damage after.</summary>
    public readonly List<int> Params = [];
    public readonly List<string> StrParams = [];
    public CombatCmdEffectDamage? damageInfo;
    public readonly List<CombatCmdBuff> Buffs = [];

    public override void Init() => TriggerType = default;

    public override void Dispose()
    {
        Params.Clear();
        StrParams.Clear();
        Release(ref damageInfo);
        Release(Buffs);
    }
}

/// <summary>An effect outside any cast: a buff ticked or ran out, or a caster died and its marks went.</summary>
public sealed class CombatCmdActionPointEffect : CombatCmd
{
    public ActionPointType ActionPoint;
    public int Target;
    public CombatCmdSpellEffect? Effect;

    public override void Init() => (ActionPoint, Target) = (default, 0);

    public override void Dispose() => Release(ref Effect);
}

/// <summary>The action-point effects on one unit, as a group.</summary>
public sealed class CombatCmdActionPoint : CombatCmd
{
    public int Target;
    public readonly List<CombatCmdActionPointEffect> Effects = [];

    public override void Init() => Target = 0;

    public override void Dispose() => Release(Effects);
}
