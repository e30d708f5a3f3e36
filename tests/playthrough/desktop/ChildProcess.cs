using System.Diagnostics;
using System.Globalization;

namespace Varnholt.Tests;

/// <summary>A program that a test has started, and that does not outlive it.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>Only ever used up by a failing test, so it is ample for the busiest machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string>? errors;

    /// <param name="environment">Changes to the inherited variables; null removes one.</param>
    /// <param name="hasInput">Whether the test writes its standard input, rather than leaving it the test's own.</param>
    /// <param name="readsErrors">Whether its standard error is read, or left to fill.</param>
    public ChildProcess(
        string program,
        string[] arguments,
        Dictionary<string, string?>? environment = null,
        bool hasInput = false,
        bool readsErrors = true
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = hasInput,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        if (readsErrors)
            errors = Task.Factory.StartNew(process.StandardError.ReadToEnd, TaskCreationOptions.LongRunning);
    }

    public bool HasExited => process.HasExited;

    public Stream Input => process.StandardInput.BaseStream;

    /// <summary>The most memory that it has held at once, in bytes.</summary>
    public long PeakMemory =>
        File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            is var line
            ? 1024 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
            : 0;

    /// <summary>The arguments of each program that it has started and that still runs.</summary>
    public List<string[]> Children() =>
        [
            .. Directory
                .EnumerateDirectories("/proc")
                .Where(folder => ParentOf(folder) == process.Id)
                .Select(folder => File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0')),
        ];

    /// <summary>The next line of its standard output.</summary>
    public string ReadLine() =>
        process.StandardOutput.ReadLine()
        ?? throw new InvalidOperationException($"{process.StartInfo.FileName} has ended: {WaitForExit()}");

    /// <summary>The next line of its standard output; null once it has closed that.</summary>
    public string? ReadLineOrNull() => process.StandardOutput.ReadLine();

    public void Signal(string name)
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} does not end.");
        return (process.ExitCode, errors?.Result ?? "");
    }

    // The parent's id is the second field after the name in brackets, which may itself hold spaces.
    private static int? ParentOf(string folder)
    {
        try
        {
            var status = File.ReadAllText(Path.Combine(folder, "stat"));
            return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[1], CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
