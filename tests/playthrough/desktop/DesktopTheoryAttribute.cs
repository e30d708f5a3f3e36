namespace Varnholt.Tests;

/// <summary>A theory that runs the real program, and is skipped on a machine without Xvfb and xdotool.</summary>
public sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute()
    {
        if (!IsOnPath("Xvfb") || !IsOnPath("xdotool"))
            Skip = "Needs Xvfb and xdotool, which test.sh gets.";
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
