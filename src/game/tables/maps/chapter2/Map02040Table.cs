/*
 * Draws level 2-4 as text for MapBaseTable, with the type passing itself as the type argument and
 * the Picture override as its whole content.
 */
namespace Varnholt;

/// <summary>Level 2-4: the burrows. Warriors climb out beside the pits, right under the squad's nose.</summary>
public sealed class Map02040Table : MapBaseTable<Map02040Table>
{
    /// <summary>
    /// O cells come in pairs one above the other: rows 12-13 and 16-17 on the outer columns, rows
    /// 22-23 on the second and fourth. W1 stands next to them in rows 13, 17 and 23, so moving a
    /// pit means moving its neighbour too.
    /// </summary>
    protected override string Picture =>
        """
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  a  t  a  .
            24 | W1 .  .  .  W1
            23 | .  O  W1 O  .
            22 | .  O  .  O  .
            21 | .  .  .  .  .
            20 | t  a  .  a  t
            19 | .  w  W1 w  .
            18 | .  .  .  .  .
            17 | O  W1 .  W1 O
            16 | O  .  .  .  O
            15 | .  .  .  .  .
            14 | .  w  .  w  .
            13 | O  W1 .  W1 O
            12 | O  .  .  .  O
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
