namespace Engine.Headless;

using Engine.Platform;

/// <summary>A platform with no window, whose clock and events are set from outside.</summary>
public sealed class HeadlessPlatform(string persistentFolder) : IPlatform
{
    internal static string ProgramFolder => AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    public double Clock { get; set; }
    public int Seed { get; init; } = 1;
    public string PackageFolder { get; init; } = ProgramFolder;
    public string PersistentFolder => persistentFolder;
    public HeadlessDevice Device { get; } = new();
    public HeadlessNativeHost NativeHost { get; } = new();
    public Queue<PlatformEvent> Events { get; } = [];

    /// <summary>Set before the first sound by a caller who will pull the samples from <see cref="Sound"/>.</summary>
    public bool HasSoundDevice { get; set; }
    public IAudioStream? Sound { get; private set; }

    IDevice IPlatform.Device => Device;
    INativeHost IPlatform.NativeHost => NativeHost;

    public bool TryTakeEvent(out PlatformEvent happening) => Events.TryDequeue(out happening);

    public bool StartAudio(IAudioStream stream)
    {
        Sound = stream;
        return HasSoundDevice;
    }
}
