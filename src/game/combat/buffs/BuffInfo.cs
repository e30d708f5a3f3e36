namespace Varnholt.Combat;

/// <summary>What the buff table says about a buff.</summary>
public sealed class BuffInfo
{
    private eBuffAttributes mAttributes;

    public BuffEffectRow BuffEffectRow { get; private set; } = null!;
    public ActionPointTypeFlag EventPointFlag { get; private set; }

    public int Id => BuffEffectRow.ID;
    public string Name => Lang.Get(BuffEffectRow.LangName);
    public int MaxDuration => BuffEffectRow.ContinueRound;
    public int MaxLayer => BuffEffectRow.Layer;
    public int[] MutexGroup => BuffEffectRow.MutexGroup;
    public int[] EffectivePoint => BuffEffectRow.EffectivePoint;
    public int Priority => 0;

    public IReadOnlyList<int> EffectParams =>
        [
            BuffEffectRow.Param1,
            BuffEffectRow.Param2,
            BuffEffectRow.Param3,
            BuffEffectRow.Param4,
            BuffEffectRow.Param5,
            BuffEffectRow.Param6,
        ];

    public void Init(BuffEffectRow row, bool isPassive)
    {
        BuffEffectRow = row;
        mAttributes = (row.IsNegative ? eBuffAttributes.Negative : 0) | (isPassive ? eBuffAttributes.Passive : 0);
        EventPointFlag = ActionPointTypeFlag.Normal;
        foreach (var point in row.EffectivePoint)
        {
            if (point >= (int)ActionPointType.Max)
                Logger.Error($"[BuffInfo:Init] Point Is Not Exist, Point={point}");
            else if (point >= 0)
                EventPointFlag |= ((ActionPointType)point).ChangeToFlag();
        }
    }

    /// <summary>Does nothing: <see cref="Init"/> overwrites everything.</summary>
    public void Clear() { }

    public bool HasAttribute(eBuffAttributes attribute) => (mAttributes & attribute) != 0;

    public bool ActsAt(ActionPointType point) => Array.IndexOf(EffectivePoint, (int)point) >= 0;

    /// <summary>Two different buffs that share a group cannot be on one unit. Group 0 is no group.</summary>
    public bool Excludes(BuffInfo other)
    {
        if (other.Id == Id)
            return false;
        // Asked of every buff that a unit holds, each time it takes one: a loop, where a lambda would allocate.
        foreach (var group in MutexGroup)
        {
            if (group != 0 && Array.IndexOf(other.MutexGroup, group) >= 0)
                return true;
        }
        return false;
    }
}
