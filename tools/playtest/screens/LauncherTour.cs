/*
 * Launches a beginner's game without the tutorial and opens the launcher's prompts by calling
 * their panels directly, since no server is there to cause them. Once the failed update is
 * confirmed, the start runs on to the lobby, where a dialog is opened by hand.
 */
using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>The start of the game, and the prompts that only a server or a host would bring up.</summary>
internal static class LauncherTour
{
    public static void Walk(Album album)
    {
        var player = album.Of(Playtester.Launch(Saves.Beginner, tutorial: false));
        album.Take("loading", after: 0.4);

        var launcher = Node.FindComponent<Lancher>()!;
        var notice = launcher.ShowUI<ReleaseUpdatePanel>()!;
        notice.SetUpdate("https://example.com", "2.0", "新增第四章。\n修复了若干问题。", onExit: null);
        album.Take("new-version");
        notice.Node.SetActive(false);

        // The size is 1.5 * 1024 * 1024, so the panel has an uneven amount to show: 1.5 MB if read
        // as bytes.
        launcher.ShowUI<HotfixUpdatePanel>()!.ShowUpdatePanel(new([new ResInfo { size = 1_572_864 }]), null);
        album.Take("update");
        launcher.OnDownLoadFailed("");
        album.Take("update-failed", after: 0.5);
        player.Tap("HotfixUpdatePanel/Confirm");

        player.Reach(player.WaitFor("Toggle3"));
        DialogBox.Singleton.Opend(
            new DialogBoxData
            {
                Title = "提示",
                Text = "确定要继续吗？",
                Confirm = Lang.Get(LangType.common_confirm),
                Cancel = Lang.Get(LangType.common_cancel),
                Type = (int)(DialogButtonType.Confirm | DialogButtonType.Cancel | DialogButtonType.Close),
            }
        );
        album.Take("dialog", after: 0.6);
    }
}
