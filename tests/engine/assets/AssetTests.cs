/*
 * Checks how assets are found by path in the content folder and in bundles, and how SVG sprites
 * are parsed, refused and turned into bitmaps. Helpers inherited from ContentTest write the files
 * that a test needs, and Zip packs one into a bundle. The pixel tests draw the same pictures,
 * mostly from Pictures, in a plain way and then on several threads or ahead of time, and demand
 * equal bytes. A recorded frame needs a fixed order: Sprite.FillBitmapsLater, the draws,
 * Sprite.FinishBitmapFills, and then Rasterise.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets;
using Engine.Assets.Bundles;
using Engine.Assets.Sprites;
using Engine.Assets.Templates;
using Engine.Runtime;
using Engine.Ui.Graphics;

/// <summary>Loading assets by path, from the built-in store and from bundles.</summary>
public sealed class AssetTests : ContentTest
{
    [Fact]
    public void An_asset_loads_by_its_exact_path_and_type_only()
    {
        Write("Looks/grey.yaml", "{ type: Material, effect: grey }");

        var material = Assets.Load<Material>("Looks/grey")!;

        Assert.Equal(("grey", ColorEffect.Grey), (material.Name, material.Effect));
        // The path is right but the asset is a Material: a wrong type gives null and doesn't
        // throw.
        Assert.Null(Assets.Load<Sprite>("Looks/grey"));
        // In turn: wrong case, no folder, an extension, and a path that climbs out of the content
        // folder and back in.
        Assert.All(
            ["looks/grey", "grey", "Looks/grey.yaml", "../content/white"],
            path => Assert.Null(Assets.Load<Asset>(path))
        );
    }

    [Fact]
    public void A_content_folder_that_cannot_be_listed_is_left_to_the_first_asset_asked_for_not_thrown_on_another_thread()
    {
        // Folders nested past the longest path that the system lists, made short and each named long from the deepest.
        const int Levels = 24;
        // Once each name has 200 characters, the 24 levels make a path of 24 * 201 = 4824,
        // separators included.
        Directory.CreateDirectory(PathOf("content/" + string.Join('/', Enumerable.Repeat("d", Levels))));
        // Deepest first, so that each rename goes through parents whose names are still one letter
        // long and its own path stays usable.
        for (var level = Levels; level > 0; level--)
        {
            var folder = PathOf("content/" + string.Join('/', Enumerable.Repeat("d", level)));
            Directory.Move(folder, folder + new string('d', 199));
        }

        try
        {
            // Outside the assertion on purpose: if the failed listing were thrown from here, the
            // test would fail. It has to wait for the Load below.
            Assets.PrepareIn(PathOf(""), first: "Scenes/launcher");

            Assert.ThrowsAny<IOException>(() => Assets.Load<Asset>("white"));
        }
        finally
        {
            // Named short again from the top, so that the folder can be deleted.
            for (var level = 1; level <= Levels; level++)
            {
                // By the time a level is reached, all those above it are short again, which keeps
                // this path within the limit.
                var folder = PathOf("content/" + string.Join('/', Enumerable.Repeat("d", level)));
                Directory.Move(folder + new string('d', 199), folder);
            }
        }
    }

    [Fact]
    public void A_bundled_file_finds_what_it_names_in_any_bundle_before_the_built_in_store()
    {
        // Base is in the store alone, while Art/dot is there in red and in the art bundle in blue.
        // The template in the ui bundle names both, so it shows the fallback to the store as well
        // as the precedence of bundles.
        Write("Base.yaml", "layer: 7");
        Write("Art/dot.svg", Square("red"));
        var art = AssetBundle.Open(Zip("art", "Art/dot.svg", Square("blue")))!;
        var request = AssetBundle.OpenAsync(Zip("ui", "Ui/Dot.yaml", "{ base: Base, Probe: { sprite: Art/dot } }"));

        // An asynchronous open is not done before the stage has stepped, even for a small file.
        Assert.False(request.IsDone);
        Stage.Step();
        var dot = ((Template)request.Bundle!.Load("Dot")!).Instantiate();

        Assert.Equal(7, dot.Layer);
        // Same, and not merely equal: the sprite comes from the other bundle and is the very
        // instance that this bundle's Load gives. A bundle is asked by bare file name, without the
        // folder.
        Assert.Same(art.Load("dot"), dot.Require<Probe>().Sprite);
        Assert.Null(art.Load("white"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("content/white.svg")]
    public void What_is_no_bundle_opens_as_null(string file)
    {
        // One file is absent and the other is there but is no archive. The asynchronous request
        // must still finish, with a null bundle, or whoever waits for it would wait for ever.
        var request = AssetBundle.OpenAsync(PathOf(file));
        Stage.Step();

        Assert.Null(AssetBundle.Open(PathOf(file)));
        Assert.Equal((true, null), (request.IsDone, request.Bundle));
    }

    [Fact]
    public void A_sprite_that_grows_and_pulses_is_rasterised_only_a_few_times()
    {
        var sprite = new Sprite(Square("red"));
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));

        // Sides of 4 to 240 in steps of 4, then 240 draws swinging between 220 and 260: 300 draws
        // in all, nearly each at a new size.
        var growing = Enumerable.Range(1, 60).Select(frame => frame * 4f);
        var pulsing = Enumerable.Range(0, 240).Select(frame => 240 + 20 * MathF.Sin(frame / 5f));
        foreach (var side in growing.Concat(pulsing))
            sprite.Draw(surface.Canvas, SKRect.Create(side, side), paint: null);

        // At least 2, since a bitmap made for a side of 4 can't serve one of 240; at most 15, so
        // that bitmaps are shared by neighbouring sizes and not made for each draw.
        Assert.InRange(sprite.BitmapsMade, 2, 15);
    }

    [Fact]
    public void A_broken_picture_is_reported_with_its_line()
    {
        const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'>\n<g>\n</svg>";

        var fault = Assert.Throws<ContentException>(() => new Sprite(Svg, "bad.svg"));

        Assert.StartsWith("bad.svg:3:", fault.Message);
    }

    [Fact]
    public void A_picture_nested_deeper_than_any_drawing_is_refused_before_it_is_drawn()
    {
        // Far past the limit, so that a reader which recursed all the way before checking would
        // risk overflowing the stack, which no assertion can catch.
        const int Groups = 100_000;
        var svg =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>\n"
            + string.Concat(Enumerable.Repeat("<g>", Groups))
            + "<rect width='8' height='8'/>"
            + string.Concat(Enumerable.Repeat("</g>", Groups))
            + "</svg>";

        var fault = Assert.Throws<ContentException>(() => new Sprite(svg, "deep.svg"));

        // The root and 255 groups within it are drawn; the next group is one too many.
        Assert.Equal($"deep.svg:2:{3 * 255 + 2}: the elements nest more than 256 deep", fault.Message);
    }

    // A use draws what it names in its place, so a chain of them nests as deep as groups do, and one that names the
    // group it is in would draw for ever.
    [Theory]
    [InlineData(100, null)]
    [InlineData(300, "chain.svg:3:")]
    [InlineData(-1, "chain.svg:3:")]
    public void A_chain_of_uses_counts_as_nesting_and_one_that_draws_itself_is_refused(int links, string? fault)
    {
        // With links at 100, a100 draws a99 and so on down to the rectangle a0, which stays under
        // the limit of 256; 300 goes past it. A negative number makes a group that uses itself.
        // Both bad bodies have their uses on the picture's third line, hence "chain.svg:3:". The
        // two spellings, href and xlink:href, are both covered.
        var body =
            links < 0
                ? "<g id='loop'><rect width='8' height='8'/>\n<use href='#loop'/></g>"
                : "<rect id='a0' width='8' height='8'/>\n"
                    + string.Concat(Enumerable.Range(1, links).Select(i => $"<use id='a{i}' xlink:href='#a{i - 1}'/>"))
                    + $"<use href='#a{links}'/>";
        var svg =
            "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' viewBox='0 0 8 8'>\n"
            + body
            + "</svg>";

        var error = Record.Exception(() => new Sprite(svg, "chain.svg"));

        if (fault is null)
            Assert.Null(error);
        else
            Assert.StartsWith(fault, Assert.IsType<ContentException>(error).Message);
    }

    // Each picture's own document and model: gradients, a clip, a style sheet, a use and a group's opacity, parsed and
    // drawn on many threads at once, come out as they do one at a time.
    [Fact]
    public void Pictures_parsed_side_by_side_come_out_as_they_do_one_at_a_time()
    {
        var svgs = Pictures();
        // A new sprite for each call, so that no run can reuse what another has parsed or drawn.
        static byte[] Pixels(string svg)
        {
            using var image = new Sprite(svg).RasteriseAlone(new SKSizeI(48, 48));
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Bytes;
        }
        var alone = svgs.Select(Pixels).ToArray();

        // Five pictures 24 times over make 120 runs. Index modulo 5 puts different pictures side
        // by side, and each run writes its own slot, so no lock is needed.
        var together = new byte[svgs.Length * 24][];
        Parallel.For(
            0,
            together.Length,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            index => together[index] = Pixels(svgs[index % svgs.Length])
        );

        for (var index = 0; index < together.Length; index++)
            Assert.Equal(alone[index % svgs.Length], together[index]);
    }

    // A frame that records its draws has its new bitmaps filled on other threads, and is played once they are all
    // filled: large ones in bands, and each at the size at which it is drawn. The last picture takes long to fill.
    [Fact]
    public void Bitmaps_filled_side_by_side_for_a_recorded_frame_give_the_pixels_of_bitmaps_made_as_they_are_drawn()
    {
        // For i = 50 the circle is at (10, 30) with radius 8 and fill #032. As i stays below 4096,
        // each circle has its own colour, and with the opacity the order of drawing shows in the
        // pixels.
        var circles = string.Concat(
            Enumerable
                .Range(0, 4000)
                .Select(i =>
                    $"<circle cx='{i % 40}' cy='{i * 7 % 40}' r='{3 + i % 9}' fill='#{i % 4096:x3}' opacity='0.3'/>"
                )
        );
        string[] svgs =
        [
            .. Pictures(),
            $"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'>{circles}</svg>",
        ];
        var info = new SKImageInfo(403, 517, SKColorType.Bgra8888, SKAlphaType.Premul);
        // Each sprite has its own place and size, from 90 by 60 for the first to 390 by 485 for
        // the sixth, which runs over the right and bottom edges of the target.
        static void DrawAll(SKCanvas canvas, Sprite[] sprites)
        {
            for (var index = 0; index < sprites.Length; index++)
                sprites[index]
                    .Draw(canvas, SKRect.Create(index * 17, index * 23, 90 + index * 60, 60 + index * 85), null);
        }
        using var direct = new SKBitmap(info);
        direct.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(direct))
            DrawAll(canvas, svgs.Select(svg => new Sprite(svg)).ToArray());

        using var bands = new BandRasteriser(3);
        using var recorded = new SKBitmap(info);
        recorded.Erase(SKColors.Transparent);
        // New sprites, so that none brings a bitmap from the direct drawing above.
        var later = svgs.Select(svg => new Sprite(svg)).ToArray();
        Sprite.FillBitmapsLater();
        try
        {
            DrawAll(bands.BeginFrame(info.Size), later);
        }
        finally
        {
            // In a finally because the setting is static: a draw that throws must not leave it on
            // for the tests that follow.
            Sprite.FinishBitmapFills();
        }
        // Plays the recorded draws, which use the bitmaps, so it must come after the fills are
        // finished.
        bands.Rasterise(recorded.PeekPixels());

        // One bitmap for each sprite: none was made twice, once for recording and again for
        // playing.
        Assert.Equal(svgs.Length, later.Sum(sprite => sprite.BitmapsMade));
        Assert.True(direct.GetPixelSpan().SequenceEqual(recorded.GetPixelSpan()));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_bitmap_begun_ahead_is_taken_by_the_first_draw_of_its_size_and_gives_the_same_pixels(
        bool drawnLarger,
        bool recorded
    )
    {
        // Large enough to be filled in several bands.
        var area = SKRect.Create(7, 5, 390, 505);
        var info = new SKImageInfo(403, 517, SKColorType.Bgra8888, SKAlphaType.Premul);
        // Both sprites go through this same route, so a difference in pixels can come from nothing
        // but the bitmap begun ahead.
        void DrawOnce(SKBitmap target, Sprite sprite)
        {
            target.Erase(SKColors.Transparent);
            if (!recorded)
            {
                using var canvas = new SKCanvas(target);
                sprite.Draw(canvas, area, null);
                return;
            }
            using var bands = new BandRasteriser(3);
            Sprite.FillBitmapsLater();
            try
            {
                sprite.Draw(bands.BeginFrame(info.Size), area, null);
            }
            finally
            {
                Sprite.FinishBitmapFills();
            }
            bands.Rasterise(target.PeekPixels());
        }
        var svg = Pictures()[0];
        using var made = new SKBitmap(info);
        DrawOnce(made, new Sprite(svg));

        var ahead = new Sprite(svg);
        // When drawnLarger is set, the bitmap is begun at 585 by 757.5 for an area of 390 by 505,
        // a size that the draw must not accept.
        var fill = ahead.FillAhead(new Vector2(area.Width, area.Height) * (drawnLarger ? 1.5f : 1));
        Assert.NotNull(fill);
        // One has already been begun, so a second request gives null, whatever its size.
        Assert.Null(ahead.FillAhead(new Vector2(area.Width, area.Height)));
        using var taken = new SKBitmap(info);
        DrawOnce(taken, ahead);

        // Holds in both cases: a bitmap taken counts as the one made, and one of the wrong size is
        // not counted beside the one that the draw makes itself.
        Assert.Equal(1, ahead.BitmapsMade);
        Assert.Equal(drawnLarger ? 0 : 1, ahead.BitmapsTakenAhead);
        Assert.True(made.GetPixelSpan().SequenceEqual(taken.GetPixelSpan()));
        // Drawn, it begins no more.
        Assert.Null(ahead.FillAhead(new Vector2(area.Width, area.Height)));
        // A bitmap that was taken must have been filled by now. Of one that was passed over
        // nothing is asked, as its fill may still be running.
        Assert.True(drawnLarger || fill.IsCompleted);
    }

    [Fact]
    public void A_bitmap_begun_ahead_and_let_go_is_not_taken_and_none_is_begun_after_it()
    {
        var area = SKRect.Create(0, 0, 390, 505);
        var svg = Pictures()[0];
        using var made = new SKBitmap(403, 517);
        made.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(made))
            new Sprite(svg).Draw(canvas, area, null);

        var ahead = new Sprite(svg);
        Assert.NotNull(ahead.FillAhead(new Vector2(area.Width, area.Height)));
        ahead.LetBitmapAheadGo();
        // Letting go is final for this sprite: asking again gives null and starts no new fill.
        Assert.Null(ahead.FillAhead(new Vector2(area.Width, area.Height)));
        using var drawn = new SKBitmap(403, 517);
        drawn.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(drawn))
            ahead.Draw(canvas, area, null);

        // The draw made its own bitmap, and nothing was taken from the one let go.
        Assert.Equal((1, 0), (ahead.BitmapsMade, ahead.BitmapsTakenAhead));
        Assert.True(made.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan()));
    }

    // Gradients, a clip, a style sheet, a use and a group's opacity.
    private static string[] Pictures()
    {
        // Add new pictures after the first: the tests of bitmaps begun ahead draw Pictures()[0],
        // whose gradient gives different colours across the whole width.
        string[] bodies =
        [
            "<defs><linearGradient id='g'><stop offset='0' stop-color='#f80'/><stop offset='1' stop-color='#08f'/>"
                + "</linearGradient></defs><rect width='40' height='40' rx='6' fill='url(#g)' stroke='#000'/>",
            "<defs><radialGradient id='r' cx='0.4' cy='0.3'><stop offset='0' stop-color='#fff'/>"
                + "<stop offset='1' stop-color='#333' stop-opacity='0.5'/></radialGradient></defs>"
                + "<circle cx='20' cy='20' r='18' fill='url(#r)'/>",
            "<defs><clipPath id='c'><circle cx='20' cy='20' r='12'/></clipPath></defs>"
                + "<g clip-path='url(#c)' transform='rotate(30 20 20)'><rect width='40' height='20' fill='#c33'/></g>",
            "<style>.a { fill: #2a6; stroke: #123; stroke-width: 3 }</style>"
                + "<path class='a' d='M4 36 Q20 0 36 36 Z'/><ellipse cx='20' cy='30' rx='10' ry='4' style='fill:#fd0'/>",
            "<g id='leaf' opacity='0.6'><path d='M10 30 C10 10 30 10 30 30 Z' fill='#396'/></g>"
                + "<use href='#leaf' transform='translate(8 -6) scale(0.8)'/>",
        ];
        return bodies
            .Select(body => $"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'>{body}</svg>")
            .ToArray();
    }

    private string Zip(string name, string file, string text)
    {
        // The writer is disposed before the archive, the reverse of their declaration, so the text
        // is in the entry when the archive is completed. Create refuses a file that exists, so a
        // test must give each bundle its own name.
        using var archive = ZipFile.Open(PathOf(name), ZipArchiveMode.Create);
        using var writer = new StreamWriter(archive.CreateEntry(file).Open());
        writer.Write(text);
        return PathOf(name);
    }
}
