/*
 * Supplies a board of 29 rows with seven towers and three archers, all present from the start, as
 * it uses no spawn groups.
 */
namespace Varnholt;

/// <summary>Level 1-3: a gauntlet of towers. Each fires down its own column, and none may be left standing.</summary>
public sealed class Map01030Table : MapBaseTable<Map01030Table>
{
    /// <summary>
    /// The towers keep to the three middle columns, the first at y 12, and the outer columns hold
    /// none. Cells are split at blanks and not by position, so an empty cell needs its dot: leaving
    /// it out makes four cells, and ReadLevel throws.
    /// </summary>
    protected override string Picture =>
        """
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | a  .  .  .  a
            24 | .  t  .  t  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  t  .  .
            20 | .  .  t  .  .
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  a  .  .
            16 | .  t  .  t  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  .  .  .
            12 | .  .  t  .  .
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
}
