using SkiaSharp;

namespace Varnholt.Tests;

/// <summary>A frame drawn only where it changed, over the one before, against the same frame drawn whole.</summary>
public class ChangedPixelsTests
{
    [Fact]
    public void Drawing_only_the_changes_gives_the_whole_frame_pixel_for_pixel_at_rest_and_through_scene_changes() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.At(102800, heroLevel: 5));
            using var kept = new KeptPicture(player);
            player.Wait(4);
            // The islands float over most of the picture, but only in every fourth frame; in between, the light
            // behind each box turns in every other one, and is drawn alone over the kept sky, inside the scrolling
            // map's clip. The first box's light is drawn on a second kept layer, under the second island, and the
            // second light over that layer.
            kept.Watch("the lobby", seconds: 2, atMost: 0.35f, overTwoLayers: true);
            // The kept layers outlast frames drawn whole, as where every frame is drawn, and another scale.
            kept.DrawsWhole = true;
            player.Wait(0.5);
            kept.DrawsWhole = false;
            kept.Watch("the lobby after frames drawn whole", seconds: 1, atMost: 0.35f, overTwoLayers: true);
            kept.DrawAt(0.75f);
            player.Wait(0.5);
            kept.Watch("the lobby drawn smaller", seconds: 1, atMost: 0.35f);
            kept.DrawAt(1);
            player.Wait(0.5);
            kept.Watch("the lobby drawn as large again", seconds: 1, atMost: 0.35f, overTwoLayers: true);
            player.Tap("btnSetting");
            player.Wait(1);
            player.ClickOutside();
            player.Wait(1);
            kept.Expect("the settings opened over the lobby and closed");

            var battle = BattleDriver.Enter(player, 102800);
            kept.Expect("the way into the battle");
            battle.DeploySquad();
            player.Wait(2);
            kept.Watch("deploying", seconds: 2, atMost: 0.25f);

            battle.Start();
            battle.Play(Order.Forward);
            kept.Expect("the first rounds");
            player.Wait(2);
            kept.Watch("a battle waiting for an order", seconds: 2, atMost: 0.35f);

            battle.Retreat();
            kept.Expect("the defeat");
            player.Tap("CombatFailWindow/btnOK");
            player.WaitFor("SceneLoaderWindow");
            player.WaitUntilGone("SceneLoaderWindow");
            player.WaitFor("LobbyWindow");
            player.Wait(1);
            kept.Expect("the way back to the lobby");
            player.ExpectNoErrors();
        });

    /// <summary>
    /// A picture that is drawn only where each frame changed, and after each frame weighed against a whole drawing.
    /// </summary>
    private sealed class KeptPicture : IDisposable
    {
        private readonly Playtester player;
        private const int Width = Screen.Width / 2;
        private const int Height = Screen.Height / 2;

        private readonly SKBitmap picture = new(Width, Height);
        private readonly SKCanvas canvas;
        private readonly SKBitmap whole = new(Width, Height);
        private readonly SKCanvas wholeCanvas;
        private readonly List<float> shares = [];
        private readonly Func<SKSizeI, SKSurface?> newLayer = size =>
            SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        private string? mismatch;
        private int frames;
        private int overTwo;
        private SKRect viewport = SKRect.Create(Width, Height);

        /// <summary>Whether the frames are drawn whole on the picture, as where every frame is drawn.</summary>
        public bool DrawsWhole { get; set; }

        /// <summary>
        /// Draws the frames from now on at this share of the picture's size, from an empty picture, as a new window.
        /// </summary>
        public void DrawAt(float scale)
        {
            viewport = SKRect.Create(Width * scale, Height * scale);
            canvas.Clear(SKColors.Transparent);
        }

        public KeptPicture(Playtester player)
        {
            this.player = player;
            (canvas, wholeCanvas) = (new SKCanvas(picture), new SKCanvas(whole));
            player.Stage.RunFrame = stage =>
            {
                stage.Step();
                Check(stage);
            };
        }

        /// <summary>Every frame since the last look came out as the whole frame would.</summary>
        public void Expect(string where)
        {
            Assert.True(mismatch is null, $"{where}: {mismatch}");
            Assert.True(frames > 0, $"{where}: no frame was weighed");
            (frames, mismatch) = (0, null);
            shares.Clear();
        }

        /// <summary>Every frame came out whole, and the larger half of them drew no more than this share.</summary>
        public void Watch(string where, double seconds, float atMost, bool overTwoLayers = false)
        {
            Expect("before " + where);
            overTwo = 0;
            player.Wait(seconds);
            var drawn = shares.Order().ToList();
            var median = drawn[drawn.Count / 2];
            var (two, count) = (overTwo, shares.Count);
            Expect(where);
            Assert.True(median <= atMost, $"{where}: half of the frames drew {median:P0} of the picture or more");
            if (overTwoLayers)
                Assert.True(two * 2 > count, $"{where}: {two} of {count} frames were drawn over two kept layers");
        }

        public void Dispose()
        {
            player.Stage.RunFrame = stage => stage.Step();
            canvas.Dispose();
            wholeCanvas.Dispose();
            picture.Dispose();
            whole.Dispose();
        }

        private void Check(Stage stage)
        {
            if (DrawsWhole)
            {
                canvas.Clear(SKColors.Transparent);
                stage.Draw(canvas, viewport);
            }
            else
                shares.Add(stage.DrawChanges(canvas, viewport, newLayer));
            if (stage.LayersUnderPartsLast == 2)
                overTwo++;
            wholeCanvas.Clear(SKColors.Transparent);
            stage.Draw(wholeCanvas, viewport);
            frames++;
            if (mismatch is null && !picture.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()))
                mismatch = $"frame {Time.Frame} differs from the whole frame at {FirstDifference()}";
        }

        private SKPointI FirstDifference()
        {
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (picture.GetPixel(x, y) != whole.GetPixel(x, y))
                    return new SKPointI(x, y);
            return default;
        }
    }
}
