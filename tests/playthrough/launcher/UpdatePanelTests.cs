/*
 * Brings up the launcher's prompts directly, without an update server, and checks their texts and
 * what their buttons do. A test launches the game first, because Launcher looks the component up
 * in the running game; it then shows a panel and taps it.
 */
namespace Varnholt.Tests;

/// <summary>The launcher's prompts.</summary>
public class UpdatePanelTests
{
    [Fact]
    public void The_game_starts_on_retry_although_the_bar_ended_long_before() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            Launcher.OnDownLoadFailed("");
            // Ten seconds go far beyond the bar's four: the failed download holds the game back
            // until the button is pressed.
            player.Wait(10);
            Assert.Equal("重试", player.Read("HotfixUpdatePanel/Confirm/Text"));
            Assert.False(player.Sees("ClientApp"));

            player.Tap("HotfixUpdatePanel/Confirm");
            player.WaitUntilGone("LoadingPanel");

            Assert.NotNull(Game.Singleton.curScene);
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_prompt_names_the_total_size_and_its_other_button_quits() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            Queue<ResInfo> files = new([new() { size = 1024 * 1024 }, new() { size = 512 * 1024 }]);
            Launcher.ShowUI<HotfixUpdatePanel>()!.ShowUpdatePanel(files, null);
            // 1 MiB and 512 KiB make 1,572,864 bytes, which is 1.5 times 1,048,576.
            Assert.Contains("文件大小：1.50MB", player.Read("HotfixUpdatePanel/Message/Text"));

            player.Tap("HotfixUpdatePanel/Cancel");

            Assert.True(player.Stage.Stage.QuitRequested);
        });

    [Theory]
    [InlineData("https://example.com/新版本", 1)]
    [InlineData("file:///usr/bin/reboot", 0)]
    [InlineData("/usr/bin/reboot", 0)]
    [InlineData("setup.exe", 0)]
    public void The_notice_opens_web_pages_only(string address, int opened) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            Launcher.ShowUI<ReleaseUpdatePanel>()!.SetUpdate(address, "2.0", "", onExit: null);

            player.Tap("ReleaseUpdatePanel/Update");

            Assert.Equal(opened, player.Stage.Platform.Device.OpenedUrls.Count);
            // With onExit null, the exit button is labelled for leaving the app, not for putting
            // the update off.
            Assert.Equal("退出应用", player.Read("ReleaseUpdatePanel/Exit/Text"));
        });

    private static Lancher Launcher => Node.FindComponent<Lancher>()!;
}
