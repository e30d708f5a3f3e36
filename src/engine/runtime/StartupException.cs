namespace Engine;

/// <summary>The game cannot start on this machine. The message is one line that tells the player what to do.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
