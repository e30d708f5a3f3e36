using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets.Sprites;
using Engine.Runtime;

public sealed class ConvertedPicturesTests : IDisposable
{
    private const string Plain = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <rect x="8" y="8" width="40" height="30" fill="#3a7" transform="rotate(17 32 32)"/>
        </svg>
        """;

    // A gradient whose first stop lies past its start: the drawing library writes it in a form that it reads back
    // otherwise.
    private const string LateFirstStop = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="-32 -32 64 64">
          <defs>
            <radialGradient id="halo">
              <stop offset="0.5" stop-color="#ff8a28" stop-opacity="0.8"/>
              <stop offset="1" stop-color="#ff5a2c" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <circle r="32" fill="url(#halo)"/>
        </svg>
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pictures-");

    private string Table => Path.Combine(folder.FullName, ConvertedPictures.FileName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_picture_is_found_by_its_documents_text_and_draws_as_the_document_parsed()
    {
        ConvertedPictures.Write(Table, [Plain, Plain], Sprite.ParseSvg);
        var table = ConvertedPictures.Read(Table);

        Assert.Equal(1, table.Count);
        using var read = table.Find(Plain);
        using var parsed = Sprite.ParseSvg(Plain)!;
        Assert.NotNull(read);
        Assert.True(ConvertedPictures.DrawAlike(read, parsed));
        Assert.Null(table.Find(Plain.Replace("#3a7", "#3a8", StringComparison.Ordinal)));
        Assert.Null(table.Find(Plain + " "));
    }

    [Fact]
    public void A_picture_that_would_draw_otherwise_when_read_back_is_left_to_be_parsed_and_named_as_stale()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "plain.svg"), Plain);
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Effects"));
        File.WriteAllText(Path.Combine(folder.FullName, "Effects", "halo.svg"), LateFirstStop);

        Assert.Equal(1, ConvertedPictures.WriteFor(folder.FullName));
        Assert.Null(ConvertedPictures.Read(Table).Find(LateFirstStop));
        Assert.Equal(["Effects/halo.svg"], ConvertedPictures.Stale(folder.FullName));

        File.WriteAllText(
            Path.Combine(folder.FullName, "plain.svg"),
            Plain.Replace("40", "41", StringComparison.Ordinal)
        );
        Assert.Equal(["Effects/halo.svg", "plain.svg"], ConvertedPictures.Stale(folder.FullName));
    }

    [Fact]
    public void A_picture_keeps_its_documents_header_and_one_that_a_sprite_refuses_is_left_out()
    {
        const string Sized = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 32" data-pivot="0.25 0" data-pixels-per-unit="40"
                 data-border="2 3 4 5"><rect width="48" height="32" fill="#3a7"/></svg>
            """;
        const string Unsized = """<svg xmlns="http://www.w3.org/2000/svg"><rect width="8" height="8"/></svg>""";
        ConvertedPictures.Write(Table, [Plain, Sized, Unsized], Sprite.ParseSvg);
        var table = ConvertedPictures.Read(Table);

        Assert.Equal(2, table.Count);
        Assert.Equal(SvgHeader.Read(Plain, "plain"), table.HeaderOf(Plain));
        Assert.Equal(SvgHeader.Read(Sized, "sized"), table.HeaderOf(Sized));
        Assert.Null(table.HeaderOf(Unsized));
        Assert.Null(table.Find(Unsized));
        Assert.Throws<ContentException>(() => new Sprite(Unsized));
    }

    [Fact]
    public void A_table_whose_header_is_not_the_documents_names_the_document_as_stale()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "plain.svg"), Plain);
        ConvertedPictures.WriteFor(folder.FullName);
        Assert.Empty(ConvertedPictures.Stale(folder.FullName));

        File.WriteAllBytes(
            Table,
            Replace(File.ReadAllBytes(Table), BitConverter.GetBytes(64f), BitConverter.GetBytes(65f))
        );
        Assert.Equal(["plain.svg"], ConvertedPictures.Stale(folder.FullName));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Unreadable =>
        new()
        {
            { "cut short", bytes => bytes[..(bytes.Length - 10)] },
            { "cut in its index", bytes => bytes[..40] },
            { "empty", _ => [] },
            { "another heading", bytes => [.. bytes.Select((b, i) => i == 3 ? (byte)(b ^ 1) : b)] },
            {
                "another drawing library",
                bytes =>
                    Replace(
                        bytes,
                        SkiaSharpVersion.Native.ToString(),
                        SkiaSharpVersion.Native.ToString().Replace('.', ',')
                    )
            },
        };

    [Fact]
    public void A_sprite_reads_a_picture_that_the_table_holds_for_each_draw_and_keeps_only_one_that_it_parses()
    {
        ConvertedPictures.Write(Table, [Plain], Sprite.ParseSvg);
        var table = ConvertedPictures.Read(Table);
        using var parsed = Sprite.ParseSvg(Plain)!;
        var parses = 0;
        SKPicture Parse()
        {
            parses++;
            return Sprite.ParseSvg(Plain)!;
        }

        var held = new SpritePicture(Plain, table, Parse);
        held.Prepare();
        var (first, drewAlike) = held.Use(read => (read, ConvertedPictures.DrawAlike(read, parsed)));
        Assert.True(drewAlike);
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotSame(first, held.Use(read => read));

        // One read ahead is drawn from until it is let go, and while a bitmap is drawn from it.
        Assert.True(held.ReadAhead());
        var ahead = held.Use(read => read);
        Assert.Same(ahead, held.Use(read => read));
        held.Use(_ => held.LetGoAhead());
        Assert.Equal(IntPtr.Zero, ahead.Handle);
        Assert.NotSame(ahead, held.Use(read => read));
        Assert.Equal(0, parses);

        // A document that the table lacks, and one that it can no longer give, are parsed once and kept.
        var lacked = new SpritePicture(Plain, ConvertedPictures.Read(Path.Combine(folder.FullName, "none")), Parse);
        lacked.Prepare();
        Assert.Equal(1, parses);
        Assert.Same(lacked.Use(read => read), lacked.Use(read => read));
        File.Delete(Table);
        var gone = held.Use(read => read);
        Assert.Same(gone, held.Use(read => read));
        Assert.True(ConvertedPictures.DrawAlike(gone, parsed));
        Assert.Equal(2, parses);

        // Once the table has failed it, the file is not read again for it, even where it is back.
        ConvertedPictures.Write(Table, [Plain], Sprite.ParseSvg);
        Assert.False(held.ReadAhead());
        Assert.Same(gone, held.Use(read => read));
        Assert.Equal(2, parses);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_table_that_cannot_be_read_whole_or_is_of_another_drawing_library_holds_nothing(
        string _,
        Func<byte[], byte[]> spoil
    )
    {
        ConvertedPictures.Write(Table, [Plain], Sprite.ParseSvg);
        File.WriteAllBytes(Table, spoil(File.ReadAllBytes(Table)));

        var table = ConvertedPictures.Read(Table);
        Assert.Equal(0, table.Count);
        Assert.Null(table.Find(Plain));
    }

    [Fact]
    public void A_missing_table_holds_nothing() =>
        Assert.Null(ConvertedPictures.Read(Path.Combine(folder.FullName, "none")).Find(Plain));

    private static byte[] Replace(byte[] bytes, string text, string with) =>
        Replace(bytes, System.Text.Encoding.UTF8.GetBytes(text), System.Text.Encoding.UTF8.GetBytes(with));

    private static byte[] Replace(byte[] bytes, byte[] found, byte[] with)
    {
        var index = bytes.AsSpan().IndexOf(found);
        Assert.True(index >= 0);
        return [.. bytes[..index], .. with, .. bytes[(index + found.Length)..]];
    }
}
