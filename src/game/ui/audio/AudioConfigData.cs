namespace SharedLibary;

/// <summary>How one sound is played.</summary>
/// <param name="type">The volume channel.</param>
/// <param name="loop">Whether it repeats until it is stopped.</param>
/// <param name="path">The clip's name under "Audio/".</param>
/// <param name="volume">The loudness in percent.</param>
public record AudioConfigData(int type, bool loop, string path, int volume);
