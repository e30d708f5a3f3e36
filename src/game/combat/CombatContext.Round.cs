/*
 * Plays a whole round inside one call of PlayRound. Turns for both camps are created up front,
 * then run camp by camp, heroes first; within a camp every turn is started before the first is
 * applied. The outcome is tested once, after the monsters, and EndRound then either reports the
 * round over or ends the fight as well. The two turn lists outlive the call, so a round begins by
 * clearing them.
 */
namespace Varnholt.Combat;

// One round: the heroes act, then the monsters, then the fight is tested for its end.
public sealed partial class CombatContext
{
    private const int StarsNotCountedYet = -1;

    private readonly List<TurnRoundAction> mHeroTurnRoundActions = [];
    private readonly List<TurnRoundAction> mMonsterTurnRoundActions = [];

    /// <summary>How the fight stands after a round.</summary>
    private enum Outcome
    {
        Undecided,
        Victory,
        Defeat,
    }

    public IReadOnlyList<TurnRoundAction> HeroTurnRoundActions => mHeroTurnRoundActions;
    public IReadOnlyList<TurnRoundAction> MonsterTurnRoundActions => mMonsterTurnRoundActions;

    private static void CreateTurns(IReadOnlyList<CombatEntity> units, List<TurnRoundAction> turns)
    {
        for (var index = 0; index < units.Count; index++)
        {
            if (units[index].TurnRoundAbility.TryCreateAction(out var turn))
                turns.Add(turn);
        }
    }

    private static void CloseCamp(List<TurnRoundAction> turns)
    {
        foreach (var turn in turns)
            turn.OnCampTurnRoundEnd();
    }

    private static void EndTurns(List<TurnRoundAction> turns)
    {
        foreach (var turn in turns)
            turn.EndExecute();
        turns.Clear();
    }

    private void PlayRound()
    {
        RefreshActions();
        PlayHeroCamp();
        PlayMonsterCamp();
        EndRound(TestForEnd());
    }

    private void RefreshActions()
    {
        // The last round's monster turns are still listed, since PlayMonsterCamp does not end
        // them; left in, they would be played again.
        ClearTurnRoundCache();
        CreateTurns(HeroEntitiesList, mHeroTurnRoundActions);
        CreateTurns(MonsterEntitiesList, mMonsterTurnRoundActions);
    }

    private void ClearTurnRoundCache()
    {
        EndTurns(mHeroTurnRoundActions);
        EndTurns(mMonsterTurnRoundActions);
    }

    private void PlayHeroCamp()
    {
        Hub.OnCampRoundStart(eCamps.Friend);
        PlayTurns(mHeroTurnRoundActions);
        CloseCamp(mHeroTurnRoundActions);
        EndTurns(mHeroTurnRoundActions);
        Hub.OnCampRoundEnd(eCamps.Friend);
    }

    private void PlayMonsterCamp()
    {
        Hub.OnCampRoundStart(eCamps.Enemy);
        PlayTurns(mMonsterTurnRoundActions);
        FreshMonsterComponent.TurnRundEnd();
        CloseCamp(mMonsterTurnRoundActions);
        Hub.OnCampRoundEnd(eCamps.Enemy);
    }

    private void PlayTurns(List<TurnRoundAction> turns)
    {
        foreach (var turn in turns)
            turn.OnCampTurnRoundStart();
        foreach (var turn in turns)
            turn.ApplyTurnRound(RoundCount);
    }

    /// <summary>
    /// Defeat is tested first, so a round that leaves both sides dead is lost. Monsters yet to
    /// enter count as alive and hold off the victory.
    /// </summary>
    private Outcome TestForEnd() =>
        CountLiving(HeroEntitiesList) == 0 ? Outcome.Defeat
        : AliveMonsterCount == 0 ? Outcome.Victory
        : Outcome.Undecided;

    private void EndRound(Outcome outcome)
    {
        Hub.OnTurnRoundEnd(RoundCount);
        // Raised only after the round's end is reported, so its start, turns and end carry the
        // same number, 0 for the first round.
        RoundCount++;
        if (outcome == Outcome.Undecided)
            EventHandler.Execute(GameEvents.TurnRoundOver);
        else
            EndFight(outcome == Outcome.Victory);
    }

    private void EndFight(bool victory)
    {
        // Set before the events go out, so that a handler which tries to play another round is
        // refused.
        IsOver = true;
        Publish(new CombatEndEvent());
        EventHandler.Execute(GameEvents.TurnRoundOver);
        EventHandler.Execute(GameEvents.CombatOver, victory);

        // The dead count too. With a height of 10, heroes at CellY 3 and 7 give 7 and 3, so 7 is
        // sent; without heroes it is 0.
        var maxDistance = HeroEntitiesList.Select(hero => Map.Height - hero.CellY).DefaultIfEmpty().Max();
        Hub.OnBallance(victory, StarsNotCountedYet, maxDistance);
    }
}
