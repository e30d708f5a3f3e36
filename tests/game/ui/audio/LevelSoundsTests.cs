namespace Varnholt.Tests;

/// <summary>A level keeps recorded the effects that its units and the heroes can play, and not another level's.</summary>
public sealed class LevelSoundsTests
{
    // What any hero can play, through the skills that levelling up may bring.
    private const string EveryHero = """
        archer_attack archer_attack_hit archer_ready aura_fire berserker_ready boost_attack
        boostdefense_attack critical_hit crossbowman_ready dodge fireball_attack headshot hero_death
        hero_death_1 mage_ready mege_death pastor_healing pastor_ready sniper_attack stone_hit sword_attack
        tough_shield warrior_attack warroir_ready
        """;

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

    [Theory]
    [InlineData(
        "Map01010",
        "dragonshock_attack dragonsprayfire_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 monster_death_2"
    )]
    [InlineData("Map01020", "enemyArcher_attack enemyWarrior_attack monster_death monster_death_1")]
    [InlineData("Map01030", "enemyArcher_attack monster_death_1 tower_death")]
    [InlineData("Map01040", "enemyArcher_attack monster_death_1 tower_death")]
    [InlineData(
        "Map01050",
        "dragonshock_attack dragonsprayfire_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 monster_death_2 sweepsway_attack windwave_attack"
    )]
    [InlineData("Map02010", "bomber_attack enemyArcher_attack monster_death_1 tower_death")]
    [InlineData(
        "Map02020",
        "bomber_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData(
        "Map02030",
        "bomber_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData("Map02040", "enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death")]
    [InlineData(
        "Map02050",
        "bomber_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData("Map02060", "enemyArcher_attack enemyWarrior_attack monster_death monster_death_1")]
    [InlineData("Map02070", "bomber_attack enemyArcher_attack monster_death monster_death_1 tower_death")]
    [InlineData("Map02080", "enemyArcher_attack monster_death")]
    [InlineData(
        "Map02090",
        "bomber_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData(
        "Map02100",
        "bomber_attack dragonshock_attack dragonsprayfire_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 monster_death_2"
    )]
    [InlineData("Map03010", "cerberus_attack monster_death")]
    [InlineData("Map03020", "cerberus_attack enemyArcher_attack monster_death monster_death_1 tower_death")]
    [InlineData(
        "Map03030",
        "bomber_attack cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1"
    )]
    [InlineData("Map03040", "enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death")]
    [InlineData(
        "Map03050",
        "bomber_attack cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData("Map03060", "cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1")]
    [InlineData("Map03070", "enemyArcher_attack enemyWarrior_attack monster_death monster_death_1")]
    [InlineData("Map03080", "cerberus_attack enemyArcher_attack monster_death monster_death_1 tower_death")]
    [InlineData("Map03090", "enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death")]
    [InlineData(
        "Map03100",
        "bomber_attack cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1"
    )]
    [InlineData("Map03110", "cerberus_attack enemyArcher_attack monster_death monster_death_1 tower_death")]
    [InlineData(
        "Map03120",
        "bomber_attack cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1"
    )]
    [InlineData(
        "Map03130",
        "bomber_attack cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData(
        "Map03140",
        "bomber_attack cerberus_attack enemyArcher_attack enemyWarrior_attack monster_death monster_death_1 tower_death"
    )]
    [InlineData(
        "Map03150",
        "cerberus_attack dragonshock_attack dragonsprayfire_attack monster_death monster_death_2 sweepsway_attack"
    )]
    [InlineData("Map04010", "cerberus_attack monster_death")]
    public void Every_level_has_every_hero_s_effects_and_those_that_its_board_brings(string map, string board)
    {
        LevelSounds.PrepareInBackground();

        var expected = $"{EveryHero} {board}".Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(expected.Order(), LevelSounds.Of(map).Order());
    }
}
