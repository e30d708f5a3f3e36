namespace SharedLibary;

/// <summary>Loads sound clips by their name under "Audio/".</summary>
public static class RAudio
{
    /// <summary>
    /// The clip of a name. The game goes on without a sound, so one that is missing or faulty is logged, and is
    /// silence.
    /// </summary>
    public static SoundClip? Load(string name)
    {
        var path = RPrefab.AudioPath + name;
        try
        {
            if (RResourceManager.Load<SoundClip>(path, ".ogg") is { } clip)
                return clip;
            EngineLog.ContentError(new ContentException(path + ".score", 0, 0, "the sound is missing"));
        }
        catch (ContentException fault)
        {
            EngineLog.ContentError(fault);
        }
        return null;
    }
}
