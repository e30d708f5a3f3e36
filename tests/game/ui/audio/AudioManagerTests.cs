/*
 * Plays sounds through Player on a UiRig, whose Ticker updates the audio manager as the stage
 * steps. The rig answers each audio path with a silent clip of half a second, so endings come
 * quickly.
 */
using Channel = SharedLibary.AudioManager.AudioType;

namespace Varnholt.Tests;

/// <summary>The volume of sounds, and their end.</summary>
public class AudioManagerTests
{
    [Fact]
    public void A_sound_plays_at_its_own_volume_times_the_stored_volume_of_its_channel() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            Preferences.SetFloat("Background_VOLUME", 0.8f);

            var battle = Player.Audio(AudioType.bgm_battle)!;
            var lobby = Player.Audio(AudioType.bgm_lobby_2)!;
            var step = Player.Audio(AudioType.hero_stand)!;
            // With 0.8 stored, battle's own 0.5 becomes 0.4 and lobby's 1 becomes 0.8. The step
            // belongs to another channel and stays at 1.
            Assert.Equal((0.4f, 0.8f, 1), (battle.Volume, lobby.Volume, step.Volume));
            Assert.Null(Player.Audio("no_such_key"));
            Assert.Equal(["bgm_battle", "bgm_lobby_2", "hero_move"], ui.ClipsLoaded);

            Player.SwitchMute(Channel.Background);
            Assert.Equal((0, 1), (battle.Volume, step.Volume));
            Assert.Equal(0, Preferences.GetFloat("Background_VOLUME", fallback: -1));

            Player.SwitchMute(Channel.Background);
            // Unmuting returns the channel to full volume, not to the earlier 0.8.
            Assert.Equal(0.5f, battle.Volume);
        });

    [Fact]
    public void An_effect_ends_by_itself_and_music_only_when_it_is_stopped() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            List<string> ended = [];
            var music = Player.Audio(AudioType.bgm_lobby_1, () => ended.Add("music"))!;
            Player.Audio(AudioType.dodge, () => ended.Add("effect"));
            // Destroying the node drops the sound without calling its end callback.
            Player.Audio(AudioType.dodge, () => ended.Add("taken away"))!.Node.DestroyNow();
            ui.Stage.StepFor(2);
            Assert.Equal(["effect"], ended);

            // The fanfare ends within the second, and its callback stops the music, which then
            // reports its own end.
            var fanfare = Player.Audio(AudioType.victory, Player.StopBgm)!;
            ui.Stage.StepFor(1);

            Assert.Equal(["effect", "music"], ended);
            Assert.True(music.Node.IsDestroyed && fanfare.Node.IsDestroyed);
        });
}
