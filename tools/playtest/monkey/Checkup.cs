using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// Takes over from the monkey to prove that input is not blocked for good. As a sober player would, it obeys the
/// tutorial and closes what is open, until the lobby turns a page or the battle plays a round. It never retreats.
/// </summary>
internal sealed class Checkup(Playtester player, Random dice)
{
    private const double Patience = 180;

    // Long enough for whatever was let go to slide home, and for the tutorial to speak up.
    private const double Hesitation = 0.6;

    private static readonly string[] WaysOut = ["btnClose", "btnBack", "btnOK"];
    private static readonly Vector2 Corner = new(10, 960);

    private readonly Pupil pupil = new(player);
    private readonly BattleDriver battle = new(player);

    // One way for a whole checkup, so that a dead bar is not excused by a working board, nor the other way round.
    private bool triesTheBar;

    private static WWindow? TopWindow =>
        UIManager.Singleton.GetActiveWindow().FindLast(window => window is not (CurrencyWindow or GuideWindow));

    public void ExpectTheGameToAnswer()
    {
        triesTheBar = dice.OneIn(2);
        var deadline = player.Stage.Platform.Clock + Patience;
        do
        {
            if (player.Stage.Platform.Clock > deadline)
                throw player.Failure($"Input is blocked: {Patience} s of sober play got nowhere in {TopWindow?.path}.");
            player.Wait(Hesitation);
        } while (pupil.Follow() || !TryToGetAnAnswer());
    }

    private bool TryToGetAnAnswer()
    {
        // A bubble of help is no window of the manager's, and covers them all.
        player.TryTap(nameof(BubbleTitle));
        switch (TopWindow)
        {
            case LobbyWindow:
                return TryToTurnAPage();
            case CombatWindow when !battle.Board.IsStartCombat:
                TryToStart();
                return false;
            case CombatWindow:
                return !CombatMod.Inst.IsPlaying && TryToPlayARound();
            case { } window:
                if (!WaysOut.Any(button => player.TryTap($"{window.transform.Name}/{button}")))
                    player.Stage.Click(Corner);
                return false;
            default:
                return false;
        }
    }

    private bool TryToTurnAPage() =>
        Playtester
            .Look("LobbyWindow")!
            .GetAllInChildren<Toggle>()
            .Exists(tab => !tab.IsOn && player.TryTap(tab.Node) && tab.IsOn);

    private void TryToStart()
    {
        if (
            battle.Heroes.Count == 0
            && Playtester
                .LookForAll("SelectHero/HeroIcon")
                .Select(Playtester.PointOn)
                .FirstOrDefault(point => point is not null)
                is { } icon
        )
            player.Stage.Drag(
                icon,
                battle.PointOf(dice.Next(battle.Board.GridView.Width), battle.Fight.Map.RedLine - 2)
            );
        else
            player.TryTap("CombatWindow/StartButton");
    }

    private bool TryToPlayARound()
    {
        if (battle.Board.IsEndCombat || !player.CanTap("CombatWindow/ForwardButton"))
            return false;

        battle.ExpectBoardToShowTheFight();
        var round = battle.Fight.RoundCount;
        // Sideways, because Forward may rightly be refused.
        if (triesTheBar)
            battle.Press(Order.Left);
        else if (dice.Pick(battle.Heroes) is { } hero && dice.Pick([.. battle.FreeCellsFor(hero.Hero.Def)]) is { } cell)
            battle.Drag(hero, cell.x, cell.y);
        return battle.Fight.RoundCount > round;
    }
}
