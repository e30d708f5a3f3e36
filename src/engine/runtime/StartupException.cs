namespace Engine.Runtime;

/// <summary>The game cannot start on this machine. The message is one line that tells the player what to do.</summary>
public sealed class StartupException(string message, Exception? cause = null, StartupObstacle obstacle = default)
    : Exception(message, cause)
{
    /// <summary>What stands in the way, so that the player can be told in the game's language.</summary>
    public StartupObstacle Obstacle { get; } = obstacle;
}
