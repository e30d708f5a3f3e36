namespace Varnholt.Playtest;

/// <summary>Leaves the game alone wherever a player would linger, and counts what its frames allocate.</summary>
internal sealed class IdleTrial(WindowedPlay play, Playtester player)
{
    // Long enough for the screen to settle and for every looping animation to have gone round once.
    private const double Settling = 10;
    private const double Watching = 10;

    public static IEnumerable<Reading> InLobbyAndBattle()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(FightTrial.Save);
        var trial = new IdleTrial(play, player);
        yield return trial.Watch("the lobby");
        player.OpenChapter(1);
        yield return trial.Watch("the level map");
        player.Press("ChapterWindow/btnBack");
        player.Press("Toggle3");
        yield return trial.Watch("the hero list");

        var battle = BattleDriver.Enter(player, FightTrial.DensestLevel.ID);
        battle.DeploySquad();
        yield return trial.Watch("deploying");
        battle.Start();
        for (var round = 0; round < 3; round++)
            battle.Play(Order.Forward);
        yield return trial.Watch("between rounds");
    }

    public static IEnumerable<Reading> InTutorial()
    {
        using var play = new WindowedPlay();
        using var player = Playtester.Launch();
        var trial = new IdleTrial(play, player);
        var campaigner = new Campaigner(player);
        Dictionary<Type, Reading> readings = [];
        campaigner.Pupil.Understood += cue =>
        {
            if (!readings.ContainsKey(cue.GetType()))
                readings[cue.GetType()] = trial.Watch($"the tutorial's first {cue.GetType().Name}");
        };
        _ = campaigner.PlayEveryLevel().First();
        return readings.Values;
    }

    private Reading Watch(string where)
    {
        player.Wait(Settling);
        var bytes = CountBytes();

        // Once a minute the game reports its play time, and that frame is not idle. It cannot fall into two watches.
        if (bytes > 0)
            bytes = CountBytes();
        return new Reading(Figure.IdleAllocation, bytes, bytes > 0 ? where : $"{Watching} s in each place");
    }

    private long CountBytes()
    {
        var bytes = 0L;
        play.FrameEnded += Count;
        player.Wait(Watching);
        play.FrameEnded -= Count;
        return bytes;

        void Count(FrameCost cost) => bytes += cost.Allocated;
    }
}
