namespace Varnholt.Playtest;

/// <summary>The battle's windows, a board of each chapter and every boss, all met in real fights.</summary>
internal sealed class BattleTour
{
    private const double Pause = 0.1;
    private const double LongestFight = 1800;

    private readonly Playtester player;
    private readonly ChapterIndexRow level;
    private readonly BattleDriver battle;

    private BattleTour(Playtester player, int levelId)
    {
        this.player = player;
        level = ChapterIndexTable.dicRows[levelId];
        battle = BattleDriver.Enter(player, levelId);
    }

    private string Name => $"{level.Chapter}-{level.LevelIndex}";

    /// <summary>A first victory that unlocks a hero.</summary>
    public static void WalkToVictory(Album album)
    {
        const int levelId = 100200;
        var player = album.Of(Lobby.Enter(Saves.At(levelId, heroLevel: 3)));
        player.OpenChapter(1);
        player.Press(player.WaitFor("playNext").Parent!);
        player.Tap("btnStart");
        album.Take("setting-out", after: 0.45);

        var tour = new BattleTour(player, levelId);
        album.Take("deploy", after: 0.5);
        tour.FightUntil(() => tour.battle.Fight.RoundCount >= 3);
        tour.battle.WaitForTurn();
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
        var tour = new BattleTour(player, levelId);
        tour.FightUntil(() => tour.Tombstone is not null && !CombatMod.Inst.IsPlaying, new Marcher());
        album.Take("fallen", after: 1);
        tour.battle.Tap(tour.Tombstone!);
        album.Take("revive", after: 0.6);
        player.Press("btnClose");

        tour.FightUntil(() => player.Sees("CombatFailWindow"), new Marcher());
        album.Take("result", after: 3);
        player.Press("starInfoBtn");
        album.Take("stars");
    }

    /// <summary>The middle level of each chapter: before the fight, and as the first blows fall.</summary>
    public static void WalkBoards(Album album)
    {
        var player = album.Of(Lobby.Enter(Saves.At(103000, heroLevel: 3)));
        foreach (var chapter in ChapterIndexTable.rows.GroupBy(row => row.Chapter))
        {
            var tour = new BattleTour(player, chapter.ElementAt(chapter.Count() / 2).ID);
            album.Take(tour.Name, after: 0.5);
            tour.FightUntil(() => tour.battle.Fight.RoundCount >= 6 && player.Sees("CombatDamageText"));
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
            var tour = new BattleTour(player, level.ID);
            tour.FightUntil(() => tour.Boss?.Entity is { } boss && boss.GetCurHp < boss.GetMaxHp);
            tour.battle.WaitForTurn();
            album.Take(tour.Name, after: 1);
            tour.Leave();
        }
    }

    private TombstoneView? Tombstone => battle.Board.Actors.OfType<TombstoneView>().FirstOrDefault();
    private BossView? Boss => battle.Monsters.OfType<BossView>().FirstOrDefault();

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

    private void Leave()
    {
        battle.WaitForTurn();
        player.Tap("CombatWindow/btnSetting");
        player.Tap("btnGiveup");
        player.Tap("CombatFailWindow/btnOK");
        player.WaitFor("LobbyWindow");
    }
}
