/*
 * Fills the table with the units of the game. Init lists them by kind, and Hero, Monster and Boss
 * each turn such a short line into a full HeroRow, adding what units of that kind share and
 * deriving icon, model and warning area names from the figure number or the id. The thousands of
 * the id tell the kinds apart: 100 for heroes, 200 for monsters, 300 for bosses.
 */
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
    /// <summary>
    /// The rows keep a reference to these arrays, not a copy. Changing an element through one row's
    /// MovePathDirection would change the steps of every unit that was given the same array.
    /// </summary>
    private static readonly int[] Straight = [2, 4, 6, 8];
    /// <summary>
    /// All keypad digits but 5, the centre, which would be no step at all.
    /// </summary>
    private static readonly int[] AnyWay = [1, 2, 3, 4, 6, 7, 8, 9];

    protected override void Init()
    {
        Hero(100100, Warrior, attack: 30, hp: 300, speed: 50, figure: 2, portrait: 2);
        Hero(100200, Archer, attack: 25, hp: 180, speed: 30, figure: 1, portrait: 1);
        // The speed is far above that of any other hero here, which puts this one first in the
        // heroes' turn.
        Hero(100300, Pastor, attack: 30, hp: 180, speed: 9999, figure: 4, portrait: 5);
        Hero(100400, Mage, attack: 20, hp: 180, speed: 90, figure: 3, portrait: 3);
        Hero(100500, Warrior, attack: 30, hp: 255, speed: 70, figure: 5, portrait: 4, passives: [1050110]);
        Hero(100600, Archer, attack: 6, hp: 180, speed: 80, figure: 6, portrait: 6);
        // Without the skill argument the main attack would be skill 100700; this hero uses that of
        // hero 100200 instead, along with the same figure and portrait.
        Hero(100700, Mage, attack: 20, hp: 180, speed: 85, figure: 1, portrait: 1, skill: 100200);

        // Warrior, archer, tower, bomber, mage, three-headed hound and healer.
        Monster(200100, attack: 25, hp: 45, speed: 6, figure: 2, AnyWay);
        Monster(200200, attack: 15, hp: 30, speed: 4, figure: 1, Straight);
        // Zero steps make both move distances 0, so this unit stays where it is put. It alone sets
        // an area to be shown in place of its attack area.
        Monster(200300, attack: 20, hp: 75, speed: 7, figure: 3, Straight, steps: 0, danger: "SkillArea200301");
        Monster(200400, attack: 40, hp: 25, speed: 3, figure: 4, AnyWay, passives: [2040110]);
        Monster(200500, attack: 60, hp: 40, speed: 15, figure: 5, Straight);
        Monster(200600, attack: 20, hp: 100, speed: 10, figure: 6, Straight);
        // The other monsters fall back to Warrior as their profession.
        Monster(200700, attack: 150, hp: 40, speed: 9, figure: 7, AnyWay, profession: Pastor);

        // No steps are given, so this boss does not move. The order of the skills matters, since a
        // boss rotates through them.
        Boss(300100, size: 5, attack: 5, hp: 150, head: 1, skills: [300110, 300120]);
        // The only boss that walks: with 3 steps it goes between 1 and 3 cells in a turn, and only
        // sideways.
        Boss(300200, size: 2, attack: 20, hp: 1200, head: 2, skills: [300210, 300221, 300222], steps: 3);
        Boss(300300, size: 5, attack: 50, hp: 1800, head: 1, skills: [300321, 300311, 300322, 300312]);
        Boss(300400, size: 5, attack: 40, hp: 2500, head: 2, skills: [300421, 300411, 300431], passives: [3040310]);
    }

    /// <param name="skill">The main attack, where it is not the skill with the hero's own id.</param>
    private void Hero(
        int id,
        int profession,
        int attack,
        int hp,
        int speed,
        int figure,
        int portrait,
        int? skill = null,
        int[]? passives = null
    ) =>
        AddLine(
            new(
                id,
                HeroRow.HeroType,
                IndexOf(id),
                profession,
                baseAttack: attack,
                baseHp: hp,
                baseSpeed: speed,
                defaultSkill: [skill ?? id],
                passiveSkill: passives,
                headIcon: $"head_hero_{figure}",
                bodyIcon: $"body_hero_{portrait}",
                model: $"model_hero_{figure}",
                movePathDirection: Straight
            )
        );

    /// <summary>
    /// The main attack is the skill with the monster's own id, and the warning area is named after
    /// the id too, as in WarningArea200100. Since steps sets both the least and the greatest
    /// distance, a monster walks exactly that many cells or none.
    /// </summary>
    private void Monster(
        int id,
        int attack,
        int hp,
        int speed,
        int figure,
        int[] directions,
        int steps = 1,
        int profession = Warrior,
        int[]? passives = null,
        string danger = ""
    ) =>
        AddLine(
            new(
                id,
                HeroRow.MonsterType,
                IndexOf(id),
                profession,
                baseAttack: attack,
                baseHp: hp,
                baseSpeed: speed,
                defaultSkill: [id],
                passiveSkill: passives,
                headIcon: $"head_monster_{figure}",
                model: $"model_monster_{figure}",
                waringAreaFile: $"WarningArea{id}",
                movePathDirection: directions,
                minMoveDistance: steps,
                maxMoveDistance: steps,
                dangerAreaFile: danger
            )
        );

    /// <summary>
    /// A boss is square, and size gives both sides. The model number comes from the id: 300200
    /// leaves 200 after the remainder, then 2, hence model_boss_2. The head is passed separately
    /// because bosses share heads. Math.Min keeps the least distance at 0 for a boss that stands
    /// still and at 1 for one that walks.
    /// </summary>
    private void Boss(
        int id,
        int size,
        int attack,
        int hp,
        int head,
        int[] skills,
        int steps = 0,
        int[]? passives = null
    ) =>
        AddLine(
            new(
                id,
                HeroRow.BossType,
                IndexOf(id),
                Warrior,
                width: size,
                height: size,
                baseAttack: attack,
                baseHp: hp,
                baseSpeed: 20,
                defaultSkill: skills,
                passiveSkill: passives,
                headIcon: $"head_boss_{head}",
                model: $"model_boss_{IndexOf(id)}",
                waringAreaFile: $"WarningArea{id}",
                movePathDirection: Sideways,
                minMoveDistance: Math.Min(steps, 1),
                maxMoveDistance: steps
            )
        );

    /// <summary>The ids of one kind of unit rise in steps of 100.</summary>
    private static int IndexOf(int id) => id % 100_000 / 100;
}
