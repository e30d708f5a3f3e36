/*
 * Builds the skill rows of the monsters, 200100 to 200700. Init calls the single method, which
 * passes each row through Cast and then to AddLine, so every skill here has one launch, an
 * ascending target order and a hit effect time of 300. Camps are seen from the caster, which makes
 * Enemy the heroes. The rows are written out in full, so a value that two monsters share, such as
 * bullet 200200, has to be changed in each of them.
 */
namespace Varnholt;

public sealed partial class SkillTable
{
    private void AddMonsterSkills()
    {
        // A count of 1, ByDistance and the ascending order from Cast together mean the nearest
        // hero. No path type or bullet is given, unlike for the shots below.
        AddLine(
            Cast(
                new(
                    200100,
                    langName: "hero_name_200100",
                    attackAreaFile: "SkillArea200100",
                    isDirectional: 1,
                    isDefaultDamage: 1,
                    selectCamp: [Enemy],
                    selectMaxCount: 1,
                    selectOrderType: ByDistance,
                    castTime: 100,
                    releaseSound: "enemyWarrior_attack",
                    beAttackEffect: "effect_skill_zhanshi2"
                )
            )
        );

        // The archer picks the weakest hero in reach.
        AddLine(
            Cast(
                new(
                    200200,
                    langName: "hero_name_200200",
                    attackAreaFile: "SkillArea200200",
                    isDirectional: 1,
                    isDefaultDamage: 1,
                    selectCamp: [Enemy],
                    selectMaxCount: 1,
                    selectOrderType: ByAttribute,
                    selectOrderParam: CurrentHp,
                    pathType: Projectile,
                    bulltsId: 200200,
                    castTime: 280,
                    releaseSound: "enemyArcher_attack",
                    beAttackEffect: "effect_skill_yuancheng_shouji",
                    beAttackSound: "archer_attack_hit"
                )
            )
        );

        // The tower's shot knocks its target back.
        AddLine(
            Cast(
                new(
                    200300,
                    langName: "hero_name_200300",
                    attackAreaFile: "SkillArea200300",
                    isDirectional: 1,
                    isDefaultDamage: 1,
                    skillEffect: [2030100],
                    selectCamp: [Enemy],
                    selectMaxCount: 1,
                    selectOrderType: ByDistance,
                    pathType: Projectile,
                    bulltsId: 200200,
                    castTime: 280,
                    releaseSound: "warrior_attack",
                    beAttackEffect: "effect_skill_yuancheng_shouji"
                )
            )
        );

        // The bomber's attack only kills the bomber; its death sets off the blast, which spares nobody.
        AddLine(
            Cast(
                new(
                    200400,
                    langName: "hero_name_200400",
                    attackAreaFile: "SkillArea200400",
                    skillEffect: [2040000],
                    selectCamp: [Enemy],
                    selectMaxCount: 12,
                    selectOrderType: ByDistance,
                    castTime: 200
                )
            )
        );
        // Uses the same area and limit as 200400, but as a triggered skill and with Anyone as its
        // camp, so other monsters are caught as well. Neither bomber row sets isDefaultDamage;
        // each names a skill effect instead. If the area grows to hold more than 12 units, raise
        // the limit too, or the rest are left out.
        AddLine(
            Cast(
                new(
                    200410,
                    langName: "hero_name_200400",
                    attackAreaFile: "SkillArea200400",
                    isTrigger: 1,
                    skillEffect: [2040100],
                    param2: 100,
                    selectCamp: [Anyone],
                    selectMaxCount: 12,
                    castTime: 100
                )
            )
        );

        // The target is drawn at random, so neither distance nor health matters and the ascending
        // order has nothing to sort by. The path type is MarkedCells, not the Projectile of the
        // archer, although hit effect and sound are the same.
        AddLine(
            Cast(
                new(
                    200500,
                    langName: "hero_name_200500",
                    attackAreaFile: "SkillArea200500",
                    isDefaultDamage: 1,
                    selectCamp: [Enemy],
                    selectMaxCount: 1,
                    selectOrderType: AtRandom,
                    pathType: MarkedCells,
                    bulltsId: 300320,
                    castTime: 280,
                    releaseSound: "enemyArcher_attack",
                    beAttackEffect: "effect_skill_yuancheng_shouji",
                    beAttackSound: "archer_attack_hit"
                )
            )
        );

        // Hits up to three heroes in one cast, nearest first: with five in reach, the two farthest
        // are left out.
        AddLine(
            Cast(
                new(
                    200600,
                    langName: "hero_name_200600",
                    attackAreaFile: "SkillArea200600",
                    isDirectional: 1,
                    isDefaultDamage: 1,
                    selectCamp: [Enemy],
                    selectMaxCount: 3,
                    selectOrderType: ByDistance,
                    castTime: 100,
                    releaseSound: "cerberus_attack",
                    beAttackEffect: "effect_skill_cerberus_hit"
                )
            )
        );

        // The monsters' healer lists the same camps as the pastor's skill 100300 but orders them
        // by distance. The nearest candidate is healed, even if one farther away has less health
        // left.
        AddLine(
            Cast(
                new(
                    200700,
                    langName: "hero_name_200700",
                    attackAreaFile: "SkillArea200700",
                    isDefaultDamage: 1,
                    selectCamp: [Friend, Self, Wounded],
                    selectMaxCount: 1,
                    selectOrderType: ByDistance,
                    castTime: 200,
                    releaseSound: "pastor_healing",
                    beAttackEffect: "effect_skill_recovery"
                )
            )
        );
    }
}
