using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets.Sprites;
using Engine.Primitives;
using Engine.Ui;
using Engine.Ui.Graphics;

/// <summary>
/// Under a light that turns in every frame, an island that moves only now and then is kept on the layer of unchanged
/// draws: drawn again on it only where it moved, and not at all in the frames where only the light turns.
/// </summary>
public sealed class KeptLayerTests : UiTest
{
    private static readonly Sprite Block = new(
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100"/></svg>"""
    );

    // Stripes a pixel or two wide, whose levels show where a bitmap's sample falls.
    private static readonly Sprite Stripes = new(
        """<svg xmlns="http://www.w3.org/2000/svg" width="97" height="89">"""
            + string.Concat(
                Enumerable
                    .Range(0, 33)
                    .Select(x =>
                        $"""<rect x="{x * 3}" width="1.5" height="89" fill="#{x * 7 % 256:x2}{255 - x * 5 % 256:x2}40"/>"""
                    )
            )
            + "</svg>"
    );

    // One sprite for each, so that each is drawn from a bitmap of its own size from the first frame.
    private static Sprite Disc(int radius) =>
        new(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="{radius}"/></svg>"""
        );

    private readonly UiNode island;
    private readonly UiNode light;

    public KeptLayerTests()
    {
        Box(Root, "sky", 0, 0, 1080, 1920).Add(new Image { Color = new Color(0.3f, 0.5f, 0.8f, 1) });
        // Behind the island and further to the left: where the island moves, it is cut.
        var hill = Box(Root, "hill", 10.3f, 400.7f, 600.6f, 700.2f);
        hill.Add(new Image { Sprite = Block, Color = new Color(0.6f, 0.5f, 0.3f, 1) });
        hill.LocalScale = new Vector3(0.92f, 0.92f, 1);
        hill.Rotation = 20;
        // Scaled, at fractional places: a part that cut it at the left would come out otherwise.
        island = Box(Root, "island", 300.4f, 600.3f, 662.4f, 662.4f)
            .Add(new Image { Sprite = Disc(50), Color = new Color(0.4f, 0.7f, 0.3f, 0.9f) })
            .UiNode;
        island.LocalScale = new Vector3(0.92f, 0.92f, 1);
        light = Box(Root, "light", 600, 900, 300, 300)
            .Add(new Image { Sprite = Disc(45), Color = new Color(1, 0.9f, 0.5f, 0.6f) })
            .UiNode;
        Box(Root, "box", 700, 1000, 100, 100).Add(new Image { Color = Color.Red });
    }

    [Fact]
    public void Frames_drawn_over_a_kept_island_under_a_turning_light_have_the_pixels_of_whole_frames()
    {
        using var kept = SKSurface.Create(Picture);
        DrawOver(kept);
        // The light's box on the picture, at half the screen's size, with room for its turn.
        var lightLeft = (int)MathF.Floor(light.WorldRect.Min.X / 2 - 0.21f * 150);
        var frames = new[]
        {
            "light",
            "light island",
            "light",
            "light",
            "light island",
            "light",
            "light island-colour",
            "light",
            "island",
            "light",
            "light",
        };
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var changes = frames[frame].Split(' ');
            var where = $"frame {frame}, {frames[frame]}";
            if (changes.Contains("light"))
                light.Rotation += 7;
            if (changes.Contains("island"))
                island.AnchoredPosition += new Vector2(0.35f, 0.45f);
            if (changes.Contains("island-colour"))
                island.Require<Image>().Color = new Color(0.5f, 0.7f, 0.3f, 0.9f);
            Stage.Step();
            var drawnOver = DrawOver(kept);
            var parts = Stage.Stage.PartsDrawnLast?.ToList();

            Assert.True(parts is not null, where);
            Assert.True(DrawnWhole().AsSpan().SequenceEqual(drawnOver), where);
            // Once the island has stayed for two frames it is kept, and the light alone is drawn again.
            if (frame >= 3 && frames[frame] == "light")
                Assert.All(parts, part => Assert.True(part.Left >= lightLeft - 2, $"{where}: {part}"));
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 1.03f)]
    [InlineData(9f, 1f)]
    public void An_island_mended_on_the_kept_layer_over_a_scaled_bitmap_that_it_cuts_has_the_pixels_of_whole_frames(
        float turn,
        float drawnFirstLarger
    )
    {
        // A bitmap behind the island, drawn scaled from further to its left: where the island moves, the layer is
        // drawn again in a part that cuts it, which a turned one comes out otherwise in unless it is drawn whole.
        // Drawn larger first, its bitmap is of that size, and is drawn a little smaller from then on.
        var ground = Box(Root, "ground", 20.3f, 380.7f, 900.6f, 1000.2f);
        ground.Add(new Image { Sprite = Stripes });
        ground.LocalScale = new Vector3(0.93f * drawnFirstLarger, 0.93f * drawnFirstLarger, 1);
        ground.Rotation = turn;
        ground.SetSiblingIndex(1);
        using var kept = SKSurface.Create(Picture);
        DrawOver(kept);
        ground.LocalScale = new Vector3(0.93f, 0.93f, 1);
        for (var frame = 0; frame < 8; frame++)
        {
            light.Rotation += 7;
            if (frame % 3 == 1)
                island.AnchoredPosition += new Vector2(0.37f, 0.41f);
            Stage.Step();
            var drawnOver = DrawOver(kept);

            Assert.True(Stage.Stage.PartsDrawnLast is not null, $"frame {frame}");
            Assert.True(DrawnWhole().AsSpan().SequenceEqual(drawnOver), $"frame {frame}");
        }
    }
}
