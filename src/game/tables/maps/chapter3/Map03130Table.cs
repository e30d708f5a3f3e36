/*
 * Gives level 3-13 its five companies in a single drawing, using seven lowercase unit codes and no
 * terrain cells.
 */
namespace Varnholt;

/// <summary>Level 3-13: the whole army, in five companies, each stronger than the last.</summary>
public sealed class Map03130Table : MapBaseTable<Map03130Table>
{
    /// <summary>
    /// The companies fill rows 11-14, 16-18, 21-23, 27-29 and 32-36 and count 10, 11, 15, 13 and 21
    /// cells. Only empty rows separate them: one, two, three and two in turn. Since there is no
    /// other divider, a unit placed in row 15 would join the first two companies. The third and the
    /// fifth use all seven codes.
    /// </summary>
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  h  a  h  .
            35 | h  m  t  m  h
            34 | t  a  b  a  t
            33 | c  b  c  b  c
            32 | .  w  w  w  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | m  h  a  h  m
            28 | t  b  a  b  t
            27 | c  .  c  .  c
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | m  t  h  t  m
            22 | a  c  b  c  a
            21 | w  w  b  w  w
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  h  m  h  .
            17 | t  a  b  a  t
            16 | c  .  b  .  c
            15 | .  .  .  .  .
            14 | .  .  m  .  .
            13 | .  m  h  m  .
            12 | a  .  t  .  a
            11 | .  w  b  w  .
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
