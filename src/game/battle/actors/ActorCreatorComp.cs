/*
 * Builds each kind of view through Place and files it in the map view's lists, either on combat
 * events or when called directly. Actors holds each placed view, while heroes, monsters and
 * obstacles are also kept in a list of their own. Removal has to undo both, so the typed Destroy
 * methods clear their own list and leave the rest to DestroyActor. RegisterEvent and
 * UnregisterEvent must name the same handlers, or a handler stays subscribed.
 */
namespace Varnholt;

/// <summary>Puts views on the board and takes them off it again. Their scene objects are pooled by template.</summary>
public sealed class ActorCreatorComp(MapView mapView)
{
    private const float ReviveEffectTime = 5;

    private readonly MapView mMapView = mapView;

    public void RegisterEvent()
    {
        EventHandler.Register<int, int, int, int, int>(GameEvents.AddHeroSuccess, AddHeroSuccess);
        EventHandler.Register<int, int, int, int, int>(GameEvents.InitAddMonsterSuccess, InitCreateMonster);
        EventHandler.Register<int, int, int, int>(GameEvents.InitAddObstacleSuccess, CreateObstacle);
    }

    public void UnregisterEvent()
    {
        EventHandler.Unregister<int, int, int, int, int>(GameEvents.AddHeroSuccess, AddHeroSuccess);
        EventHandler.Unregister<int, int, int, int, int>(GameEvents.InitAddMonsterSuccess, InitCreateMonster);
        EventHandler.Unregister<int, int, int, int>(GameEvents.InitAddObstacleSuccess, CreateObstacle);
    }

    public HeroView CreateHero(int guid, int dbId, int x, int y, int hp)
    {
        // The hero must exist in HeroData: an unknown dbId throws here, before anything is put on
        // the board.
        var row = HeroData.Inst.GetHero(dbId)!.Def;
        var view = Place(new HeroView(), RolePath(row.Model), guid, dbId, new(x, y), row.Width, row.Height);
        // The hp given serves as both the current and the largest value, so a new view starts with
        // a full bar.
        view.Blood.Set(hp, hp);
        mMapView.Heros.Add(view);
        return view;
    }

    public MonsterView CreateMonster(int guid, int tabId, int x, int y, int hp)
    {
        var row = HeroTable.Get(tabId)!;
        var view = row.Type == HeroRow.BossType ? new BossView() : new MonsterView();
        Place(view, RolePath(row.Model), guid, tabId, new(x, y), row.Width, row.Height);
        view.Blood.Set(hp, hp);
        mMapView.Monsters.Add(view);
        // Called once the monster is in both lists, so that code reacting to the birth can find it
        // there.
        mMapView.OnMonsterBorn();
        return view;
    }

    public void CreateObstacle(int guid, int tabId, int x, int y)
    {
        var row = ObstacleTable.Get(tabId)!;
        var path = PathUtils.CombinePath(GameConst.ModelObstaclePath, row.ResName);
        mMapView.Obstacles.Add(Place(new ObstacleView(), path, guid, tabId, new(x, y), row.Width, row.Height));
    }

    /// <summary>
    /// The tombstone takes over the hero's guid, id, cell and footprint, so a guid alone does not
    /// tell the two apart. It is filed only in Actors, not in Heros, and is therefore removed with
    /// DestroyActor.
    /// </summary>
    public void CreateTombstone(HeroView heroView)
    {
        var view = Place(
            new TombstoneView(),
            RolePath("tombstone"),
            heroView.Guid,
            heroView.DbId,
            heroView.GridPosition,
            heroView.Width,
            heroView.Height
        );
        view.MaxHp = (int)heroView.Blood.MaxValue;
    }

    public void CreateDropItem(int guid, int tabId, int x, int y, int count)
    {
        // Unlike the units and obstacles, an item without a row is logged and skipped, and no view
        // is made.
        if (ItemTable.Get(tabId) is not { } row)
        {
            Logger.Error($"[ActorCreatorComp:CreateDropItem] Get Item Row Error, Item={tabId}");
            return;
        }
        var view = Place(new DropItemView(), GameConst.ModelDropItemPath, guid, tabId, new(x, y), 1, 1);
        view.Avator.Sprite = RTexture.LoadSpriteFromTextures($"Items/{row.Icon}");
        view.Count = count;
    }

    public HeroView ReviveHero(int guid, int dbId, int x, int y, int hp)
    {
        var view = CreateHero(guid, dbId, x, y, hp);
        // A new view has to be given the board's present rule: it can be dragged only while heroes
        // may be moved.
        view.InputComp.DisableDrag = !mMapView.CanMoveHero;
        EffectPlayer.PlayAutoDel("effect_relive", view.transform, ReviveEffectTime);
        return view;
    }

    /// <summary>Ends a view for good: its scene object serves a new one when the pool hands it out again.</summary>
    public void DestroyActor(ActorView actor)
    {
        ObjectManager.Singleton.TryDestory(actor.SceneObject, recursive: true, isDelete: true);
        // Clears only the common list. For a hero, monster or obstacle, call its own Destroy
        // method, or the typed list keeps a dead view.
        mMapView.Actors.Remove(actor);
    }

    /// <param name="sendToCombat">
    /// Also takes the hero out of the fight, which is possible only before the start.
    /// </param>
    public void DestroyHero(HeroView heroView, bool sendToCombat)
    {
        // First, because whoever hears of the removal looks the hero's view up.
        if (sendToCombat)
            CombatMod.Inst.DeleteMapHero(heroView.Guid);
        mMapView.Heros.Remove(heroView);
        DestroyActor(heroView);
    }

    public void DestroyMonster(MonsterView view)
    {
        mMapView.Monsters.Remove(view);
        DestroyActor(view);
    }

    public void DestroyObstacle(ObstacleView view)
    {
        mMapView.Obstacles.Remove(view);
        DestroyActor(view);
    }

    private static string RolePath(string model) => PathUtils.CombinePath(GameConst.ModelRolePath, model);

    /// <summary>
    /// Order matters here. The scene object comes first, as the later steps work on its sprites and
    /// transform. Init must precede LocalPosition, whose setter adds the footprint's offset that
    /// Init computes: a view 2 cells wide and 1 high is shifted by half of Span(1, 0), and would
    /// otherwise sit centred on its anchor cell.
    /// </summary>
    private T Place<T>(T view, string path, int guid, int id, Point cell, int width, int height)
        where T : ActorView
    {
        // Thrown before the view enters any list, so a missing template leaves the board's lists
        // unchanged.
        if (WObject.Create(view, path, mMapView.ActorRoot, usePool: true) is null)
            throw new InvalidOperationException($"There is no template \"{path}\".");
        view.UpdateGridPosition(cell);
        view.Init(mMapView, guid, id, width, height);
        view.LocalPosition = mMapView.GridView.GetGridPos(cell);
        mMapView.Actors.Add(view);
        return view;
    }

    /// <summary>
    /// Drops the view that CreateHero returns, to fit an event handler without a result.
    /// </summary>
    private void AddHeroSuccess(int guid, int dbId, int x, int y, int hp) => CreateHero(guid, dbId, x, y, hp);

    // A monster that enters later appears when the playback reaches its entry.
    private void InitCreateMonster(int guid, int tabId, int x, int y, int hp)
    {
        if (!mMapView.IsStartCombat)
            CreateMonster(guid, tabId, x, y, hp);
    }
}
