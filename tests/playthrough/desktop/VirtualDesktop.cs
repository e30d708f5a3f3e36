using SkiaSharp;

namespace Varnholt.Tests;

/// <summary>A display and a player's data folder of a test's own, on which it runs the real program.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private const int Width = 1024;
    private const int Height = 768;

    private readonly string folder = Directory.CreateTempSubdirectory("desktop-").FullName;
    private readonly ChildProcess server;

    public VirtualDesktop(bool hasOpenGl = true)
    {
        // A machine without them cannot show that the program works, so the test fails rather than passing unrun.
        foreach (var program in (string[])["Xvfb", "xdotool"])
            if (!IsOnPath(program))
                throw new InvalidOperationException($"{program} is not installed; ./test.sh installs it.");
        // The server picks a free display and prints its number, and keeps its pixels in a file in the folder.
        server = new ChildProcess(
            "Xvfb",
            [
                .. $"-displayfd 1 -noreset -nocursor -screen 0 {Width}x{Height}x24".Split(' '),
                .. new[] { "-fbdir", folder, hasOpenGl ? "+extension" : "-extension", "GLX" },
            ]
        );
        Environment = new()
        {
            ["DISPLAY"] = ":" + server.ReadLine(),
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_RUNTIME_DIR"] = folder,
            ["XDG_DATA_HOME"] = folder,
            ["SDL_AUDIO_DRIVER"] = "none",
        };
    }

    public Dictionary<string, string?> Environment { get; }

    private static bool IsOnPath(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    public string SaveFile =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "Varnholt")).FullName, "prefs.json");

    // A shell starts its background jobs deaf to Ctrl-C, and their children inherit that.
    /// <param name="installed">Where the program is installed; by default, beside the tests.</param>
    /// <param name="hasInput">Whether the test writes the program's standard input.</param>
    /// <param name="errorsFullAndUnread">
    /// Whether the program's standard error is full before it starts, as a host that stopped reading it long ago leaves
    /// it, and is never read.
    /// </param>
    public ChildProcess StartGame(string? installed = null, bool hasInput = false, bool errorsFullAndUnread = false)
    {
        var game = Path.Combine(installed ?? AppContext.BaseDirectory, "Varnholt.Desktop.dll");
        if (!errorsFullAndUnread)
            return new("env", ["--default-signal", "dotnet", game], Environment, hasInput);

        // Written without waiting, so that the writer stops when the pipe is full, whatever the size of the pipe.
        const string fill = "dd if=/dev/zero of=/proc/self/fd/3 oflag=nonblock bs=4096 count=1024 3>&2 2>/dev/null";
        return new(
            "sh",
            ["-c", $"{fill}; exec env --default-signal dotnet \"$0\"", game],
            Environment,
            hasInput,
            readsErrors: false
        );
    }

    public string LogFolder => Path.Combine(folder, "Varnholt", "log");

    public void HideFonts()
    {
        var settings = Environment["FONTCONFIG_FILE"] = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(settings, "<fontconfig/>");
    }

    /// <summary>Runs xdotool, and tells whether it succeeded.</summary>
    public bool Do(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), Environment);
        return tool.WaitForExit().Code == 0;
    }

    /// <summary>The ids of the windows that are shown under this name.</summary>
    public List<string> Windows(string name)
    {
        using var tool = new ChildProcess("xdotool", ["search", "--onlyvisible", "--name", $"^{name}$"], Environment);
        var windows = new List<string>();
        while (tool.ReadLineOrNull() is { } window)
            windows.Add(window);
        tool.WaitForExit();
        return windows;
    }

    public SKBitmap Photograph()
    {
        // A window dump, which ends with the pixels.
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        dump.AsSpan(^picture.ByteCount).CopyTo(picture.GetPixelSpan());
        return picture;
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket with it.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
