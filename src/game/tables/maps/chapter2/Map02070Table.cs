/*
 * Gives level 2-7 its drawing through the Picture override, with rows of terrain setting one group
 * of m and b cells apart from the next.
 */
namespace Varnholt;

/// <summary>
/// Level 2-7: four covens behind walls, each with bombers in its midst. One blast is the death of a mage.
/// </summary>
public sealed class Map02070Table : MapBaseTable<Map02070Table>
{
    /// <summary>
    /// The four groups lie in rows 13-14, 19-20, 26-27 and 32-34, with 3, 4, 4 and 4 m cells. Every
    /// b has an m directly beside it or, in row 32, directly above it; that contact is what makes
    /// one blast count, so a b moved away from its m cells loses its purpose. Row 30 narrows the
    /// way to the third column before the last group.
    /// </summary>
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  .  .  .  .
            34 | m  .  t  .  m
            33 | .  m  b  m  .
            32 | .  b  .  b  .
            31 | #  .  .  .  #
            30 | #  #  .  #  #
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | m  b  .  b  m
            26 | .  m  t  m  .
            25 | O  .  .  .  O
            24 | O  .  .  .  O
            23 | #  .  O  .  #
            22 | O  .  .  .  O
            21 | .  .  .  .  .
            20 | m  b  t  b  m
            19 | .  m  .  m  .
            18 | .  .  .  .  .
            17 | #  .  #  .  #
            16 | #  .  #  .  #
            15 | .  .  .  .  .
            14 | .  .  m  .  .
            13 | .  m  b  m  .
            12 | .  .  .  .  .
            11 | #  .  .  .  #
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
