/*
 * Follows what a fight can run, from units and offers down to skills, passives, effects and buffs,
 * and checks the rows on the way. AuditUnits and AuditOffers start the walk. Each Reach method
 * takes the ids that a row names, faults those without a row and hands each new one to its audit,
 * which calls further Reach methods. The links can form a ring, as a buff can cast a skill that
 * puts on the same buff, and the four reached sets are what ends the walk. Both starts share these
 * sets, so a row is not audited again when the second one comes to it, and a row that nothing
 * reaches is not audited here.
 */
using SharedLibary;
using Varnholt.Combat;

namespace Varnholt.Playtest;

// The rows that a fight runs: units, their skills and passives, the buffs and the effects that those put on units.
public sealed partial class TableAudit
{
    /// <summary>
    /// OnDead counts as the last moment of a fight. A moment added after it in the enum would be
    /// faulted in AuditBuff until this constant follows.
    /// </summary>
    private const int LastActionPoint = (int)ActionPointType.OnDead;

    // SelectCamp codes, and the two that only a hero may use.
    private const int LastCampCode = 6;
    /// <summary>
    /// This code and the next lie within LastCampCode, so AuditSkill lets them pass for any skill.
    /// AuditMonster turns them down where a monster has the skill as its own.
    /// </summary>
    private const int LastSwapCode = 5;
    private const int LastSelectionsCode = 6;

    /// <summary>
    /// These two are values of PathType for which AuditSkill has a rule of its own.
    /// </summary>
    private const int MarkedCellsPath = 4;
    private const int AlongPathsPath = 2;

    /// <summary>
    /// Holds the ids that have been handed on. An id goes in before its audit starts, so a chain
    /// that leads back to it finds it here and stops.
    /// </summary>
    private readonly HashSet<int> reachedSkills = [];
    private readonly HashSet<int> reachedPassives = [];
    /// <summary>
    /// The source is part of the key, because AuditBuff is stricter with a passive's buff: the same
    /// buff can pass when an effect brings it and fail when a passive does.
    /// </summary>
    private readonly HashSet<(int Buff, bool IsPassive)> reachedBuffs = [];
    private readonly HashSet<int> reachedEffects = [];

    private void AuditUnits()
    {
        foreach (var unit in HeroTable.rows)
        {
            // The id has six digits, and dividing by 100,000 leaves the first: 201,005 gives 2 and
            // needs type 2. A seven-digit id gives 10 or more and fails whatever its type.
            Expect(
                unit,
                nameof(unit.Type),
                unit.Type is >= HeroRow.HeroType and <= HeroRow.BossType && unit.ID / 100_000 == unit.Type,
                $"{unit.Type} is not the kind that the first digit of the id gives: 1, 2 or 3"
            );
            // The cast accepts any number, so IsDefined has to tell whether the profession exists.
            Expect(
                unit,
                nameof(unit.Profession),
                Enum.IsDefined((eProfessionType)unit.Profession),
                $"{unit.Profession} is no profession, 1 to 6"
            );
            Expect(unit, nameof(unit.BaseHp), unit.BaseHp > 0, $"{unit.BaseHp} is not above 0");
            Expect(unit, nameof(unit.BaseAttack), unit.BaseAttack >= 0, $"{unit.BaseAttack} is below 0");
            Expect(unit, nameof(unit.BaseDefence), unit.BaseDefence >= 0, $"{unit.BaseDefence} is below 0");
            Expect(
                unit,
                nameof(unit.Width),
                unit.Width is > 0 and <= MapPicture.Width,
                $"{unit.Width} is not 1 to {MapPicture.Width}"
            );
            // There is no upper limit here, since boards differ in height; AuditBoard checks that
            // a unit fits on its level.
            Expect(unit, nameof(unit.Height), unit.Height > 0, $"{unit.Height} is not above 0");
            Refer(unit, nameof(unit.ViewId), Views, unit.ViewId);
            // Some readers look the view up by the unit's own id.
            Expect(unit, nameof(unit.ViewId), unit.ViewId == unit.ID, $"{unit.ViewId} is not the unit's id {unit.ID}");
            // Whatever is not a hero is checked as a monster, also a unit whose type was just
            // faulted.
            if (unit.Type == HeroRow.HeroType)
                AuditHero(unit);
            else
                AuditMonster(unit);
            Refer(unit, nameof(unit.DangerAreaFile), SkillAreas, unit.DangerAreaFile);
        }
    }

    private void AuditHero(HeroRow hero)
    {
        Expect(
            hero,
            nameof(hero.DefaultSkill),
            hero.DefaultSkill.Length == 1,
            $"a hero has one main attack, not {hero.DefaultSkill.Length}"
        );
        // With 1 a hero may stand on the red line's row, with 0 on no row at all.
        Expect(hero, nameof(hero.UpRedLine), hero.UpRedLine > 0, $"{hero.UpRedLine} leaves the hero no row");
        Expect(hero, nameof(hero.DownRedLine), hero.DownRedLine >= 0, $"{hero.DownRedLine} is below 0");
        ReachSkills(hero, nameof(hero.DefaultSkill), hero.DefaultSkill);
        // An empty list gives id 0 here, and its length has been faulted above. The main attack is
        // checked for each hero, even if the walk has met the skill before.
        if (SkillTable.Get(hero.DefaultSkill.FirstOrDefault()) is { } attack)
            AuditMainSkill(hero, attack);
        ReachPassives(hero, nameof(hero.PassiveSkill), hero.PassiveSkill);
    }

    private void AuditMonster(HeroRow monster)
    {
        // An empty name is no warning area either, and the fight says so.
        Expect(
            monster,
            nameof(monster.WaringAreaFile),
            monster.WaringAreaFile != "",
            "a monster needs its warning area"
        );
        Refer(monster, nameof(monster.WaringAreaFile), WarningAreas, monster.WaringAreaFile);
        // The pattern reads as below 1, or above 9, or equal to 5, so 0, 5 and 10 are faults. Each
        // wrong code gets a fault of its own.
        foreach (var code in monster.MovePathDirection.Where(code => code is < 1 or > 9 or 5))
            Fault(monster, nameof(monster.MovePathDirection), $"{code} is no step: a key of 1 to 9 but 5");
        Expect(
            monster,
            nameof(monster.MaxMoveDistance),
            monster.MaxMoveDistance >= 0,
            $"{monster.MaxMoveDistance} is below 0"
        );
        Expect(
            monster,
            nameof(monster.MinMoveDistance),
            monster.MinMoveDistance >= 0,
            $"{monster.MinMoveDistance} is below 0"
        );
        ReachSkills(monster, nameof(monster.DefaultSkill), monster.DefaultSkill);
        // OfType drops the nulls that Get gives for ids without a row; ReachSkills has named those
        // above 0 already.
        foreach (var skill in monster.DefaultSkill.Select(SkillTable.Get).OfType<SkillRow>())
        {
            AuditMainSkill(monster, skill);
            // This depends on who casts the skill, so it is tested for each monster and not in
            // AuditSkill, which sees a skill once and does not know its caster.
            foreach (var code in skill.SelectCamp.Where(code => code is LastSwapCode or LastSelectionsCode))
                Fault(skill, nameof(skill.SelectCamp), $"code {code} is for heroes, and {monster.ID} casts it");
        }
        ReachPassives(monster, nameof(monster.PassiveSkill), monster.PassiveSkill);
    }

    /// <summary>
    /// Holds the rules that apply to a skill because a unit has it as DefaultSkill. It stands
    /// outside the reached sets and runs for each unit, so a skill that two units share is checked
    /// for both, and the messages name the unit.
    /// </summary>
    private void AuditMainSkill(HeroRow unit, SkillRow skill)
    {
        Expect(
            skill,
            nameof(skill.AttackAreaFile),
            skill.AttackAreaFile != "",
            $"the main skill of {unit.ID} needs an area"
        );
        // Monsters are let off, and so is a hero's skill with IsTrigger set: for those, an empty
        // SelectCamp is no fault.
        if (unit.Type == HeroRow.HeroType && skill.IsTrigger == 0)
            Expect(
                skill,
                nameof(skill.SelectCamp),
                skill.SelectCamp.Length > 0,
                $"the attack of {unit.ID} picks nobody"
            );
    }

    /// <summary>The offers that a hero can be made, up to the highest level that one can pay for.</summary>
    private void AuditOffers()
    {
        foreach (var offer in SkillUpgradeTable.rows)
        {
            Refer(offer, nameof(offer.Exclusive), Units, offer.Exclusive);
            Refer(offer, nameof(offer.PreLevelId), Offers, offer.PreLevelId);
            Refer(offer, nameof(offer.NextLevelId), Offers, offer.NextLevelId);
            Refer(offer, nameof(offer.SkillId), Skills, offer.SkillId);
            // An offer above the highest level that can be reached is not made, so its skill is
            // not followed from here. Its ids are still checked by the lines above. An Exclusive
            // of 0 is measured by the best of all heroes.
            if (offer.UnlockLevel <= HighestLevel(offer.Exclusive))
                ReachSkills(offer, nameof(offer.SkillId), offer.SkillId);
        }
        foreach (var step in HeroLevelUpTable.rows)
        {
            Refer(step, nameof(step.HeroId), Units, step.HeroId);
            Refer(step, nameof(step.CostItems), Items, step.CostItems);
        }
    }

    /// <summary>The highest level that the hero, or any hero for 0, reaches with what the game grants.</summary>
    private static int HighestLevel(int hero) =>
        hero > 0
            ? HighestLevelOf(hero)
            : HeroTable
                .rows.Where(row => row.Type == HeroRow.HeroType)
                .Select(row => HighestLevelOf(row.ID))
                .DefaultIfEmpty(1)
                .Max();

    /// <summary>
    /// Climbs from level 1, one row at a time, and stops at the first step that is missing, does
    /// not lead up or costs an item that cannot be had. What counts is whether the items can be had
    /// at all, not how many are needed, and a step without a cost is free.
    /// </summary>
    private static int HighestLevelOf(int hero)
    {
        var level = 1;
        // The key is the hero's id with two digits for the level: hero 101,001 at level 3 has row
        // 10,100,103. Asking for a higher next level keeps the loop from running on for ever when
        // a row leads back or to itself.
        while (
            HeroLevelUpTable.Get(hero * 100 + level) is { NextLevel: var next } step
            && next > level
            && step.CostItems.All(IsGranted)
        )
            level = next;
        return level;
    }

    /// <summary>Whether a player can come to own the item: a currency, or what a drop group gives.</summary>
    private static bool IsGranted(int item) =>
        ItemTable.Get(item)?.Type is ItemRow.GoldType or ItemRow.DiamondType
        || DropTable.rows.Exists(row => row.IsItem == 1 && row.ItemId == item);

    private void ReachSkills(TableRowBase from, string column, params IEnumerable<int> ids)
    {
        // An id of 0 or less stands for no skill and is passed over without a fault.
        foreach (var id in ids.Where(id => id > 0))
        {
            // An unknown id is not put in the set, so each row that names it gets a fault of its
            // own.
            if (SkillTable.Get(id) is not { } skill)
                Fault(from, column, $"skill {id} is in no row of {nameof(SkillTable)}");
            else if (reachedSkills.Add(id))
                AuditSkill(skill);
        }
    }

    /// <summary>
    /// Call this through ReachSkills: a skill passed in directly is not marked as reached, and
    /// would be audited again when the walk comes to it.
    /// </summary>
    private void AuditSkill(SkillRow skill)
    {
        Refer(skill, nameof(skill.AttackAreaFile), SkillAreas, skill.AttackAreaFile);
        // An area that does not exist is left to the check above, so that it does not also count
        // as one without paths.
        if (skill.PathType == AlongPathsPath && SkillAreaTable.Get(skill.AttackAreaFile) is not null)
            Expect(
                skill,
                nameof(skill.AttackAreaFile),
                SkillAreaTable.IsPathArea(skill.AttackAreaFile),
                $"\"{skill.AttackAreaFile}\" has no paths, and the skill flies along them"
            );
        foreach (var code in skill.SelectCamp.Where(code => code is < 0 or > LastCampCode))
            Fault(skill, nameof(skill.SelectCamp), $"code {code} is not 0 to {LastCampCode}");
        Expect(skill, nameof(skill.SelectLogic), skill.SelectLogic == "", "a scripted selection picks nobody");
        // A passive carrier is never cast.
        if (skill.PassiveSkillId <= 0)
            Expect(
                skill,
                nameof(skill.SelectMaxCount),
                skill.SelectMaxCount > 0,
                $"{skill.SelectMaxCount} targets is nobody to hit"
            );
        // Faults one combination: a PathType of 4 with IsDirectional above 0. Either of them alone
        // passes.
        Expect(
            skill,
            nameof(skill.IsDirectional),
            skill.PathType != MarkedCellsPath || skill.IsDirectional <= 0,
            "a skill that marks cells cannot be blocked, and is never cast"
        );
        AuditBullet(skill);
        ReachPassives(skill, nameof(skill.PassiveSkillId), skill.PassiveSkillId);
        ReachEffects(skill, nameof(skill.SkillEffect), skill.SkillEffect);
    }

    private void AuditBullet(SkillRow skill)
    {
        Refer(skill, nameof(skill.BulltsId), Bullets, skill.BulltsId);
        // Paths 1 to 3 send out a bullet, which needs a speed above 0. The pattern does not match
        // null, so an unknown bullet is left to the check above.
        if (skill.PathType is >= 1 and <= 3 && SkillBulletTable.Get(skill.BulltsId) is { FlySpeed: <= 0 } bullet)
            Fault(skill, nameof(skill.BulltsId), $"bullet {bullet.ID} has FlySpeed {bullet.FlySpeed}, and it must fly");
    }

    private void ReachPassives(TableRowBase from, string column, params IEnumerable<int> ids)
    {
        foreach (var id in ids.Where(id => id > 0))
        {
            if (PassiveSkillTable.Get(id) is not { } passive)
                Fault(from, column, $"passive {id} is in no row of {nameof(PassiveSkillTable)}");
            else if (reachedPassives.Add(id))
            {
                // The buffs are handed on with true, which holds them to the stricter rule for
                // passives in AuditBuff.
                ReachBuffs(passive, nameof(passive.FriendBuff1), true, passive.FriendBuff1);
                ReachBuffs(passive, nameof(passive.FriendBuff2), true, passive.FriendBuff2);
                ReachBuffs(passive, nameof(passive.FriendBuff3), true, passive.FriendBuff3);
                ReachBuffs(passive, nameof(passive.SelfBuff1), true, passive.SelfBuff1);
                ReachBuffs(passive, nameof(passive.SelfBuff2), true, passive.SelfBuff2);
                ReachBuffs(passive, nameof(passive.SelfBuff3), true, passive.SelfBuff3);
                ReachBuffs(passive, nameof(passive.EnemyBuff1), true, passive.EnemyBuff1);
                ReachBuffs(passive, nameof(passive.EnemyBuff2), true, passive.EnemyBuff2);
                ReachBuffs(passive, nameof(passive.EnemyBuff3), true, passive.EnemyBuff3);
            }
        }
    }

    private void ReachEffects(TableRowBase from, string column, params IEnumerable<int> ids)
    {
        foreach (var id in ids.Where(id => id > 0))
        {
            if (SkillEffectTable.Get(id) is not { } effect)
                Fault(from, column, $"effect {id} is in no row of {nameof(SkillEffectTable)}");
            else if (reachedEffects.Add(id))
                AuditEffect(effect);
        }
    }

    private void AuditEffect(SkillEffectRow effect)
    {
        // EffectType decides what the other columns mean, so they must be read inside the case of
        // their kind. Param1, for example, is a buff's id in the first case and the chance of a
        // knock-back in another.
        switch ((SpellEffectType)effect.EffectType)
        {
            case SpellEffectType.None or SpellEffectType.ApplyBuff:
                ReachBuffs(effect, nameof(effect.FriendBuff1), false, effect.FriendBuff1);
                ReachBuffs(effect, nameof(effect.FriendBuff2), false, effect.FriendBuff2);
                ReachBuffs(effect, nameof(effect.FriendBuff3), false, effect.FriendBuff3);
                ReachBuffs(effect, nameof(effect.SelfBuff1), false, effect.SelfBuff1);
                ReachBuffs(effect, nameof(effect.SelfBuff2), false, effect.SelfBuff2);
                ReachBuffs(effect, nameof(effect.SelfBuff3), false, effect.SelfBuff3);
                ReachBuffs(effect, nameof(effect.Param1), false, effect.Param1);
                ReachBuffs(effect, nameof(effect.Param2), false, effect.Param2);
                ReachBuffs(effect, nameof(effect.Param3), false, effect.Param3);
                break;
            // Units stand at the even places and their counts at the odd ones: in 201001, 2,
            // 201002, 1 the units are 201001 and 201002. The units are checked even if the list
            // has an odd length.
            case SpellEffectType.Summon:
                Expect(
                    effect,
                    nameof(effect.ExParams),
                    effect.ExParams.Length % 2 == 0,
                    "is not pairs of unit and count"
                );
                Refer(effect, nameof(effect.ExParams), Units, effect.ExParams.Where((_, index) => index % 2 == 0));
                break;
            case SpellEffectType.StrikeFly:
                Expect(effect, nameof(effect.Param1), effect.Param1 != 0, "a knock-back with no chance never happens");
                break;
            // These kinds are valid and have no columns to check here. They are listed so that
            // they do not fall to the default, and a new kind needs a place in this switch for the
            // same reason.
            case SpellEffectType.SchoolDamage
            or SpellEffectType.Heal
            or SpellEffectType.Kill
            or SpellEffectType.Resurrect
            or SpellEffectType.DispelMechanic
            or SpellEffectType.TriggerSpell
            or SpellEffectType.KillSelf:
                break;
            default:
                Fault(effect, nameof(effect.EffectType), $"{effect.EffectType} is no kind of effect that a skill has");
                break;
        }
    }

    private void ReachBuffs(TableRowBase from, string column, bool isPassive, params IEnumerable<int> ids)
    {
        foreach (var id in ids.Where(id => id > 0))
        {
            // A buff that both a passive and an effect put on is audited once for each, under its
            // own rule.
            if (BuffEffectTable.Get(id) is not { } buff)
                Fault(from, column, $"buff {id} is in no row of {nameof(BuffEffectTable)}");
            else if (reachedBuffs.Add((id, isPassive)))
                AuditBuff(buff, isPassive);
        }
    }

    private void AuditBuff(BuffEffectRow buff, bool isPassive)
    {
        foreach (var point in buff.EffectivePoint.Where(point => point > LastActionPoint))
            Fault(buff, nameof(buff.EffectivePoint), $"{point} is no moment of a fight, 0 to {LastActionPoint}");
        // A type that has a behaviour but no case here passes without a look at its parameters.
        switch ((eBuffLogicType)buff.LogicType)
        {
            // This case must stay first. Its guard catches any type without a behaviour, so the
            // cases below see only types that a unit accepts.
            case var type when BuffLogicManager.GetBuffLogic(type) is null:
                Fault(buff, nameof(buff.LogicType), $"{buff.LogicType} has no behaviour, and a unit refuses the buff");
                break;
            case eBuffLogicType.SpellTrigger:
                Expect(buff, nameof(buff.Param2), buff.Param2 > 0, "a trigger needs the skill that it casts");
                // This leads from a buff back to the skills, and can close a ring; reachedSkills
                // ends it.
                ReachSkills(buff, nameof(buff.Param2), buff.Param2);
                // The same trigger may fire at once when an effect puts it on, so the rule is kept
                // to passives.
                if (isPassive)
                    Expect(
                        buff,
                        nameof(buff.EffectivePoint),
                        !buff.EffectivePoint.Contains((int)ActionPointType.Now),
                        "a passive trigger cannot fire as it is added"
                    );
                break;
            case eBuffLogicType.Logic_WindArrow:
                Expect(buff, nameof(buff.Param1), buff.Param1 is 0 or 1, $"{buff.Param1} is not 0 or 1");
                Expect(buff, nameof(buff.Param2), buff.Param2 != 0, "the mark needs a percent for each cell");
                break;
            case eBuffLogicType.Logic_SpellAreaModify:
                // The name is trimmed both here and in the lookup, so blanks around it do no harm,
                // and a name of blanks alone counts as empty.
                Expect(buff, nameof(buff.StringParam), buff.StringParam.Trim() != "", "the buff needs an area");
                Refer(buff, nameof(buff.StringParam), SkillAreas, buff.StringParam.Trim());
                break;
            case eBuffLogicType.LogicHealthRecover:
                Expect(buff, nameof(buff.Param1), buff.Param1 is 0 or 1, $"{buff.Param1} is not 0 or 1");
                break;
            case eBuffLogicType.LogicSpellPower:
                Expect(buff, nameof(buff.Param1), buff.Param1 != 0, "the buff needs a percent");
                break;
            case eBuffLogicType.AttributeModify:
                // Param1 names the attribute that the buff changes, and these three are chances in
                // percent.
                var isChance =
                    (eAttributeType)buff.Param1
                    is eAttributeType.CritPercentage
                        or eAttributeType.MissPercentage
                        or eAttributeType.BlockPercentage;
                // Faults a buff when three things meet: the attribute is a chance, Param2 is 0 and
                // Param3 is above 100. A value of 120 fails with Param2 at 0, while 100 passes,
                // and with any other Param2 the value is not measured.
                Expect(
                    buff,
                    nameof(buff.Param3),
                    !(isChance && buff.Param2 == 0 && buff.Param3 > 100),
                    $"a chance of {buff.Param3} is not 0 to 100"
                );
                break;
        }
    }
}
