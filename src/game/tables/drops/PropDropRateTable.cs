/*
 * Fills the table with four weight rows, keyed by ids 1001000 to 1001300; 1001200 alone leaves
 * roundInterval to the row's default.
 */
namespace Varnholt;

/// <summary>The adaptive drop weights.</summary>
public sealed class PropDropRateTable : TableBase<PropDropRateTable, PropDropRateRow>
{
    protected override void Init()
    {
        AddLine(new(1001000, rate: 999, roundInterval: 2));
        AddLine(new(1001100, rate: 66, roundInterval: 2));
        AddLine(new(1001200, rate: 999));
        AddLine(new(1001300, rate: 10, roundInterval: 2));
    }
}
