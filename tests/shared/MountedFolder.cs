using System.Diagnostics;

namespace Varnholt.Tests;

/// <summary>
/// A folder that the system refuses to write to as it would a player's: a read-only mount, or a small disk that
/// fills. Mounting needs the rights of the administrator, which the test machines give.
/// </summary>
internal sealed class MountedFolder : IDisposable
{
    private readonly string folder;

    private MountedFolder(string folder, params string[][] commands)
    {
        this.folder = folder;
        foreach (var command in commands)
            Run(command);
    }

    /// <summary>Makes a folder, with what it holds, read-only until disposed.</summary>
    public static MountedFolder ReadOnly(string folder) =>
        new(folder, ["--bind", folder, folder], ["-o", "remount,ro,bind", folder]);

    /// <summary>Puts an empty disk of this many kilobytes on a folder until disposed.</summary>
    public static MountedFolder SmallDisk(string folder, int kilobytes) =>
        new(folder, ["-t", "tmpfs", "-o", $"size={kilobytes}k", "none", folder]);

    public void Dispose() => Run(["-l", folder], program: "umount");

    private static void Run(string[] arguments, string program = "mount")
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false }
        )!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {error}");
    }
}
