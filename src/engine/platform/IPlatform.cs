namespace Engine.Platform;

/// <summary>All that the engine needs from outside: a desktop window, or nothing but memory in a test.</summary>
public interface IPlatform
{
    /// <summary>Seconds since any fixed moment.</summary>
    double Clock { get; }

    /// <summary>The number from which all random sources are seeded.</summary>
    int Seed { get; }

    string PackageFolder { get; }
    string PersistentFolder { get; }
    IDevice Device { get; }
    INativeHost NativeHost { get; }

    bool TryTakeEvent(out PlatformEvent happening);

    /// <summary>Starts pulling sound, on a thread of the platform's choice. False when there is no device.</summary>
    bool StartAudio(IAudioStream stream);
}
