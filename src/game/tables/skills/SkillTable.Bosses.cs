/*
 * Adds the skills of the four bosses to the skill table. AddBossSkills lists them boss by boss,
 * and the builders below it hold what the variants of one attack share, so a line shows only what
 * sets a variant apart. Each row passes through Cast before it is added. Effects, projectiles and
 * area grids are named by id or by string, so a wrong name compiles and can only show up at run
 * time.
 */
namespace Varnholt;

public sealed partial class SkillTable
{
    private void AddBossSkills()
    {
        // The two breaths trade strength for effect: this one has the higher attack bonus, while
        // the next has none but pushes its targets back one row through effect 3010200.
        AddLine(DragonBreath(300110, "effect_skill_dragonsprayfire", "dragonsprayfire_attack", attackBonus: 100));
        AddLine(DragonBreath(300120, "effect_skill_dragonshock", "dragonshock_attack", skillEffect: [3010200]));

        AddLine(Sweep(300210, "hero_name_300200", "SkillArea300200", skillEffect: 3020100));
        AddLine(WindWave(300221, "SkillArea300211", attackBonus: 0));
        AddLine(WindWave(300222, "SkillArea300212", attackBonus: 50));

        AddLine(Summon(300311, "hero_name_300300", "SkillArea300300", skillEffect: 3030110));
        AddLine(Summon(300312, "hero_name_300300", "SkillArea300300", skillEffect: 3030120));
        // The two levels differ only in how many cells may be marked, three or four.
        AddLine(SkyFire(300321, cells: 3));
        AddLine(SkyFire(300322, cells: 4));

        AddLine(Sweep(300411, "hero_name_300400", "SkillArea300411", skillEffect: 3040200));
        // The projectiles run along the area's paths and use row 100400, at 140 milliseconds a
        // cell. A change to that row alters this skill's playback as well.
        AddLine(
            Cast(
                new(
                    300421,
                    langName: "hero_name_300400",
                    attackAreaFile: "SkillArea300421",
                    isDefaultDamage: 1,
                    selectCamp: [Enemy],
                    selectMaxCount: 12,
                    selectOrderType: ByDistance,
                    selectOrderParam: CurrentHp,
                    pathType: AlongPaths,
                    bulltsId: 100400,
                    releaseTime: 400,
                    releaseSound: "fireball_attack"
                )
            )
        );
        // Calls two of unit 200700 through effect 3040300. It shares the grid SkillArea300421 with
        // the fireballs and the death strike, so editing that grid moves all three.
        AddLine(Summon(300431, "hero_name_300400", "SkillArea300421", skillEffect: 3040300));
        // As the bomber's blast, the fourth boss's death strikes at the heroes before it, over its fireballs' rows.
        AddLine(
            Cast(
                new(
                    300432,
                    langName: "hero_name_300400",
                    attackAreaFile: "SkillArea300421",
                    isTrigger: 1,
                    skillEffect: [3040410],
                    param2: 100,
                    selectCamp: [Enemy],
                    selectMaxCount: 12,
                    selectOrderType: ByDistance,
                    castTime: 100,
                    beAttackEffect: "effect_skill_yuancheng_shouji"
                )
            )
        );
    }

    /// <summary>
    /// An omitted skillEffect arrives as null, which SkillRow turns into an empty list.
    /// isDefaultDamage keeps the plain damage when an effect is given, as in 300120, where the push
    /// would otherwise replace it. An attackBonus of 100 doubles the caster's spell power before
    /// buffs.
    /// </summary>
    private static SkillRow DragonBreath(
        int id,
        string releaseEffect,
        string releaseSound,
        int attackBonus = 0,
        int[]? skillEffect = null
    ) =>
        Cast(
            new(
                id,
                langName: "hero_name_300100",
                attackAreaFile: "SkillArea300100",
                attackBonus: attackBonus,
                isDirectional: 1,
                isDefaultDamage: 1,
                skillEffect: skillEffect,
                selectCamp: [Enemy],
                selectMaxCount: 12,
                selectOrderType: ByDistance,
                bulltsId: 300100,
                castTime: 340,
                releaseEffect: releaseEffect,
                releaseSound: releaseSound,
                beAttackEffect: "effect_skill_yuancheng_shouji"
            )
        );

    /// <summary>
    /// Always carries an effect, so isDefaultDamage is what keeps the damage beside the knock-back.
    /// The cd of 1 makes the boss wait a round before it sweeps again. The push comes from the
    /// effect row: three rows for 3020100, two for 3040200.
    /// </summary>
    private static SkillRow Sweep(int id, string langName, string area, int skillEffect) =>
        Cast(
            new(
                id,
                langName,
                attackAreaFile: area,
                attackBonus: 100,
                cd: 1,
                isDirectional: 1,
                isDefaultDamage: 1,
                skillEffect: [skillEffect],
                selectCamp: [Enemy],
                selectMaxCount: 12,
                selectOrderType: ByDistance,
                bulltsId: 300100,
                releaseEffect: "effect_skill_sweepaway",
                releaseSound: "sweepsway_attack",
                beAttackEffect: "effect_skill_yuancheng_shouji"
            )
        );

    /// <summary>
    /// The variants differ in grid and strength: with a bonus of 50, a spell power of 100 counts as
    /// 150 before buffs. Projectile row 300100 names no flying effect, so the visible wave comes
    /// from releaseEffect.
    /// </summary>
    private static SkillRow WindWave(int id, string area, int attackBonus) =>
        Cast(
            new(
                id,
                langName: "hero_name_300200",
                attackAreaFile: area,
                attackBonus: attackBonus,
                isDirectional: 1,
                isDefaultDamage: 1,
                selectCamp: [Enemy],
                selectMaxCount: 12,
                selectOrderType: ByDistance,
                bulltsId: 300100,
                castTime: 340,
                releaseEffect: "effect_skill_ray_intensify",
                releaseSound: "windwave_attack",
                beAttackEffect: "effect_skill_yuancheng_shouji"
            )
        );

    /// <summary>
    /// Leaves isDefaultDamage at 0, so the summons takes the place of the plain damage. The single
    /// target does not limit how many units appear, since the effect row's exParams set that.
    /// </summary>
    private static SkillRow Summon(int id, string langName, string area, int skillEffect) =>
        Cast(
            new(
                id,
                langName,
                attackAreaFile: area,
                skillEffect: [skillEffect],
                selectCamp: [Enemy],
                selectMaxCount: 1,
                selectOrderType: ByDistance,
                bulltsId: 300100,
                beAttackEffect: "effect_skill_yuancheng_shouji"
            )
        );

    /// <summary>
    /// The count passed as cells becomes selectMaxCount, and the choice is random rather than by
    /// distance. Projectile row 300320 supplies both the mark that stays on a cell and the blast
    /// that follows, so pointing bulltsId at an ordinary projectile would lose both.
    /// </summary>
    private static SkillRow SkyFire(int id, int cells) =>
        Cast(
            new(
                id,
                langName: "hero_name_300300",
                attackAreaFile: "SkillArea300300",
                selectCamp: [Enemy],
                selectMaxCount: cells,
                selectOrderType: AtRandom,
                pathType: MarkedCells,
                bulltsId: 300320,
                beAttackEffect: "effect_skill_yuancheng_shouji"
            )
        );
}
