using SharedLibary;
using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>The buttons of the battle's bottom bar.</summary>
public enum Order
{
    Forward,
    Stand,
    Left,
    Right,
}

/// <summary>
/// A <see cref="Playtester"/> in a battle. It reads the board as it likes, but acts by pointer alone.
/// </summary>
public sealed class BattleDriver(Playtester player)
{
    private const double LongestRound = 120;

    public Playtester Player => player;
    public MapView Board => Game.Singleton.MapView ?? throw player.Failure("No battle is running.");
    public CombatContext Fight => CombatMod.Inst.Comtext!;

    /// <summary>The heroes that stand on the board.</summary>
    public List<HeroView> Heroes => Board.Heros.FindAll(hero => !hero.IsDead);

    /// <summary>The monsters that stand on the board, on the screen or beyond it.</summary>
    public List<MonsterView> Monsters => Board.Monsters.FindAll(monster => !monster.IsDead);

    /// <summary>
    /// Opens any level, locked or not, as its start button would; returns when heroes can be deployed.
    /// </summary>
    public static BattleDriver Enter(Playtester player, int level)
    {
        player.WaitUntil(() => Game.Singleton.curScene is not null, "the game to start");
        player.WaitUntilGone(nameof(UIType.SceneLoaderWindow));
        ChapterData.Inst.OnEnter(level);
        Game.Singleton.EnterScene(SceneType.Game, fade: true, ChapterIndexTable.dicRows[level].MapFile);
        var battle = new BattleDriver(player);
        battle.WaitForDeployment();
        return battle;
    }

    public void WaitForDeployment()
    {
        player.WaitUntil(() => Game.Singleton.MapView is { IsStartCombat: false, IsEndCombat: false }, "a new battle");
        player.WaitUntilGone(nameof(UIType.SceneLoaderWindow));
        // A player looks at the board for a while before the first order, and the level's effects are recorded by
        // then; here the frames fly. Waited for between two frames, so that a run plays frame for frame as the last.
        if (!SoundStock.LevelReady.Wait(TimeSpan.FromSeconds(30)))
            throw player.Failure("Waited 30 s in vain for the level's sound effects.");
        player.Reach(player.WaitFor("CombatWindow/StartButton"));
    }

    /// <summary>The screen point in the middle of a cell.</summary>
    public Vector2 PointOf(int x, int y) =>
        Board.CameraControl.Camera.WorldToScreen(Board.GridView.transform.ToWorld(Board.GridView.GetGridPos(x, y)));

    /// <inheritdoc cref="PointOf(int, int)"/>
    public Vector2 PointOf(Point cell) => PointOf(cell.x, cell.y);

    /// <param name="heroId">The hero's row in the unit table.</param>
    public HeroView Hero(int heroId) =>
        Heroes.Find(hero => hero.TabId == heroId) ?? throw player.Failure($"Hero {heroId} is not on the board.");

    /// <summary>
    /// The cells on which no unit and no obstacle stands, within the rows where a hero may be put down.
    /// </summary>
    public IEnumerable<Point> FreeCellsFor(HeroRow hero)
    {
        var line = Fight.Map.RedLine;
        var lowest = line - CombatConst.RedLineBackArea;
        var standing = Board.Actors.OfType<CombatActorView>().Where(view => !view.IsDead).ToList();
        return from y in Enumerable.Range(lowest, line + hero.UpRedLine - lowest)
            from x in Enumerable.Range(0, Board.GridView.Width)
            where !standing.Exists(view => Covers(view, x, y))
            select new Point(x, y);
    }

    /// <summary>Whether a monster would be within the hero's reach if the hero stood on that cell.</summary>
    public bool ReachesAMonster(HeroView hero, Point from) =>
        hero.SkillArea!.Any(reach => Monsters.Exists(monster => Covers(monster, from.x + reach.x, from.y + reach.y)));

    /// <summary>Drags a hero from the deploy bar to a cell, scrolling the bar to its icon first.</summary>
    public void Deploy(int heroId, int x, int y)
    {
        var icon =
            Playtester.LookForAll("SelectHero/HeroIcon").FirstOrDefault(node => HeroOf(node) == heroId)
            ?? throw player.Failure($"Hero {heroId} is not on the deploy bar.");
        ScrollTo((UiNode)icon);
        var from = player.Reach(icon);
        player.Stage.Press(from);
        // Straight up first: a drag that starts sideways scrolls the bar.
        player.Stage.MoveTo(from + new Vector2(0, 40));
        player.Stage.MoveTo(from + new Vector2(0, 80));
        player.Stage.MoveTo(PointOf(x, y));
        player.Stage.Release(PointOf(x, y));
    }

    /// <summary>Fills the level's free seats, from the front row backwards.</summary>
    public void DeploySquad()
    {
        var waiting = HeroData.Inst.GetHeroList().Where(hero => !Heroes.Exists(view => view.Hero == hero));
        foreach (var hero in waiting.Take(ChapterData.Inst.GetCurMaxAttCount() - Heroes.Count).ToList())
        {
            var cell = FreeCellsFor(hero.Def).Last(cell => cell.y < Fight.Map.RedLine - 1);
            Deploy(hero.TabId, cell.x, cell.y);
        }
    }

    /// <summary>Presses the start button and waits for the squad's opening steps.</summary>
    public void Start()
    {
        player.Tap("CombatWindow/StartButton");
        WaitForTurn();
    }

    /// <summary>Presses a button of the bottom bar, without waiting for the round.</summary>
    public void Press(Order order) => player.Tap($"CombatWindow/{order}Button");

    /// <summary>Carries a hero or a drop to a cell and lets it go, without waiting for the round.</summary>
    public void Drag(ActorView view, int x, int y) => player.Stage.Drag(view.ScreenPosition, PointOf(x, y));

    public void Tap(ActorView view) => player.Stage.Click(view.ScreenPosition);

    /// <summary>Gives the fight up through the settings window, without waiting for the result.</summary>
    public void Retreat()
    {
        player.Tap("CombatWindow/btnSetting");
        player.Tap("CombatSettingWindow/btnGiveup");
    }

    /// <summary>Plays one round with a button of the bottom bar.</summary>
    public void Play(Order order)
    {
        Press(order);
        WaitForTurn();
    }

    /// <summary>Plays one round with a drag, or with a swap when a hero stands on the cell.</summary>
    public void Play(HeroView hero, int x, int y)
    {
        Drag(hero, x, y);
        WaitForTurn();
    }

    /// <summary>
    /// Waits until all that the fight has played has been shown; after the last round, until it is settled.
    /// </summary>
    public void WaitForPlayback() =>
        player.WaitUntil(() => !CombatMod.Inst.IsPlaying, "the playback to end", LongestRound);

    /// <summary>
    /// Waits for the playback and then, unless the fight is over, until the bottom bar takes a press.
    /// </summary>
    public void WaitForTurn()
    {
        WaitForPlayback();
        if (!Board.IsEndCombat)
            player.Reach(player.WaitFor("CombatWindow/ForwardButton"));
    }

    /// <summary>
    /// Fails unless every unit's cell, life and health, the drops and the red line are as the fight has them.
    /// </summary>
    public void ExpectBoardToShowTheFight()
    {
        if (BoardAudit.Differences(Board, Fight).ToList() is [_, ..] differences)
            throw player.Failure($"After round {Fight.RoundCount}:\n{string.Join('\n', differences)}");
    }

    private static bool Covers(ActorView view, int x, int y) =>
        (uint)(x - view.GridPosition.x) < view.Width && (uint)(y - view.GridPosition.y) < view.Height;

    private static int? HeroOf(Node icon) => Playtester.WrapperOf<SelectHeroIconItem>(icon)?.Hero.TabId;

    private void ScrollTo(UiNode icon)
    {
        player.Stage.Step();
        var bar = ((UiNode)icon.GetInParents<ScrollView>()!.Node).WorldRect;
        if (bar.Contains(icon.WorldRect.Center))
            return;
        player.Stage.Drag(bar.Center, bar.Center with { X = 2 * bar.Center.X - icon.WorldRect.Center.X });
        player.Wait(1);
    }
}
