using SkiaSharp;

namespace Engine.Tests;

using Engine.Primitives;
using Engine.Ui;
using Engine.Ui.Graphics;

/// <summary>
/// A frame that changes much of the picture is drawn in parts only on a screen at rest, where the frame before changed
/// in parts too; after a frame that changed whole, it is drawn whole, as a screen in full motion is.
/// </summary>
public sealed class FramesAtRestTests : UiTest
{
    private readonly UiNode large;
    private readonly UiNode small;

    public FramesAtRestTests()
    {
        // About 490 by 680 pixels: moved a little, some seven tenths of the picture are drawn again.
        large = Box(Root, "large", 50, 300, 980, 1360)
            .Add(new Image { Color = new Color(0.2f, 0.5f, 0.3f, 0.8f) })
            .UiNode;
        small = Box(Root, "small", 900, 1700, 100, 100).Add(new Image { Color = Color.Red }).UiNode;
    }

    public static TheoryData<string, bool> FramesBefore => new() { { "in parts", true }, { "whole", false } };

    [Theory]
    [MemberData(nameof(FramesBefore))]
    public void Seven_tenths_of_the_picture_changed_are_drawn_in_parts_only_after_a_frame_that_changed_in_parts(
        string before,
        bool inParts
    )
    {
        using var kept = SKSurface.Create(Picture);
        DrawOver(kept);
        // A square that moves is drawn again where it was and is; one that goes has the whole picture drawn again.
        if (inParts)
            small.AnchoredPosition += new Vector2(3, 0);
        else
            small.SetActive(false);
        Stage.Step();
        DrawOver(kept);
        Assert.Equal(inParts, Stage.Stage.PartsDrawnLast is not null);

        large.AnchoredPosition += new Vector2(0.7f, 0.4f);
        Stage.Step();
        var drawnOver = DrawOver(kept);

        Assert.True(Stage.Stage.PartsDrawnLast is null != inParts, before);
        Assert.True(DrawnWhole().AsSpan().SequenceEqual(drawnOver), before);
    }
}
