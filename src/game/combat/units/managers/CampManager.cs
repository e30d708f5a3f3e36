namespace Varnholt.Combat;

/// <summary>
/// The units of a camp and their turn order: fastest first, ties by position. The order is made at the first read
/// after a unit joined, and later changes of speed or place do not move anyone.
/// </summary>
public abstract class CampManager<T> : EntityTypeManager<T>
    where T : CombatEntity
{
    private readonly List<T> mOrder = new(64);
    private bool _bDirty;

    protected IReadOnlyList<T> Order
    {
        get
        {
            if (_bDirty)
                mOrder.SortBy(
                    this,
                    static (unit, camp) => (-unit.AttributeComponent.Speed.Value, camp.PositionKey(unit))
                );
            _bDirty = false;
            return mOrder;
        }
    }

    /// <summary>Among units of one speed, the lowest key acts first.</summary>
    protected abstract (int, int) PositionKey(T unit);

    protected override void EntityAttached(T entity)
    {
        mOrder.Add(entity);
        _bDirty = true;
    }

    protected override void EntityDetached(T entity) => mOrder.Remove(entity);
}
