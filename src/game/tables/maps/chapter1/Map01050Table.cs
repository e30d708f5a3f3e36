/*
 * Supplies a board of 27 rows and, through RowId, gives them ids that leave a gap.
 */
namespace Varnholt;

/// <summary>Level 1-5: two ranks of guards, then the minotaur, with three bushes for cover from its beam.</summary>
public sealed class Map01050Table : MapBaseTable<Map01050Table>
{
    protected override string Picture =>
        """
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | .  .  .  .  .
            22 | .  K2 .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | %  .  .  .  %
            18 | %  .  .  .  .
            17 | .  a  .  a  .
            16 | w  .  w  .  w
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  a  .  .
            12 | .  w  .  w  .
            11 | .  .  .  .  .
            10 | .  .  .  .  .
             9 | .  .  .  .  .
             8 | .  .  .  .  .
             7 | .  .  .  .  .
             6 | .  .  .  .  .
             5 | .  .  .  .  .
             4 | .  .  .  .  .
             3 | .  .  .  .  .
             2 | .  .  .  .  .
             1 | .  .  .  .  .
             0 | .  .  .  .  .
            """;

    /// <summary>
    /// Leaves ids 16 to 23 unused: number 15 (y 12) keeps its id, 16 (y 11) becomes 24, and the
    /// last, 27 (y 0), becomes 35. The order of the rows is untouched, and so is each y, which
    /// comes from the place in the table and not from the id.
    /// </summary>
    protected override int RowId(int number) => number <= 15 ? number : number + 8;
}
