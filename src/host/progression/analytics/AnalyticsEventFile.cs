using System.Text;
using System.Text.Json;

namespace TavrelFramework;

/// <summary>The records that have not been sent, one line of JSON each. When it is full, the oldest give way.</summary>
/// <remarks>
/// Only the file holds the records; memory holds the size of each line. Records are read back only to be sent, and
/// without a receiver they never are: held as text, a full file would take twice its size in memory for the whole run.
/// </remarks>
internal sealed class AnalyticsEventFile(string path)
{
    private const int MaxBytes = 512 * 1024;
    private const byte LineEnd = (byte)'\n';
    private const int ChunkBytes = 16 * 1024;

    // The bytes of each line of the file, its end included.
    private readonly List<int> mSizes = [];
    private long mBytes;

    public int Count => mSizes.Count;

    /// <summary>
    /// Takes over what earlier runs left, but for a line that a crash cut short. Of a file that has grown past its
    /// bound by other hands, only the newest records that fit are read, and a line longer than a record can be is
    /// passed over unread.
    /// </summary>
    public void Load()
    {
        List<string> lines = File.Exists(path) ? ReadNewest() : [];
        using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
            foreach (var line in lines)
                Write(file, Encoding.UTF8.GetBytes(line));
        Measure();
    }

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        using (var file = new FileStream(path, FileMode.Append, FileAccess.Write))
        {
            // A line cut short by a full disk would run into the next one: the file loses the record instead.
            long end = file.Length;
            try
            {
                Write(file, bytes);
                file.Flush();
            }
            catch (IOException)
            {
                file.SetLength(end);
                throw;
            }
        }
        mSizes.Add(bytes.Length + 1);
        mBytes += bytes.Length + 1;
        if (mBytes > MaxBytes)
            RemoveOldest(CountOverHalf());
    }

    public List<string> Oldest(int count)
    {
        count = Math.Min(count, Count);
        List<string> lines = [];
        if (count == 0)
            return lines;
        using var file = File.OpenRead(path);
        var reader = new BoundedLineReader(file, mSizes.Take(count).Max());
        while (lines.Count < count && reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    /// <summary>Drops the oldest lines, and measures the lines that are left as the file now holds them.</summary>
    public void RemoveOldest(int count)
    {
        long start = mSizes.Take(count).Sum(size => (long)size);
        using (var kept = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write))
        using (var file = File.OpenRead(path))
        {
            file.Position = Math.Min(start, file.Length);
            file.CopyTo(kept, ChunkBytes);
        }
        File.Move(path + ".tmp", path, overwrite: true);
        Measure();
    }

    // Down to half, so that a full file is not rewritten for every new line.
    private int CountOverHalf()
    {
        int count = 0;
        for (long bytes = mBytes; bytes > MaxBytes / 2; count++)
            bytes -= mSizes[count];
        return count;
    }

    private static void Write(FileStream file, byte[] line)
    {
        file.Write(line);
        file.WriteByte(LineEnd);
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
