/*
 * Draws small scenes and compares single pixels, or the memory used, with what the scene should
 * give. Scenes are placed in screen units from the bottom left, and PixelAt renders the stage anew
 * at each call and turns such a point into a pixel. A test can therefore change a node and read
 * again with no step between. The idle frame test draws on a surface of its own instead, since a
 * new picture each time would spoil its count.
 */
using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets.Sprites;
using Engine.Primitives;
using Engine.Ui;
using Engine.Ui.Canvas;
using Engine.Ui.Graphics;
using Engine.Ui.Layout;
using Engine.Ui.Scrolling;
using Engine.Ui.Text;

/// <summary>The pixels that the interface draws.</summary>
public class UiDrawingTests : UiTest
{
    private static readonly Sprite RedOverBlue = new(
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" data-border="10">
          <rect width="40" height="40" fill="#00f"/><rect width="40" height="10" fill="#f00"/>
        </svg>
        """
    );

    [Fact]
    public void A_sliced_image_is_upright_and_keeps_its_border()
    {
        // The sprite's top border is 10 of 40 high. Sliced, it stays 10 on the 200 high square, so
        // 196 is red and 180 blue. Plain stretching would make it 50 high and turn 180 red; a
        // flipped picture would turn 196 blue; 204 is above the square.
        Square(Root, "panel").Require<Image>().Sprite = RedOverBlue;
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Black],
            [PixelAt(100, 196), PixelAt(100, 180), PixelAt(100, 204)]
        );
    }

    [Theory]
    [InlineData(ColorEffect.None, "#ff000080")]
    [InlineData(ColorEffect.Grey, "#ff0f0f0f")]
    [InlineData(ColorEffect.Silhouette, "#ff808080")]
    public void A_material_works_on_the_tinted_picture(ColorEffect effect, string expected)
    {
        // The point read lies in the blue part. Tinted with grey, its full blue comes down to 80,
        // and the silhouette keeps the tint but drops the picture's colour.
        var image = Square(Root, "icon").Require<Image>();
        (image.Sprite, image.Color, image.Material) = (RedOverBlue, Color.Grey, new Material { Effect = effect });
        Assert.Equal(expected, PixelAt(100, 100).ToString());
    }

    [Fact]
    public void A_sorted_canvas_is_drawn_on_top_with_its_groups_alpha_and_clips_hold()
    {
        // The white square is 200 wide but clipped to 100. At 50 it lies half transparent over
        // red, 255 * 0.5 = 128 in green and blue; at 150 the clip leaves red alone. Without the
        // sorting, the red square, added later, would cover both points.
        var faded = Box(Root, "faded", 0, 0, 100, 200).Add(new CanvasGroup { Alpha = 0.5f }).Node;
        var clip = Box((UiNode)faded, "clip", 0, 0, 100, 200).Add<RectClip>().UiNode;
        clip.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Square(clip, "white");
        Square(Root, "red").Require<Image>().Color = Color.Red;
        Assert.Equal([new SKColor(255, 128, 128), SKColors.Red], [PixelAt(50, 100), PixelAt(150, 100)]);
    }

    [Fact]
    public void A_label_shows_its_tags_outline_and_character_alphas()
    {
        // At size 200 the blocks are centred on 100 and 300 and meet at 200, where the outline
        // shows.
        var label = Box(Root, "label", 0, 0, 400, 200)
            .Add(new Label { FontSize = 200, Text = "■<color=#ff0000>■</color>" });
        label.Material = new Material { OutlineWidth = 0.15f, OutlineColor = Color.Green };
        Assert.Equal(
            [SKColors.White, SKColors.Red, SKColors.Lime],
            [PixelAt(100, 100), PixelAt(300, 100), PixelAt(200, 100)]
        );

        // The tint multiplies the tag's colour, and red times green is black; the untagged block
        // stays white.
        label.TagTint = Color.Green;
        Assert.Equal([SKColors.White, SKColors.Black], [PixelAt(100, 100), PixelAt(300, 100)]);
        label.TagTint = Color.White;

        label.SetCharacterAlpha(0, 0);
        Assert.Equal([SKColors.Black, SKColors.Red], [PixelAt(100, 100), PixelAt(300, 100)]);

        label.MaxVisibleCharacters = 1;
        Assert.Equal(SKColors.Black, PixelAt(300, 100));
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var window = Box(Root, "window", 0, 0, 1000, 1000);
        var content = Box(window, "Content", 0, 0, 1000, 1000).Add<VerticalLayoutGroup>().UiNode;
        window.Add<ScrollView>();
        AddButton(Square(content, "button")).Node.Require<Image>().Sprite = RedOverBlue;
        Box(content, "label", 0, 0, 400, 100)
            .Add(
                new Label
                {
                    Text = "待命",
                    Material = new() { OutlineWidth = 0.1f },
                }
            );
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var canvas = surface.Canvas;
        // The first run lets whatever is built once and kept be built; the second run is the one
        // counted.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 5; frame++)
            {
                Stage.Step();
                Stage.Stage.Draw(canvas, new SKRect(0, 0, 540, 960));
            }
        }
    }

    /// <summary>
    /// The picture is half the size of the 1080 by 1920 screen and its rows run downwards, so y is
    /// flipped: (100, 196) reads pixel (50, 862).
    /// </summary>
    private SKColor PixelAt(int x, int y)
    {
        using var picture = Stage.Render();
        return picture.GetPixel(x / 2, (1920 - y) / 2);
    }
}
