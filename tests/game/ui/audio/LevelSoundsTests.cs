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

    public static TheoryData<string> Maps => [.. ChapterIndexTable.rows.Select(level => level.MapFile).Distinct()];

    // A level's counts are its designer's to change: whatever stands on its board, the sounds that each of its units and
    // every hero play themselves are recorded for it.
    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_sound_that_the_heroes_and_a_level_s_units_play_is_recorded_for_it(string map)
    {
        LevelSounds.PrepareInBackground();
        var ids = MapTable.Get(map)!.SelectMany(row => row.Cols).Where(id => id > 0).Distinct().ToList();
        var spawned = FreshMonsterTable.rows.Where(spawn => ids.Contains(spawn.Group)).Select(spawn => spawn.MonsterId);
        var units = ids.Concat(spawned)
            .Select(HeroTable.Get)
            .OfType<HeroRow>()
            .Concat(HeroTable.rows.Where(hero => hero.Type == HeroRow.HeroType));
        var obstacles = ids.Select(ObstacleTable.Get).OfType<ObstacleRow>();

        var played = units
            .SelectMany(SoundsOf)
            .Concat(obstacles.SelectMany(obstacle => new[] { obstacle.BlockSound, obstacle.DieSound }))
            .Where(key => AudioTable.Get(key) is { Loop: false })
            .ToHashSet();

        Assert.Contains("warrior_attack", played);
        Assert.Empty(played.Except(LevelSounds.Of(map)));
    }

    /// <summary>What a unit plays itself: its view's voices, and the sounds of its own skills and their bullets.</summary>
    private static IEnumerable<string> SoundsOf(HeroRow unit)
    {
        var view = HeroViewTable.Get(unit.ViewId);
        string[] voices = view is null
            ? []
            : [view.BlockSound, view.MissSound, view.EnterSceneVoice, view.MockVoice, view.DeadVoice];
        var skills = unit.DefaultSkill.Select(SkillTable.Get).OfType<SkillRow>().ToList();
        var bullets = skills.Select(skill => SkillBulletTable.Get(skill.BulltsId)).OfType<SkillBulletRow>();
        return voices
            .Concat(
                skills.SelectMany(skill =>
                    new[] { skill.CalmSound, skill.CastSound, skill.ReleaseSound, skill.BeAttackSound }
                )
            )
            .Concat(
                bullets.SelectMany(bullet =>
                    new[] { bullet.HoveringSound, bullet.FlyingSound, bullet.HitSceneSound, bullet.HitObstacleSound }
                )
            );
    }
}
