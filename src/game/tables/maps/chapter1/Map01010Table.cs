/*
 * Supplies a board of 33 rows, y 32 to 0, which MapBaseTable.Init reads through MapPicture into
 * rows with ids 1 to 33.
 */
namespace Varnholt;

/// <summary>Level 1-1: a few warriors to learn on, two archers, then the first boss.</summary>
public sealed class Map01010Table : MapBaseTable<Map01010Table>
{
    /// <summary>
    /// The margin serves people and error messages only; a row's y follows from its place, with the
    /// last line as 0. A line put in midway therefore shifts everything above it. K1 at y 23 is a
    /// spawn group, brought in when the red line reaches 22.
    /// </summary>
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | K1 .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | a  .  .  .  .
            18 | a  .  .  w  .
            17 | .  .  .  w  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | w  .  .  .  w
            13 | .  .  .  .  .
            12 | .  .  w  .  .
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
