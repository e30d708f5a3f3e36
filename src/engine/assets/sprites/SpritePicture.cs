using SkiaSharp;

namespace Engine.Assets.Sprites;

/// <summary>
/// A sprite's picture, for each time that a bitmap is drawn from it. One that the content's table of pictures holds is
/// read from the table when a bitmap is drawn and let go once no bitmap is being drawn from it: reading it back takes
/// well under a millisecond, drawing it far longer, and the content's three hundred pictures, all held, would keep some
/// six megabytes of the C library's heap that only the making of a bitmap reads. One that the table lacks, or that it
/// can no longer give, is parsed once and kept, as parsing takes milliseconds.
/// </summary>
internal sealed class SpritePicture
{
    private readonly string svg;
    private readonly ConvertedPictures table;
    private readonly bool inTable;
    private readonly Lazy<SKPicture> parsed;

    // The picture read from the table while bitmaps are drawn from it, and how many are, counting a read ahead as one.
    private readonly Lock gate = new();
    private SKPicture? read;
    private int users;
    private bool readAhead;

    // Whether the table could not give the picture: its file, gone or shortened, is not read again for it.
    private bool lost;

    /// <param name="svg">The SVG document.</param>
    /// <param name="table">The table of pictures that may hold it.</param>
    /// <param name="parse">Parses the document, for a picture that the table lacks.</param>
    public SpritePicture(string svg, ConvertedPictures table, Func<SKPicture> parse)
    {
        this.svg = svg;
        this.table = table;
        inTable = table.Holds(svg);
        parsed = new Lazy<SKPicture>(parse);
    }

    /// <summary>
    /// Parses a picture that the table lacks now rather than when it is first drawn; one that it holds is read when it
    /// is drawn. Safe on any thread.
    /// </summary>
    public void Prepare()
    {
        if (!inTable)
            _ = parsed.Value;
    }

    /// <summary>
    /// Reads or parses the picture now, for bitmaps that are about to be drawn from it: one read from the table is held
    /// until <see cref="LetGoAhead"/>. Safe on any thread.
    /// </summary>
    /// <returns>Whether a picture read from the table is held.</returns>
    public bool ReadAhead()
    {
        if (!inTable)
        {
            _ = parsed.Value;
            return false;
        }
        lock (gate)
        {
            if (readAhead)
                return false;
            if (Take() is not null)
                return readAhead = true;
        }
        _ = parsed.Value;
        return false;
    }

    /// <summary>Lets the picture read ahead go, once no bitmap is being drawn from it. Safe on any thread.</summary>
    public void LetGoAhead()
    {
        lock (gate)
        {
            if (readAhead)
            {
                readAhead = false;
                Release();
            }
        }
    }

    /// <summary>The picture, parsed and kept whatever the table holds: for the stand-in, which is drawn in its place.</summary>
    public SKPicture Kept => parsed.Value;

    /// <summary>Draws with the picture, which is only good during the call. Safe on any thread.</summary>
    public T Use<T>(Func<SKPicture, T> draw)
    {
        if (!inTable)
            return draw(parsed.Value);
        SKPicture? taken;
        lock (gate)
            taken = Take();
        if (taken is null)
            return draw(parsed.Value);
        try
        {
            return draw(taken);
        }
        finally
        {
            lock (gate)
                Release();
        }
    }

    /// <inheritdoc cref="Use{T}"/>
    public void Use(Action<SKPicture> draw) =>
        Use(picture =>
        {
            draw(picture);
            return true;
        });

    // One user fewer of the picture read from the table: the last lets it go.
    private void Release()
    {
        if (--users == 0)
        {
            read!.Dispose();
            read = null;
        }
    }

    // One more user of the picture read from the table, read now if none is held; null where the table cannot give it,
    // from then on.
    private SKPicture? Take()
    {
        if (lost)
            return null;
        read ??= table.Find(svg);
        if (read is null)
        {
            lost = true;
            return null;
        }
        users++;
        return read;
    }
}
