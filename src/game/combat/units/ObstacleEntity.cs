/*
 * Holds an obstacle's table row and answers nearly everything from it: size, table id, and whether
 * it blocks spells or can be broken. Init stores the row and works out the cells from it; Dispose
 * drops both, after which the size and id read as 0.
 */
namespace Varnholt.Combat;

/// <summary>Grass, a stone or a pit. It has no hit points, so any damage breaks one that can be broken.</summary>
public sealed class ObstacleEntity : CombatEntity
{
    private readonly List<Point> mUseCellsBasedPos = [];
    private ObstacleRow? mObstacleRow;

    public override string DebugName => $"[Obstacle-{Guid}-{TabId}]";
    public override int TabId => mObstacleRow?.ID ?? 0;
    public override eCombatEntityType CombatBodyType => eCombatEntityType.Obstacle;
    public override int Width => mObstacleRow?.Width ?? 0;
    public override int Height => mObstacleRow?.Height ?? 0;
    public override IReadOnlyList<Point> UseCellsBasedPos => mUseCellsBasedPos;
    /// <summary>
    /// Without a row the comparison is null &gt; 0, which is false, so such an obstacle blocks
    /// nothing.
    /// </summary>
    public override bool IsBlockSpell => IsAlive && mObstacleRow?.IsSpellBlock > 0;
    public override bool IsCanBeBreak => IsAlive && mObstacleRow?.IsCanBreak > 0;

    public override void Init(object? initData)
    {
        if (initData is not ObstacleInitParam param)
            throw new ArgumentException("An obstacle is made from an ObstacleInitParam.", nameof(initData));

        base.Init(initData);
        mObstacleRow = param.ObstacleRow;
        // Width and Height read mObstacleRow, so the row must be set first or the area would be 0
        // by 0.
        FillUseCellBasedPos(Width, Height, mUseCellsBasedPos);
    }

    public override void Dispose()
    {
        base.Dispose();
        mObstacleRow = null;
        mUseCellsBasedPos.Clear();
    }
}
