using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>
/// Tells a player who started the game from an icon why it cannot go on: a message box in the game's language, the
/// one English line of standard error under it. Without a display, standard error is all there is.
/// </summary>
internal static class StartupNotice
{
    private const string Title = "Varnholt";

    /// <summary>What the player reads, above the English line.</summary>
    public static string Explanation(StartupObstacle obstacle) =>
        obstacle switch
        {
            StartupObstacle.AlreadyRunning => "游戏已经在运行了。请使用已经打开的游戏窗口，或先把它关闭。",
            StartupObstacle.SaveFolderUnusable => "存档文件夹无法使用，游戏没能启动。请检查文件夹权限和磁盘空间。",
            StartupObstacle.NoChineseFont => "找不到中文字体，游戏没能启动。请先安装下面所说的字体。",
            StartupObstacle.NoDisplay => "找不到显示器，游戏没能启动。请在桌面上启动游戏。",
            StartupObstacle.NoWindow => "游戏窗口无法打开。请更新显卡驱动后再试。",
            _ => "游戏没能启动。",
        };

    /// <summary>Shows the box and waits for the player to close it; nothing when there is no display.</summary>
    /// <returns>Whether it could be shown.</returns>
    public static bool Show(StartupObstacle obstacle, string line)
    {
        if (obstacle == StartupObstacle.NoDisplay)
            return false;
        // Where no installed font holds its letters, the game's own line would show as empty boxes: the English
        // line stands alone.
        var explanation = Explanation(obstacle);
        var text = CanBeSet(explanation) ? $"{explanation}\n\n{line}" : line;
        if (!OperatingSystem.IsLinux())
            return ShowWithSdl(text);
        // Without a desktop dialog only the English line goes into SDL's own box: the X server's core fonts that it
        // draws with seldom hold Chinese, and it sets what they lack as a row of stray Latin letters.
        return ShowWithDesktopDialog(text) || ShowWithSdl(line);
    }

    // The dialogs, like the game, take their letters from the fonts that the machine has installed.
    private static bool CanBeSet(string text) =>
        text.EnumerateRunes()
            .All(letter => letter.IsAscii || SKFontManager.Default.MatchCharacter(letter.Value) is not null);

    private static unsafe bool ShowWithSdl(string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, text, null);

    // The desktop's dialog programs set the text in the desktop's fonts. The text goes to them as an argument, never
    // through a shell.
    private static bool ShowWithDesktopDialog(string text)
    {
        string[][] dialogs =
        [
            ["zenity", "--error", "--no-markup", $"--title={Title}", $"--text={text}"],
            ["kdialog", "--title", Title, "--error", text],
        ];
        foreach (var dialog in dialogs)
            if (RunDialog(dialog) is 0 or 1)
                return true;
        return false;
    }

    /// <returns>The dialog's exit code: 0 or 1 once it was closed; null when it could not be started.</returns>
    private static int? RunDialog(string[] command)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            UseShellExecute = false,
            // Its warnings would mix with the game's one line on standard error, and a native host's pipes are the
            // game's alone.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var dialog = Process.Start(start);
            if (dialog is null)
                return null;
            dialog.StandardInput.Close();
            dialog.OutputDataReceived += (_, _) => { };
            dialog.ErrorDataReceived += (_, _) => { };
            dialog.BeginOutputReadLine();
            dialog.BeginErrorReadLine();
            dialog.WaitForExit();
            return dialog.ExitCode;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
