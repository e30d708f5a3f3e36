namespace Varnholt;

/// <summary>Level 1-4.</summary>
public sealed class Map01040Table : MapBaseTable<Map01040Table>
{
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  %  .
            28 | .  .  a  .  .
            27 | .  a  .  a  .
            26 | .  .  .  .  t
            25 | .  %  a  .  .
            24 | .  .  .  .  .
            23 | .  %  .  t  .
            22 | .  .  .  .  %
            21 | a  .  .  .  .
            20 | .  a  .  .  .
            19 | .  .  a  %  .
            18 | .  .  a  .  .
            17 | .  .  .  t  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | %  .  t  .  .
            13 | .  .  .  .  .
            12 | .  .  .  .  .
            11 | .  t  .  .  .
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
