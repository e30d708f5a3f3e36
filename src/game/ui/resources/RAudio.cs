namespace SharedLibary;

/// <summary>Loads sound clips by their name under "Audio/".</summary>
public static class RAudio
{
    public static SoundClip? Load(string name) => RResourceManager.Load<SoundClip>(RPrefab.AudioPath + name, ".ogg");
}
