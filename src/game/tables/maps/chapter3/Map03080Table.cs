/*
 * Provides level 3-8 to MapBaseTable as a terrain-free drawing of three groups, built from c, t
 * and h cells alone.
 */
namespace Varnholt;

/// <summary>Level 3-8: tended beasts. No hound can be worn down while its healers stand: leap past it.</summary>
public sealed class Map03080Table : MapBaseTable<Map03080Table>
{
    /// <summary>
    /// The h cells stand at least two rows behind the c cells they belong to: 14 behind 12, 20 and
    /// 21 behind 18, 28 behind 25. An empty row always lies between, which leaves room to land
    /// beyond the beast; filling rows 13, 19 or 27 would take that room away.
    /// </summary>
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  h  h  h  .
            27 | .  .  .  .  .
            26 | t  .  .  .  t
            25 | .  c  .  c  .
            24 | .  .  .  .  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  h  .  .
            20 | h  .  .  .  h
            19 | .  .  .  .  .
            18 | .  c  t  c  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  h  .  h  .
            13 | .  .  .  .  .
            12 | .  .  c  .  .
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
