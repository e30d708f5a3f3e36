namespace Engine.Runtime;

/// <summary>Why the game cannot start.</summary>
public enum StartupObstacle
{
    Other,
    AlreadyRunning,
    SaveFolderUnusable,
    NoChineseFont,
    NoDisplay,
    NoWindow,
}
