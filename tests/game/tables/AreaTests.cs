/*
 * Checks how area pictures turn into cell offsets from the unit, with y growing upwards, and into
 * paths, which are ordered walks over such cells. The registries look an area up by name, while
 * MeetingPaths supplies a small picture of its own for the case of two paths that join.
 */
namespace Varnholt.Tests;

/// <summary>Reading an area's cells from its picture.</summary>
public class AreaTests
{
    /// <summary>
    /// Reading order runs from the top row down and from left to right, as in the first case;
    /// SkillArea100400 instead starts beside the unit and ends at its far corners.
    /// </summary>
    [Theory]
    [InlineData("SkillArea100300", "(0,1) (-1,0) (1,0) (0,-1)")]
    [InlineData("SkillArea300200", "(0,-1) (1,-1)")]
    [InlineData("SkillArea300411", "(0,-1) (1,-1) (2,-1) (3,-1) (4,-1)")]
    [InlineData("SkillArea100400", "(0,1) (0,2) (-1,2) (1,2) (-2,2) (2,2)")]
    public void Offsets_come_in_reading_order_or_from_the_unit_outwards(string area, string expected) =>
        Assert.Equal(expected, string.Join(' ', SkillAreaTable.Get(area)!));

    [Theory]
    [InlineData("SkillArea100600", "(0,1)(0,2)(0,3)")]
    [InlineData("SkillArea100410", "(0,1)(0,2)(-1,2)(-2,2)(-2,3) | (0,1)(0,2)(1,2)(2,2)(2,3)")]
    public void A_path_that_forks_becomes_two_with_the_same_start(string area, string expected) =>
        Assert.Equal(expected, Describe(SkillAreaTable.GetPaths(area)!));

    [Fact]
    public void First_steps_side_by_side_start_paths_of_their_own()
    {
        var paths = SkillAreaTable.GetPaths("SkillArea300421")!;
        Assert.Equal(5, paths.Count);
        // The paths start side by side in row y -1, and the fourth keeps to its own column, x 3.
        Assert.Equal("(3,-1)(3,-2)(3,-3)(3,-4)(3,-5)(3,-6)", string.Concat(paths[3]));
    }

    [Fact]
    public void A_cell_where_two_paths_meet_continues_both() =>
        Assert.Equal("(0,1)(1,1)(1,2) | (1,0)(1,1)(1,2)", Describe(MeetingPaths.Singleton.GetPaths()!));

    [Fact]
    public void The_registries_share_their_lists_and_know_only_their_own_exact_names()
    {
        // Same compares references, so a registry that built a copy of the list would fail.
        Assert.Same(SkillArea100400Table.Singleton.GetDatas(), SkillAreaTable.Get("SkillArea100400"));
        Assert.True(SkillAreaTable.IsPathArea("SkillArea100400"));
        Assert.False(SkillAreaTable.IsPathArea("SkillArea100100"));
        Assert.Null(SkillAreaTable.GetPaths("SkillArea100100"));
        Assert.Null(SkillAreaTable.Get("SkillArea100400 "));
        Assert.Null(WarningAreaTable.Get("SkillArea200300"));
        Assert.StartsWith(
            "(-3,1)(-2,1)(-1,1)(2,1)(3,1)(4,1)(-3,0)",
            string.Concat(WarningAreaTable.Get("WarningArea300200")!)
        );
    }

    private static string Describe(IEnumerable<IEnumerable<Point>> paths) =>
        string.Join(" | ", paths.Select(path => string.Concat(path)));

    /// <summary>An area whose paths run side by side.</summary>
    private sealed class MeetingPaths : AreaBaseTable<MeetingPaths>
    {
        /// <summary>
        /// With the unit at (0,0), both cells marked 1 touch the 2 at (1,1), so each starts a path
        /// that goes on through it to the 3 at (1,2).
        /// </summary>
        protected override string Picture =>
            """
                . 3
                1 2
                @ 1
                """;
    }
}
