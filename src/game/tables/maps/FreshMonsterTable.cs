/*
 * Gives each spawn group one unit, with the moment and the place of its entry. A map picture names
 * a group by a symbol such as W2, which the legend in MapPicture turns into the group code used
 * here. With y as the row of that code, the unit comes when the red line reaches y + triggerParam
 * - 1, and it stands at y + offsetY. The legend's notes spell out these results, so they must be
 * changed along with the numbers.
 */
namespace Varnholt;

/// <summary>The spawn groups: monsters and bosses that enter when the red line has come far enough.</summary>
public sealed class FreshMonsterTable : TableBase<FreshMonsterTable, FreshMonsterRow>
{
    protected override void Init()
    {
        // The bosses keep the defaults: with triggerParam 0 they come at y-1, without a warning
        // sign, on the cell of their code. K1 drawn at y 23 comes when the red line reaches 22.
        AddLine(new(1, group: 30100100, monsterId: 300100));
        AddLine(new(2, group: 30200100, monsterId: 300200));
        AddLine(new(3, group: 30300100, monsterId: 300300));
        AddLine(new(4, group: 30400100, monsterId: 300400));

        // A negative triggerParam brings the unit in early: -2 gives y-2-1 = y-3, so the red line
        // is still three rows short of the spawn cell.
        AddLine(new(5, group: 20200100, monsterId: 200400, triggerParam: -2, hasSign: 1));
        AddLine(new(6, group: 20200200, monsterId: 200400, triggerParam: -3, hasSign: 1));
        AddLine(new(7, group: 20200300, monsterId: 200100, hasSign: 1));
        AddLine(new(8, group: 20200400, monsterId: 200400, hasSign: 1, offsetY: -4));
        // Here the offset points to the far end: the line is at y-3 and the mage at y+2, five rows
        // ahead of it.
        AddLine(new(9, group: 20200500, monsterId: 200500, triggerParam: -2, hasSign: 1, offsetY: 2));
        AddLine(new(10, group: 20200600, monsterId: 200100, triggerParam: 3, hasSign: 1, offsetY: -1));
        AddLine(new(11, group: 20200700, monsterId: 200200, triggerParam: 3, hasSign: 1, offsetY: -2));
        AddLine(new(12, group: 20200800, monsterId: 200400, triggerParam: 3, hasSign: 1, offsetY: -2));
        AddLine(new(13, group: 20200900, monsterId: 200400, hasSign: 1));
        AddLine(new(14, group: 20201000, monsterId: 200600, triggerParam: 5, hasSign: 1));
        // A positive triggerParam with a negative offset spawns behind the line: it has reached
        // y+2 when the warrior appears at y-3.
        AddLine(new(15, group: 20200901, monsterId: 200100, triggerParam: 3, hasSign: 1, offsetY: -3));
        AddLine(new(16, group: 20200902, monsterId: 200200, triggerParam: 3, hasSign: 1, offsetY: -3));
        AddLine(new(17, group: 20200903, monsterId: 200400, triggerParam: 3, hasSign: 1, offsetY: -3));
        AddLine(new(18, group: 20201100, monsterId: 200200, hasSign: 1));
        AddLine(new(19, group: 20201200, monsterId: 200100, triggerParam: 3, hasSign: 1, offsetY: -2));
        AddLine(new(20, group: 20201300, monsterId: 200500, hasSign: 1));
        AddLine(new(21, group: 20201400, monsterId: 200600, triggerParam: 4, hasSign: 1));
        AddLine(new(22, group: 20201500, monsterId: 200600, triggerParam: 2, hasSign: 1));
        AddLine(new(23, group: 20201600, monsterId: 200400, triggerParam: 1, hasSign: 1, offsetY: -1));
        AddLine(new(24, group: 20201700, monsterId: 200100, triggerParam: 4, hasSign: 1, offsetY: -2));
        AddLine(new(25, group: 20201800, monsterId: 200400, triggerParam: 2, hasSign: 1, offsetY: -2));
        AddLine(new(26, group: 20201900, monsterId: 200200, triggerParam: 1, hasSign: 1));
        AddLine(new(27, group: 20202200, monsterId: 200200, triggerParam: 4, hasSign: 1, offsetY: -1));
        AddLine(new(28, group: 20202300, monsterId: 200500, triggerParam: 5, hasSign: 1, offsetY: -1));
        AddLine(new(29, group: 20202400, monsterId: 200600, hasSign: 1));
        AddLine(new(30, group: 20202500, monsterId: 200400, hasSign: 1));
        AddLine(new(31, group: 20202600, monsterId: 200100, triggerParam: 5, hasSign: 1, offsetY: -1));
        AddLine(new(32, group: 20202700, monsterId: 200600, triggerParam: 6, hasSign: 1));
        AddLine(new(33, group: 20202800, monsterId: 200700, triggerParam: 5, hasSign: 1));
        AddLine(new(34, group: 20202900, monsterId: 200100, triggerParam: 2, hasSign: 1));
        AddLine(new(35, group: 20203000, monsterId: 200200, triggerParam: 2, hasSign: 1));
    }
}
