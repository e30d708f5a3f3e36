namespace Varnholt.Combat;

/// <summary>A monster that has yet to enter the board.</summary>
public sealed class FreshTriggerCell : IPoolable
{
    /// <summary>The row that the red line must reach; 0 for a summoned monster.</summary>
    public int redLineId;
    public int x;
    public int y;
    public int monsterId;
    public int hasSign;

    /// <summary>Its time had come, but there was no room for it.</summary>
    public bool IsOverdue { get; set; }
    public string PoolType => nameof(FreshTriggerCell);

    public void Init(int redLineId, int x, int y, int monsterId, int hasSign)
    {
        (this.redLineId, this.x, this.y, this.monsterId, this.hasSign) = (redLineId, x, y, monsterId, hasSign);
        IsOverdue = false;
    }
}
