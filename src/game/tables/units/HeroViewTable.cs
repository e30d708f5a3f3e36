/*
 * Gives each unit its voices and effects. A unit finds its row by its own id, so one added to
 * HeroTable needs a line here under the same id. No line names block or miss effects, so all units
 * take the defaults of HeroViewRow. The type repeats the numbers of HeroRow: 1 for a hero, 2 for a
 * monster and 3 for a boss.
 */
namespace Varnholt;

/// <summary>The effects and sounds of every unit of <see cref="HeroTable"/>, under the same ids.</summary>
public sealed class HeroViewTable : TableBase<HeroViewTable, HeroViewRow>
{
    protected override void Init()
    {
        AddLine(new(100100, type: 1, enterSceneVoice: "warroir_ready", deadVoice: "hero_death"));
        AddLine(new(100200, type: 1, enterSceneVoice: "archer_ready", deadVoice: "hero_death"));
        AddLine(new(100300, type: 1, enterSceneVoice: "pastor_ready", deadVoice: "mege_death"));
        AddLine(new(100400, type: 1, enterSceneVoice: "mage_ready", deadVoice: "mege_death"));
        AddLine(new(100500, type: 1, enterSceneVoice: "berserker_ready", deadVoice: "hero_death_1"));
        AddLine(new(100600, type: 1, enterSceneVoice: "crossbowman_ready", deadVoice: "hero_death_1"));
        // With no voice for entering, placing this hero is silent.
        AddLine(new(100700, type: 1, deadVoice: "hero_death_1"));

        AddLine(new(200100, type: 2, deadVoice: "monster_death", birthEffect: "effect_skill_summon_born"));
        AddLine(new(200200, type: 2, deadVoice: "monster_death_1", birthEffect: "effect_skill_summon_born"));
        AddLine(new(200300, type: 2, deadVoice: "tower_death", birthEffect: "effect_skill_summon_born"));
        // The only unit with an effect on its death, a self-destruction, and its death sound is
        // that of an attack.
        AddLine(
            new(
                200400,
                type: 2,
                deadEffect: "effect_skill_selfdestruct",
                deadVoice: "bomber_attack",
                birthEffect: "effect_skill_summon_born"
            )
        );
        AddLine(new(200500, type: 2, deadVoice: "monster_death", birthEffect: "effect_skill_summon_born"));
        AddLine(new(200600, type: 2, deadVoice: "monster_death", birthEffect: "effect_skill_summon_born"));
        AddLine(new(200700, type: 2, deadVoice: "monster_death", birthEffect: "effect_skill_summon_born"));

        // Bosses name no birth effect, so none is shown if one enters during a fight.
        AddLine(new(300100, type: 3, deadVoice: "monster_death_2"));
        AddLine(new(300200, type: 3, deadVoice: "monster_death_2"));
        AddLine(new(300300, type: 3, deadVoice: "monster_death_2"));
        AddLine(new(300400, type: 3, deadVoice: "monster_death_2"));
    }
}
