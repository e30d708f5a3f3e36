using System.Text;
using System.Text.Json;

namespace TavrelFramework;

/// <summary>The records that have not been sent, one line of JSON each. When it is full, the oldest give way.</summary>
internal sealed class AnalyticsEventFile(string path)
{
    private const int MaxBytes = 512 * 1024;

    private readonly List<string> mLines = [];
    private long mBytes;

    public int Count => mLines.Count;

    /// <summary>
    /// Takes over what earlier runs left, but for a line that a crash cut short. Of a file that has grown past its
    /// bound by other hands, only the newest records that fit are read, and a line longer than a record can be is
    /// passed over unread.
    /// </summary>
    public void Load()
    {
        if (File.Exists(path))
            mLines.AddRange(ReadNewest());
        Rewrite();
    }

    public void Append(string line)
    {
        mLines.Add(line);
        mBytes += SizeOf(line);
        if (mBytes > MaxBytes)
            RemoveOldest(CountOverHalf());
        else
            File.AppendAllText(path, line + "\n");
    }

    public List<string> Oldest(int count) => mLines[..Math.Min(count, Count)];

    public void RemoveOldest(int count)
    {
        mLines.RemoveRange(0, count);
        Rewrite();
    }

    // Down to half, so that a full file is not rewritten for every new line.
    private int CountOverHalf()
    {
        int count = 0;
        for (long bytes = mBytes; bytes > MaxBytes / 2; count++)
            bytes -= SizeOf(mLines[count]);
        return count;
    }

    private void Rewrite()
    {
        mBytes = mLines.Sum(SizeOf);
        File.WriteAllText(path, string.Concat(mLines.Select(line => line + "\n")));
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

    private static long SizeOf(string line) => Encoding.UTF8.GetByteCount(line) + 1;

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
