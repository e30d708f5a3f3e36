using Varnholt.Combat;

namespace Varnholt;

// The board's half of placing heroes: the views move only after the fight has accepted the move.
public sealed partial class MapViewHelper
{
    /// <summary>Puts the heroes of the last fight back on their seats, as many as the level allows.</summary>
    public void InitSeat()
    {
        var limit = ChapterData.Inst.GetCurMaxAttCount();
        var placed = 0;
        foreach (var seat in SeatData.Inst.GetSeat() ?? [])
        {
            if (TrySeat(seat) && ++placed >= limit)
                break;
        }
    }

    public void SaveSeat()
    {
        var heroes = mMapView.Heros;
        var changed =
            SeatData.Inst.GetSeat()?.RemoveAll(seat => !heroes.Exists(hero => hero.DbId == seat.HeroDbId)) > 0;
        foreach (var hero in heroes)
            changed |= SeatData.Inst.Add(hero.DbId, hero.GridPosition.x, hero.GridPosition.y, autoSave: false);
        if (changed)
            UserDB.Inst.Save();
    }

    /// <summary>Brings a hero onto the board, in place of the one that is anchored on the cell.</summary>
    public bool CanCreateHero(int heroDbId, Point point, int width, int height)
    {
        if (mMapView.GridView.IsOutOfRange(point, width, height))
            return false;
        if (GetActorByPoint<HeroView>(point) is { } replaced)
            mMapView.Creator.DestroyHero(replaced, sendToCombat: true);
        return CombatMod.Inst.AddMapHero(heroDbId, point.x, point.y) is not null;
    }

    /// <summary>
    /// Moves a hero to a cell, or swaps it with the hero there. In the fight this plays a round. The caller then gives
    /// the view its new cell.
    /// </summary>
    public bool CanDropHero(Point point, CombatActorView target)
    {
        if (mMapView.IsEndCombat || target.IsDead || CombatMod.Inst.IsPlaying)
            return false;
        if (mMapView.GridView.IsOutOfRange(point, target.Width, target.Height))
            return false;
        return GetActorByPoint<HeroView>(point) is { } other
            ? SwapMapHero(other, target)
            : UpdateMapHero(target.Guid, point.x, point.y);
    }

    public bool UpdateMapHero(int guid, int x, int y)
    {
        if (!CombatMod.Inst.UpdateMapHero(guid, x, y))
            return false;
        CombatStatistics.Singleton.OnHeroDragMoved(guid, isExchange: false);
        return true;
    }

    private static bool SwapMapHero(HeroView other, CombatActorView target)
    {
        if (!CombatMod.Inst.SwapMapHero(other.Guid, target.Guid))
            return false;
        other.UpdateGridPosition(target.GridPosition);
        other.Animation.Move();
        CombatStatistics.Singleton.OnHeroDragMoved(target.Guid, isExchange: true);
        return true;
    }

    private bool TrySeat(SeatDB seat)
    {
        if (HeroData.Inst.GetHero(seat.HeroDbId) is not { } hero)
        {
            Logger.Error("View InitSeat get hero null!");
            return false;
        }
        var cell = new Point(seat.X, seat.Y);
        if (CanCreateHero(hero.DbId, cell, hero.Def.Width, hero.Def.Height))
            return true;
        Logger.Error($"View InitSeat create hero error! TabId={hero.TabId},pos={cell}");
        return false;
    }
}
