using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Combat;

/// <summary>
/// The root of one fight and the only door through which it is changed. Nothing runs between player operations;
/// each one plays at most one whole round before it returns.
/// </summary>
public sealed partial class CombatContext : Entity
{
    private Map? mMap;

    /// <summary>The context that was initialised last.</summary>
    public static CombatContext? Inst { get; private set; }

    /// <summary>The units of the fight; empty between fights.</summary>
    public CombatEntityManager EntityManager { get; private set; } = new();
    public Map Map => mMap ?? NoFight<Map>();
    public SpellManager SpellManager
    {
        get => field ?? NoFight<SpellManager>();
        private set;
    }
    public CombatingDataManager? CombatingDataManager { get; private set; }
    public CombatActionManagerComponent ActionManager => Require<CombatActionManagerComponent>();
    public WorldComponent WorldComponent => Require<WorldComponent>();
    public FreshMonsterComponent FreshMonsterComponent => Require<FreshMonsterComponent>();

    /// <summary>False while the heroes are being placed.</summary>
    public bool IsStart { get; private set; }

    /// <summary>The fight has been won or lost, and takes no more operations.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The rounds played so far.</summary>
    public int RoundCount { get; private set; }

    public IReadOnlyDictionary<int, HeroBody> HeroEntitiesDic => EntityManager.HeroMgr.EntitysById;
    public IReadOnlyDictionary<int, MonsterBody> MonsterEntitiesDic => EntityManager.MonsterMgr.EntitysById;
    public IReadOnlyDictionary<int, ObstacleEntity> ObstacleEntitiesDic => EntityManager.ObstacleMgr.EntitysById;

    /// <summary>
    /// The heroes in turn order, the dead included. Reading it fixes the order until another hero joins.
    /// </summary>
    public IReadOnlyList<HeroBody> HeroEntitiesList => EntityManager.HeroMgr.OrderHeros;

    /// <summary>The monsters and bosses in turn order, the dead included.</summary>
    public IReadOnlyList<MonsterBody> MonsterEntitiesList => EntityManager.MonsterMgr.OrderMonsters;

    /// <summary>The living monsters, and those that have yet to enter.</summary>
    public int AliveMonsterCount =>
        CountLiving(MonsterEntitiesList) + (GetComponent<FreshMonsterComponent>()?.AliveCount ?? 0);

    private static CombatCmdHubMod Hub => CombatCmdHubMod.Singleton;

    private PlayerInputManagerComponent PlayerInput => Require<PlayerInputManagerComponent>();

    public override void Init(object? initData)
    {
        if (initData is not CombatInitParam param)
            throw new ArgumentException("[CombatContext:Init] initData Is Null, Please Enter type->CombatInitParam");

        base.Init(initData);
        Inst = this;
        RoundCount = 0;
        CombatRandomUtils.Seed(Seeds.Next());
        ChooseLogic.Seed(Seeds.Next());

        AddComponent<CombatActionManagerComponent>();
        AddComponent<UpdateComponent>();
        AddComponent<PlayerInputManagerComponent>();
        AddComponent<WorldComponent>();
        AddComponent<FreshMonsterComponent>();

        EntityManager = new CombatEntityManager();
        SpellManager = new SpellManager(EntityManager);
        CombatingDataManager = new CombatingDataManager();

        mMap = CreateChildInit(nameof(Map), new Map());
        mMap.Init(new MapSettings(param.MapName, param.MapRows));
        EventHandler.Execute(GameEvents.InitMapSuccess, param.MapName, mMap.RedLine);
        Hub.OnMapInitSuccess(mMap);
    }

    public override void Dispose()
    {
        if (mMap is not null)
            StopAndClearCombat(mMap);
        base.Dispose();
    }

    public CombatEntity? GetEntity(int guid) => EntityManager.EntitysById.GetValueOrDefault(guid);

    public HeroBody? GetHero(int guid) => HeroEntitiesDic.GetValueOrDefault(guid);

    public MonsterBody? GetMonster(int guid) => MonsterEntitiesDic.GetValueOrDefault(guid);

    public HeroBody AddHeroEntity(HeroInitParam param) => AddUnit<HeroBody>(param);

    public MonsterBody AddMonsterEntity(MonsterInitParam param) => AddUnit<MonsterBody>(param);

    public ObstacleEntity AddObstacleEntity(ObstacleInitParam param) => AddUnit<ObstacleEntity>(param);

    public void RemovHeroEntity(HeroBody hero) => RemoveUnit(hero);

    public void RemovMonsterEntity(MonsterBody monster) => RemoveUnit(monster);

    public void RemoveObstacleEntity(ObstacleEntity obstacle) => RemoveUnit(obstacle);

    private static int CountLiving(IReadOnlyList<CombatEntity> units)
    {
        var living = 0;
        for (var index = 0; index < units.Count; index++)
        {
            if (units[index].IsAlive)
                living++;
        }
        return living;
    }

    [DoesNotReturn]
    private static T NoFight<T>() =>
        throw new InvalidOperationException($"There is no {typeof(T).Name}: no fight is loaded.");

    private T Require<T>()
        where T : Component => GetComponent<T>() ?? NoFight<T>();

    private T AddUnit<T>(object param)
        where T : CombatEntity
    {
        var name = typeof(T).Name;
        var unit = CreateChildInit(name, EntityPool.Singleton.GetCombatEntity<T>(name));
        unit.Init(param);
        EntityManager.Attach(unit);
        return unit;
    }

    private void RemoveUnit(CombatEntity unit)
    {
        if (!EntityManager.TryGet(unit.Guid, out _))
            return;

        EntityManager.Detach(unit);
        Destroy(unit);
        EntityPool.Singleton.ReleaseCombatEntity(unit);
    }

    private void StopAndClearCombat(Map map)
    {
        // Actions are children of their units, and the units' bodies live in the world: each goes before its owner.
        ClearTurnRoundCache();
        EntityManager.Dispose();
        SpellManager.Dispose();
        Destroy(map);

        mMap = null;
        EntityManager = new CombatEntityManager();
        CombatingDataManager = null;
        IsStart = IsOver = false;
    }
}
