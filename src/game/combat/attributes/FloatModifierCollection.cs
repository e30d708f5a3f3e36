/*
 * Keeps a running total that is summed afresh whenever the list changes, and each change returns
 * it.
 */
namespace Varnholt.Combat;

/// <summary>Modifiers of one kind and their sum.</summary>
public sealed class FloatModifierCollection
{
    private readonly List<FloatModifier> mModifiers = [];

    public IReadOnlyList<FloatModifier> Modifiers => mModifiers;
    public float TotalValue { get; private set; }

    public float AddModifier(FloatModifier modifier)
    {
        mModifiers.Add(modifier);
        return Sum();
    }

    public float RemoveModifier(FloatModifier modifier)
    {
        mModifiers.Remove(modifier);
        return Sum();
    }

    public float ClearModifyers()
    {
        mModifiers.Clear();
        return Sum();
    }

    private float Sum()
    {
        TotalValue = 0;
        // A modifier's Value is read only here, so changing it on a listed modifier leaves
        // TotalValue as it was until the next change of the list.
        foreach (var modifier in mModifiers)
            TotalValue += modifier.Value;
        return TotalValue;
    }
}
