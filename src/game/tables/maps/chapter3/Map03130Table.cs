namespace Varnholt;

/// <summary>Level 3-13.</summary>
public sealed class Map03130Table : MapBaseTable<Map03130Table>
{
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | t  m  a  c  .
            34 | c  t  .  .  a
            33 | t  a  c  b  w
            32 | b  .  .  .  w
            31 | h  .  .  m  .
            30 | .  c  c  .  a
            29 | w  m  t  .  .
            28 | .  h  m  a  .
            27 | .  .  h  w  .
            26 | h  .  .  w  c
            25 | a  a  t  .  .
            24 | b  .  a  .  .
            23 | h  .  .  h  w
            22 | .  .  w  .  .
            21 | .  t  .  a  .
            20 | .  c  .  .  b
            19 | c  b  .  h  a
            18 | .  m  w  .  .
            17 | m  .  c  b  .
            16 | .  .  b  .  m
            15 | t  a  m  h  .
            14 | .  .  .  .  .
            13 | .  .  c  .  .
            12 | .  t  .  .  h
            11 | w  b  m  b  .
            10 | h  t  m  t  b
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
