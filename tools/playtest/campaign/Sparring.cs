using System.Diagnostics;
using SharedLibary;
using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>
/// Fights on the bare rules, with no board to show them on and no potions. It takes the place of the running game, so
/// use it inside a <see cref="Fresh"/> run of its own.
/// </summary>
public sealed class Sparring : IDisposable
{
    private const int OpeningSteps = 2;

    private readonly HeadlessStage stage = new();

    public Sparring()
    {
        EngineLog.Output = TextWriter.Null;
        DropMod.Inst.Init();
        Combat.Init();
        CommandFacade.OnCommand = (_, record) => HubMessage.SubCmdRelease(record);
    }

    /// <summary>Tells how long the rules took to play a round and to deliver its records.</summary>
    public event Action<TimeSpan>? RoundPlayed;

    private static CombatMod Combat => CombatMod.Inst;

    /// <param name="user">A player's saved record, whose heroes fight.</param>
    public Outcome Fight(ChapterIndexRow level, string user, ICommander commander, int seed)
    {
        PrefsManager.Singleton.SaveImmediate();
        var key = PrefsManager.Singleton.GetKey<UserDB.DBData>("UserData");
        Preferences.SetText(key, user);
        DataMod.Inst.Init();
        // The record is one that the game wrote in play, so it must read back as it stands.
        if (Preferences.KeptAside(key + ".damaged-1").Length > 0)
            throw new PlaytestException($"A record that the game wrote was read as damaged: {user}");
        Seeds.StartFrom(seed);

        var fight = Open(level);
        while (!fight.IsOver && fight.RoundCount < Outcome.MostRounds)
        {
            var move = commander.Choose(fight);
            var start = Stopwatch.GetTimestamp();
            Make(move, fight);
            RoundPlayed?.Invoke(Stopwatch.GetElapsedTime(start));
        }

        var outcome = Outcome.Of(fight, level);
        Combat.ClearCombat();
        return outcome;
    }

    public void Dispose() => stage.Dispose();

    private static CombatContext Open(ChapterIndexRow level)
    {
        ChapterData.Inst.OnEnter(level.ID);
        Combat.InitCombat(new CombatInitParam { MapName = level.MapFile });
        foreach (var (heroId, x, y) in Lineup.For(level))
            Combat.AddMapHero(HeroData.Inst.GetHeroByTableId(heroId)!.DbId, x, y);
        Combat.StartCombat();
        for (var step = 0; step < OpeningSteps; step++)
            Combat.HeroAllMoveFoward(bCombat: false);
        return Combat.Comtext!;
    }

    private static void Make(Move move, CombatContext fight)
    {
        var round = fight.RoundCount;
        _ = move.Button switch
        {
            Order.Stand => Combat.HeroAllWaitTurnRound(),
            Order.Forward => Combat.HeroAllMoveFoward(bCombat: true),
            Order.Left => Combat.HeroAllMoveDirection(eMoveDirection.Left, bCombat: true),
            Order.Right => Combat.HeroAllMoveDirection(eMoveDirection.Right, bCombat: true),
            _ when HeroAt(move.X, move.Y) is { } partner => Combat.SwapMapHero(move.HeroGuid, partner.Guid),
            _ => Combat.UpdateMapHero(move.HeroGuid, move.X, move.Y),
        };
        if (fight.RoundCount == round)
            throw new PlaytestException($"{move} was refused in round {round} on {fight.Map.Name}.");

        // The statistics, and so the stars, count what has been delivered.
        while (CombatCmdHubMod.Singleton.HasQueuedFrames)
            CombatInnerMod.Singleton.Update(0);

        HeroBody? HeroAt(int x, int y) =>
            fight.HeroEntitiesList.FirstOrDefault(hero => hero.IsAlive && (hero.CellX, hero.CellY) == (x, y));
    }
}
