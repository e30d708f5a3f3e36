using System.Text;
using System.Text.Json;

namespace TavrelFramework;

/// <summary>The records that have not been sent, one line of JSON each. When it is full, the oldest give way.</summary>
/// <remarks>
/// Only the file holds the records; memory holds the size of each line. Records are read back only to be sent, and
/// without a receiver they never are: held as text, a full file would take twice its size in memory for the whole run.
/// Only the records that the file refuses, a full disk or a folder that may not be written, are held as text, until
/// it takes them again; they count towards the bound as the file's own lines do. A file that other hands changed,
/// deleted or replaced is taken over as a start takes it over, rather than read by sizes that are no longer its own.
/// </remarks>
internal sealed class AnalyticsEventFile(string path)
{
    private const int MaxBytes = 512 * 1024;
    private const byte LineEnd = (byte)'\n';
    private const int ChunkBytes = 16 * 1024;

    // The bytes of each line of the file, its end included.
    private readonly List<int> mSizes = [];

    // Lines that the file refused, newer than its own; they go to it before the next line does.
    private readonly List<string> mHeld = [];

    // The file's oldest lines that have left the records but not yet the file, which could not be rewritten.
    private int mSkipped;

    // Until it is rewritten whole, the file may hold what it should not: it is not written to line by line.
    private bool mIsStale = true;

    // The bytes of the records, lines the file refused included.
    private long mBytes;

    // The bytes that the file holds by the sizes above: a file of another length was changed by other hands.
    private long mFileBytes;

    public int Count => mSizes.Count - mSkipped + mHeld.Count;

    /// <summary>
    /// Takes over what earlier runs left, but for a line that a crash cut short. Of a file that has grown past its
    /// bound by other hands, only the newest records that fit are read, and a line longer than a record can be is
    /// passed over unread. Records that cannot be written back are held until the file takes them.
    /// </summary>
    public void Load()
    {
        List<string> lines = File.Exists(path) ? ReadNewest() : [];
        mHeld.AddRange(lines);
        mBytes += lines.Sum(line => (long)SizeOf(line));
        WriteHeld();
    }

    public void Append(string line)
    {
        mHeld.Add(line);
        mBytes += SizeOf(line);
        TakeOverIfChanged();
        if (mBytes > MaxBytes)
            RemoveOldest(CountOverHalf());
        else
            WriteHeld();
    }

    /// <summary>Drops every record; the file, whatever it holds, is emptied as soon as it can be written.</summary>
    public void Clear()
    {
        mHeld.Clear();
        mSizes.Clear();
        mSkipped = 0;
        mFileBytes = 0;
        mBytes = 0;
        mIsStale = true;
        WriteHeld();
    }

    public List<string> Oldest(int count)
    {
        TakeOverIfChanged();
        count = Math.Min(count, Count);
        int fromFile = Math.Min(count, mSizes.Count - mSkipped);
        List<string> lines = [];
        if (fromFile > 0)
        {
            using var file = File.OpenRead(path);
            file.Position = SkippedBytes();
            var reader = new BoundedLineReader(file, mSizes.Skip(mSkipped).Take(fromFile).Max());
            while (lines.Count < fromFile && reader.ReadLine() is { } line)
                lines.Add(line);
        }

        // The held lines come after all of the file's, never in place of one that it did not give.
        if (lines.Count == fromFile)
            lines.AddRange(mHeld.Take(count - lines.Count));
        return lines;
    }

    /// <summary>
    /// Drops the oldest records, and measures the lines that are left as the file now holds them. When the file
    /// cannot be rewritten, the records are dropped all the same, and the file is mended at the next rewrite.
    /// </summary>
    public void RemoveOldest(int count)
    {
        int fromFile = Math.Min(count, mSizes.Count - mSkipped);
        mBytes -= mSizes.Skip(mSkipped).Take(fromFile).Sum(size => (long)size);
        mSkipped += fromFile;
        mBytes -= mHeld.Take(count - fromFile).Sum(line => (long)SizeOf(line));
        mHeld.RemoveRange(0, count - fromFile);

        string kept = path + ".tmp";
        try
        {
            using (var file = new FileStream(kept, FileMode.Create, FileAccess.Write))
            {
                if (!mIsStale)
                    CopyKept(file);
                foreach (var line in mHeld)
                    file.Write(Encode(line));
            }
            File.Move(kept, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(kept))
                File.Delete(kept);
            throw;
        }
        mHeld.Clear();
        mSkipped = 0;
        mIsStale = false;
        Measure();
    }

    // Copies the file's lines that are still records, and no more than the sizes hold: what another hand may have
    // added meanwhile is not read unbounded.
    private void CopyKept(FileStream kept)
    {
        using var old = File.OpenRead(path);
        if (old.Length != mFileBytes)
            throw new IOException("the analytics file was changed while it was being rewritten");
        old.Position = SkippedBytes();
        var chunk = new byte[ChunkBytes];
        for (long left = mFileBytes - old.Position; left > 0; )
        {
            int read = old.Read(chunk, 0, (int)Math.Min(left, chunk.Length));
            if (read == 0)
                throw new IOException("the analytics file was cut while it was being rewritten");
            kept.Write(chunk, 0, read);
            left -= read;
        }
    }

    // A file whose length is not the one that its lines were written to was changed, deleted or replaced by other
    // hands: its sizes no longer say where its lines are. What it holds now is taken over as a start takes it over,
    // before the lines that it refused, and it is rewritten whole. A path that is not a file refuses, as before.
    private void TakeOverIfChanged()
    {
        if (mIsStale)
            return;
        var file = new FileInfo(path);
        long? length =
            file.Exists ? file.Length
            : Directory.Exists(path) ? null
            : 0;
        if (length is null || length == mFileBytes)
            return;
        List<string> lines = file.Exists ? ReadNewest() : [];
        mHeld.InsertRange(0, lines);
        mSizes.Clear();
        mSkipped = 0;
        mFileBytes = 0;
        mIsStale = true;
        mBytes = mHeld.Sum(line => (long)SizeOf(line));
    }

    // Down to half, so that a full file is not rewritten for every new line.
    private int CountOverHalf()
    {
        int count = 0;
        var sizes = mSizes.Skip(mSkipped).Concat(mHeld.Select(SizeOf));
        long bytes = mBytes;
        foreach (int size in sizes)
        {
            if (bytes <= MaxBytes / 2)
                break;
            bytes -= size;
            count++;
        }
        return count;
    }

    // Writes the held lines in order, each whole or not at all: a line cut short by a full disk would run into the
    // next one, so the file is cut back to the line before, and that line and those after it stay held.
    private void WriteHeld()
    {
        if (mSkipped > 0 || mIsStale)
            try
            {
                // The records that have left it go from the file first, once it can be rewritten; a file to be
                // rewritten whole is written beside it and put in its place, so that a kill or a full disk midway
                // leaves the old one.
                RemoveOldest(0);
                return;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Only a folder that may not be written has the file written over in place; a full disk keeps the
                // old one whole, unless it is to be emptied, which takes no room.
                if (mIsStale && mHeld.Count > 0 && exception is not UnauthorizedAccessException)
                    throw;
            }
        if (mHeld.Count == 0 && !mIsStale)
            return;
        var mode = mIsStale ? FileMode.Create : FileMode.Append;
        int written = 0;
        using var file = new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        if (mIsStale)
        {
            mSizes.Clear();
            mSkipped = 0;
            mFileBytes = 0;
            mIsStale = false;
        }
        try
        {
            foreach (var line in mHeld)
            {
                var bytes = Encode(line);
                long end = file.Position;
                try
                {
                    file.Write(bytes);
                }
                catch (IOException)
                {
                    file.SetLength(end);
                    throw;
                }
                mSizes.Add(bytes.Length);
                mFileBytes += bytes.Length;
                written++;
            }
        }
        finally
        {
            mHeld.RemoveRange(0, written);
        }
    }

    private long SkippedBytes() => mSizes.Take(mSkipped).Sum(size => (long)size);

    private static int SizeOf(string line) => Encoding.UTF8.GetByteCount(line) + 1;

    private static byte[] Encode(string line)
    {
        var bytes = new byte[SizeOf(line)];
        Encoding.UTF8.GetBytes(line, bytes);
        bytes[^1] = LineEnd;
        return bytes;
    }

    // Counts the file's lines and their sizes; a last line without its end is not a record.
    private void Measure()
    {
        mSizes.Clear();
        mBytes = 0;
        using var file = File.OpenRead(path);
        var chunk = new byte[ChunkBytes];
        int size = 0;
        for (int read; (read = file.Read(chunk)) > 0; )
            foreach (var next in chunk.AsSpan(0, read))
            {
                size++;
                if (next != LineEnd)
                    continue;
                mSizes.Add(size);
                mBytes += size;
                size = 0;
            }
        mFileBytes = mBytes;
    }

    private List<string> ReadNewest()
    {
        using var file = File.OpenRead(path);
        if (file.Length > MaxBytes)
            SkipToNextLine(file, file.Length - MaxBytes);

        var reader = new BoundedLineReader(file, MaxBytes);
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            if (IsJson(line))
                lines.Add(line);
        return lines;
    }

    /// <summary>Goes to the start of the first line that begins after a position.</summary>
    private static void SkipToNextLine(FileStream file, long position)
    {
        file.Position = position;
        int next;
        do next = file.ReadByte();
        while (next is not (-1 or '\n'));
    }

    private static bool IsJson(string line)
    {
        try
        {
            JsonDocument.Parse(line).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
