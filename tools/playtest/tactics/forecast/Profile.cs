/*
 * Gathers a unit's fixed figures, so that copied forecasts can share them by reference. A hero's
 * profile is built from his body and buffs when a forecast is read from the fight; a monster's is
 * looked up by OfMonster in a dictionary filled once from HeroTable.
 */
using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>All that stays the same about a unit while a fight is thought through.</summary>
internal sealed class Profile
{
    private const int FollowUpBuff = 105000;
    private const int WhirlBuff = 105110;
    private const int BlessingBuff = 100324;

    /// <summary>
    /// Shared by all forecasts, so a profile must not change once built. A repeated ID would make
    /// ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<int, Profile> Monsters = HeroTable
        .rows.Where(row => row.WaringAreaFile != "")
        .ToDictionary(row => row.ID, row => new Profile(row));

    public Profile(HeroBody hero)
    {
        var buffs = hero.BuffList.Select(buff => buff.BuffInfo.BuffEffectRow).ToList();
        var shots = SkillTable.dicRows[hero.MainSkillId].AttackTimes;
        (TabId, Guid, MaxHp, Power) = (hero.TabId, hero.Guid, hero.GetMaxHp, hero.SpellPower);
        Attacks =
        [
            new Attack(hero.MainSkillId, hero.AttackAreaFile)
            {
                Times = shots + hero.Buffs.TotalBuffAddition(eBuffLogicType.LogicSpellAttackTimes),
            },
        ];
        Sight = Attacks[0].Area;
        StrikesOnAfterAKill = buffs.Exists(buff => buff.ID == FollowUpBuff);
        IsStrongerAfterAStep = buffs.Exists(buff => buff.ID == BlessingBuff);
        Whirl = buffs.Find(buff => buff.ID == WhirlBuff) is { } whirl ? new Attack(whirl.Param2) : null;
        // Needs MaxHp to be set already. Each buff is rounded down before the sum: two of 5
        // percent on 250 hit points give 12 + 12 = 24.
        HealedByAStep = buffs
            .Where(buff => buff.LogicType == (int)eBuffLogicType.LogicHealthRecover)
            .Sum(buff => MaxHp * buff.Param2 / 100);
    }

    private Profile(HeroRow monster)
    {
        (TabId, Size, MaxHp, Power) = (monster.ID, monster.Width, monster.BaseHp, monster.BaseAttack);
        // Keeps the order of DefaultSkill, which ChooseAttack relies on: it picks by position, up
        // to index 3 for the summoner.
        Attacks = [.. monster.DefaultSkill.Select(skill => new Attack(skill))];
        Sight = new Area(WarningAreaTable.Get(monster.WaringAreaFile)!);
        Stride = monster.MaxMoveDistance;

        // The directions are the keys of a number pad.
        Steps = [.. monster.MovePathDirection.Select(key => ((key - 1) % 3 - 1, (key - 1) / 3 - 1))];
    }

    public int TabId { get; }

    /// <summary>A hero's guid in the fight; 0 for a monster.</summary>
    public int Guid { get; }
    public int Size { get; } = 1;
    public int MaxHp { get; }
    public int Power { get; }
    public Attack[] Attacks { get; }
    public Area Sight { get; }
    public int Stride { get; }
    /// <summary>
    /// Key 8 gives (0, 1), a step up the board, and key 4 gives (-1, 0). Empty for heroes, who move
    /// only by the player's orders.
    /// </summary>
    public (int X, int Y)[] Steps { get; } = [];
    public bool StrikesOnAfterAKill { get; }
    public bool IsStrongerAfterAStep { get; }
    public int HealedByAStep { get; }

    /// <summary>What a hero does on landing from a drag.</summary>
    public Attack? Whirl { get; }

    /// <summary>
    /// Throws for an id that has no entry in Monsters.
    /// </summary>
    public static Profile OfMonster(int tabId) => Monsters[tabId];
}
