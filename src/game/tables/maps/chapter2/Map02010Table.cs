namespace Varnholt;

/// <summary>Level 2-1.</summary>
public sealed class Map02010Table : MapBaseTable<Map02010Table>
{
    protected override string Picture =>
        """
            40 | .  .  .  .  .
            39 | .  .  .  .  .
            38 | .  .  a  .  .
            37 | a  .  .  .  .
            36 | a  b  b  .  b
            35 | .  .  .  a  .
            34 | .  .  .  .  .
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | t  .  .  .  .
            30 | .  .  .  .  .
            29 | a  b  .  .  .
            28 | b  t  .  .  .
            27 | b  .  b  .  .
            26 | a  .  .  b  .
            25 | .  .  a  .  .
            24 | b  .  .  .  a
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  b  b  .  .
            20 | .  b  .  .  a
            19 | .  .  .  .  b
            18 | .  .  b  .  .
            17 | a  .  .  .  .
            16 | .  .  b  .  .
            15 | .  a  .  .  .
            14 | .  .  .  .  .
            13 | .  .  t  .  .
            12 | a  .  .  b  .
            11 | b  b  t  .  .
            10 | .  b  .  .  .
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
