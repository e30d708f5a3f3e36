/*
 * Checks the lobby through a player's gestures and reads the outcome from visible nodes, volumes
 * and SettingData. Each test enters with the beginner's save inside its own Fresh.Run, so switched
 * settings or turned pages are not meant to reach the next one. Swipes are made of separate Stage
 * calls for press, moves and release, which lets a test look at the pages while the finger is
 * still down. After a release or a turn of the page, a wait of half a second lets the movement end
 * before the result is judged.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The lobby's pages, chapter cards and settings.</summary>
public class LobbyTests
{
    [Fact]
    public void Tabs_and_swipes_turn_the_pages_and_stay_in_step() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            Assert.Equal(("2 000", "50"), player.Purse());
            Assert.True(player.Sees("Toggle2/Chosen"));

            player.Stage.Press(new Vector2(900, 900));
            player.Stage.MoveTo(new Vector2(800, 900));
            // The finger has gone from 900 to 200, which is 700 to the left, and is still down, so
            // the hero page has to be filled during the drag and not after the release.
            player.Stage.MoveTo(new Vector2(200, 900));
            Assert.True(player.Sees("HeroItem"), "The page that the swipe uncovers is filled.");
            player.Stage.Release(new Vector2(200, 900));
            player.Wait(0.5);
            // No tab was pressed: the swipe alone must move the choice from Toggle2 to Toggle3.
            Assert.Equal((false, true), (player.Sees("Toggle2/Chosen"), player.Sees("Toggle3/Chosen")));
            Assert.Equal(["铁卫战士", "林风射手", "烈焰法师"], Lobby.Texts("HeroItem/textName"));
            // Only the first four vacancies are compared, in order; a shorter list fails as well,
            // because the range would throw.
            Assert.Equal(
                ["body_hero_5", "body_hero_4", "body_hero_6", "body_hero_7"],
                Lobby.Pictures("HeroVacancyItem/imgHero")[..4]
            );

            // Going back from a hero returns to the page that was swiped to.
            player.Press(Lobby.Showing("HeroItem", "林风射手"));
            Assert.False(player.Sees("LobbyWindow"));
            player.Press("HeroInfoWindow/btnBack");
            Assert.NotNull(Playtester.PointOn(player.WaitFor("HeroItem")));
            Assert.Equal(("2 000", "50"), player.Purse());

            player.Press("Toggle2");
            Assert.NotNull(Playtester.PointOn(Lobby.ChapterCard(1)));
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_crest_and_the_cog_fade_where_they_stand_while_the_pages_slide_under_the_counters() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            var cog = (UiNode)player.WaitFor("btnSetting");
            var crests = Playtester.LookForAll("LobbyWindow/crest").Cast<UiNode>().ToList();
            // Both places are taken before the swipe. The first crest stands for the others, which
            // must all share its centre later on.
            var (cogPlace, crestPlace) = (cog.WorldRect.Center, crests[0].WorldRect.Center);

            player.Stage.Press(new Vector2(900, 900));
            player.Stage.MoveTo(new Vector2(800, 900));
            // Stopping at 260 with the finger down holds the pages partway, where the cog must be
            // half faded: an alpha from 0.3 to 0.7.
            player.Stage.MoveTo(new Vector2(260, 900));
            player.Wait(0.1);
            Assert.Equal(cogPlace, cog.WorldRect.Center);
            Assert.All(crests, crest => Assert.Equal(crestPlace, crest.WorldRect.Center));
            Assert.InRange(cog.Get<CanvasGroup>()!.Alpha, 0.3f, 0.7f);
            player.Stage.Release(new Vector2(260, 900));
            player.Wait(0.5);

            // On the hero page the faded cog is out of reach.
            player.Stage.Click(cogPlace);
            // A window would have had this long to open; without the wait, its absence would prove
            // nothing.
            player.Wait(0.5);
            Assert.False(player.Sees("SettingWindow"));
            player.Press("Toggle2");
            player.Wait(0.5);
            // The same point is clicked again and now opens the settings, so the earlier miss was
            // due to the page and not to a wrong place.
            player.Stage.Click(cogPlace);
            player.WaitFor("SettingWindow");
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_locked_chapter_and_one_not_yet_released_only_say_why() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            // A single entry means that only one card shows a star count.
            Assert.Equal(["3/15"], Lobby.Texts("stars/Count"));

            player.Press(Lobby.ChapterCard(2).Find("image1")!);
            Assert.Contains("完成上一章解锁", Lobby.Texts("Toast/text"));

            player.Scroll(notches: -30);
            var unreleased = player.WaitFor("soon").Parent!;
            // Neither lock nor picture: this card differs from the locked one above, and so does
            // the reason it gives.
            Assert.False(unreleased.Has("lock") || unreleased.Has("image1"));
            player.Press(unreleased);
            Assert.Contains("敬请期待", Lobby.Texts("Toast/text"));
            Assert.False(player.Sees("ChapterWindow"));
        });

    [Fact]
    public void The_settings_are_changed_by_their_switches_and_not_by_being_shown() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            player.Press("btnSetting");
            // Showing the window sets its switches, and that must not act like a press: the values
            // are still those from before it opened.
            Assert.Equal((1, 1, true), Options());

            player.Press("objMusic/Switch");
            player.Press("objShock/Switch");
            Assert.Equal((0, 1, false), Options());

            player.ClickOutside();
            Assert.False(player.Sees("SettingWindow"));
            player.Press("btnSetting");
            // The same check with two switches off, where a window that opened with its switches
            // on would turn them back.
            Assert.Equal((0, 1, false), Options());

            // Music goes from 0 to 1, sound from 1 to 0 and vibration back to true, so each switch
            // is seen to move its own value in a mixed state.
            player.Press("objMusic/Switch");
            player.Press("objSound/Switch");
            player.Press("objShock/Switch");
            Assert.Equal((1, 0, true), Options());

            static (float Music, float Sound, bool Vibration) Options() =>
                (
                    Player.GetVolume(AudioManager.AudioType.Background),
                    Player.GetVolume(AudioManager.AudioType.Effect),
                    SettingData.Inst.Vibrate
                );
        });
}
