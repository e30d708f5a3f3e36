/*
 * Carries a battle forward one step at a time, each chosen from the state of the board. Campaigner
 * calls Act between the tutorial's turns, while Fight calls it in a loop of its own. The captain
 * remembers nothing between calls, so whatever changed the board in the meantime is simply taken
 * into account. An ICommander picks the moves, and the BattleDriver carries them out.
 */
namespace Varnholt.Playtest;

/// <summary>
/// The campaign's bot in a battle: it deploys the line-up, hands out potions and makes its commander's moves.
/// </summary>
public sealed class Captain(BattleDriver battle)
{
    private const float HealthWorthAPotion = 0.6f;

    // Whatever has been dragged slides to the middle of its cell.
    private const double Settling = 0.5;

    private Playtester Player => battle.Player;

    /// <summary>Deploys and fights to the end, where no tutorial or story will interrupt.</summary>
    public void Fight(ChapterIndexRow level, ICommander commander)
    {
        while (!battle.Board.IsEndCombat)
        {
            Player.Wait(Settling);
            Act(level, commander);
            battle.WaitForPlayback();
        }
    }

    /// <summary>Does the next thing, if the battle is waiting for one.</summary>
    public void Act(ChapterIndexRow level, ICommander commander)
    {
        // The order matters: the round limit comes before potions and moves, so a fight that
        // reaches 150 rounds is given up whatever else could be done.
        if (Player.CanTap("CombatWindow/StartButton"))
            Deploy(Lineup.For(level));
        else if (CombatMod.Inst.IsPlaying || !Player.CanTap("CombatWindow/ForwardButton"))
            return;
        else if (battle.Fight.RoundCount >= Outcome.MostRounds)
            battle.Retreat();
        else if (!TryToUseAPotion())
            Make(commander.Choose(battle.Fight));
    }

    /// <summary>
    /// The cast comes before the division, so that whole numbers still give a fraction: 30 of 50 is
    /// 0.6, just low enough for a potion.
    /// </summary>
    private static float HealthOf(HeroView hero) => (float)hero.Entity!.GetCurHp / hero.Entity.GetMaxHp;

    private void Deploy(Lineup.Post[] posts)
    {
        // A hero outside the line-up is dragged off first, one a call, so that it holds no cell
        // that a post needs.
        if (battle.Heroes.Find(hero => !posts.Any(post => post.HeroId == hero.TabId)) is { } unwanted)
        {
            Player.Stage.Drag(unwanted.ScreenPosition, battle.Board.GridView.UIDropRect!.WorldRect.Center);
            return;
        }

        // Only the first wrong post is put right before returning. With three posts empty, three
        // calls fill them and a fourth taps Start.
        foreach (var (heroId, x, y) in posts)
        {
            var hero = battle.Heroes.Find(view => view.TabId == heroId);
            if (hero?.GridPosition.Equals(x, y) == true)
                continue;

            if (hero is null)
                battle.Deploy(heroId, x, y);
            else
                battle.Drag(hero, x, y);
            Player.Wait(Settling);
            return;
        }
        Player.TryTap("CombatWindow/StartButton");
    }

    private bool TryToUseAPotion()
    {
        var weakest = battle.Heroes.MinBy(HealthOf)!;
        // The hit test passes over a potion that something else covers, as a drag from there would
        // not pick it up.
        var potion = battle
            .Board.Actors.OfType<DropItemView>()
            .FirstOrDefault(drop =>
                drop.Row.Type == ItemRow.BattleType
                && EventSystem.HitTest(drop.ScreenPosition)?.IsWithin(drop.transform) == true
            );
        if (potion is null || HealthOf(weakest) > HealthWorthAPotion)
            return false;

        battle.Drag(potion, weakest.GridPosition.x, weakest.GridPosition.y);
        Player.Wait(Settling);
        return true;
    }

    private void Make(Move move)
    {
        battle.ExpectBoardToShowTheFight();
        // Noted before the move, so that one which plays no round fails at once instead of being
        // tried again and again.
        var round = battle.Fight.RoundCount;
        if (move.Button is { } order)
            battle.Press(order);
        else
            battle.Drag(battle.Heroes.Single(hero => hero.Guid == move.HeroGuid), move.X, move.Y);

        if (battle.Fight.RoundCount == round)
            throw Player.Failure($"{move} played no round after round {round} on {battle.Fight.Map.Name}.");
    }
}
