/*
 * Supplies level 3-11 as a drawing of four camps on bare ground, where the empty columns matter as
 * much as the filled ones.
 */
namespace Varnholt;

/// <summary>
/// Level 3-11: camps to the left and to the right in turn. The open flank is the way to their healers.
/// </summary>
public sealed class Map03110Table : MapBaseTable<Map03110Table>
{
    /// <summary>
    /// Each camp is built in the same order, c in front, then t, then h. The open columns change
    /// sides: three to five in rows 12-14, one and two in rows 18-20, four and five in rows 24-26.
    /// The last camp has its c on both sides and only the third column open, leading straight to
    /// the middle h in row 31.
    /// </summary>
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  h  h  h  .
            30 | .  t  .  t  .
            29 | c  c  .  c  c
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | h  h  h  .  .
            25 | .  t  .  .  .
            24 | c  c  c  .  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  h  h  h
            19 | .  .  .  t  .
            18 | .  .  c  c  c
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | h  h  .  .  .
            13 | t  .  .  .  .
            12 | c  c  .  .  .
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
