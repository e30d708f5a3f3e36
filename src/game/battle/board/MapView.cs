using Varnholt.Combat;

namespace Varnholt;

/// <summary>The battle's board: its grid, its camera, the views on it and its flags. One serves every fight.</summary>
public sealed class MapView
{
    private const int OpeningSteps = 2;

    public MapView()
    {
        Creator = new(this);
        Helper = new(this);
        CameraControl = new(this);
        Loader = new(this);
        SkillArea = new(this);
        TurnEmpty = new(this);
    }

    public MapGridView GridView { get; private set; } = null!;
    public CameraControl CameraControl { get; }
    public ActorCreatorComp Creator { get; }
    public MapViewHelper Helper { get; }
    public MapViewLoader Loader { get; }
    public SkillAreaComp SkillArea { get; }
    public TurnEmptyComp TurnEmpty { get; }

    /// <summary>The battle window's bar for a boss's health.</summary>
    public Slider? BossSlider
    {
        get;
        set
        {
            field = value;
            foreach (var monster in Monsters)
                (monster as BossView)?.InitSlider(value);
        }
    }

    /// <summary>The parent of every view. Delayed calls bound to it end with the fight.</summary>
    public Node ActorRoot { get; private set; } = null!;

    /// <summary>The heroes on the board; like the other lists it keeps one who is still falling.</summary>
    public List<HeroView> Heros { get; } = [];
    public List<MonsterView> Monsters { get; } = [];
    public List<ObstacleView> Obstacles { get; } = [];

    /// <summary>Every view, tombstones and drops included, oldest first.</summary>
    public List<ActorView> Actors { get; } = [];

    public bool IsStartCombat { get; private set; }

    /// <summary>The outcome is known, though its round may still be playing; or the player has retreated.</summary>
    public bool IsEndCombat { get; private set; }

    /// <summary>On from the end of one round's playback to the start of the next.</summary>
    public bool CanMoveHero { get; set; }

    /// <summary>The monsters that the map began with.</summary>
    public int MonsterCount { get; private set; }
    public int AliveMonsterCount { get; private set; }
    public int CurReviveCount { get; set; }

    /// <summary>Readies the board. It then builds itself from the events that opening the fight raises.</summary>
    public void Enter()
    {
        RegisterEvent();
        Creator.RegisterEvent();
        CameraControl.Init();
        GridView = WObject.Create<MapGridView>(FindRoot("SceneRoot"))!;
        ActorRoot = FindRoot("RoleRoot");
        SkillArea.Init(GridView.transform.Require("skillArea"));
        EffectPlayer.Init(FindRoot("EffectRoot"));

        IsStartCombat = IsEndCombat = CanMoveHero = false;
        AliveMonsterCount = 0;
        CurReviveCount = InitGameHelper.GetInt(InitGameType.ReviveTimes);
    }

    public void OnCombatInited() => Helper.InitSeat();

    /// <summary>Ends the deployment: the squad takes its first steps, in which nobody fights.</summary>
    public void StartCombat()
    {
        IsStartCombat = true;
        Helper.SaveSeat();
        CombatMod.Inst.StartCombat();
        for (var step = 0; step < OpeningSteps; step++)
            CombatMod.Inst.HeroAllMoveFoward(bCombat: false);
    }

    public void EndCombat() => IsEndCombat = true;

    /// <summary>Gives the fight up. Whatever has not been shown yet never is, so nothing settles the level.</summary>
    public void AbandonCombat()
    {
        EndCombat();
        CanMoveHero = false;
        Tweens.Cancel(ActorRoot);
        CombatCmdHubMod.Singleton.Dispose();
        CombatPlayer.Singleton.Stop();
    }

    public void OnMonsterBorn() => AliveMonsterCount++;

    public void OnMonsterDead() => AliveMonsterCount--;

    public void Exit()
    {
        Tweens.Cancel(ActorRoot);
        Helper.OnHeroOpeatored(null);
        SkillArea.Hide(immediate: true);
        GridView.HideWaringLine();
        ClearActor();
        CameraControl.Reset();
        Loader.Clear();
        Creator.UnregisterEvent();
        UnregisterEvent();
        EffectPlayer.Clear();
    }

    internal static Node FindRoot(string name) =>
        Node.FindByPath(name) ?? throw new InvalidOperationException($"The scene has no \"{name}\".");

    private void ClearActor()
    {
        while (Actors is [.., var newest])
            Creator.DestroyActor(newest);
        Heros.Clear();
        Monsters.Clear();
        Obstacles.Clear();
    }

    private void RegisterEvent()
    {
        EventHandler.Register<string, int, int, int>(GameEvents.CreateMapSuccess, OnCreateMapSuccess);
        EventHandler.Register<string, int>(GameEvents.InitMapSuccess, OnInitMapSuccess);
        EventHandler.Register<int, int>(GameEvents.AutoPickItem, Helper.AutoPickItem);
    }

    private void UnregisterEvent()
    {
        EventHandler.Unregister<string, int, int, int>(GameEvents.CreateMapSuccess, OnCreateMapSuccess);
        EventHandler.Unregister<string, int>(GameEvents.InitMapSuccess, OnInitMapSuccess);
        EventHandler.Unregister<int, int>(GameEvents.AutoPickItem, Helper.AutoPickItem);
    }

    private void OnCreateMapSuccess(string mapName, int width, int height, int redlineY)
    {
        GridView.Init(this, width, height, redlineY);
        CameraControl.Start();
        if (ChapterIndexTable.Get(ChapterData.Inst.PlayLevel) is { } level)
            Loader.Load(level.mapName, width, height, GridView.transform);
        GuideMod.Trigger.OnMapCreateSuccTrigger(this);
    }

    private void OnInitMapSuccess(string mapName, int redlineY) => MonsterCount = AliveMonsterCount = Monsters.Count;
}
