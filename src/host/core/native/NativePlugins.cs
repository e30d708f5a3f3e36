using Client.NativePlugin;

namespace Client;

/// <summary>Holds the components that reach the device, each in its variant for the platform.</summary>
public sealed class NativePlugins : SingletonMono<NativePlugins>
{
    private Device? mDevice;

    /// <summary>Null once the application has quit.</summary>
    public static Device? device =>
        Singleton is { } plugins
            ? plugins.mDevice ??= plugins.AddComponentBasedOnPlatformOnlyIfRequired<Device>()
            : null;

    public T AddComponentBasedOnPlatformOnlyIfRequired<T>()
        where T : Component
    {
        if (Node.Get<T>() is { } present)
            return present;

        var variant = typeof(T).Assembly.GetType(typeof(T).FullName + Tools.GetPlatformDefines());
        return (T)Node.Add(typeof(T).IsAssignableFrom(variant) ? variant : typeof(T));
    }
}
