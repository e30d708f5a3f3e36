/*
 * Builds a hero for a fight out of its saved record. Init checks the parameter, lets the base
 * class set itself up, then takes the hero's table row and fills the inherited spell lists. The
 * row's own passives go in first; LearnSkills then resolves each learned upgrade to a skill
 * through SkillOfUpgrade and adds either a passive or one main attack. Upgrades or skills missing
 * from the tables are logged and skipped, so they do not stop the hero from being made.
 */
namespace Varnholt.Combat;

/// <summary>A hero of the player's roster, with the skills that it has learned.</summary>
public sealed class HeroBody : BodyEntity
{
    private int mDbId;

    public MotionDirectionAbility MotionDirectionAbility { get; private set; } = null!;

    public override string DebugName => $"[Hero-{Guid}-{TabId}-{Lang.Get(HeroRow.LangName)}]";
    public override int DbId => mDbId;
    public override eCombatEntityType CombatBodyType => eCombatEntityType.Hero;
    public override eCampsFaceDirection CampsFaceDirection => eCampsFaceDirection.Up;
    public override int SpaceBasedRedLineForward => HeroRow.UpRedLine;
    public override int SpaceBasedRedLineBack => HeroRow.DownRedLine;

    public override void Init(object? initData)
    {
        // The pattern also rejects a HeroInitParam whose HeroDb is null, and it throws before the
        // unit has changed at all.
        if (initData is not HeroInitParam { HeroDb: { } hero })
            throw new ArgumentException("[HeroBody:Init] Param Is Null");

        base.Init(initData);
        mDbId = hero.DbId;
        MotionDirectionAbility = AttachActionAbility<MotionDirectionAbility>();
        TakeRow(hero.Def);
        PassiveSpellIds.AddRange(hero.Def.PassiveSkill.Where(id => id > 0));
        LearnSkills(hero);
    }

    private static SkillRow? SkillOfUpgrade(int upgradeId)
    {
        if (SkillUpgradeTable.Get(upgradeId) is not { } upgrade)
        {
            Logger.Error(
                $"[CombatEntity:InitImp][添加学习被动技能]@策划  技能升级表SkillUpgrade没有找到 Id={upgradeId} "
            );
            return null;
        }

        var skill = SkillTable.Get(upgrade.SkillId);
        if (skill is null)
            Logger.Error($"[CombatEntity:InitImp][添加被动]@策划 技能在表中没有找到 Id={upgrade.SkillId} ");
        return skill;
    }

    // A learned skill is a passive, or else it replaces the main attack.
    private void LearnSkills(Hero saved)
    {
        SkillRow? replacement = null;
        // A save without a list counts as an empty one, and OfType drops the nulls that
        // SkillOfUpgrade returns for missing rows.
        foreach (var skill in (saved.PassiveSkills ?? []).Select(SkillOfUpgrade).OfType<SkillRow>())
        {
            if (skill.PassiveSkillId > 0)
                PassiveSpellIds.Add(skill.PassiveSkillId);
            else if (replacement is null)
                replacement = skill;
            else
                Logger.Error(
                    $"[CombatEntity:InitImp]@策划，英雄随机到了多个主动技能，不符合游戏要求， "
                        + $"Id={skill.ID} PassiveSkillId={skill.PassiveSkillId} "
                );
        }

        if (replacement is not null)
            SpellLog.Info(
                $"{DebugName} 替换原来的技能[{saved.SkillId}]->[{replacement.ID}]({Lang.Get(replacement.LangName)})"
            );
        // With saved skill 10 and learned skills 21 (PassiveSkillId 5) and 22 (PassiveSkillId 0),
        // 5 joins the passives and 22 is added here instead of 10.
        ProactiveSpellIds.Add(replacement?.ID ?? saved.SkillId);
    }
}
