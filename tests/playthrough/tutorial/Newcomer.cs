using SharedLibary;
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>
/// A new player: does what the screen asks, and otherwise takes the obvious way to the next level and fights it.
/// Every act is decided from the screen as it is, so it can take over at any point.
/// </summary>
internal sealed class Newcomer(Playtester player)
{
    // The levels before it are fought without early drags, which would spare the player the steps that teach them.
    private const int FirstHardLevel = 100500;
    private const double Hesitation = 0.25;
    private const double LongestWayToAGoal = 3600;

    /// <summary>What to press in the windows that stand in the way, topmost first.</summary>
    private static readonly string[] WaysOn =
    [
        "HeroGetWindow",
        "CombatWinWindow",
        "CombatFailWindow/btnRestart",
        "SkillSelectWindow/Skill1",
        "LevelInfoWindow/btnStart",
        "HeroInfoWindow/btnBack",
        "CombatWindow/StartButton",
    ];

    private readonly Pupil pupil = new(player);
    private readonly BattleDriver battle = new(player);
    private readonly Random dice = new(1);
    private bool wasRefused;

    /// <summary>Everything that was asked for and done, each as <see cref="Describe"/> has it.</summary>
    public List<string> Lessons { get; } = [];

    /// <summary>Runs after a cue has been read and before it is obeyed.</summary>
    public Action<Cue>? BeforeObeying { get; set; }

    private static MapView Board => Game.Singleton.MapView!;

    /// <summary>A line by its first words, an arrow by its control, a finger by its hero and its cell.</summary>
    public static string Describe(Cue cue) =>
        cue switch
        {
            LineCue line => line.Text[..4],
            ArrowCue arrow => arrow.Target.GetInParents<Control>()!.Node.Name,
            FingerCue finger => $"{HeroAt(finger.From)} to {Board.GridView.GetRaycastPoint(finger.To)}",
            _ => throw new ArgumentOutOfRangeException(nameof(cue)),
        };

    /// <summary>Plays until the screen asks for this, and leaves it undone.</summary>
    public Cue PlayUntilAsked(string lesson)
    {
        Cue? asked = null;
        Play(() => (asked = pupil.Read()) is not null && Describe(asked) == lesson, lesson);
        return asked!;
    }

    public void Play(Func<bool> isDone, string goal)
    {
        var deadline = player.Stage.Platform.Clock + LongestWayToAGoal;
        while (!isDone())
        {
            if (player.Stage.Platform.Clock > deadline)
                throw player.Failure($"Never reached {goal}; did: {string.Join(", ", Lessons)}.");
            Act();
        }
    }

    /// <summary>Does one thing, or lets a moment pass.</summary>
    public void Act()
    {
        if (pupil.Read() is { } cue)
        {
            Lessons.Add(Describe(cue));
            BeforeObeying?.Invoke(cue);
            pupil.Obey(cue);
            return;
        }

        player.Wait(Hesitation);
        if (pupil.IsAsked || WaysOn.Any(player.TryTap) || Playtester.LookForAll("btnClose").Any(player.TryTap))
            return;
        if (Game.Singleton.MapView is null)
            GoToNextLevel();
        else if (ChapterData.Inst.PlayLevel >= FirstHardLevel)
            FightWithThought(ChapterIndexTable.dicRows[ChapterData.Inst.PlayLevel]);
        else if (Board.CanMoveHero && !CombatMod.Inst.IsPlaying && player.CanTap("CombatWindow/ForwardButton"))
            Fight();
    }

    private void GoToNextLevel()
    {
        var level = ChapterIndexTable.dicRows[ChapterData.Inst.CurLevel];
        var chapterName = Lang.Get(ChapterTable.dicRows[level.Chapter].LangName);
        if (Playtester.Look("LobbyWindow/Toggle2")?.Get<Toggle>() is { IsOn: false } home)
            player.TryTap(home.Node);
        else if (Playtester.Look("ChapterWindow") is not { } map)
            player.TryTap(FindItem<ChapterItem>("PageMap", chapterName));
        else if (!Says(map, chapterName))
            player.TryTap("ChapterWindow/btnBack");
        else
            player.TryTap(FindItem<ChapterLevelItem>("ChapterWindow", $"{level.LevelIndex}"));
    }

    /// <summary>
    /// Stands while anybody has a target, else marches; when that is refused, moves a hero to the enemy.
    /// </summary>
    private void Fight()
    {
        var round = battle.Fight.RoundCount;
        if (wasRefused)
            MoveAHero();
        else if (
            !battle.Heroes.Exists(hero => HasTarget(hero, hero.GridPosition))
            || !player.TryTap("CombatWindow/StandButton")
        )
            player.TryTap("CombatWindow/ForwardButton");
        wasRefused = !wasRefused && battle.Fight.RoundCount == round;
    }

    private void FightWithThought(ChapterIndexRow level) => new Captain(battle).Act(level, new Tactician(level));

    private void MoveAHero()
    {
        var moves =
            from hero in battle.Heroes
            from cell in battle.FreeCellsFor(hero.Hero.Def)
            orderby HasTarget(hero, cell) descending, HasTarget(hero, hero.GridPosition), dice.Next()
            select (hero, cell);
        var (mover, goal) = moves.First();
        battle.Drag(mover, goal.x, goal.y);
    }

    private bool HasTarget(HeroView hero, Point from) =>
        hero.Hero.Def.Profession != (int)eProfessionType.Pastor && battle.ReachesAMonster(hero, from);

    private static Node? FindItem<T>(string list, string text)
        where T : WObject =>
        Playtester
            .LookForAll($"{list}/Content")
            .SelectMany(content => content.Children)
            .FirstOrDefault(item => item.Active && Playtester.WrapperOf<T>(item) is not null && Says(item, text));

    private static bool Says(Node node, string text) =>
        node.GetAllInChildren<Label>(includeInactive: true).Exists(label => label.Text == text);

    private static int? HeroAt(Vector2 point)
    {
        for (var node = EventSystem.HitTest(point); node is not null; node = node.Parent)
        {
            if (
                (Playtester.WrapperOf<HeroView>(node)?.Hero ?? Playtester.WrapperOf<SelectHeroIconItem>(node)?.Hero) is
                { } hero
            )
                return hero.TabId;
        }
        return null;
    }
}
