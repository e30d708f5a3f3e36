/*
 * Opens the settings and chapter windows directly, without entering the lobby, and checks their
 * captions, clicks and the data they change. UiRig supplies the stage and DataMod the player's
 * data, which must be initialised before a window opens. Settle lets each show or hide finish
 * before the next click.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The lobby's own windows, each on its own without the rest of the game.</summary>
public class LobbyWindowTests
{
    [Fact]
    public void The_settings_window_names_each_switch_and_closes_on_its_cross() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            DataMod.Inst.Init();
            var window = UIManager.ShowWindow<SettingWindow>(UIType.SettingWindow)!;
            ui.Settle();
            Assert.Equal(("音乐", "音效"), (Caption(window, "objMusic"), Caption(window, "objSound")));

            ui.Click(window, "Animation/Top/btnClose");
            ui.Settle();
            Assert.False(window.activeInHierarchy);
            Assert.Empty(UIManager.Singleton.GetActiveWindow());
        });

    // Three levels of three stars: the first chest, for five, is won, and the second, for ten, is not.
    [Fact]
    public void A_chest_opens_once_its_stars_are_won_and_before_that_shows_what_it_may_hold() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            // The save has to be in Preferences before DataMod.Init reads it.
            foreach (var (key, text) in Saves.At(100400))
                Preferences.SetText(key, text);
            DataMod.Inst.Init();
            new Node("Analytics").Add<TavrelFramework.AnalyticsHub>().enableLog = false;
            var chapter = UIManager.ShowWindow<ChapterWindow>("Prefabs/UI/Lobby/ChapterWindow", 1)!;
            ui.Settle();

            ui.Click(chapter, "Rewards/Boxs/Box2");
            ui.Settle();
            Assert.Equal("ItemPreviewWindow", Topmost());
            // Looking into an unearned chest must not mark it as opened.
            Assert.Equal([0, 0, 0], ChapterData.Inst.GetChapterNode(1).BoxStatus);
            // The preview lies on top of the chapter window and has to go before the next chest
            // can be clicked.
            UIManager.HideWindow(UIType.ItemPreviewWindow);
            ui.Settle();

            ui.Click(chapter, "Rewards/Boxs/Box1");
            ui.Settle();
            Assert.Equal("BoxWindow", Topmost());
            Assert.Equal([1, 0, 0], ChapterData.Inst.GetChapterNode(1).BoxStatus);
            // The button is switched off, so the chest cannot be claimed twice.
            Assert.False(chapter.transform.Require("Rewards/Boxs/Box1").Require<Button>().Interactable);
        });

    /// <summary>
    /// The last active window is the topmost; with none open, this throws.
    /// </summary>
    private static string Topmost() => UIManager.Singleton.GetActiveWindow()[^1].GetType().Name;

    private static string Caption(WObject window, string row) =>
        window.transform.Require($"Animation/{row}/text").Require<Label>().Text;
}
