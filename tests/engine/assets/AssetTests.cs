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
        Assert.Null(Assets.Load<Sprite>("Looks/grey"));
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
        Directory.CreateDirectory(PathOf("content/" + string.Join('/', Enumerable.Repeat("d", Levels))));
        for (var level = Levels; level > 0; level--)
        {
            var folder = PathOf("content/" + string.Join('/', Enumerable.Repeat("d", level)));
            Directory.Move(folder, folder + new string('d', 199));
        }

        try
        {
            Assets.PrepareIn(PathOf(""), first: "Scenes/launcher");

            Assert.ThrowsAny<IOException>(() => Assets.Load<Asset>("white"));
        }
        finally
        {
            // Named short again from the top, so that the folder can be deleted.
            for (var level = 1; level <= Levels; level++)
            {
                var folder = PathOf("content/" + string.Join('/', Enumerable.Repeat("d", level)));
                Directory.Move(folder + new string('d', 199), folder);
            }
        }
    }

    [Fact]
    public void A_bundled_file_finds_what_it_names_in_any_bundle_before_the_built_in_store()
    {
        Write("Base.yaml", "layer: 7");
        Write("Art/dot.svg", Square("red"));
        var art = AssetBundle.Open(Zip("art", "Art/dot.svg", Square("blue")))!;
        var request = AssetBundle.OpenAsync(Zip("ui", "Ui/Dot.yaml", "{ base: Base, Probe: { sprite: Art/dot } }"));

        Assert.False(request.IsDone);
        Stage.Step();
        var dot = ((Template)request.Bundle!.Load("Dot")!).Instantiate();

        Assert.Equal(7, dot.Layer);
        Assert.Same(art.Load("dot"), dot.Require<Probe>().Sprite);
        Assert.Null(art.Load("white"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("content/white.svg")]
    public void What_is_no_bundle_opens_as_null(string file)
    {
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

        var growing = Enumerable.Range(1, 60).Select(frame => frame * 4f);
        var pulsing = Enumerable.Range(0, 240).Select(frame => 240 + 20 * MathF.Sin(frame / 5f));
        foreach (var side in growing.Concat(pulsing))
            sprite.Draw(surface.Canvas, SKRect.Create(side, side), paint: null);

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

    private string Zip(string name, string file, string text)
    {
        using var archive = ZipFile.Open(PathOf(name), ZipArchiveMode.Create);
        using var writer = new StreamWriter(archive.CreateEntry(file).Open());
        writer.Write(text);
        return PathOf(name);
    }
}
