/*
 * Turns a hero-table row into the working data of a fighting unit: footprint, base attributes and
 * a mask of walking directions. TakeRow comes first, because the size and move properties read the
 * row directly; it also needs the attribute component that Init attaches. It empties the skill
 * lists and leaves the attack area alone. That area follows from the main skill, so it is looked
 * up by ReFillAttackAreaPos, which SetMainSkill calls, once a skill is known.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>
/// A unit that fights: its size, attributes, skills and way of walking come from a row of the hero table.
/// </summary>
public abstract class BodyEntity : CombatEntity
{
    private readonly List<Point> mUseCellsBasedPos = new(32);
    private readonly List<Point> mAttackAreaBasedPos = new(32);
    private string mAttackAreaFile = "";
    private int mPathDirection;

    public HeroRow HeroRow { get; private set; } = null!;
    public eProfessionType Profession => (eProfessionType)HeroRow.Profession;

    /// <summary>
    /// Gives 0 until TakeRow has run, where Width and the others would throw.
    /// </summary>
    public override int TabId => HeroRow?.ID ?? 0;
    public override int Width => HeroRow.Width;
    public override int Height => HeroRow.Height;
    public override int MinMoveDistance => HeroRow.MinMoveDistance;
    public override int MaxMoveDistance => HeroRow.MaxMoveDistance;
    public override int PathDirection => mPathDirection;
    public override IReadOnlyList<Point> UseCellsBasedPos => mUseCellsBasedPos;
    public override IReadOnlyList<Point> AttackAreaBasedPos => mAttackAreaBasedPos;
    public override string AttackAreaFile => mAttackAreaFile;
    public override IReadOnlyList<int> ProactiveSpells => ProactiveSpellIds;
    public override IReadOnlyList<int> PassiveSpells => PassiveSpellIds;

    /// <summary>
    /// ProactiveSpells shows this same list, and its first entry serves as MainSkillId while no
    /// main skill is set.
    /// </summary>
    protected List<int> ProactiveSpellIds { get; } = new(4);
    protected List<int> PassiveSpellIds { get; } = new(16);

    /// <summary>
    /// An unknown area name leaves the list empty, since it is cleared before the lookup.
    /// </summary>
    protected static void FillWarningAreaPos(HeroRow row, List<Point> area)
    {
        area.Clear();
        if (WarningAreaTable.Get(row.WaringAreaFile) is { } offsets)
            area.AddRange(offsets);
        else
            Logger.Error(
                $"[BodyEntity:FillWarningAreaPos] 警戒区域查找失败，请检查@策划 HeroRow={row.ID}, NameOfAreaFile={row.WaringAreaFile}"
            );
    }

    /// <summary>Becomes the unit of that row, without any skills yet.</summary>
    protected void TakeRow(HeroRow row)
    {
        HeroRow = row;
        AddBaseProp(row);
        FillUseCellBasedPos(row.Width, row.Height, mUseCellsBasedPos);
        ProactiveSpellIds.Clear();
        PassiveSpellIds.Clear();

        // Starting over from UnMove drops the former row's directions; OR-ing makes order and
        // repeats in the row harmless.
        mPathDirection = (int)ePathDirectionFlag.UnMove;
        foreach (var direction in row.MovePathDirection)
            mPathDirection |= (int)((ePathDirection)direction).ChangeToFlag();
    }

    protected override void ReFillAttackAreaPosImp(string newArea) => FillAttackAreaPos(newArea, mAttackAreaBasedPos);

    /// <summary>
    /// CurrentHp is not set here. ModifyHp caps at MaxHp, so hit points can be filled only after
    /// this.
    /// </summary>
    private void AddBaseProp(HeroRow row)
    {
        AttributeComponent.GetNumeric(eAttributeType.Attack).SetBase(row.BaseAttack);
        AttributeComponent.GetNumeric(eAttributeType.Defence).SetBase(row.BaseDefence);
        AttributeComponent.GetNumeric(eAttributeType.MaxHp).SetBase(row.BaseHp);
        AttributeComponent.GetNumeric(eAttributeType.Speed).SetBase(row.BaseSpeed);
    }

    private void FillAttackAreaPos(string newArea, List<Point> area)
    {
        area.Clear();
        if (SkillTable.Get(MainSkillId) is not { } skill)
        {
            Logger.Error("[BodyEntity:FillAttackAreaPos] Skill Not Exist, SkillId = {MainSkillId}");
            return;
        }

        // The skill's own file name stands until another area is found: asked for an unknown area,
        // the unit keeps this name but gets none of its offsets.
        mAttackAreaFile = skill.AttackAreaFile;
        var areaFile = string.IsNullOrEmpty(newArea) ? skill.AttackAreaFile : newArea;
        if (areaFile.Length == 0)
        {
            Logger.Error($"[BodyEntity:FillAttackAreaPos] 攻击区域配置为空，请检查@策划 MainSkillId={skill.ID}");
            return;
        }

        if (SkillAreaTable.Get(areaFile) is { } offsets)
        {
            area.AddRange(offsets);
            mAttackAreaFile = areaFile;
        }
        else
            Logger.Error($"[BodyEntity:FillAttackAreaPos] 攻击区域查找失败，请检查@策划 NameOfAreaFile={areaFile}");

        // Reached even when the area lookup failed, so a skill that selects Self may end with the
        // anchor offset (0, 0) alone.
        if (skill.SelectCamp.Length == 0)
            Logger.Error($"[BodyEntity:FillAttackAreaPos]@策划，主动技能却没有发现有选择逻辑, SkillId={skill.ID}");
        else if (skill.Selects(eSelectionModTypeMask.Self))
            area.Add(Point.Zero);
    }
}
