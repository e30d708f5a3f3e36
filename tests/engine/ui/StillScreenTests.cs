/*
 * Checks how the stage decides whether a frame needs drawing, and that redrawing just the changed
 * parts gives the same pixels as a whole frame. The constructor sets up one scene of interface and
 * board, and Make applies a change to it by name. A test draws first, since LooksChangedSinceDrawn
 * compares with the last drawing, then makes the change, steps the stage, and asks or draws again.
 * DrawnPixels is both the drawing and the reading, so calling it also moves the point of
 * comparison. The field keptPicture chooses between its two ways of drawing.
 */
using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets.Sprites;
using Engine.Board;
using Engine.Primitives;
using Engine.Scene;
using Engine.Ui;
using Engine.Ui.Canvas;
using Engine.Ui.Graphics;
using Engine.Ui.Text;

/// <summary>A frame is drawn when, and only when, the screen would look otherwise than the one drawn last.</summary>
public sealed class StillScreenTests : UiTest
{
    private static readonly Sprite Dot = new(
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="50"/></svg>"""
    );

    private readonly UiNode square;
    private readonly Label label;
    private readonly UiNode clipped;
    private readonly UiNode acrossClip;
    private readonly UiNode faded;
    private readonly SpriteRenderer piece;
    /// <summary>
    /// While this is set, DrawnPixels draws changes over it; while it is null, each call draws a
    /// whole frame on a new surface. The test that sets it owns and disposes the surface.
    /// </summary>
    private SKSurface? keptPicture;

    /// <summary>
    /// xUnit makes a new instance for each case, so a change never carries over into the next.
    /// </summary>
    public StillScreenTests()
    {
        new Node("camera").Add(new Camera { Background = Color.Grey });
        piece = new Node("piece") { Layer = 6 }.Add(new SpriteRenderer { Sprite = Dot });
        // Level with the piece and half over it, and drawn after it for coming later.
        new Node("neighbour") { Layer = 6, LocalPosition = new Vector3(0.5f, 0, 0) }.Add(
            new SpriteRenderer { Sprite = Dot, Color = Color.Red }
        );
        square = Square(Root, "square");
        square.AnchoredPosition += new Vector2(100, 100);
        label = Box(Root, "label", 0, 1000, 600, 200).Add(new Label { Text = "待命", FontSize = 80 });
        var window = Box(Root, "window", 600, 0, 400, 400).Add<RectClip>().UiNode;
        // It starts at 500 in a window 400 wide, so the clip hides it entirely, and moving it
        // right keeps it hidden.
        clipped = Box(window, "clipped", 500, 0, 100, 100).Add<Image>().UiNode;
        // Over a backdrop inside the clip, and cut by its right edge.
        Square(window, "backdrop");
        // It spans 300 to 500 across and the window ends at 400, so its left half shows.
        acrossClip = Box(window, "across the clip", 300, 100, 200, 100).Add(new Image { Color = Color.Red }).UiNode;
        var group = Box(Root, "group", 0, 1400, 200, 200);
        // At alpha 0 the square inside is not seen until the group's alpha is raised.
        group.Add(new CanvasGroup { Alpha = 0 });
        faded = Square(group, "faded");
    }

    /// <summary>
    /// Each name must match a case in Make. The switch there has no default, so an unknown name
    /// would change nothing.
    /// </summary>
    public static TheoryData<string> ChangesThatShow =>
        [
            "a move",
            "a turn",
            "a colour",
            "a sprite",
            "a text",
            "a font size",
            "a character's alpha",
            "a fill",
            "a deactivated node",
            "a group's alpha",
            "a new order of siblings",
            "a move inside a clip",
            "a board piece's move",
            "a board piece passing in front of another",
            "the camera's background",
        ];

    public static TheoryData<string> ChangesThatDoNotShow =>
        [
            "the same colour again",
            "a move outside a clip",
            "a colour under a group at alpha 0",
            "a move by less than a pixel",
        ];

    [Theory]
    [MemberData(nameof(ChangesThatShow))]
    public void A_change_that_shows_has_the_frame_drawn_and_then_the_screen_rests(string change)
    {
        // This is the frame to compare with: it gives the old pixels and also marks the scene as
        // drawn.
        var before = DrawnPixels();
        Make(change);
        Stage.Step();

        Assert.True(Stage.Stage.LooksChangedSinceDrawn());
        // Comparing the pixels shows that the reported change is real. It also draws the new
        // frame, without which the stage would still look changed after the next step.
        Assert.NotEqual(before, DrawnPixels());
        Stage.Step();
        Assert.False(Stage.Stage.LooksChangedSinceDrawn());
    }

    [Theory]
    [MemberData(nameof(ChangesThatDoNotShow))]
    public void A_change_that_does_not_show_has_no_frame_drawn(string change)
    {
        var before = DrawnPixels();
        Make(change);
        Stage.Step();

        Assert.False(Stage.Stage.LooksChangedSinceDrawn());
        // The answer alone could hide a missed change, so the frame is drawn anyway and must match
        // byte for byte.
        Assert.Equal(before, DrawnPixels());
    }

    [Theory]
    [MemberData(nameof(ChangesThatShow))]
    public void A_frame_drawn_only_where_it_changed_over_the_last_one_has_the_pixels_of_the_whole_frame(string change)
    {
        using var kept = SKSurface.Create(Picture);
        keptPicture = kept;
        // The new surface is empty, so this first call has to fill it before a partial redraw has
        // something to build on.
        DrawnPixels();
        Make(change);
        Stage.Step();
        var drawnOver = DrawnPixels();
        // From here DrawnPixels draws the whole frame on a surface of its own, the standard that
        // the redrawn picture must meet.
        keptPicture = null;

        Assert.Equal(DrawnPixels(), drawnOver);
    }

    [Fact]
    public void A_frame_that_is_not_drawn_allocates_nothing()
    {
        // Drawing allocates surfaces and arrays, so it is done before the count starts.
        DrawnPixels();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 5; frame++)
        {
            // Five steps of 1 take it from 500 to 505, still beyond the window's 400. The node
            // really moves each frame, so the stage has to find out, without allocating, that
            // nothing shows.
            clipped.AnchoredPosition += Vector2.UnitX;
            Stage.Step();
            Assert.False(Stage.Stage.LooksChangedSinceDrawn());
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Changes the scene only; the caller must step the stage before asking or drawing.
    /// </summary>
    private void Make(string change)
    {
        var image = square.Require<Image>();
        switch (change)
        {
            case "a move":
                square.AnchoredPosition += new Vector2(10, 0);
                break;
            case "a turn":
                square.Rotation = 10;
                break;
            case "a colour":
            case "the same colour again":
                // The square is white from the start, so the second name assigns the value it
                // already has.
                image.Color = change == "a colour" ? Color.Red : Color.White;
                break;
            case "a sprite":
                image.Sprite = Dot;
                break;
            case "a text":
                label.Text = "出发";
                break;
            case "a font size":
                label.FontSize = 60;
                break;
            case "a character's alpha":
                label.SetCharacterAlpha(0, 100);
                break;
            case "a fill":
                image.Fill = 0.5f;
                break;
            case "a deactivated node":
                square.SetActive(false);
                break;
            case "a group's alpha":
                // The group is the parent of the faded square, and 0.5 brings the square into
                // sight.
                faded.Parent!.Require<CanvasGroup>().Alpha = 0.5f;
                break;
            case "a new order of siblings":
                // The cover spans 150 to 350 and the square 100 to 300, so they overlap and their
                // order matters. The cover is stepped and drawn here, to leave the reordering as
                // the one change not yet drawn. The pixels the caller took earlier are from before
                // the cover.
                Square(Root, "cover").AnchoredPosition += new Vector2(150, 150);
                Stage.Step();
                DrawnPixels();
                square.SetAsLastSibling();
                break;
            case "a board piece's move":
                piece.Node.LocalPosition += new Vector3(1, 0, 0);
                break;
            // Lower on the board is nearer, and drawn later.
            case "a board piece passing in front of another":
                piece.Node.LocalPosition += new Vector3(0, 0, -0.1f);
                break;
            case "the camera's background":
                Camera.Main!.Background = Color.Red;
                break;
            case "a move inside a clip":
                // The part that shows was 300 to 400 and becomes 270 to 400, and it also rises by
                // 10.
                acrossClip.AnchoredPosition += new Vector2(-30, 10);
                break;
            case "a move outside a clip":
                clipped.AnchoredPosition += new Vector2(10, 0);
                break;
            case "a colour under a group at alpha 0":
                faded.Require<Image>().Color = Color.Red;
                break;
            // Drawn at half size, a screen unit is half a pixel.
            case "a move by less than a pixel":
                // The left edge goes from pixel 50 to 50.2, which must still give the very same
                // pixels.
                square.AnchoredPosition += new Vector2(0.4f, 0);
                break;
        }
    }

    // Drawn whole, or only where it changed over the frame before on the kept picture.
    private byte[] DrawnPixels()
    {
        // With a kept picture this is null, which a using declaration allows, and the kept surface
        // is not disposed here.
        using var fresh = keptPicture is null ? SKSurface.Create(Picture) : null;
        var surface = keptPicture ?? fresh!;
        var viewport = SKRect.Create(Picture.Width, Picture.Height);
        if (keptPicture is null)
            Stage.Stage.Draw(surface.Canvas, viewport);
        else
            Stage.Stage.DrawChanges(
                surface.Canvas,
                viewport,
                size => SKSurface.Create(new SKImageInfo(size.Width, size.Height))
            );
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The span looks into the image's own memory, so it is copied before the image is disposed
        // on return.
        return pixels.GetPixelSpan().ToArray();
    }
}
