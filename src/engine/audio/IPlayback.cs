namespace Engine.Audio;

/// <summary>One pass through a sound, which may go round and round.</summary>
internal interface IPlayback
{
    bool HasEnded(bool loop);

    /// <summary>The next frame: left and right.</summary>
    Vector2 Next(bool loop);

    /// <summary>The next frames, as many as there are up to its end.</summary>
    /// <returns>The frames written: fewer than asked for only where it ended.</returns>
    int Read(Span<Vector2> frames, bool loop);
}
