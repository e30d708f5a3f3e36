namespace Varnholt.Combat;

/// <summary>A device of one cell that belongs to neither camp. No level places one, and it has no areas.</summary>
public sealed class MechanismBody : CombatEntity
{
    private readonly List<Point> mUseCellsBasedPos = [new(0, 0)];

    public override string DebugName => $"[Mechanism-{Guid}]";
    public override int TabId => 0;
    public override eCombatEntityType CombatBodyType => eCombatEntityType.Mechanism;
    public override int Width => 1;
    public override int Height => 1;
    public override IReadOnlyList<Point> UseCellsBasedPos => mUseCellsBasedPos;
}
