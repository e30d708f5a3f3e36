namespace Engine.Storage;

/// <summary>Why the preference store could not write its file, in the terms that the player is told.</summary>
public enum SaveFailure
{
    None,
    DiskFull,
    FolderReadOnly,
    TooLarge,
    Other,
}
