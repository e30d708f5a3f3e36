/*
 * Answers from the .NET runtime and the operating system at each call, keeping no state but the
 * KeepAwake flag. The virtual members are those that a subclass can replace where its platform
 * offers more.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Platform;

/// <summary>A computer as a device: it cannot vibrate, grants everything and has no phone runtime.</summary>
public class ComputerDevice : IDevice
{
    public string Name => Environment.MachineName;

    public string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    // Hashed, so that the player's name does not travel with it.
    public string Identifier =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Name}/{Environment.UserName}")), 0, 16);

    /// <summary>
    /// The shift turns bytes into mebibytes before the cast, so that the number fits an int:
    /// 17179869184 bytes give 16384.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>
    /// Any network that is up counts as local; it does not show that a server can be reached.
    /// </summary>
    public virtual Reachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.NotReachable;

    public virtual bool SupportsVibration => false;
    public virtual bool KeepAwake { get; set; }

    public virtual void Vibrate(int milliseconds, long[]? pattern, int repeat) { }

    public virtual bool HasPermission(string permission) => true;

    public virtual IRuntimeClass OpenRuntimeClass(string name) => throw new TypeLoadException($"No such class: {name}");

    /// <summary>
    /// The shell picks the program for the address; without it the address would be taken for an
    /// executable's name. Disposing frees only the handle, and there is none when no new process
    /// was started.
    /// </summary>
    public virtual void OpenUrl(Uri address) =>
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
