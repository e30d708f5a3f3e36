namespace Engine.Storage;

/// <summary>A save file that exists, but that the system would not let the game read.</summary>
/// <param name="File">The file's full path.</param>
/// <param name="Forbidden">Whether the system refused it for the player's rights, rather than for a fault.</param>
/// <param name="Detail">The system's own words, for the log.</param>
public sealed record UnreadableSave(string File, bool Forbidden, string Detail);
