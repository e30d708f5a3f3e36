namespace Engine.Runtime;

/// <summary>
/// A fault in the content, with the place where it stands: one plain sentence for a player or a modder, never a stack.
/// </summary>
public sealed class ContentException : Exception
{
    /// <param name="place">Where it stands, as the sentence begins: a file and line, or a table and its row.</param>
    /// <param name="problem">What is wrong there, or what was expected.</param>
    public ContentException(string place, string problem)
        : base($"{place}: {problem}")
    {
        Place = place;
        Problem = problem;
    }

    /// <param name="file">The file's path with its suffix.</param>
    /// <param name="line">From 1; 0 for the file as a whole.</param>
    /// <param name="column">From 1; 0 when it is not known.</param>
    public ContentException(string file, int line, int column, string problem)
        : this(PlaceIn(file, line, column), problem)
    {
        File = file;
        Line = line;
        Column = column;
    }

    /// <summary>The file, when the fault is in one.</summary>
    public string? File { get; private init; }

    public int Line { get; private init; }
    public int Column { get; private init; }
    public string Place { get; }
    public string Problem { get; }

    /// <summary>The same fault, told as the value of a key, unless it already names one.</summary>
    internal ContentException OfKey(string key) =>
        NamesKey
            ? this
            : new ContentException(Place, $"{key}: {Problem}")
            {
                File = File,
                Line = Line,
                Column = Column,
                NamesKey = true,
            };

    private bool NamesKey { get; init; }

    /// <summary>The content fault that an exception is, or that it carries; null for a fault of the code.</summary>
    public static ContentException? Of(Exception? exception) =>
        exception switch
        {
            null => null,
            ContentException fault => fault,
            _ => Of(exception.InnerException),
        };

    private static string PlaceIn(string file, int line, int column) =>
        (line, column) switch
        {
            (<= 0, _) => file,
            (_, <= 0) => $"{file}:{line}",
            _ => $"{file}:{line}:{column}",
        };
}
