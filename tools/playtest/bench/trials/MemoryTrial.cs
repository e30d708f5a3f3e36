namespace Varnholt.Playtest;

/// <summary>
/// Fights the densest level over and over, from the lobby and back, with picture and sound. The figures are those of
/// the whole process, so they include the bot.
/// </summary>
internal static class MemoryTrial
{
    private const int Battles = 100;
    private const double Megabyte = 1 << 20;

    // With every frame drawn, the later battles would take half an hour.
    private const int LaterFramesPerPicture = 40;

    public static IEnumerable<Reading> Run()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(FightTrial.Save);
        var breakdown = MemoryBreakdown.FromEnvironment();
        var first = Fight(player, breakdown, 1);
        play.DrawEvery = LaterFramesPerPicture;
        double[] later = [.. Enumerable.Range(2, Battles).Select(battle => Fight(player, breakdown, battle))];

        var most = Math.Max(first, later.Max());
        yield return new Reading(Figure.Memory, most, "the most at the end of any battle");
        yield return new Reading(
            Figure.MemoryGrowth,
            100 * (later[^1] / first - 1),
            $"from {first:0} to {later[^1]:0} MB"
        );
    }

    /// <returns>The resident megabytes as the fight ends.</returns>
    private static double Fight(Playtester player, MemoryBreakdown? breakdown, int battle)
    {
        var level = FightTrial.DensestLevel;
        new Captain(BattleDriver.Enter(player, level.ID)).Fight(level, new Tactician(level));
        player.ForgetAllButErrors();
        var resident = Environment.WorkingSet / Megabyte;
        breakdown?.After(battle);

        player.WaitUntil(() => Campaigner.ResultsButton() is not null, "the result");
        player.Tap(Campaigner.ResultsButton()!);
        player.WaitFor("LobbyWindow");
        return resident;
    }
}
