namespace Varnholt.Combat;

/// <summary>
/// Checks the player's operations and applies them to the board. The context plays the round that follows.
/// </summary>
public sealed class PlayerInputManagerComponent : Component
{
    private CombatContext Context =>
        Entity as CombatContext ?? throw new InvalidOperationException("The input is in no fight.");

    private MapGrid Grid => Context.Map.MapGrid;

    public bool UpdateMapHero(int guid, int newX, int newY)
    {
        if (Context.GetHero(guid) is not { } hero || !hero.MotionRePostionAbility.TryCreateAction(out var drag))
            return false;

        var moved = drag.UpdateDragPosOp(newX, newY);
        drag.EndExecute();
        return moved;
    }

    public bool SwapMapHero(int guidA, int guidB)
    {
        if (guidA == guidB || Context.GetHero(guidA) is not { } first || Context.GetHero(guidB) is not { } second)
            return false;

        var (firstX, firstY) = (first.CellX, first.CellY);
        var swapped =
            TrySwapHalf(first, second, second.CellX, second.CellY) && TrySwapHalf(second, first, firstX, firstY);
        EventHandler.Execute(GameEvents.SwapHeroSuccess, guidA, guidB);
        return swapped;
    }

    /// <summary>
    /// Refused while another living unit stands on the hero's cells, and once the squad's rows have left them behind:
    /// from there the hero could never take another step.
    /// </summary>
    public bool ReLiveHero(HeroBody hero)
    {
        if (hero.CellY < Context.Map.RedLine - hero.SpaceBasedRedLineBack)
            return false;

        using var loan = Borrowed.List(out List<Cell> cells);
        Grid.GetCellsAround(hero, hero.UseCellsBasedPos, cells);
        if (cells.Exists(cell => cell.FindLivingOtherThan(hero) is not null))
            return false;

        hero.ModifyHp(hero.GetMaxHp);
        hero.InitSpell();
        return true;
    }

    public bool DeleteMapHero(int guid)
    {
        if (Context.GetHero(guid) is not { } hero)
            return false;

        Grid.DeleteHero(hero);
        return true;
    }

    /// <summary>Waiting is always allowed.</summary>
    public bool HeroWaitTurnRound() => true;

    /// <summary>Only a step forward can be refused. The red line moves first, so the heroes may follow it.</summary>
    public (bool Accepted, bool Moved) HeroMoveDirectionAll(eMoveDirection direction)
    {
        // Four named directions, numbered 0 to 3. Asking the runtime whether a value is named reads what it knows of
        // the type, which a collection can make it build again inside a round.
        if (direction is < eMoveDirection.Up or > eMoveDirection.Right)
            return (true, false);
        if (direction == eMoveDirection.Up && !TryAdvanceRedLine())
            return (false, false);

        using var loan = Borrowed.List(out List<HeroBody> heroes);
        heroes.AddRange(Context.HeroEntitiesList);

        // Those in front go first, to make room for the ones behind them.
        heroes.SortBy(direction.Step(), static (hero, step) => -(hero.CellX * step.X + hero.CellY * step.Y));

        var moved = false;
        foreach (var hero in heroes)
            moved |= hero.IsAlive && TryStep(hero, direction);
        return (true, moved);
    }

    /// <summary>
    /// The hero that would be left behind by a step forward: one of the rearmost living heroes is on the last row
    /// allowed, and its file cannot advance. The answer is the hero at the head of that file.
    /// </summary>
    public HeroBody? GetLazyHeroEndDeadLine()
    {
        var heroes = Context.HeroEntitiesList;
        var lowestRow = int.MaxValue;
        for (var index = 0; index < heroes.Count; index++)
        {
            if (heroes[index].IsAlive)
                lowestRow = Math.Min(lowestRow, heroes[index].CellY);
        }

        for (var index = 0; index < heroes.Count; index++)
        {
            var hero = heroes[index];
            if (hero.CellY == lowestRow && IsAtTheBackEdge(hero) && FindBlockedHeadOfFile(hero) is { } blocked)
                return blocked;
        }
        return null;
    }

    /// <summary>The first living monster that a step forward would leave behind.</summary>
    public MonsterBody? GetFastMonsterEndDeadLine()
    {
        var monsters = Context.MonsterEntitiesList;
        for (var index = 0; index < monsters.Count; index++)
        {
            if (IsAtTheBackEdge(monsters[index]))
                return monsters[index];
        }
        return null;
    }

    /// <summary>The red line stays below this row, even after the boss has died.</summary>
    public int GetBossBottomDeadLine() => Context.EntityManager.MonsterMgr.BigBoss?.CellY ?? int.MaxValue;

    private static bool TrySwapHalf(HeroBody hero, HeroBody partner, int x, int y)
    {
        if (!hero.MotionSwapAbility.TryCreateAction(out var swap))
            return false;

        var moved = swap.ApplySwap(partner, x, y);
        swap.EndExecute();
        return moved;
    }

    private static bool TryStep(HeroBody hero, eMoveDirection direction)
    {
        if (!hero.MotionDirectionAbility.TryCreateAction(out var step))
            return false;

        var moved = step.ApplyMoveDirectionActionOp(direction);
        step.EndExecute();
        return moved;
    }

    private static bool Refuse(CombatResultCode code, CombatEntity culprit)
    {
        CombatOperationHubMod.Singleton.OnRetCode(code, culprit.Guid);
        return false;
    }

    private bool TryAdvanceRedLine()
    {
        if (GetLazyHeroEndDeadLine() is { } hero)
            return Refuse(CombatResultCode.LineMoveHeroResist, hero);
        if (GetFastMonsterEndDeadLine() is { } monster)
            return Refuse(CombatResultCode.LineMoveMonsterResist, monster);

        var map = Context.Map;
        if (map.RedLine < GetBossBottomDeadLine() - 1)
            map.RedLine++;

        EventHandler.Execute(GameEvents.MapRedLineMoveUpTo, map.RedLine);
        CombatCmdHubMod.Singleton.OnMapReadLineUpdate(map.RedLine);
        return true;
    }

    private bool IsAtTheBackEdge(CombatEntity unit) =>
        unit.IsAlive && unit.CellY <= Context.Map.RedLine - unit.SpaceBasedRedLineBack;

    private HeroBody? FindBlockedHeadOfFile(HeroBody hero)
    {
        var head = hero;
        for (var x = hero.CellX; x < hero.CellX + hero.Width; x++)
        {
            if (Grid.GetCell(x, hero.CellY + hero.Height) is not { } ahead)
                continue;
            if (!ahead.IsFilld)
                return null;

            var unit = ahead.FindLivingOtherThan(head);
            if (unit is HeroBody next)
                head = next;
            else if (unit is not null)
                return head;
        }
        return head == hero ? null : FindBlockedHeadOfFile(head);
    }
}
