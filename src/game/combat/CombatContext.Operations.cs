namespace Varnholt.Combat;

// What the player can do.
public sealed partial class CombatContext
{
    /// <summary>The first start only fixes the turn order; any later call plays a round.</summary>
    public void StartCombat(bool bFirstStart)
    {
        IsStart = true;
        if (bFirstStart)
            EntityManager.CreateOrder();
        else if (!IsOver)
            PlayRound();
    }

    public HeroBody? AddMapHero(int dbId, int x, int y)
    {
        if (IsStart)
        {
            Logger.Error($"[CombatContext:AddMapHero] Combat Start, Cant AddHapHero, dbid={dbId}, x={x}, y={y}");
            return null;
        }

        var hero = Map.AddMapHero(dbId, x, y);
        if (hero is not null)
            Hub.OnAddMapHeroBody(hero.ChangeToComBody(), isDynamic: false);
        return hero;
    }

    public bool DeleteMapHero(int guid)
    {
        if (!IsStart)
            return PlayerInput.DeleteMapHero(guid);

        Logger.Error($"[CombatContext:DeleteMapHero] Combat Start, Cant DeleteMapHero, guid={guid}");
        return false;
    }

    /// <summary>Drags a hero to another cell. In the fight that costs a round.</summary>
    public bool UpdateMapHero(int guid, int newX, int newY)
    {
        if (IsOver || !PlayerInput.UpdateMapHero(guid, newX, newY))
            return false;

        PlayRoundIfStarted(eTurnRoundStartReason.UpdateHero);
        return true;
    }

    /// <summary>Two heroes change places. In the fight that costs a round.</summary>
    public bool SwapMapHero(int guidA, int guidB)
    {
        if (IsOver || !PlayerInput.SwapMapHero(guidA, guidB))
            return false;

        PlayRoundIfStarted(eTurnRoundStartReason.SwapHero);
        return true;
    }

    /// <summary>Every living hero tries one step. The round is played even when nobody could move.</summary>
    /// <returns>Whether any hero moved.</returns>
    public bool HeroAllMoveDirection(eMoveDirection direction, bool bCombat)
    {
        if (!IsFighting(nameof(HeroAllMoveDirection)))
            return false;

        Hub.OnTurnRoundStart(RoundCount, eTurnRoundStartReason.MoveDir);
        Hub.OnMoveDirStart(direction);
        var (accepted, moved) = PlayerInput.HeroMoveDirectionAll(direction);
        Hub.OnMoveDirEnd(direction);

        if (accepted && bCombat)
        {
            FreshMonsterComponent.OnLineMoved();
            PlayRound();
        }
        else
            Hub.OnTurnRoundEnd(RoundCount);

        return moved;
    }

    public bool HeroAllWaitTurnRound()
    {
        if (!IsFighting(nameof(HeroAllWaitTurnRound)) || !PlayerInput.HeroWaitTurnRound())
            return false;

        Hub.OnTurnRoundStart(RoundCount, eTurnRoundStartReason.WaitRound);
        RecordWaitingHeroes();
        PlayRound();
        return true;
    }

    /// <summary>Brings a dead hero back at full health. It costs no round.</summary>
    public bool ReLiveHero(HeroBody hero) => !IsOver && PlayerInput.ReLiveHero(hero);

    public MonsterBody? AddDynamicMonster(int tabId, int x, int y)
    {
        if (!IsFighting(nameof(AddDynamicMonster)))
            return null;

        var monster = Map.AddMapMonster(tabId, x, y);
        if (monster is not null)
            Hub.OnAddMapHeroBody(monster.ChangeToComBody(), isDynamic: true);
        return monster;
    }

    private bool IsFighting(string operation)
    {
        if (!IsStart)
            Logger.Error($"[CombatContext:{operation}] Combat Not Start, Cant {operation}");
        return IsStart && !IsOver;
    }

    private void PlayRoundIfStarted(eTurnRoundStartReason reason)
    {
        if (!IsStart)
            return;

        Hub.OnTurnRoundStart(RoundCount, reason);
        PlayRound();
    }

    private void RecordWaitingHeroes()
    {
        using var loan = Borrowed.List(out List<int> guids);
        var heroes = HeroEntitiesList;
        for (var index = 0; index < heroes.Count; index++)
        {
            if (heroes[index].IsAlive)
                guids.Add(heroes[index].Guid);
        }
        Hub.OnWaitRound(guids);
    }
}
