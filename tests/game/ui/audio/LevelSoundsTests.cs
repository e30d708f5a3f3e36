namespace Varnholt.Tests;

/// <summary>A level keeps recorded the effects that its units and the heroes can play, and not another level's.</summary>
public sealed class LevelSoundsTests
{
    [Theory]
    [InlineData("Map03010", "cerberus_attack", true)] // its three-headed hound
    [InlineData("Map01010", "cerberus_attack", false)]
    [InlineData("Map01050", "dragonshock_attack", true)] // its boss
    [InlineData("Map02080", "dragonshock_attack", false)]
    [InlineData("Map02010", "bomber_attack", true)] // through a spawn group
    [InlineData("Map01010", "bomber_attack", false)]
    [InlineData("Map01010", "crossbowman_ready", true)] // any hero may be deployed
    [InlineData("Map01010", "headshot", true)] // a buff behind a hero's skill
    [InlineData("Map01010", "bgm_battle", false)] // music is never recorded
    [InlineData("Map99999", "warrior_attack", false)]
    public void A_level_has_the_effects_that_it_can_play_and_no_other(string map, string key, bool has) =>
        Assert.Equal(has, LevelSounds.Of(map).Contains(key));
}
