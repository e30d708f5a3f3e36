namespace Varnholt;

/// <summary>Every unit that can stand on the board.</summary>
public sealed class HeroTable : TableBase<HeroTable, HeroRow>
{
    // Profession
    private const int Warrior = 1;
    private const int Archer = 2;
    private const int Pastor = 3;
    private const int Mage = 4;

    // MovePathDirection
    private static readonly int[] Sideways = [4, 6];
    private static readonly int[] Straight = [2, 4, 6, 8];
    private static readonly int[] AnyWay = [1, 2, 3, 4, 6, 7, 8, 9];

    protected override void Init()
    {
        AddLine(
            new(
                100100,
                type: HeroRow.HeroType,
                index: 1,
                profession: Warrior,
                baseAttack: 30,
                baseHp: 300,
                baseSpeed: 50,
                defaultSkill: [100100],
                headIcon: "head_hero_2",
                bodyIcon: "body_hero_2",
                model: "model_hero_2",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                100200,
                type: HeroRow.HeroType,
                index: 2,
                profession: Archer,
                baseAttack: 25,
                baseHp: 180,
                baseSpeed: 30,
                defaultSkill: [100200],
                headIcon: "head_hero_1",
                bodyIcon: "body_hero_1",
                model: "model_hero_1",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                100300,
                type: HeroRow.HeroType,
                index: 3,
                profession: Pastor,
                baseAttack: 30,
                baseHp: 180,
                baseSpeed: 9999,
                defaultSkill: [100300],
                headIcon: "head_hero_4",
                bodyIcon: "body_hero_5",
                model: "model_hero_4",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                100400,
                type: HeroRow.HeroType,
                index: 4,
                profession: Mage,
                baseAttack: 20,
                baseHp: 180,
                baseSpeed: 90,
                defaultSkill: [100400],
                headIcon: "head_hero_3",
                bodyIcon: "body_hero_3",
                model: "model_hero_3",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                100500,
                type: HeroRow.HeroType,
                index: 5,
                profession: Warrior,
                baseAttack: 30,
                baseHp: 255,
                baseSpeed: 70,
                defaultSkill: [100500],
                passiveSkill: [1050110],
                headIcon: "head_hero_5",
                bodyIcon: "body_hero_4",
                model: "model_hero_5",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                100600,
                type: HeroRow.HeroType,
                index: 6,
                profession: Archer,
                baseAttack: 6,
                baseHp: 180,
                baseSpeed: 80,
                defaultSkill: [100600],
                headIcon: "head_hero_6",
                bodyIcon: "body_hero_6",
                model: "model_hero_6",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                100700,
                type: HeroRow.HeroType,
                index: 7,
                profession: Mage,
                baseAttack: 20,
                baseHp: 180,
                baseSpeed: 85,
                defaultSkill: [100200],
                headIcon: "head_hero_1",
                bodyIcon: "body_hero_1",
                model: "model_hero_1",
                movePathDirection: Straight
            )
        );

        AddLine(
            new(
                200100,
                type: HeroRow.MonsterType,
                index: 1,
                profession: Warrior,
                baseAttack: 25,
                baseHp: 45,
                baseSpeed: 6,
                defaultSkill: [200100],
                headIcon: "head_monster_2",
                model: "model_monster_2",
                waringAreaFile: "WarningArea200100",
                movePathDirection: AnyWay
            )
        );
        AddLine(
            new(
                200200,
                type: HeroRow.MonsterType,
                index: 2,
                profession: Warrior,
                baseAttack: 15,
                baseHp: 30,
                baseSpeed: 4,
                defaultSkill: [200200],
                headIcon: "head_monster_1",
                model: "model_monster_1",
                waringAreaFile: "WarningArea200200",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                200300,
                type: HeroRow.MonsterType,
                index: 3,
                profession: Warrior,
                baseAttack: 20,
                baseHp: 75,
                baseSpeed: 7,
                defaultSkill: [200300],
                headIcon: "head_monster_3",
                model: "model_monster_3",
                waringAreaFile: "WarningArea200300",
                movePathDirection: Straight,
                minMoveDistance: 0,
                maxMoveDistance: 0,
                dangerAreaFile: "SkillArea200301"
            )
        );
        AddLine(
            new(
                200400,
                type: HeroRow.MonsterType,
                index: 4,
                profession: Warrior,
                baseAttack: 40,
                baseHp: 25,
                baseSpeed: 3,
                defaultSkill: [200400],
                passiveSkill: [2040110],
                headIcon: "head_monster_4",
                model: "model_monster_4",
                waringAreaFile: "WarningArea200400",
                movePathDirection: AnyWay
            )
        );
        AddLine(
            new(
                200500,
                type: HeroRow.MonsterType,
                index: 5,
                profession: Warrior,
                baseAttack: 60,
                baseHp: 40,
                baseSpeed: 15,
                defaultSkill: [200500],
                headIcon: "head_monster_5",
                model: "model_monster_5",
                waringAreaFile: "WarningArea200500",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                200600,
                type: HeroRow.MonsterType,
                index: 6,
                profession: Warrior,
                baseAttack: 20,
                baseHp: 100,
                baseSpeed: 10,
                defaultSkill: [200600],
                headIcon: "head_monster_6",
                model: "model_monster_6",
                waringAreaFile: "WarningArea200600",
                movePathDirection: Straight
            )
        );
        AddLine(
            new(
                200700,
                type: HeroRow.MonsterType,
                index: 7,
                profession: Pastor,
                baseAttack: 150,
                baseHp: 40,
                baseSpeed: 9,
                defaultSkill: [200700],
                headIcon: "head_monster_7",
                model: "model_monster_7",
                waringAreaFile: "WarningArea200700",
                movePathDirection: AnyWay
            )
        );

        AddLine(
            new(
                300100,
                type: HeroRow.BossType,
                index: 1,
                profession: Warrior,
                width: 5,
                height: 5,
                baseAttack: 5,
                baseHp: 150,
                baseSpeed: 20,
                defaultSkill: [300110, 300120],
                headIcon: "head_boss_1",
                model: "model_boss_1",
                waringAreaFile: "WarningArea300100",
                movePathDirection: Sideways,
                minMoveDistance: 0,
                maxMoveDistance: 0
            )
        );
        AddLine(
            new(
                300200,
                type: HeroRow.BossType,
                index: 2,
                profession: Warrior,
                width: 2,
                height: 2,
                baseAttack: 20,
                baseHp: 1200,
                baseSpeed: 20,
                defaultSkill: [300210, 300221, 300222],
                headIcon: "head_boss_2",
                model: "model_boss_2",
                waringAreaFile: "WarningArea300200",
                movePathDirection: Sideways,
                maxMoveDistance: 3
            )
        );
        AddLine(
            new(
                300300,
                type: HeroRow.BossType,
                index: 3,
                profession: Warrior,
                width: 5,
                height: 5,
                baseAttack: 50,
                baseHp: 1800,
                baseSpeed: 20,
                defaultSkill: [300321, 300311, 300322, 300312],
                headIcon: "head_boss_1",
                model: "model_boss_3",
                waringAreaFile: "WarningArea300300",
                movePathDirection: Sideways,
                minMoveDistance: 0,
                maxMoveDistance: 0
            )
        );
        AddLine(
            new(
                300400,
                type: HeroRow.BossType,
                index: 4,
                profession: Warrior,
                width: 5,
                height: 5,
                baseAttack: 40,
                baseHp: 2500,
                baseSpeed: 20,
                defaultSkill: [300421, 300411, 300431],
                passiveSkill: [3040310],
                headIcon: "head_boss_2",
                model: "model_boss_4",
                waringAreaFile: "WarningArea300400",
                movePathDirection: Sideways,
                minMoveDistance: 0,
                maxMoveDistance: 0
            )
        );
    }
}
