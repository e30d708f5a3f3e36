/*
 * Supplies level 2-10 as a drawing in two parts, a guarded approach below row 18 and a nearly bare
 * court above it.
 */
namespace Varnholt;

/// <summary>
/// Level 2-10: mages keep the temple's stairs; past its one door lies the open court of the summoner.
/// </summary>
public sealed class Map02100Table : MapBaseTable<Map02100Table>
{
    /// <summary>
    /// Row 18 is the door: # fills every column but the third, so a blocking cell there would shut
    /// off the court. Past it, rows 20-24 are empty and K3 is written once, in the first cell of
    /// row 25. Map03150Table places its K4 the same way, at the start of an otherwise empty row.
    /// </summary>
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | K3 .  .  .  .
            24 | .  .  .  .  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | O  .  .  .  O
            18 | #  #  .  #  #
            17 | #  .  .  .  #
            16 | m  b  m  b  m
            15 | .  .  b  .  .
            14 | .  #  .  #  .
            13 | #  .  O  .  #
            12 | .  m  b  m  .
            11 | .  .  b  .  .
            10 | #  .  .  .  #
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
