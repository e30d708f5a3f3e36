namespace Varnholt.Combat;

/// <summary>Units have been put on the board.</summary>
public sealed class CombatCmdAddBody : CombatCmd
{
    public readonly List<CombatCmdBody> BodyList = [];

    /// <summary>A monster that enters during the fight is reported twice; this is set on the second record.</summary>
    public bool IsDynamic;

    public override void Init() => IsDynamic = false;

    public override void Dispose() => Release(BodyList);
}

/// <summary>A unit as it stood when it was announced.</summary>
public sealed class CombatCmdBody : CombatCmd
{
    public int Guid;
    public int TabId;
    public int DbId;
    public eMapEntityType MapEntityType;
    public eCombatEntityType CombatEntityTypeMask;
    public readonly List<CombatCmdAttribute> Attributes = [];

    private CombatCmdPoint? mSeatPoint;

    public override string PoolType => "CombatCmdDataBody";

    /// <summary>The anchor cell.</summary>
    public CombatCmdPoint SeatPoint => mSeatPoint ??= Take<CombatCmdPoint>();

    public int GetAttribute(eAttributeType attType)
    {
        foreach (var attribute in Attributes)
        {
            if (attribute.Key == attType)
                return attribute.Value;
        }
        return 0;
    }

    public override void Init() =>
        (Guid, TabId, DbId, MapEntityType, CombatEntityTypeMask) = (0, 0, 0, default, default);

    public override void Dispose()
    {
        Release(Attributes);
        Release(ref mSeatPoint);
    }
}

/// <summary>The value of one attribute.</summary>
public sealed class CombatCmdAttribute : CombatCmd
{
    public eAttributeType Key;
    public int Value;

    public override string PoolType => "CombatCmdDataAttribute";

    public override void Init() => (Key, Value) = (default, 0);
}
