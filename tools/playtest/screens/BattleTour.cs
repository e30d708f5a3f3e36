/*
 * Plays real fights and stops them at chosen moments for the album. A static walk enters the lobby
 * with a prepared save, hands that game to the album and wraps a BattleDriver in a tour;
 * FightUntil then plays on until its condition holds, and Album.Take makes the picture. A
 * condition can come true in the middle of a round, so WaitForTurn comes before steps that need
 * the player's turn. Walks over several levels call Leave to be back in the lobby for the next
 * one.
 */
namespace Varnholt.Playtest;

/// <summary>The battle's windows, a board of each chapter and every boss, all met in real fights.</summary>
internal sealed class BattleTour(BattleDriver battle)
{
    private const double Pause = 0.1;
    private const double LongestFight = 1800;

    private readonly Playtester player = battle.Player;
    /// <summary>
    /// Read once, at construction, so a tour may be built only after its level has become
    /// PlayLevel. The commanders and the picture names depend on it.
    /// </summary>
    private readonly ChapterIndexRow level = ChapterIndexTable.dicRows[ChapterData.Inst.PlayLevel];

    private BattleDriver Battle => battle;
    private string Name => $"{level.Chapter}-{level.LevelIndex}";
    private TombstoneView? Tombstone => battle.Board.Actors.OfType<TombstoneView>().FirstOrDefault();
    private BossView? Boss => battle.Monsters.OfType<BossView>().FirstOrDefault();

    /// <summary>A first victory that unlocks a hero.</summary>
    public static void WalkToVictory(Album album)
    {
        var player = album.Of(Lobby.Enter(Saves.At(100200, heroLevel: 3)));
        player.OpenChapter(1);
        player.Press(player.WaitFor("playNext").Parent!);
        player.Tap("btnStart");
        album.Take("setting-out", after: 0.45);

        var tour = new BattleTour(new BattleDriver(player));
        tour.Battle.WaitForDeployment();
        album.Take("deploy", after: 0.5);
        tour.FightUntil(() => tour.Battle.Fight.RoundCount >= 3);
        tour.Battle.WaitForTurn();
        tour.HoldAHero(() => album.Take("dragging", after: 0.5));
        player.Press("CombatWindow/btnSetting");
        album.Take("settings");
        player.Press("btnClose");

        tour.FightUntil(() => player.Sees("HeroGetWindow"));
        album.Take("new-hero", after: 2.5);
        player.Tap("HeroGetWindow");
        album.Take("result", after: 3);
        player.Press("starInfoBtn");
        album.Take("stars");
    }

    /// <summary>An untrained squad marches into a late level.</summary>
    public static void WalkToDefeat(Album album)
    {
        const int levelId = 102800;
        var player = album.Of(Lobby.Enter(Saves.At(levelId, edit: user => user.ItemDb = [Saves.Item(30110, 8)])));
        var tour = new BattleTour(BattleDriver.Enter(player, levelId));
        tour.FightUntil(() => player.Sees("CombatWindow/Warning"), new Marcher());
        album.Take("enemy-turn", after: 0.3);
        // A tombstone alone is not enough: CombatMod must have stopped playing too before the
        // picture and the tap on the tombstone.
        tour.FightUntil(() => tour.Tombstone is not null && !CombatMod.Inst.IsPlaying, new Marcher());
        album.Take("fallen", after: 1);
        tour.Battle.Tap(tour.Tombstone!);
        album.Take("revive", after: 0.6);
        player.Press("btnClose");

        tour.FightUntil(() => player.Sees("CombatFailWindow"), new Marcher());
        album.Take("result", after: 3);
        player.Press("starInfoBtn");
        album.Take("stars");
    }

    /// <summary>A fight given up before anything was picked up.</summary>
    public static void WalkToGivingUp(Album album)
    {
        const int levelId = 100600;
        var player = album.Of(Lobby.Enter(Saves.At(levelId, heroLevel: 3)));
        var tour = new BattleTour(BattleDriver.Enter(player, levelId));
        tour.FightUntil(() => tour.Battle.Fight.RoundCount >= 1);
        tour.Battle.WaitForTurn();
        player.Press("CombatWindow/btnSetting");
        player.Press("btnGiveup");
        player.WaitFor("CombatFailWindow/btnOK");
        album.Take("nothing-earned", after: 3);
    }

    /// <summary>The middle level of each chapter: before the fight, and as the first blows fall.</summary>
    public static void WalkBoards(Album album)
    {
        var player = album.Of(Lobby.Enter(Saves.At(103000, heroLevel: 3)));
        foreach (var chapter in ChapterIndexTable.rows.GroupBy(row => row.Chapter))
        {
            // Integer division picks the upper middle: of 10 levels the one at index 5, of 5 the
            // one at index 2.
            var tour = new BattleTour(BattleDriver.Enter(player, chapter.ElementAt(chapter.Count() / 2).ID));
            album.Take(tour.Name, after: 0.5);
            // Both must hold at the same check, and the picture follows with no further wait,
            // while the damage text is still up.
            tour.FightUntil(() => tour.Battle.Fight.RoundCount >= 6 && player.Sees("CombatDamageText"));
            album.Take($"{tour.Name}-fight");
            tour.Leave();
        }
    }

    public static void WalkBosses(Album album)
    {
        var player = album.Of(Lobby.Enter(Saves.Finished));
        // The first level ends with a boss too, though its map does not say so.
        foreach (var level in ChapterIndexTable.rows.Where((row, index) => index == 0 || row.IsBoss == 1))
        {
            var tour = new BattleTour(BattleDriver.Enter(player, level.ID));
            // Without a boss on the board the pattern fails and the fight goes on; with one, it
            // stops once the boss has lost hit points.
            tour.FightUntil(() => tour.Boss?.Entity is { } boss && boss.GetCurHp < boss.GetMaxHp);
            tour.Battle.WaitForTurn();
            album.Take(tour.Name, after: 1);
            tour.Leave();
        }
    }

    /// <summary>
    /// Runs the action while the first hero is held, then carries the hero back before the release,
    /// so that the drop ends where the drag began.
    /// </summary>
    private void HoldAHero(Action meanwhile)
    {
        var home = battle.Heroes[0].ScreenPosition;
        player.Stage.Press(home);
        player.Stage.MoveTo(home + new Vector2(0, 60));
        player.Stage.MoveTo(home + new Vector2(0, 150));
        meanwhile();
        player.Stage.MoveTo(home);
        player.Stage.Release(home);
        player.Wait(1);
    }

    /// <summary>
    /// Checks the condition after each pause and before the next move, so that no move follows the
    /// moment wanted. Without a commander a Tactician plays; the walk to defeat passes a Marcher.
    /// </summary>
    private void FightUntil(Func<bool> done, ICommander? commander = null)
    {
        var captain = new Captain(battle);
        commander ??= new Tactician(level);
        player.WaitUntil(
            () =>
            {
                player.Wait(Pause);
                if (done())
                    return true;
                captain.Act(level, commander);
                return false;
            },
            $"the moment for a picture of level {Name}",
            LongestFight
        );
    }

    /// <summary>
    /// Retreats on the player's turn, then confirms the fail window, and returns only when the
    /// lobby is there for the next level to be entered from.
    /// </summary>
    private void Leave()
    {
        battle.WaitForTurn();
        battle.Retreat();
        player.Tap("CombatFailWindow/btnOK");
        player.WaitFor("LobbyWindow");
    }
}
