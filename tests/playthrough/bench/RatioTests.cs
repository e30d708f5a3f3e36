namespace Varnholt.Tests;

/// <summary>How the benchmark holds the game's figures to its floor's.</summary>
public class RatioTests
{
    private static readonly Ratio Frame = Ratio.All.Single(ratio => ratio.Game == Figure.MedianFrame);
    private static readonly Ratio Memory = Ratio.All.Single(ratio => ratio.Game == Figure.Memory);

    public static TheoryData<string, double[], double[], bool> Weighings =>
        new()
        {
            // The paired ratio counts the whole fight, whatever its stretches give.
            { nameof(Frame), [3.0, 9.0], [3.0, 1.0], true },
            { nameof(Frame), [3.6, 1.0], [3.0, 1.0], false },
            // A floor that measured nothing, or less, meets no budget, however small the game's figure.
            { nameof(Frame), [3.0], [0.0], false },
            { nameof(Frame), [0.0], [0.0], false },
            { nameof(Frame), [3.0], [-1.0], false },
            // Memory is held to the floor's peak, and its worst run counts.
            { nameof(Memory), [250, 255], [190, 200], true },
            { nameof(Memory), [250, 270], [200, 150], false },
            { nameof(Memory), [250], [-5], false },
        };

    [Theory]
    [MemberData(nameof(Weighings))]
    public void A_ratio_meets_its_budget_only_against_a_floor_that_was_measured(
        string which,
        double[] game,
        double[] floor,
        bool isMet
    )
    {
        var ratio = which == nameof(Memory) ? Memory : Frame;
        Assert.Equal(isMet, ratio.IsMetBy(ratio.Weigh(Readings(ratio.Game, game), Readings(ratio.Floor, floor))));
    }

    [Fact]
    public void A_side_that_gave_no_reading_gives_no_ratio_and_meets_no_budget()
    {
        var none = Frame.Weigh(Readings(Figure.MedianFrame, [3.0]), []);

        Assert.Null(none);
        Assert.False(Frame.IsMetBy(none));
        Assert.Null(Memory.Weigh([], Readings(Figure.FloorMemory, [200])));
    }

    // The first reading is the whole trial's, the others its stretches'.
    private static Reading[] Readings(Figure figure, double[] values) =>
        [.. values.Select((value, at) => new Reading(figure, value, "", at == 0 ? null : at - 1))];
}
