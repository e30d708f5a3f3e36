/*
 * Sets out level 3-7 as three groups in one drawing, passed to MapBaseTable through Picture, with
 * no terrain to hide behind.
 */
namespace Varnholt;

/// <summary>Level 3-7: the first healers. What is only wounded is whole again next round, so strike together.</summary>
public sealed class Map03070Table : MapBaseTable<Map03070Table>
{
    /// <summary>
    /// The h cells always reach the back row of their group (14, 22 and 30), while w fills the
    /// front row (12, 20 and 27), so the squad meets those who can be healed before the ones who
    /// heal. The groups hold 1, 4 and 5 h against 2, 4 and 7 w.
    /// </summary>
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | h  .  h  .  h
            29 | a  h  .  h  a
            28 | a  w  w  w  a
            27 | w  w  .  w  w
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | .  .  .  .  .
            22 | h  .  h  .  h
            21 | a  .  h  .  a
            20 | w  w  .  w  w
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  h  .  .
            13 | .  .  a  .  .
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
