/*
 * Builds a monster or boss from its table row. Init runs the base setup, settles the type, takes
 * the row, fills the warning area and adds the row's default and passive skills to the inherited
 * spell lists.
 */
namespace Varnholt.Combat;

/// <summary>A monster or a boss. It acts only on what it sees in its warning area.</summary>
public sealed class MonsterBody : BodyEntity
{
    private const int BossRowType = 3;

    private readonly List<Point> mWarningAreaBasedPos = new(32);
    private eCombatEntityType mCombatEntityType = eCombatEntityType.Monster;

    public override string DebugName => $"[Monster-{Guid}-{TabId}-{Lang.Get(HeroRow.LangName)}]";
    public override eCombatEntityType CombatBodyType => mCombatEntityType;
    public override eCampsFaceDirection CampsFaceDirection => eCampsFaceDirection.Down;
    public override IReadOnlyList<Point> WarningAreaBasedPos => mWarningAreaBasedPos;

    public override void Init(object? initData)
    {
        if (initData is not MonsterInitParam { HeroRow: { } row })
            throw new ArgumentException("[MonsterBody:InitImp] mHeroRow Is Null, Please Check");

        base.Init(initData);
        // MonsterEntityManager looks for a boss only at the moment a unit attaches, so Init has to
        // run before that.
        mCombatEntityType = row.Type == BossRowType ? eCombatEntityType.Boss : eCombatEntityType.Monster;
        TakeRow(row);
        FillWarningAreaPos(row, mWarningAreaBasedPos);
        ProactiveSpellIds.AddRange(row.DefaultSkill);
        PassiveSpellIds.AddRange(row.PassiveSkill);
    }
}
