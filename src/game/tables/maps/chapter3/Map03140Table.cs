/*
 * Lays out level 3-14 in the Picture override as three walled groups, where terrain rows mark the
 * entrance to each.
 */
namespace Varnholt;

/// <summary>
/// Level 3-14: three cloisters of healers behind narrow gates, whose wardens sally out with bombers at their heels.
/// </summary>
public sealed class Map03140Table : MapBaseTable<Map03140Table>
{
    /// <summary>
    /// The first entrance, rows 12-14, is three cells wide and filled by w in row 12; the next two,
    /// rows 19 and 25, are open only in the third column, so a blocking cell there would seal the
    /// level. Each cloister has one t, with 3, 3 and 5 h cells. The b cells come only with the
    /// second and third.
    /// </summary>
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | h  .  #  .  h
            29 | h  .  t  .  h
            28 | b  .  h  .  b
            27 | .  c  c  c  .
            26 | #  .  .  .  #
            25 | O  O  .  O  O
            24 | .  .  .  .  .
            23 | h  .  t  .  h
            22 | .  .  h  .  .
            21 | b  .  c  .  b
            20 | .  .  .  .  .
            19 | #  #  .  #  #
            18 | O  .  .  .  O
            17 | O  .  h  .  O
            16 | h  .  t  .  h
            15 | .  .  .  .  .
            14 | #  .  .  .  #
            13 | #  .  .  .  #
            12 | O  w  w  w  O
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
