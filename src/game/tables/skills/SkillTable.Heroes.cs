/*
 * Builds the skill rows of the heroes and the general skills. Init calls the Add methods, and each
 * hands its rows to AddLine. The factories in the lower half build rows that have most fields in
 * common; they only return a row, so the caller still has to add it. Attacks, heals and blessings
 * pass through Cast, which overwrites AttackTimes, SelectOrderSortDirection and BeAttackEffectTime
 * on the finished row, while most carriers of a passive skill skip it. SkillUpgradeTable refers to
 * many of these rows by id, so the ids must be changed in both tables together.
 */
namespace Varnholt;

public sealed partial class SkillTable
{
    private void AddWarriorSkills()
    {
        AddLine(SwordBlow(100100, "hero_name_100100", "attack_desc_10010", "SkillArea100100", isDefaultDamage: 1));
        // Three levels of one learned line: the name key is shared and only the passive skill
        // differs, 1010110, 1010120 and then 1010130. SkillUpgradeTable names these ids in its
        // steps, in the same order.
        AddLine(new(100111, langName: "skill_name_1010110", passiveSkillId: 1010110));
        AddLine(new(100112, langName: "skill_name_1010110", passiveSkillId: 1010120));
        AddLine(new(100113, langName: "skill_name_1010110", passiveSkillId: 1010130));
        AddLine(new(100120, langName: "skill_name_1010210", passiveSkillId: 1010200));
    }

    private void AddArcherSkills()
    {
        AddLine(Arrow(100200, "hero_name_100200", castTime: 300, langDesc: "attack_desc_10020"));
        AddLine(new(100210, langName: "skill_name_1020110", passiveSkillId: 1020100));
        // These levels are complete attacks and not carriers. Each repeats the main arrow with its
        // own skill effect and a cast time of 330 instead of 300, so a change in Arrow reaches the
        // main attack and the learned levels alike.
        AddLine(Arrow(100221, "skill_name_1020210", castTime: 330, skillEffect: [1020210]));
        AddLine(Arrow(100222, "skill_name_1020210", castTime: 330, skillEffect: [1020220]));
        AddLine(Arrow(100223, "skill_name_1020210", castTime: 330, skillEffect: [1020230]));
    }

    private void AddPastorSkills()
    {
        // ByAttribute on CurrentHp, with the ascending order that Cast sets and a count of 1,
        // picks the candidate with the lowest current health: out of 90, 40 and 15, the one at 15.
        AddLine(
            Cast(
                new(
                    100300,
                    langName: "hero_name_100300",
                    langDesc: "attack_desc_10030",
                    attackAreaFile: "SkillArea100300",
                    isDirectional: 1,
                    isDefaultDamage: 1,
                    isInsert: 1,
                    selectCamp: [Friend, Self, Wounded],
                    selectMaxCount: 1,
                    selectOrderType: ByAttribute,
                    selectOrderParam: CurrentHp,
                    castTime: 200,
                    releaseSound: "pastor_healing",
                    beAttackEffect: "effect_skill_recovery"
                )
            )
        );
        AddLine(new(100310, langName: "skill_name_1030110", passiveSkillId: 1030100, isInsert: 1));
        // The triggered heal that sits beside carrier 100310. It uses the name key of the main
        // attack, and SkillUpgradeTable offers only the carrier.
        AddLine(SwapHeal(100311, "hero_name_100300", "pastor_healing", beAttackEffect: "effect_skill_recovery"));
        AddLine(new(100321, langName: "skill_name_1030210", passiveSkillId: 1030210, isInsert: 1));
        AddLine(new(100322, langName: "skill_name_1030210", passiveSkillId: 1030220, isInsert: 1));
        AddLine(new(100323, langName: "skill_name_1030210", passiveSkillId: 1030230, isInsert: 1));
        // The numbers 1030210 to 1030230 occur twice in this method: as passive skill ids on the
        // carriers above and as skill effects here. They fill different fields, so changing one
        // set leaves the other as it was.
        AddLine(SelfBlessing(100324, skillEffect: 1030210));
        AddLine(SelfBlessing(100325, skillEffect: 1030220));
        AddLine(SelfBlessing(100326, skillEffect: 1030230));
    }

    private void AddMageSkills()
    {
        AddLine(Fireball(100400, "hero_name_100400", targets: 12, langDesc: "attack_desc_10040"));
        // The learned levels take up to 10 targets where the main attack takes 12, and each brings
        // its own skill effect.
        AddLine(Fireball(100411, "skill_name_1040110", targets: 10, skillEffect: [1040110]));
        AddLine(Fireball(100412, "skill_name_1040110", targets: 10, skillEffect: [1040120]));
        AddLine(Fireball(100413, "skill_name_1040110", targets: 10, skillEffect: [1040130]));
        AddLine(new(100420, langName: "skill_name_1040210", passiveSkillId: 1040200, attackTimes: 1));
    }

    private void AddBerserkerSkills()
    {
        AddLine(SwordBlow(100500, "hero_name_100500", "attack_desc_10050", "SkillArea100500"));
        // Giving a passive skill id makes SwordBlow leave the target camps empty, while the area,
        // sound and timing stay those of the main blow.
        AddLine(SwordBlow(100501, "hero_name_100500", "", "SkillArea100500", passiveSkillId: 1050110));
        // Written out because SwordBlow has no parameters for the trigger, param2 and the calm
        // fields. The area, cast time of 340, sound and hit effect repeat the values of the main
        // blow and must be kept equal by hand.
        AddLine(
            Cast(
                new(
                    100502,
                    langName: "hero_name_100500",
                    attackAreaFile: "SkillArea100500",
                    isDirectional: 1,
                    isTrigger: 1,
                    param2: 100,
                    selectCamp: [Enemy],
                    selectMaxCount: 1,
                    selectOrderType: ByDistance,
                    calmTime: 800,
                    calmEffect: "effect_skill_boostattack",
                    calmSound: "boost_attack",
                    castTime: 340,
                    releaseSound: "warrior_attack",
                    beAttackEffect: "effect_skill_zhanshi"
                )
            )
        );
        // These carriers do not go through Cast, so they have to set attackTimes themselves.
        AddLine(new(100511, langName: "skill_name_1050210", passiveSkillId: 1050210, attackTimes: 1, isTrigger: 1));
        AddLine(new(100512, langName: "skill_name_1050210", passiveSkillId: 1050220, attackTimes: 1, isTrigger: 1));
        AddLine(new(100513, langName: "skill_name_1050210", passiveSkillId: 1050230, attackTimes: 1, isTrigger: 1));
        // One whirl for each level of the line, with 40, 70 and 100 ending up in Param2.
        // SkillUpgradeTable points at the carriers 100511 to 100513 and not at these rows.
        AddLine(Whirl(100514, percent: 40));
        AddLine(Whirl(100515, percent: 70));
        AddLine(Whirl(100516, percent: 100));
        AddLine(
            new(
                100520,
                langName: "skill_name_1050310",
                passiveSkillId: 1050300,
                attackTimes: 1,
                isTrigger: 1,
                isDefaultDamage: 1
            )
        );
    }

    private void AddArbalesterSkills()
    {
        // The 5 launches are an argument of Cast and not of the row. Cast writes AttackTimes after
        // the row is built, so a 5 given to the constructor would be replaced by 1.
        AddLine(
            Cast(
                new(
                    100600,
                    langName: "hero_name_100600",
                    langDesc: "attack_desc_10060",
                    attackAreaFile: "SkillArea100600",
                    isDefaultDamage: 1,
                    selectCamp: [Enemy],
                    selectMaxCount: 10,
                    pathType: FirstInLine,
                    bulltsId: 100600,
                    castTime: 180,
                    beAttackEffect: "effect_skill_yuancheng_shouji"
                ),
                attackTimes: 5
            )
        );
        AddLine(HeadShot(100611, passiveSkillId: 1060110));
        AddLine(HeadShot(100612, passiveSkillId: 1060120));
        AddLine(HeadShot(100613, passiveSkillId: 1060130));
        AddLine(new(100621, langName: "skill_name_1060210", passiveSkillId: 1060200, attackTimes: 5));
        AddLine(new(100622, langName: "skill_name_1060210", passiveSkillId: 1060220));
    }

    private void AddSecondMageSkills()
    {
        AddLine(SlowFireball(100700, "hero_name_100700", targets: 5, "attack_desc_10070", "SkillArea100700"));
        // The effects 1040110 to 1040130 are also used by rows 100411 to 100413, and passive skill
        // 1040200 by row 100420. A change to any of them is felt by both mages.
        AddLine(SlowFireball(100711, "skill_name_1070110", targets: 10, skillEffect: [1040110]));
        AddLine(SlowFireball(100712, "skill_name_1070110", targets: 10, skillEffect: [1040120]));
        AddLine(SlowFireball(100713, "skill_name_1070110", targets: 10, skillEffect: [1040130]));
        AddLine(new(100720, langName: "skill_name_1070210", passiveSkillId: 1040200, attackTimes: 1));
    }

    private void AddGeneralSkills()
    {
        // No name key is needed for the offer: SkillUpgradeTable builds its own from the first id
        // of the line, such as skill_name_2000110 for skill 110011.
        AddLine(new(110011, passiveSkillId: 1100110));
        AddLine(new(110012, passiveSkillId: 1100120));
        AddLine(new(110013, passiveSkillId: 1100130));
        AddLine(new(110021, passiveSkillId: 1100210));
        AddLine(new(110022, passiveSkillId: 1100220));
        AddLine(new(110023, passiveSkillId: 1100230));
        AddLine(CriticalHit(110031, passiveSkillId: 1100310));
        AddLine(CriticalHit(110032, passiveSkillId: 1100320));
        AddLine(CriticalHit(110033, passiveSkillId: 1100330));
        AddLine(new(110041, passiveSkillId: 1100410));
        AddLine(new(110042, passiveSkillId: 1100420));
        AddLine(new(110043, passiveSkillId: 1100430));
        // Carrier and triggered heal come as a pair under one name key. Only 110050 is offered by
        // SkillUpgradeTable.
        AddLine(new(110050, langName: "skill_name_2000510", passiveSkillId: 1100500));
        AddLine(SwapHeal(110051, "skill_name_2000510", "tactical_attack"));
        AddLine(new(110060, passiveSkillId: 1100600));
        AddLine(new(110070, passiveSkillId: 1100700));
        AddLine(new(110080, passiveSkillId: 1100800));
    }

    /// <summary>
    /// The passive skill id decides the target camps: 0 gives Enemy, anything above 0 gives an
    /// empty list. A plain blow therefore goes to the single nearest enemy, through ByDistance and
    /// the ascending order from Cast.
    /// </summary>
    private static SkillRow SwordBlow(
        int id,
        string langName,
        string langDesc,
        string area,
        int isDefaultDamage = 0,
        int passiveSkillId = 0
    ) =>
        Cast(
            new(
                id,
                langName,
                langDesc: langDesc,
                attackAreaFile: area,
                isDirectional: 1,
                isDefaultDamage: isDefaultDamage,
                passiveSkillId: passiveSkillId,
                selectCamp: passiveSkillId > 0 ? [] : [Enemy],
                selectMaxCount: 1,
                selectOrderType: ByDistance,
                castTime: 340,
                releaseSound: "warrior_attack",
                beAttackEffect: "effect_skill_zhanshi"
            )
        );

    /// <summary>
    /// Area and bullet are fixed to those of the main attack 100200, so a learned arrow differs
    /// only in id, texts, cast time and effects.
    /// </summary>
    private static SkillRow Arrow(
        int id,
        string langName,
        int castTime,
        string langDesc = "",
        int[]? skillEffect = null
    ) =>
        Cast(
            new(
                id,
                langName,
                langDesc: langDesc,
                attackAreaFile: "SkillArea100200",
                isDirectional: 1,
                isDefaultDamage: 1,
                skillEffect: skillEffect,
                selectCamp: [Enemy],
                selectMaxCount: 1,
                selectOrderType: ByDistance,
                pathType: Projectile,
                bulltsId: 100200,
                castTime: castTime,
                releaseSound: "archer_attack",
                beAttackEffect: "effect_skill_yuancheng_shouji",
                beAttackSound: "archer_attack_hit"
            )
        );

    /// <summary>
    /// Used both by the pastor (100311) and by a general skill (110051), so an edit here changes
    /// both. The lowest current health wins among the candidates, and cast time and area keep the
    /// row's defaults.
    /// </summary>
    private static SkillRow SwapHeal(int id, string langName, string releaseSound, string beAttackEffect = "") =>
        Cast(
            new(
                id,
                langName,
                isDirectional: 1,
                isTrigger: 1,
                isDefaultDamage: 1,
                isInsert: 1,
                param2: 100,
                selectCamp: [LastSwap, Wounded],
                selectMaxCount: 1,
                selectOrderType: ByAttribute,
                selectOrderParam: CurrentHp,
                releaseSound: releaseSound,
                beAttackEffect: beAttackEffect
            )
        );

    /// <summary>
    /// Self is the only camp, so there is a single candidate and the order parameter has nothing to
    /// decide between.
    /// </summary>
    private static SkillRow SelfBlessing(int id, int skillEffect) =>
        Cast(
            new(
                id,
                langName: "skill_name_1030210",
                attackAreaFile: "SkillArea100300",
                isDirectional: 1,
                isTrigger: 1,
                isInsert: 1,
                skillEffect: [skillEffect],
                selectCamp: [Self],
                selectMaxCount: 1,
                selectOrderParam: CurrentHp,
                castTime: 580
            )
        );

    /// <summary>
    /// The number of targets is an upper limit, filled from the nearest enemy outwards. Bullet
    /// 100400 is fixed here and so serves the slow variant too. Timing is given as a release time,
    /// and the cast time keeps its default.
    /// </summary>
    private static SkillRow Fireball(
        int id,
        string langName,
        int targets,
        string langDesc = "",
        string area = "SkillArea100400",
        int[]? skillEffect = null,
        int releaseTime = 100,
        string releaseSound = "fireball_attack"
    ) =>
        Cast(
            new(
                id,
                langName,
                langDesc: langDesc,
                attackAreaFile: area,
                isDefaultDamage: 1,
                skillEffect: skillEffect,
                selectCamp: [Enemy],
                selectMaxCount: targets,
                selectOrderType: ByDistance,
                selectOrderParam: CurrentHp,
                pathType: AlongPaths,
                bulltsId: 100400,
                releaseTime: releaseTime,
                releaseSound: releaseSound
            )
        );

    /// <summary>
    /// Delegates to Fireball with a release time of 400 instead of 100 and replaces the default
    /// release sound, so any other change to Fireball applies here as well.
    /// </summary>
    private static SkillRow SlowFireball(
        int id,
        string langName,
        int targets,
        string langDesc = "",
        string area = "",
        int[]? skillEffect = null
    ) => Fireball(id, langName, targets, langDesc, area, skillEffect, releaseTime: 400, releaseSound: "");

    /// <summary>
    /// Here isTrigger is 2, where the other triggered hero rows have 1. The hit effect time of 500
    /// must go to Cast, because one set on the row would be overwritten with the default of 300.
    /// </summary>
    private static SkillRow Whirl(int id, int percent) =>
        Cast(
            new(
                id,
                langName: "skill_name_1050210",
                attackAreaFile: "SkillArea100500",
                isTrigger: 2,
                isDefaultDamage: 1,
                isInsert: 1,
                param2: percent,
                selectCamp: [Enemy],
                selectMaxCount: 8,
                castTime: 340,
                releaseEffect: "effect_skill_enchance",
                releaseSound: "sword_attack",
                beAttackEffect: "effect_skill_zhanshi"
            ),
            beAttackEffectTime: 500
        );

    /// <summary>
    /// Skips Cast, so the 5 given here survives. It equals the launch count of the main attack
    /// 100600, but nothing links the two numbers: change them together.
    /// </summary>
    private static SkillRow HeadShot(int id, int passiveSkillId) =>
        new(
            id,
            langName: "skill_name_1060110",
            attackAreaFile: "SkillArea100600",
            attackTimes: 5,
            passiveSkillId: passiveSkillId
        );

    /// <summary>
    /// A carrier that also names a hit effect and sound. It skips Cast and sets no target fields,
    /// so those keep the row's defaults.
    /// </summary>
    private static SkillRow CriticalHit(int id, int passiveSkillId) =>
        new(
            id,
            langName: "skill_name_2000310",
            passiveSkillId: passiveSkillId,
            beAttackEffect: "effect_skill_critical",
            beAttackSound: "critical_hit"
        );
}
