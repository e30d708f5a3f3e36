/*
 * Supplies the layout of level 2-3 as one text drawing, handed to the MapBaseTable machinery
 * through the Picture override; the class adds no state and no other member.
 */
namespace Varnholt;

/// <summary>
/// Level 2-3: warriors march in file before their towers, a mark for the arbalester; bombers drop in behind.
/// </summary>
public sealed class Map02030Table : MapBaseTable<Map02030Table>
{
    /// <summary>
    /// Rows are labelled downward from 37 to 0, five cells each, and reach the squad from the low
    /// numbers up: 0 to 11 are empty, then groups stand at 12-15, 18-20, 24-26 and 30-33. A
    /// two-character code such as B1 uses up one of the padding spaces after it, which keeps the
    /// later columns in line.
    /// </summary>
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  .  .  .  .
            34 | .  .  .  .  .
            33 | t  a  t  a  t
            32 | .  b  .  b  .
            31 | b  w  B1 w  b
            30 | w  b  .  b  w
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  B2 t  B2 .
            25 | t  b  .  b  t
            24 | .  w  b  w  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  a  B1 a  .
            19 | w  b  t  b  w
            18 | w  .  b  .  w
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  B2 .  .
            14 | .  t  .  t  .
            13 | .  w  .  w  .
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
}
