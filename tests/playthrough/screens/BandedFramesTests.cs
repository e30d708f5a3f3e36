using SkiaSharp;

namespace Varnholt.Tests;

/// <summary>
/// The game's frames drawn as the window draws them on the processor, in bands on several threads and only where they
/// changed, against the same frames drawn whole on one thread.
/// </summary>
public class BandedFramesTests
{
    [Fact]
    public void Frames_drawn_in_bands_give_the_whole_frames_pixel_for_pixel_in_the_lobby_and_through_a_fight() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.At(102800, heroLevel: 5));
            using var banded = new BandedPicture(player, threads: 3);
            player.Wait(2);
            banded.Expect("the lobby", drawnInParts: true);

            var battle = BattleDriver.Enter(player, 102800);
            battle.DeploySquad();
            player.Wait(2);
            banded.Expect("the way into the battle and deploying", drawnInParts: true);

            // The densest fight: hits, spells and their light, damage numbers and the heads-up display's text.
            battle.Start();
            for (var round = 0; round < 3; round++)
                battle.Play(Order.Forward);
            banded.Expect("rounds of the densest fight", drawnInParts: false);

            battle.Retreat();
            player.WaitFor("CombatFailWindow");
            player.Wait(1);
            banded.Expect("the defeat window", drawnInParts: false);
            player.ExpectNoErrors();
        });

    /// <summary>
    /// A picture that is drawn as the window's kept picture is, and after each frame weighed against a whole drawing.
    /// </summary>
    private sealed class BandedPicture : IDisposable
    {
        private const int Width = Screen.Width / 2;
        private const int Height = Screen.Height / 2;
        private static readonly SKImageInfo Layout = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);

        private readonly Playtester player;
        private readonly BandRasteriser bands;
        private readonly SKBitmap picture = new(Layout);
        private readonly SKBitmap whole = new(Layout);
        private readonly SKCanvas wholeCanvas;
        private readonly Func<SKSizeI, SKSurface?> newLayer = size =>
            SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        private string? mismatch;
        private int frames;
        private int framesInParts;
        private int framesWhole;
        private int cutsOfWholeFrames;
        private int partsCut;
        private readonly Func<int, bool> mayCutAbove;

        public BandedPicture(Playtester player, int threads)
        {
            (this.player, bands) = (player, new BandRasteriser(threads));
            mayCutAbove = row => player.Stage.Stage.MayCutBandsAbove(row);
            picture.Erase(SKColors.Transparent);
            wholeCanvas = new SKCanvas(whole);
            player.Stage.RunFrame = stage =>
            {
                stage.Step();
                Check(stage);
            };
        }

        /// <summary>
        /// Every frame since the last look came out as the whole frame would, the whole ones cut into bands, and some
        /// of them drawn in parts, cut into bands over the rows of their parts.
        /// </summary>
        public void Expect(string where, bool drawnInParts)
        {
            Assert.True(mismatch is null, $"{where}: {mismatch}");
            Assert.True(frames > 0, $"{where}: no frame was weighed");
            if (drawnInParts)
            {
                Assert.True(framesInParts > 0, $"{where}: no frame was drawn in parts");
                Assert.True(partsCut > 0, $"{where}: no frame drawn in parts was cut into bands");
            }
            Assert.True(
                cutsOfWholeFrames >= framesWhole,
                $"{where}: {framesWhole} whole frames were cut into bands only {cutsOfWholeFrames} times"
            );
            (frames, framesInParts, framesWhole, cutsOfWholeFrames, partsCut, mismatch) = (0, 0, 0, 0, 0, null);
        }

        public void Dispose()
        {
            player.Stage.RunFrame = stage => stage.Step();
            bands.Dispose();
            wholeCanvas.Dispose();
            picture.Dispose();
            whole.Dispose();
        }

        private void Check(Stage stage)
        {
            var viewport = SKRect.Create(Width, Height);
            var share = stage.DrawChanges(bands.BeginFrame(new SKSizeI(Width, Height)), viewport, newLayer);
            // As the window does: the bands cover only the rows of the parts drawn again.
            bands.Rasterise(picture.PeekPixels(), mayCutAbove, stage.PartsDrawnLast);
            if (stage.PartsDrawnLast is null)
                (framesWhole, cutsOfWholeFrames) = (framesWhole + 1, cutsOfWholeFrames + bands.BandsLast - 1);
            else if (bands.BandsLast > 1)
                partsCut++;
            wholeCanvas.Clear(SKColors.Transparent);
            stage.Draw(wholeCanvas, viewport);
            frames++;
            framesInParts += share < 1 ? 1 : 0;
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
