using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>
/// Anything that stands on the board: its place, size, skills and abilities. The anchor is the bottom-left cell of
/// the footprint. The dead stay in their cells and in the turn order.
/// </summary>
public abstract partial class CombatEntity : Entity
{
    private const int Unplaced = -1;

    private readonly BehaviourController mBehaviourController = new();
    private readonly List<CombatEntity> mLastSelectionEntities = [];
    private CombatActionManagerComponent? mCombatActionComponentCache;
    private int mMainSkill;

    // Taken from their pools by Init, before anything else can see the unit.
    public AttributeComponent AttributeComponent { get; private set; } = null!;
    public ActionPointComponent ActionPointComponent { get; private set; } = null!;
    public ColliderComponent ColliderComponent { get; private set; } = null!;
    public MapComponent MapComponent { get; private set; } = null!;
    public MotionRePostionAbility MotionRePostionAbility { get; private set; } = null!;
    public MotionInitPostionAbility MotionInitPostionAbility { get; private set; } = null!;
    public PatrolAbility PatrolAbility { get; private set; } = null!;
    public TargetSelectionAbility TargetSelectionAbility { get; private set; } = null!;
    public TurnRoundAbility TurnRoundAbility { get; private set; } = null!;
    public MotionSwapAbility MotionSwapAbility { get; private set; } = null!;
    public SpellAbility SpellAbility { get; private set; } = null!;

    public Dictionary<string, ActionAbility> Abilitys { get; } = [];
    public SpellController Spells { get; } = new();
    public BuffController Buffs { get; } = new();
    public EntityAI AI { get; } = new();
    public SpellCast SpellCast { get; } = new();
    public SpellHistory SpellHistory => Spells.SpellHistory;
    public UnitFlags UnitFlags { get; private set; }

    /// <summary>Holds the unit while it is in the fight, and nothing afterwards.</summary>
    public SingleReference<CombatEntity>? SelfReference { get; private set; }

    /// <summary>The fight that the unit is in.</summary>
    public CombatContext Context =>
        GetParent<CombatContext>() ?? throw new InvalidOperationException("The unit is in no fight.");

    /// <summary>
    /// The last gathering of targets that met this unit (see <see cref="TargetSelectionAction"/>). Each gathering
    /// takes a number of its own, so a unit that is met again, or comes back from a pool, is told apart at once.
    /// </summary>
    internal int GatheredIn { get; set; }

    public int CellX { get; private set; } = Unplaced;
    public int CellY { get; private set; } = Unplaced;
    public float CenterX => CellX + (Width - 1) * 0.5f;
    public float CenterY => CellY + (Height - 1) * 0.5f;
    public FloatPoint Center => new(Width * 0.5f, Height * 0.5f);

    /// <summary>The middle of the footprint, where a cell spans one unit from its column and row.</summary>
    public Vector2 Middle => new(CellX + Width * 0.5f, CellY + Height * 0.5f);
    public string DebugPos => $"[{CellX}, {CellY}]";

    public CombatEntity? LastSwapEntity { get; private set; }
    public IReadOnlyList<CombatEntity> LastSelectionEntities => mLastSelectionEntities;
    public int MainSkillId =>
        mMainSkill > 0 ? mMainSkill
        : ProactiveSpells is [var first, ..] ? first
        : 0;

    public abstract string DebugName { get; }
    public abstract int TabId { get; }
    public abstract eCombatEntityType CombatBodyType { get; }
    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>The footprint, as offsets from the anchor.</summary>
    public abstract IReadOnlyList<Point> UseCellsBasedPos { get; }

    /// <summary>The hero's id in the roster; 0 for other units.</summary>
    public virtual int DbId => 0;
    public virtual IReadOnlyList<Point> WarningAreaBasedPos => [];
    public virtual IReadOnlyList<Point> AttackAreaBasedPos => [];
    public virtual string AttackAreaFile => "";
    public virtual IReadOnlyList<int> ProactiveSpells => [];
    public virtual IReadOnlyList<int> PassiveSpells => [];
    public virtual int SpaceBasedRedLineForward => 0;
    public virtual int SpaceBasedRedLineBack => CombatConst.RedLineBackArea;
    public virtual eCampsFaceDirection CampsFaceDirection => eCampsFaceDirection.None;
    public virtual int MinMoveDistance => 0;
    public virtual int MaxMoveDistance => 0;
    public virtual eMoveDistanceType MoveDistanceType => eMoveDistanceType.RightAngle;
    public virtual int PathDirection => 0;
    public virtual bool IsBlockSpell => false;
    public virtual bool IsCanBeBreak => false;

    public override void Init(object? initData)
    {
        base.Init(initData);
        CellX = CellY = Unplaced;
        DeathState = eDeathState.Alive;
        SpellCast.Init(this);

        AttributeComponent = AddComponent<AttributeComponent>();
        ActionPointComponent = AddComponent<ActionPointComponent>();
        ColliderComponent = AddComponent<ColliderComponent>();
        MapComponent = AddComponent<MapComponent>();

        MotionRePostionAbility = AttachActionAbility<MotionRePostionAbility>();
        MotionInitPostionAbility = AttachActionAbility<MotionInitPostionAbility>();
        PatrolAbility = AttachActionAbility<PatrolAbility>();
        TargetSelectionAbility = AttachActionAbility<TargetSelectionAbility>();
        TurnRoundAbility = AttachActionAbility<TurnRoundAbility>();
        MotionSwapAbility = AttachActionAbility<MotionSwapAbility>();
        SpellAbility = AttachActionAbility<SpellAbility>();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var ability in Abilitys.Values)
        {
            ability.Dispose();
            EntityPool.Singleton.ReleaseAbility(ability);
        }

        Abilitys.Clear();
        mBehaviourController.Dispose();
        SelfReference?.Invalidate();
        ClearBuffs();
        LastSwapEntity = null;
        mLastSelectionEntities.Clear();
        mMainSkill = 0;
        mCombatActionComponentCache = null;
    }

    public override int GetHashCode() => Guid;

    public void HandleAttach()
    {
        SelfReference = new SingleReference<CombatEntity>(this);
        mBehaviourController.HandleEntityAttach(this);
    }

    public void HandleDetach()
    {
        mBehaviourController.HandleEntityDetach();
        SelfReference?.Invalidate();
        SelfReference = null;
        UnitFlags = 0;
    }

    public void UpdateRound(int round) => mBehaviourController.DoUpdateRound(round);

    /// <summary>Whether the unit is of one of these kinds.</summary>
    public bool Is(eCombatEntityType kinds) => CombatBodyType.HasAnyFlag(kinds);

    public bool IsEnemyTo(CombatEntity unit) =>
        unit != this && CombatHelper.IsEnemy(CombatBodyType, unit.CombatBodyType);

    public bool IsFriendlyTo(CombatEntity unit) =>
        unit == this || CombatHelper.IsFriend(CombatBodyType, unit.CombatBodyType);

    public bool IsImmuneToSpell(SpellInfo spellInfo, CombatEntity caster) => Spells.IsImmuneToSpell(spellInfo, caster);

    /// <summary>Sets the anchor. Only motion actions call this: they keep the cells' lists in step.</summary>
    public void UpdatePosition(int x, int y)
    {
        (CellX, CellY) = (x, y);
        ColliderComponent.SyncBody();
    }

    public void SetMainSkill(int skillId)
    {
        mMainSkill = skillId;
        ReFillAttackAreaPos("");
        ReFillWarningAreaPos("");
    }

    /// <summary>Takes the attack area of that name; with an empty name, the main skill's own.</summary>
    public void ReFillAttackAreaPos(string areaFile) => ReFillAttackAreaPosImp(areaFile);

    public void ReFillWarningAreaPos(string areaFile) => ReFillWarningAreaPosImp(areaFile);

    public void SetLastSwap(CombatEntity partner) => LastSwapEntity = partner;

    public void SetLastSelectionEntities(List<CombatEntity> targets)
    {
        mLastSelectionEntities.Clear();
        mLastSelectionEntities.AddRange(targets);
    }

    public void TriggerActionPoint(ActionPointType point, ActionExecution? action = null)
    {
        ActionPointComponent.TriggerActionPoint(point, action);
        OnBuffActionPoint(point);
    }

    public T CreateAction<T>(string actionPoolName)
        where T : ActionExecution
    {
        mCombatActionComponentCache ??= Context.ActionManager;
        return mCombatActionComponentCache.CreateAction<T>(actionPoolName, this);
    }

    public T AttachAbility<T>(string name, object? config)
        where T : AbilityEntity
    {
        var ability = CreateChildInit(name, EntityPool.Singleton.GetAbility<T>(name));
        ability.Init(config);
        return ability;
    }

    public T AttachActionAbility<T>()
        where T : ActionAbility
    {
        var ability = AttachAbility<T>(typeof(T).Name, null);
        Abilitys.Add(ability.PoolType, ability);
        return ability;
    }

    /// <summary>A snapshot for the command stream, which owns it from then on.</summary>
    public virtual CombatCmdBody ChangeToComBody()
    {
        var body = CombatCmd.Take<CombatCmdBody>();
        (body.Guid, body.TabId, body.DbId) = (Guid, TabId, DbId);
        body.SeatPoint.Set(CellX, CellY);
        body.MapEntityType = LogicHelper.GetObjTypeById(TabId);
        body.CombatEntityTypeMask = CombatBodyType;
        foreach (var type in CombatConst.SendCmdAttributes)
        {
            var attribute = CombatCmd.Take<CombatCmdAttribute>();
            (attribute.Key, attribute.Value) = (type, GetIPropertyAttrValue(type));
            body.Attributes.Add(attribute);
        }
        return body;
    }

    public virtual void AcceptVistor(IUnitVisitor visitor) => visitor.Visit(this);

    /// <summary>Lists a footprint column by column, from the bottom up.</summary>
    protected static void FillUseCellBasedPos(int width, int height, List<Point> footprint)
    {
        footprint.Clear();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                footprint.Add(new Point(x, y));
        }
    }

    protected virtual void ReFillAttackAreaPosImp(string newArea) { }

    protected virtual void ReFillWarningAreaPosImp(string newArea) { }

    protected virtual void AddBehaviours(BehaviourController controller)
    {
        controller.Add(Spells);
        controller.Add(Buffs);
    }
}
