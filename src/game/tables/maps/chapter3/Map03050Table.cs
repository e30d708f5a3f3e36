namespace Varnholt;

/// <summary>Level 3-5.</summary>
public sealed class Map03050Table : MapBaseTable<Map03050Table>
{
    protected override string Picture =>
        """
            38 | .  .  .  .  .
            37 | .  .  .  .  .
            36 | b  .  b  .  .
            35 | .  .  .  .  .
            34 | t  b  .  .  a
            33 | a  t  .  .  .
            32 | a  .  .  .  b
            31 | .  .  b  .  .
            30 | m  m  m  .  .
            29 | .  .  w  .  .
            28 | .  .  c  .  .
            27 | .  .  .  w  .
            26 | c  b  .  .  .
            25 | .  .  m  .  .
            24 | .  t  m  .  .
            23 | .  .  a  .  .
            22 | b  m  .  .  .
            21 | .  b  .  t  .
            20 | .  a  .  .  .
            19 | .  .  w  .  .
            18 | .  .  .  m  .
            17 | .  .  b  .  .
            16 | .  m  .  a  .
            15 | b  .  w  .  .
            14 | .  .  .  .  .
            13 | w  .  .  a  .
            12 | .  .  b  .  .
            11 | b  .  .  .  .
            10 | .  m  .  a  .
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
