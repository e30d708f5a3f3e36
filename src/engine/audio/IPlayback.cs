namespace Engine.Audio;

/// <summary>One pass through a sound, which may go round and round.</summary>
internal interface IPlayback
{
    bool HasEnded(bool loop);

    /// <summary>The next frame: left and right.</summary>
    Vector2 Next(bool loop);
}
