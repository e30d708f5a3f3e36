using System.Reflection;

namespace Engine.Runtime;

using Engine.Platform;

/// <summary>The running program and the machine under it.</summary>
public static class Application
{
    /// <summary>The version of the build, as major.minor.build.</summary>
    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>Whether a stage is running. Without one, only the log and the seeds work.</summary>
    public static bool IsRunning => StageCore.IsRunning;

    /// <summary>The read-only folder that ships with the program.</summary>
    public static string PackageFolder => Platform.PackageFolder;

    /// <summary>The folder for saves, logs and downloads. It exists.</summary>
    public static string PersistentFolder => Platform.PersistentFolder;

    public static IDevice Device => Platform.Device;

    /// <summary>The line to the application that embeds the game.</summary>
    public static INativeHost NativeHost => Platform.NativeHost;

    public static int TargetFrameRate
    {
        get => StageCore.Current.TargetFrameRate;
        set => StageCore.Current.TargetFrameRate = value;
    }

    private static IPlatform Platform => StageCore.Current.Platform;

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => StageCore.Current.RequestQuit();

    public static void OpenUrl(Uri address) => Device.OpenUrl(address);
}
