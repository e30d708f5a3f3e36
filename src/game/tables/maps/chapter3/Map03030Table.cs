namespace Varnholt;

/// <summary>
/// Level 3-3: four hunting parties: hounds in front, archers behind, and a bomber at the heart of each.
/// </summary>
public sealed class Map03030Table : MapBaseTable<Map03030Table>
{
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  a  w  a  .
            30 | .  c  b  c  .
            29 | c  c  .  c  c
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | a  .  .  .  a
            25 | w  .  b  .  w
            24 | .  c  c  c  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  a  .  .
            19 | .  w  b  w  .
            18 | c  .  c  .  c
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  a  .  a  .
            13 | .  .  b  .  .
            12 | .  c  .  c  .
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
