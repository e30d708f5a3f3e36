namespace Varnholt;

/// <summary>The moments at which the story may speak.</summary>
public enum PlotTriggerPoint
{
    EnterdLobby = 1,
    BattleBegin = 2,
    BattleEnd = 3,
    MonsterBorth = 4,
}
