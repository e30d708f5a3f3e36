namespace Varnholt.Combat;

/// <summary>A unit's attributes. They are made afresh for every use of the unit.</summary>
public sealed class AttributeComponent : Component
{
    private static readonly eAttributeType[] UnitAttributes =
    [
        eAttributeType.Attack,
        eAttributeType.Defence,
        eAttributeType.MaxHp,
        eAttributeType.Speed,
        eAttributeType.CurrentHp,
        eAttributeType.CritPercentage,
        eAttributeType.CritTimes,
        eAttributeType.Resist,
        eAttributeType.MissPercentage,
        eAttributeType.BlockPercentage,
        eAttributeType.ComboPoints,
    ];

    private readonly Dictionary<eAttributeType, FloatNumeric> mAttributeTypeNumerics = [];

    // The same numerics by the number of their type, for the types numbered up to 10, which the rules ask for all the
    // time; the others are only in the map.
    private readonly FloatNumeric?[] mByNumber = new FloatNumeric?[(int)eAttributeType.BlockPercentage + 1];

    public IReadOnlyDictionary<eAttributeType, FloatNumeric> AttributeTypeNumerics => mAttributeTypeNumerics;
    public FloatNumeric Speed => GetNumeric(eAttributeType.Speed);

    public static FloatNumeric MakePropNumber(eAttributeType type)
    {
        var name = PropertyResTable.Get((int)type) is { } row ? Lang.Get(row.LangName) : type.ToString();
        return new FloatNumeric((int)type, name);
    }

    public FloatNumeric AddBaseNumeric(eAttributeType type, float baseValue)
    {
        var numeric = MakePropNumber(type);
        numeric.SetBase(baseValue);
        mAttributeTypeNumerics.Add(type, numeric);
        if ((uint)type < (uint)mByNumber.Length)
            mByNumber[(int)type] = numeric;
        return numeric;
    }

    public FloatNumeric GetNumeric(eAttributeType type) =>
        (uint)type < (uint)mByNumber.Length && mByNumber[(int)type] is { } numeric
            ? numeric
            : mAttributeTypeNumerics[type];

    /// <summary>Recomputes the numerics that are out of date, or all of them.</summary>
    public void Refresh(bool force)
    {
        foreach (var numeric in mAttributeTypeNumerics.Values)
        {
            if (force || numeric.Dirty)
                numeric.Update();
        }
    }

    protected override void Awake() => Initialize();

    protected override void OnDestroy()
    {
        mAttributeTypeNumerics.Clear();
        Array.Clear(mByNumber);
    }

    private void Initialize()
    {
        foreach (var type in UnitAttributes)
            AddBaseNumeric(type, 0);
    }
}
