namespace Varnholt.Combat;

/// <summary>One attribute: a base, the modifiers on it, and the value that they make together.</summary>
public sealed class FloatNumeric(int id, string name)
{
    private const float SmallestFactor = 0.00001f;

    public int PropId { get; } = id;
    public string Name { get; } = name;
    public float Value { get; private set; }
    public int IValue => (int)MathF.Floor(Value);
    public float BaseValue { get; private set; }
    public float MaxValue { get; private set; } = int.MaxValue;
    public float MinValue { get; private set; } = int.MinValue;

    /// <summary>A modifier has changed and <see cref="Value"/> has not caught up yet.</summary>
    public bool Dirty { get; private set; }

    public FloatModifierCollection AddCollection { get; } = new();
    public FloatModifierCollection PctAddCollection { get; } = new();
    public FloatModifierCollection FinalAddCollection { get; } = new();
    public FloatModifierCollection FinalPctAddCollection { get; } = new();

    public float NumAdd => AddCollection.TotalValue;
    public float PercentAdd => PctAddCollection.TotalValue;
    public float FinalNumAdd => FinalAddCollection.TotalValue;
    public float FinalPercentAdd => FinalPctAddCollection.TotalValue;

    /// <summary>A value that replaces the whole formula.</summary>
    public float? FinalForceEqual { get; init; }
    public bool HasForceEqual => FinalForceEqual.HasValue;

    /// <summary>Added after the bounds have been applied.</summary>
    public float FinalAdd { get; init; }

    /// <summary>The last factor; 0 for none.</summary>
    public float FinalMultiply { get; init; }

    /// <summary>Sets the base, widening the bounds to hold it, and gives the change.</summary>
    public float SetBase(float value)
    {
        var change = value - BaseValue;
        BaseValue = value;
        MaxValue = MathF.Max(MaxValue, value);
        MinValue = MathF.Min(MinValue, value);
        Update();
        return change;
    }

    public void AddAddNumModifier(FloatModifier modifier, bool bUpdateNow)
    {
        AddCollection.AddModifier(modifier);
        OnModifiersChanged(bUpdateNow);
    }

    public void RemoveAddNumModifier(FloatModifier modifier, bool bUpdateNow)
    {
        AddCollection.RemoveModifier(modifier);
        OnModifiersChanged(bUpdateNow);
    }

    public void AddPctAddModifier(FloatModifier modifier, bool bUpdateNow)
    {
        PctAddCollection.AddModifier(modifier);
        OnModifiersChanged(bUpdateNow);
    }

    public void RemovePctAddModifier(FloatModifier modifier, bool bUpdateNow)
    {
        PctAddCollection.RemoveModifier(modifier);
        OnModifiersChanged(bUpdateNow);
    }

    /// <summary>Drops every modifier. The value follows at the next <see cref="Update"/>.</summary>
    public void RemoveAllModifyer()
    {
        AddCollection.ClearModifyers();
        PctAddCollection.ClearModifyers();
        FinalAddCollection.ClearModifyers();
        FinalPctAddCollection.ClearModifyers();
    }

    public void Update()
    {
        var before = Value;
        Value = FinalForceEqual ?? Evaluate();
        if (Dirty)
            SpellLog.Info(
                $"[SpellLog] 属性变化 Id={PropId} Name={Name}, Value={Value}, PreValue={before}, Changed={Value - before}"
            );
        Dirty = false;
    }

    // Single precision and this order on purpose: the value is rounded down, so its last bit can cost a hit point.
    private float Evaluate()
    {
        var value = (BaseValue + NumAdd) * (PercentAdd + 100) / 100;
        value = (FinalPercentAdd + 100) * (FinalNumAdd + value) / 100;
        value = FinalAdd + MathF.Max(MathF.Min(value, MaxValue), MinValue);
        return FinalMultiply > SmallestFactor ? FinalMultiply * value : value;
    }

    private void OnModifiersChanged(bool updateNow)
    {
        if (updateNow)
            Update();
        else
            Dirty = true;
    }
}
