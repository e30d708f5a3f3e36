namespace Varnholt;

/// <summary>Finds views on the board, keeps its one selection, and locks and unlocks whole camps.</summary>
public sealed partial class MapViewHelper(MapView mapView)
{
    private readonly MapView mMapView = mapView;
    private readonly Random mRandom = new(Seeds.Next());
    private CombatBodyView? mCurSelectedActor;

    /// <summary>Selects a body, or nothing, and takes the skill area of the one before off the board.</summary>
    public void OnHeroOpeatored(CombatBodyView? heroView)
    {
        if (mCurSelectedActor != heroView)
            mCurSelectedActor?.InputComp.ClearState(immediate: heroView is not null);
        mCurSelectedActor = heroView;
    }

    public bool IsSelectedActor(CombatBodyView? actor) => actor is not null && actor == mCurSelectedActor;

    public int GetHeroDbId(int guid) => mMapView.Heros.Find(hero => hero.Guid == guid)?.DbId ?? -1;

    public int GetHeroGuid(int tabId) => mMapView.Heros.Find(hero => hero.TabId == tabId)?.Guid ?? -1;

    /// <summary>
    /// The view with this guid, when it is of that type. Like the other look-ups it passes over the fallen.
    /// </summary>
    public T? GetActor<T>(int guid)
        where T : ActorView => FindActor(actor => actor.Guid == guid) as T;

    public T? GetActorByTabId<T>(int tabId)
        where T : ActorView => FindActor(actor => actor.TabId == tabId) as T;

    /// <summary>The view of that type that is anchored on a cell, whatever else lies there.</summary>
    public T? GetActorByPoint<T>(Point point)
        where T : ActorView => FindActor(actor => actor is T && actor.GridPosition.Equals(point)) as T;

    /// <summary>The guid of any hero but the last, who is drawn only when alone; -1 without heroes.</summary>
    public int RandomHero() =>
        mMapView.Heros is { Count: > 0 } heroes ? heroes[mRandom.Next(heroes.Count - 1)].Guid : -1;

    public void DisableHeroDrag(bool disable)
    {
        foreach (var hero in mMapView.Heros)
            hero.InputComp.DisableDrag = disable;
    }

    public void DisableHeroClick(bool disable)
    {
        foreach (var hero in mMapView.Heros)
            hero.InputComp.DisableClick = disable;
    }

    public void DisableMonsterClick(bool disable)
    {
        foreach (var monster in mMapView.Monsters)
            monster.InputComp.DisableClick = disable;
    }

    public bool IsInSkillArea(CombatBodyView? target, ActorView? dest) =>
        target?.SkillArea is { } area && dest is not null && area.Any((dest.GridPosition - target.GridPosition).Equals);

    /// <summary>
    /// How much of the level is done, from 0 to 1: a share for the monsters slain and one for the way gone.
    /// </summary>
    public float GetLevelProcess()
    {
        if (mMapView.MonsterCount == 0)
            return 0;
        if (mMapView.Monsters.Count == 0)
            return 1;

        var grid = mMapView.GridView;
        var slain = 1 - (float)mMapView.Monsters.Count / mMapView.MonsterCount;
        var gone = grid.CurWaringLinePos / (Share(InitGameType.LevelProgressGridRatio) * grid.Height);
        var progress =
            Share(InitGameType.LevelProgressMonster) * slain
            + Share(InitGameType.LevelProgressGrid) * Math.Max(gone, 1);
        return Math.Clamp(progress, 0, 1);

        static float Share(InitGameType percentage) => InitGameHelper.GetInt(percentage) / 100f;
    }

    public void AutoPickItem(int guid, int heroGuid) => GetActor<DropItemView>(guid)?.OnAutoPick(heroGuid);

    private ActorView? FindActor(Predicate<ActorView> matches) =>
        mMapView.Actors.Find(actor => actor is not CombatActorView { IsDead: true } && matches(actor));
}
