/*
 * Draws level 3-15 in two parts for MapBaseTable, one crowded fight in rows 12-14 and a lone K4
 * far above it.
 */
namespace Varnholt;

/// <summary>
/// Level 3-15: a pincer of hounds and healers, then the fire lord. One stone shelters one column from his fire.
/// </summary>
public sealed class Map03150Table : MapBaseTable<Map03150Table>
{
    /// <summary>
    /// The stone is the # in the first column of row 22, right below the cell where K4 is written,
    /// so the first column is the sheltered one. Moving the # sideways moves the shelter with it.
    /// Rows 15-21 are empty and keep the two fights apart.
    /// </summary>
    protected override string Picture =>
        """
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | K4 .  .  .  .
            22 | #  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | h  .  h  .  h
            13 | .  H1 H1 H1 .
            12 | C5 c  .  c  C5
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
