/*
 * Fills the story table with four groups of lines, which PlotMod starts by trigger point and
 * parameter and PlotWindow plays in the order added here. On loading, PlotMod reads SaveParam from
 * the first row of a group only.
 */
using static Varnholt.PlotRow;
using static Varnholt.PlotTriggerPoint;

namespace Varnholt;

/// <summary>The story: the dragon's phantom attacks, is beaten, and the heroes set out for allies.</summary>
public sealed class PlotTable : TableBase<PlotTable, PlotRow>
{
    private const int Dragon = 300100;
    private const string Archer = "body_hero_1";
    private const string Warrior = "body_hero_2";

    protected override void Init()
    {
        AddLine(new(1, group: 100100, BattleBegin, 100100, saveParam: 100100, "plot_1000", Left, Archer));
        AddLine(new(2, group: 100100, BattleBegin, 100100, saveParam: 100100, "plot_1001", Right, Warrior));

        // Dragon is given twice: first as the monster whose appearance triggers the group, then as
        // the unit beside which the bubble is placed.
        AddLine(new(3, group: 100200, MonsterBorth, Dragon, saveParam: 100100, "plot_1002", Dragon, isBubble: 1));

        AddLine(new(4, group: 100300, BattleEnd, 100100, saveParam: 100100, "plot_1003", Left, Archer));
        AddLine(new(5, group: 100300, BattleEnd, 100100, saveParam: 100100, "plot_1004", Right, Warrior));

        AddLine(new(6, group: 100400, EnterdLobby, 100200, saveParam: 100200, "plot_1005", Left, Archer));
        AddLine(new(7, group: 100400, EnterdLobby, 100200, saveParam: 100200, "plot_1006", Right, Warrior));
    }
}
