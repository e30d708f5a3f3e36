using System.Globalization;

namespace Engine.Tests;

using Engine.Assets.Sprites;
using Engine.Board;
using Engine.Primitives;
using Engine.Scene;
using Engine.Ui;
using Engine.Ui.Graphics;

/// <summary>
/// A board piece under an opaque band of the interface shows nothing of itself: moving there, it has no part of the
/// picture drawn again, and one that comes out from under the band is drawn again as ever.
/// </summary>
public sealed class CoveredBoardTests : UiTest
{
    private static readonly Sprite Dot = new(
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="50"/></svg>"""
    );

    // Opaque from side to side but for a faint shadow along its foot, and nine-sliced, as a bar along a screen's edge.
    private static readonly Sprite Bar = new(
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="60" data-border="10 10 10 20">
          <rect width="100" height="40" fill="#336"/><rect y="40" width="100" height="20" fill="#000" fill-opacity="0.3"/>
        </svg>
        """
    );

    private readonly SpriteRenderer piece;
    private readonly UiNode middleBar;

    public CoveredBoardTests()
    {
        new Node("camera").Add(new Camera { Background = Color.Grey });
        // At the middle of the screen, about 190 units across; up the screen is along the board's depth.
        piece = new Node("piece") { Layer = 6 }.Add(new SpriteRenderer { Sprite = Dot });
        middleBar = Box(Root, "bar", 0, 700, 1080, 520).Add(new Image { Sprite = Bar }).UiNode;
    }

    public static TheoryData<string, float, bool> Moves =>
        new()
        {
            { "under the bar", 0, true },
            { "over the bar's shadow", -0.78f, false },
            { "half out from under the bar", 1.4f, false },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_piece_moving_under_an_opaque_bar_has_nothing_drawn_again_and_one_beside_it_is_drawn_as_ever(
        string where,
        float height,
        bool hidden
    )
    {
        piece.Node.LocalPosition = new Vector3(0, 0, height);
        var drawnOver = DrawnOverAfter(() =>
        {
            piece.Node.LocalPosition += new Vector3(0.05f, 0, 0);
        });

        Assert.True(Stage.Stage.PartsDrawnLast is { } parts && (parts.Count == 0) == hidden, where);
        Assert.Equal(DrawnWhole(), drawnOver);
    }

    [Fact]
    public void A_picture_of_the_interface_half_under_the_bar_has_only_its_rows_below_the_bar_drawn_again()
    {
        // Drawn before the bar, it reaches from below the bar's foot, about 150 pixels up, into the bar.
        var glow = Box(Root, "glow", 100, 600, 300, 300).Add(new Image { Sprite = Dot });
        glow.UiNode.SetSiblingIndex(0);
        var drawnOver = DrawnOverAfter(() =>
        {
            glow.UiNode.LocalPosition += new Vector3(0.3f, 0, 0);
        });

        var parts = Stage.Stage.PartsDrawnLast;
        Assert.NotNull(parts);
        Assert.InRange(parts.Sum(part => part.Height), 1, 100);
        Assert.Equal(DrawnWhole(), drawnOver);
    }

    public static TheoryData<string, float> TurnedAcrossTheBar =>
        new() { { "across its foot", 600 }, { "across its top", 1100 } };

    [Theory]
    [MemberData(nameof(TurnedAcrossTheBar))]
    public void A_turned_picture_of_the_interface_half_under_the_bar_comes_out_as_drawn_whole(string where, float y)
    {
        var glow = Box(Root, "glow", 100, y, 300, 300).Add(new Image { Sprite = Dot });
        glow.UiNode.SetSiblingIndex(0);
        glow.Node.Rotation = 17;
        var drawnOver = DrawnOverAfter(() =>
        {
            glow.Node.Rotation = 17.3f;
        });

        Assert.True(Stage.Stage.PartsDrawnLast is { Count: > 0 }, where);
        Assert.True(DrawnWhole().AsSpan().SequenceEqual(drawnOver), where);
    }

    // Opaque from a faint edge on one side to its other edge, as a bar that runs to the screen's foot or top.
    private static readonly Sprite ToItsFoot = new(
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="60" data-border="10 10 10 10">
          <rect width="100" height="20" fill="#336" fill-opacity="0.4"/><rect y="20" width="100" height="40" fill="#336"/>
        </svg>
        """
    );
    private static readonly Sprite ToItsTop = new(
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="60" data-border="10 10 10 10">
          <rect width="100" height="40" fill="#336"/><rect y="40" width="100" height="20" fill="#336" fill-opacity="0.4"/>
        </svg>
        """
    );

    // The bar's opaque rows are some 133 of its 200 pixels, from the screen's edge; the rows given lie well within them.
    public static TheoryData<string, float, float, float, int, int> AtTheScreensEdge =>
        new()
        {
            // Turned, it reaches from above the bar to past the screen's foot, as the light behind a box does.
            { "a turned picture, at the foot", 0, -160, 17, 840, 960 },
            // Upright, it reaches from below the bar to past the screen's top.
            { "an upright picture, at the top", 1520, 1600, 0, 0, 120 },
        };

    [Theory]
    [MemberData(nameof(AtTheScreensEdge))]
    public void A_picture_under_a_bar_that_runs_opaque_to_the_screens_edge_has_only_its_rows_clear_of_the_bar_drawn_again(
        string what,
        float barBottom,
        float glowBottom,
        float turned,
        int hiddenFrom,
        int hiddenTo
    )
    {
        middleBar.SetActive(false);
        Box(Root, "bar", 0, barBottom, 1080, 400).Add(new Image { Sprite = barBottom == 0 ? ToItsFoot : ToItsTop });
        var glow = Box(Root, "glow", 100, glowBottom, 400, 500).Add(new Image { Sprite = Dot });
        glow.UiNode.SetSiblingIndex(0);
        glow.Node.Rotation = turned;
        var drawnOver = DrawnOverAfter(() =>
        {
            glow.Node.Rotation = turned * 1.02f;
            glow.UiNode.LocalPosition += new Vector3(0.3f, 0, 0);
        });

        // 250 rows of it are on the screen, 130 of them under the bar's opaque rows: only some 40 show beside the bar.
        var parts = Stage.Stage.PartsDrawnLast;
        Assert.True(parts is { Count: > 0 } && parts.Sum(part => part.Height) <= 60, what);
        Assert.DoesNotContain(parts, part => part.Top < hiddenTo && hiddenFrom < part.Bottom);
        Assert.True(DrawnWhole().AsSpan().SequenceEqual(drawnOver), what);
    }

    // Its opaque fill stops a hair short of its foot: on the small bitmap on which its rows are measured the last row
    // is opaque, but drawn at the bar's size it lets a little of what lies under it show through.
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.03f)]
    public void A_bar_that_stops_a_hair_short_of_the_screens_foot_does_not_cover_the_last_row(float short_)
    {
        middleBar.SetActive(false);
        var bar = new Sprite(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="1000" height="400">
              <rect width="1000" height="{(400 - short_).ToString(CultureInfo.InvariantCulture)}" fill="#336"/>
            </svg>
            """
        );
        Box(Root, "bar", 0, 0, 1080, 400).Add(new Image { Sprite = bar });
        var glow = Box(Root, "glow", 100, -160, 400, 500).Add(new Image { Sprite = Dot });
        glow.UiNode.SetSiblingIndex(0);
        glow.Node.Rotation = 17;
        var drawnOver = DrawnOverAfter(() =>
        {
            glow.Node.Rotation = 17 * 1.02f;
            glow.UiNode.LocalPosition += new Vector3(0.3f, 0, 0);
        });

        Assert.True(DrawnWhole().AsSpan().SequenceEqual(drawnOver));
    }
}
