namespace Engine.Platform;

/// <summary>The kind of network that the device is on, if any.</summary>
public enum Reachability
{
    NotReachable,
    CarrierNetwork,
    LocalNetwork,
}

/// <summary>The services of the machine that a phone has and a desktop may lack.</summary>
public interface IDevice
{
    string Name { get; }

    /// <summary>The kind of machine, with nothing that tells whose it is.</summary>
    string Model { get; }
    string Identifier { get; }
    int MemoryMegabytes { get; }
    Reachability Reachability { get; }
    bool SupportsVibration { get; }

    /// <summary>Whether the display is kept from going to sleep.</summary>
    bool KeepAwake { get; set; }

    void Vibrate(int milliseconds, long[]? pattern, int repeat);

    bool HasPermission(string permission);

    /// <summary>Opens a class of the phone's runtime.</summary>
    /// <exception cref="TypeLoadException">There is no such class.</exception>
    IRuntimeClass OpenRuntimeClass(string name);

    void OpenUrl(Uri address);
}

/// <summary>A handle on a class of the phone's runtime.</summary>
public interface IRuntimeClass : IDisposable
{
    object? CallStatic(string method, params object?[] arguments);

    object? GetStatic(string field);
}
