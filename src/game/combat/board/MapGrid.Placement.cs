/*
 * Turns table rows and saved heroes into units of the fight. Each fill looks up its data, checks
 * the footprint against the board, adds the entity to the context and hands it to TryPlace; a
 * failed placement takes the entity out again, and only a successful one is announced. The cells
 * must exist first, since the checks read Width, Height and Cells. DeleteHero goes the other way:
 * cells first, then the context.
 */
namespace Varnholt.Combat;

// Putting units on the board and taking heroes off it. A unit that cannot be placed is logged and skipped.
public sealed partial class MapGrid
{
    public MonsterBody? FillMonster(int x, int y, int tabId)
    {
        if (HeroTable.Get(tabId) is not { } row)
            return Refuse<MonsterBody>(
                $"[MapGrid:FillMonster] 构建地图配置错误,未找到Monster x={x}, y={y}, MonsterId={tabId}"
            );
        // Checked before an entity exists, so a refusal here leaves nothing to undo.
        if (WhyMonsterCannotStand(row, x, y) is { } reason)
            return Refuse<MonsterBody>(reason);

        var monster = Context.AddMonsterEntity(new MonsterInitParam(row));
        if (!TryPlace(monster, x, y))
        {
            // The monster has already joined the context, so it must leave again or it would stay
            // in the fight without a place.
            Context.RemovMonsterEntity(monster);
            return Refuse<MonsterBody>(
                $"[MapGrid:FillMonster] 添加Monster失败，忽略当前继续下一个, x={x}, y={y}, MonsterId={tabId}"
            );
        }

        EventHandler.Execute(GameEvents.InitAddMonsterSuccess, monster.Guid, tabId, x, y, monster.GetCurHp);
        CombatCmdHubMod.Singleton.OnAddMapInitBody(monster.ChangeToComBody());
        return monster;
    }

    /// <summary>
    /// Takes the footprint from the saved hero's definition. Success raises an event that carries
    /// dbId, where a monster's carries its table id, and sends no hub command from here.
    /// </summary>
    public HeroBody? FillHero(int dbId, int x, int y)
    {
        if (HeroData.Inst.GetHero(dbId) is not { } saved)
            return Refuse<HeroBody>($"[Map:FillHero] 没有找到当前英雄数据，dbId={dbId}, Id=0");
        if (WhyHeroCannotStand(saved.Def, dbId, x, y) is { } reason)
            return Refuse<HeroBody>(reason);

        var hero = Context.AddHeroEntity(new HeroInitParam(saved));
        if (!TryPlace(hero, x, y))
        {
            Context.RemovHeroEntity(hero);
            return Refuse<HeroBody>(
                $"[MapGrid:FillHero] 添加Hero失败，mapRowId={saved.Def.ID}, dbId={dbId} TabId={saved.TabId}"
            );
        }

        EventHandler.Execute(GameEvents.AddHeroSuccess, hero.Guid, dbId, x, y, hero.GetCurHp);
        CombatLog.Debug(
            $"[MapGrid:FillHero] AddHero Ok, guid={hero.Guid}, dbId={dbId}, Id={hero.TabId}, Pos=[{x},{y}], "
                + $"RowId={Cells[x][y].MapRow?.ID}, Name={Lang.Get(saved.Def.LangName)}"
        );
        return hero;
    }

    /// <summary>
    /// The map row only serves the log text; the result tells whether the obstacle now stands on
    /// the board.
    /// </summary>
    public bool FillObstacle(int x, int y, MapRow mapRow, int id) =>
        PlaceObstacle(x, y, $"mapRowId={mapRow.ID}, ObstacleId={id}", id) is not null;

    public void DeleteHero(HeroBody hero)
    {
        // Copied up front because the events and the log below still need them after the hero has
        // left its cells and the context.
        var (guid, tabId, x, y) = (hero.Guid, hero.TabId, hero.CellX, hero.CellY);
        using var loan = Borrowed.List(out List<Cell> cells);
        GetCellsAround(hero, hero.UseCellsBasedPos, cells);
        foreach (var cell in cells)
        {
            cell.RemoveCombatEntitys(hero);
            // Raised once for each offset of the footprint, with the hero's anchor as position and
            // not the cell's own.
            EventHandler.Execute(GameEvents.DeleteEntityLeaveCell, guid, tabId, x, y);
        }

        Context.RemovHeroEntity(hero);
        EventHandler.Execute(GameEvents.DeleteEntitySuccess, guid, tabId, x, y);
        CombatLog.Debug($"[MapGrid:DeleteHero] DeleteHero Ok, guid={guid}, tabId={tabId}, Pos=[{x},{y}]");
    }

    /// <summary>
    /// Returns null as the caller's own unit type, so a fill can log and give up in one statement.
    /// </summary>
    private static T? Refuse<T>(string reason)
        where T : CombatEntity
    {
        Logger.Error(reason);
        return null;
    }

    /// <summary>
    /// Checks only the bounds, not whether the cells are taken; after that, TryPlace alone can
    /// still refuse.
    /// </summary>
    private ObstacleEntity? PlaceObstacle(int x, int y, string subject, int id)
    {
        if (ObstacleTable.Get(id) is not { } row)
            return Refuse<ObstacleEntity>($"[MapGrid:FillMonster] 构建地图配置错误，未找到Obstacle，{subject}");
        if (!FitsAcross(x, row.Width))
            return Refuse<ObstacleEntity>(
                $"[MapGrid:FillMonster] 构建地图配置错误，宽度超出地图，{subject}, Width={row.Width}, X={x}"
            );
        if (!FitsAlong(y, row.Height))
            return Refuse<ObstacleEntity>(
                $"[MapGrid:FillMonster] 构建地图配置错误，宽度超出高度，{subject}, Height={row.Height}, Y={y}"
            );

        var obstacle = Context.AddObstacleEntity(new ObstacleInitParam(row));
        if (!TryPlace(obstacle, x, y))
        {
            Context.RemoveObstacleEntity(obstacle);
            return Refuse<ObstacleEntity>($"[MapGrid:FillMonster] 添加Obstacle失败，忽略当前继续下一个，{subject}");
        }

        EventHandler.Execute(GameEvents.InitAddObstacleSuccess, obstacle.Guid, id, x, y);
        CombatCmdHubMod.Singleton.OnAddMapInitBody(obstacle.ChangeToComBody());
        return obstacle;
    }

    /// <summary>
    /// Gives the log text of the first obstacle to placing, or null when the monster may stand.
    /// Bounds come first because FindBlockedCell indexes Cells directly: with Width 7, a unit 2
    /// wide fits up to x=5, and x=6 would read column 7.
    /// </summary>
    private string? WhyMonsterCannotStand(HeroRow row, int x, int y)
    {
        if (!FitsAcross(x, row.Width))
            return $"[MapGrid:FillMonster] 构建地图配置错误,宽度超出地图, x={x}, y={y}, MonsterId={row.ID}, Width={row.Width}, X={x}";
        if (!FitsAlong(y, row.Height))
            return $"[MapGrid:FillMonster] 构建地图配置错误,宽度超出高度, x={x}, y={y}, MonsterId={row.ID}, "
                + $"Height={row.Height}, Y={y}";
        if (FindBlockedCell(x, y, row.Width, row.Height) is not { } cell)
            return null;

        var where = $"Id={row.ID}, Pos=[{cell.X},{cell.Y}], RowId={cell.MapRow?.ID}";
        // Tells a hit in the bottom row from one higher up the left column; the two texts differ
        // only in a comma.
        return cell.Y == y
            ? $"[MapGrid:FillMonster] 放置怪物出错,当前格子已被占用, {where}"
            : $"[MapGrid:FillMonster] 放置怪物出错，当前格子已被占用, {where}";
    }

    private string? WhyHeroCannotStand(HeroRow row, int dbId, int x, int y)
    {
        var subject = $"dbId={dbId}, Id={row.ID}";
        if (!FitsAcross(x, row.Width))
            return $"[MapGrid:FillHero] 放置英雄出错，宽度超出地图边界, {subject}, Width={row.Width}, X={x}";
        if (!FitsAlong(y, row.Height))
            return $"[MapGrid:FillHero] 放置英雄出错，宽度超出高度边界, {subject}, Height={row.Height}, Y={y}";
        if (FindBlockedCell(x, y, row.Width, row.Height) is { } cell)
            return $"[MapGrid:FillHero] 放置英雄出错，当前格子已被占用, {subject}, Pos=[{cell.X},{cell.Y}], RowId={cell.MapRow?.ID}";
        return null;
    }

    /// <summary>
    /// False when the unit grants no placement action or the action rejects the position. An action
    /// that was created is ended either way, so its result is kept until after EndExecute.
    /// </summary>
    private bool TryPlace(CombatEntity unit, int x, int y)
    {
        if (!unit.MotionInitPostionAbility.TryCreateAction(out var placement))
            return false;

        var placed = placement.ApplyInitPosition(this, x, y);
        placement.EndExecute();
        return placed;
    }
}
