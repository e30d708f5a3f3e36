namespace Varnholt;

/// <summary>Level 3-7: the first healers. What is only wounded is whole again next round, so strike together.</summary>
public sealed class Map03070Table : MapBaseTable<Map03070Table>
{
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | .  h  a  h  .
            29 | a  h  w  h  a
            28 | w  .  w  .  w
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | h  .  .  .  h
            24 | .  a  h  a  .
            23 | w  w  .  w  w
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  h  .  h  .
            18 | a  .  .  .  a
            17 | .  w  w  w  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  h  .  .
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
