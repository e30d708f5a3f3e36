namespace Varnholt;

/// <summary>
/// Level 3-14: three cloisters of healers behind narrow gates, with a bomber in each to do the squad's work.
/// </summary>
public sealed class Map03140Table : MapBaseTable<Map03140Table>
{
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | .  .  #  .  .
            29 | h  h  t  h  h
            28 | .  b  .  b  .
            27 | #  c  .  c  #
            26 | #  .  .  .  #
            25 | O  O  .  O  O
            24 | .  .  .  .  .
            23 | h  .  t  .  h
            22 | .  h  b  h  .
            21 | .  .  .  .  .
            20 | #  #  .  #  #
            19 | O  c  .  c  O
            18 | O  .  .  .  O
            17 | .  .  h  .  .
            16 | .  h  t  h  .
            15 | .  .  b  .  .
            14 | #  .  .  .  #
            13 | .  .  .  .  .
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
