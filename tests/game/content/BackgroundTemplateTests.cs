/*
 * Instantiates each background named by the levels and measures its pictures along Z, where each
 * picture's Size.Y is its length.
 */
namespace Varnholt.Tests;

/// <summary>The backgrounds cover their levels without a gap.</summary>
public sealed class BackgroundTemplateTests
{
    private const float Cell = 1.68f;
    private const int RowsSeenBeyondTheBoard = 6;

    public static TheoryData<string> Backgrounds => [.. ChapterIndexTable.rows.Select(row => row.mapName).Distinct()];

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void A_background_is_whole_rows_without_a_gap_and_outreaches_the_camera_on_its_levels(string name)
    {
        using var stage = new HeadlessStage();
        var background = Assets.Load<Template>("Prefabs/Scene/" + name)!.Instantiate();
        var pictures = background.GetAllInChildren<SpriteRenderer>().OrderBy(picture => picture.Node.Position.Z);
        var length = pictures.Sum(picture => picture.Size.Y);
        var longestBoard = ChapterIndexTable
            .rows.Where(level => level.mapName == name)
            .Max(level => MapTable.Get(level.MapFile)!.Count);

        // The strip is centred on zero, so it starts at minus half its length; each picture must
        // begin where the one before ended.
        var edge = -length / 2;
        foreach (var picture in pictures)
        {
            Assert.Equal(edge, picture.Node.Position.Z - picture.Size.Y / 2, tolerance: 0.001f);
            // IEEERemainder measures to the nearest multiple, so a size a hair under a whole row
            // gives nearly 0, where % would give nearly 1.68.
            Assert.Equal(0, MathF.IEEERemainder(picture.Size.Y, Cell), tolerance: 0.001f);
            edge += picture.Size.Y;
        }
        // A board of 40 rows, for instance, needs more than 46 * 1.68 = 77.28.
        Assert.True(length > (longestBoard + RowsSeenBeyondTheBoard) * Cell);
        Assert.Equal(length, background.Get<BoxCollider>()!.Size.Y, tolerance: 0.001f);
        Assert.Equal(name.Contains("boos"), background.Find("boos_bg") is not null);
    }
}
