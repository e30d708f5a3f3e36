namespace SharedLibary;

/// <summary>Loads sound clips by their name under "Audio/".</summary>
public static class RAudio
{
    /// <summary>
    /// The clip of a name, or null when it is missing or faulty. The game goes on without a sound and says nothing of
    /// it here: the content check names such a file.
    /// </summary>
    public static SoundClip? Load(string name)
    {
        try
        {
            return RResourceManager.Load<SoundClip>(RPrefab.AudioPath + name, ".ogg");
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
