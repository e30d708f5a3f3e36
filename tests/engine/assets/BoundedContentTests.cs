using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests;

using Engine.Assets;
using Engine.Assets.Bundles;
using Engine.Assets.Templates;
using Engine.Assets.Yaml;
using Engine.Runtime;

/// <summary>
/// Content that would stand for far more than it holds, or nest past any stack, is refused with its place, quickly
/// and in little memory.
/// </summary>
public sealed class BoundedContentTests : ContentTest
{
    private const long MostBytesAllocated = 400 << 20;

    public static TheoryData<string, string, string> Bombs =>
        new()
        {
            // Nine levels of nine aliases each: 9^9 values once expanded.
            {
                "Bomb.yaml",
                AliasBomb(levels: 9, each: 9),
                "Bomb.yaml:8:10: the file stands for more than 100000 values, with what each alias repeats"
            },
            {
                "Deep.yaml",
                $"deep: {new string('[', 100_000)}{new string(']', 100_000)}\n",
                "Deep.yaml:1:134: the values nest more than 128 deep"
            },
            {
                "Keys.yaml",
                $"/{string.Join('/', Enumerable.Repeat("a", 200))}: {{ }}\n",
                "Keys.yaml:1:1: the values nest more than 128 deep"
            },
            // Each file small, each building nine children on the next.
            {
                "Layers5.yaml",
                LayerOn("Layers4"),
                "Layers5.yaml:4:6: with what it builds on, the file stands for more than 100000 values"
            },
            // Each style building nine children on the one before; a use composes its style anew.
            {
                "Styled.yaml",
                "use: s9\n",
                "Styles/bomb.yaml:54:17: the style \"s5\" stands for more than 100000 values, with the styles that it uses"
            },
            {
                "Tall2.yaml",
                TallOn("Tall1"),
                "Tall2.yaml:101:201: with what it builds on, the values nest more than 128 deep"
            },
            {
                "notes.score",
                $"parts:\n  roll: {{ length: 0.01, notes: {string.Join(' ', Enumerable.Repeat("x", 30_000))} }}\n",
                "notes.score:2:32: notes: a score may play 20000 notes at most"
            },
            {
                "chord.score",
                $"parts:\n  roll: {{ length: 29, notes: {string.Join('+', Enumerable.Repeat("C4", 30_000))} }}\n",
                "chord.score:2:30: a score may play 20000 notes at most"
            },
            // Each note short, and all of them sounding at once.
            {
                "voices.score",
                $"parts:\n  hum: {{ length: 1, notes: {string.Join('+', Enumerable.Repeat("C4", 129))} }}\n",
                "voices.score:2:28: more than 128 notes would sound at once; a score may sound 128"
            },
            {
                "parts.score",
                "parts:\n" + string.Concat(Enumerable.Range(0, 40).Select(part => $"  p{part}: {{ }}\n")),
                "parts.score:34:3: a score may have 32 parts at most"
            },
            {
                "uses.svg",
                UseBomb(levels: 9, each: 9),
                "uses.svg:7:2: the picture draws more than 100000 elements, with what each use draws in its place"
            },
            { "entities.svg", EntityBomb(), "entities.svg:14:66: Reference to undeclared entity 'a9'" },
            // A few hundred bytes of image, gigabytes once decoded.
            {
                "image.svg",
                Embedding(Image(40_000, 40_000), ""),
                "image.svg:1:60: the embedded image has 40000 × 40000 pixels; a picture may decode 16777216 at most"
            },
            {
                "images.svg",
                Embedding(Image(1000, 1000), Uses(2) + "<use href='#g2'/>"),
                "images.svg:1:393: the picture decodes more than 16777216 pixels of images"
            },
            {
                "pictures.svg",
                Embedding(Picture(Embedding(Image(40_000, 40_000), "")), ""),
                "pictures.svg:1:60: the embedded picture: the embedded image has 40000 × 40000 pixels"
            },
            // Within every count of elements, and minutes of blurring before the first frame.
            {
                "veils.svg",
                Filtered(
                    "<feGaussianBlur stdDeviation='60'/>",
                    circles: 200,
                    "<g id='v1'>" + string.Concat(Enumerable.Repeat("<use href='#v0'/>", 81)) + "</g>"
                ),
                "veils.svg:3:2: the picture's filters take more than 32 passes over the screen to draw"
            },
            // One filter, of a dilation or a kernel far wider than any picture's, refused where it is defined.
            {
                "dilated.svg",
                Filtered("<feMorphology operator='dilate' radius='12 30'/>", circles: 1, ""),
                "dilated.svg:2:26: the picture's filters take more than 32 passes"
            },
            {
                "kernel.svg",
                Filtered(
                    "<feConvolveMatrix order='5' kernelMatrix='" + string.Join(' ', Enumerable.Repeat('1', 25)) + "'/>",
                    circles: 1,
                    ""
                ),
                "kernel.svg:2:26: the picture's filters take more than 32 passes"
            },
            {
                "styled.svg",
                Filtered(
                    "<feGaussianBlur stdDeviation='60'/>",
                    circles: 0,
                    "<style>circle { filter: url(#haze) }</style><g>"
                        + string.Concat(Enumerable.Repeat("<circle r='400'/>", 33))
                        + "</g>"
                ),
                "styled.svg:4:46: the picture's filters take more than 32 passes"
            },
            // An effect's image that is a group of the picture is drawn again for every element filtered.
            {
                "imaged.svg",
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><rect id='g0' width='8' height='8'/>\n"
                    + Uses(4)
                    + "<filter id='f'><feImage href='#g4'/></filter>\n"
                    + $"<g>{string.Concat(Enumerable.Repeat("<rect width='8' height='8' filter='url(#f)'/>", 7))}</g></svg>",
                "imaged.svg:3:2: the picture draws more than 100000 elements"
            },
            // A marker is drawn again at each point of a line; here the group passes it on.
            {
                "markers.svg",
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>\n<marker id='m'>"
                    + string.Concat(Enumerable.Repeat("<circle r='4'/>", 100))
                    + "</marker>\n<g marker-mid='url(#m)'><polyline points='"
                    + string.Join(' ', Enumerable.Range(0, 2000).Select(point => $"{point % 8},{point % 5}"))
                    + "'/></g></svg>",
                "markers.svg:3:26: the picture draws more than 100000 elements"
            },
            // A mask or a clip is drawn again for each element that it is set on.
            {
                "masks.svg",
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>\n<mask id='k'>"
                    + string.Concat(Enumerable.Repeat("<circle r='4'/>", 400))
                    + "</mask>\n<g>"
                    + string.Concat(Enumerable.Repeat("<rect width='8' height='8' style='mask: url(#k)'/>", 300))
                    + "</g></svg>",
                "masks.svg:3:2: the picture draws more than 100000 elements"
            },
            {
                "clips.svg",
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>\n<style>rect { clip-path: url(#k) }</style><clipPath id='k'>"
                    + string.Concat(Enumerable.Repeat("<circle r='4'/>", 400))
                    + "</clipPath>\n<g>"
                    + string.Concat(Enumerable.Repeat("<rect width='8' height='8'/>", 300))
                    + "</g></svg>",
                "clips.svg:3:2: the picture draws more than 100000 elements"
            },
            // A picture written into another is drawn whole for each use of it.
            {
                "embedded.svg",
                Embedding(Picture(Filtered("<feGaussianBlur stdDeviation='60'/>", circles: 20, "")), Uses(1)),
                "embedded.svg:1:2193: the picture's filters take more than 32 passes"
            },
            {
                "huge.txt",
                new string('x', (4 << 20) + 1),
                "huge.txt: is larger than 4 MiB, the most that a content file may hold"
            },
        };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void Content_that_stands_for_too_much_is_refused_with_its_place(string file, string text, string fault)
    {
        WriteLayers();
        Write(file, text);
        var (allocated, clock) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.StartNew());

        var error = Record.Exception(() => Assets.Load<Asset>(Path.ChangeExtension(file, null)));

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesAllocated);
        Assert.StartsWith(fault, Assert.IsType<ContentException>(error).Message);
    }

    // Thirty-two blurs, defined once and used; one dilation of twenty passes; a drop shadow on each of sixteen shapes.
    [Theory]
    [InlineData("<feGaussianBlur stdDeviation='60'/>", 32)]
    [InlineData("<feMorphology radius='9'/>", 1)]
    [InlineData("<feOffset dx='4' dy='4'/><feGaussianBlur stdDeviation='3'/>", 16)]
    public void Pictures_whose_filters_draw_in_a_few_seconds_load(string effect, int circles)
    {
        Write("filtered.svg", Filtered(effect, circles, ""));

        Assert.NotNull(Assets.Load<Asset>("filtered"));
    }

    // A hundred megabytes of one letter pack into a tenth of one; the archive's directory says that they are ten bytes.
    [Fact]
    public void A_bundle_whose_files_unpack_to_more_than_it_says_is_read_no_further_than_it_says()
    {
        var file = PathOf("lying.bundle");
        using (var archive = ZipFile.Open(file, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("Thing.yaml").Open())
            for (var megabyte = 0; megabyte < 100; megabyte++)
                entry.Write(new byte[1 << 20]);
        var bytes = File.ReadAllBytes(file);
        // The unpacked length, in the file's own header and in the directory at the end.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22), 10);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(bytes.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + 24), 10);
        File.WriteAllBytes(file, bytes);
        var (allocated, clock) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.StartNew());

        var bundle = AssetBundle.Open(file);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8 << 20);
        Assert.Throws<ContentException>(() => bundle?.Load("Thing"));
    }

    [Fact]
    public void Content_far_larger_than_the_game_s_own_still_loads()
    {
        WriteLayers();

        YamlSize.Check(YamlReader.Read("Wide.yaml", AliasBomb(levels: 5, each: 9)));
        Assert.NotNull(Assets.Load<Template>("Layers4"));
        Assert.NotNull(Assets.Load<Template>("Tall1"));
    }

    private void WriteLayers()
    {
        Write("Layers0.yaml", "/leaf: { }\n");
        Write("Tall0.yaml", "/leaf: { }\n");
        Write("Styles/bomb.yaml", StyleBomb(levels: 9, each: 9));
        for (var layer = 1; layer <= 4; layer++)
            Write($"Layers{layer}.yaml", LayerOn($"Layers{layer - 1}"));
        Write("Tall1.yaml", TallOn("Tall0"));
    }

    private static string AliasBomb(int levels, int each) =>
        "values:\n  - &a0 x\n"
        + string.Concat(
            Enumerable
                .Range(1, levels)
                .Select(level => $"  - &a{level} [{string.Join(", ", Enumerable.Repeat($"*a{level - 1}", each))}]\n")
        );

    private static string StyleBomb(int levels, int each) =>
        "styles:\n  s0: { anchor: fill }\n"
        + string.Concat(
            Enumerable
                .Range(1, levels)
                .Select(level =>
                    $"  s{level}:\n"
                    + string.Concat(
                        Enumerable.Range(0, each).Select(child => $"    /c{child}: {{ use: s{level - 1} }}\n")
                    )
                )
        );

    private static string LayerOn(string below) =>
        string.Concat(Enumerable.Range(0, 9).Select(child => $"/c{child}: {{ base: {below} }}\n"));

    // One file nests a hundred deep and builds on another that does the same.
    private static string TallOn(string below) =>
        string.Concat(Enumerable.Range(0, 100).Select(level => new string(' ', 2 * level) + $"/n{level}:\n"))
        + new string(' ', 200)
        + $"base: {below}\n";

    private static string UseBomb(int levels, int each) =>
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>\n<defs><rect id='g0' width='8' height='8'/>\n"
        + string.Concat(
            Enumerable
                .Range(1, levels)
                .Select(level =>
                    $"<g id='g{level}'>{string.Concat(Enumerable.Repeat($"<use href='#g{level - 1}'/>", each))}</g>\n"
                )
        )
        + $"</defs><use href='#g{levels}'/></svg>";

    /// <summary>
    /// A picture of the circles given, each filtered by "haze", which is the effect given, as the group "v0" on line 3;
    /// with more after it, on line 4.
    /// </summary>
    private static string Filtered(string effect, int circles, string more) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1080 1920'>\n<defs><filter id='haze'>{effect}</filter>\n"
        + "<g id='v0'>"
        + string.Concat(
            Enumerable
                .Range(0, circles)
                .Select(circle =>
                    $"<circle cx='{circle * 37 % 1080}' cy='{circle * 91 % 1920}' r='400' fill='#fff1' filter='url(#haze)'/>"
                )
        )
        + $"</g></defs>\n{more}<use href='#v0'/></svg>";

    /// <summary>A picture drawing an image written into it as data, as the element "g0", with more after it.</summary>
    private static string Embedding(string data, string more) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><image id='g0' width='8' height='8' href='{data}'/>{more}</svg>";

    /// <summary>Groups "g1" and on, each using the one before nine times.</summary>
    private static string Uses(int levels) =>
        "<defs>"
        + string.Concat(
            Enumerable
                .Range(1, levels)
                .Select(level =>
                    $"<g id='g{level}'>{string.Concat(Enumerable.Repeat($"<use href='#g{level - 1}'/>", 9))}</g>"
                )
        )
        + "</defs>";

    private static string Picture(string svg) =>
        $"data:image/svg+xml;base64,{Convert.ToBase64String(Encoding.UTF8.GetBytes(svg))}";

    /// <summary>A plain image of one bit a pixel, complete but for its rows, which are read only when it is drawn.</summary>
    private static string Image(int width, int height)
    {
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 1;
        Chunk(png, "IHDR", header);
        var rows = new MemoryStream();
        using (var deflate = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(new byte[1 + (width + 7) / 8]);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return $"data:image/png;base64,{Convert.ToBase64String(png.ToArray())}";

        static void Chunk(Stream png, string kind, byte[] data)
        {
            var bytes = new byte[8 + data.Length + 4];
            BinaryPrimitives.WriteInt32BigEndian(bytes, data.Length);
            Encoding.ASCII.GetBytes(kind, bytes.AsSpan(4));
            data.CopyTo(bytes, 8);
            BinaryPrimitives.WriteUInt32BigEndian(
                bytes.AsSpan(8 + data.Length),
                Crc32(bytes.AsSpan(4, 4 + data.Length))
            );
            png.Write(bytes);
        }
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }

    private static string EntityBomb() =>
        "<?xml version='1.0'?>\n<!DOCTYPE svg [\n<!ENTITY a0 'aaaaaaaaaa'>\n"
        + string.Concat(
            Enumerable
                .Range(1, 9)
                .Select(level => $"<!ENTITY a{level} '{string.Concat(Enumerable.Repeat($"&a{level - 1};", 10))}'>\n")
        )
        + "]>\n<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><text>&a9;</text><rect width='8' height='8'/></svg>";
}
