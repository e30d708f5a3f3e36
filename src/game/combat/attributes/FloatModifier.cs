namespace Varnholt.Combat;

/// <summary>A flat amount or a number of percentage points that something adds to a numeric.</summary>
public sealed class FloatModifier
{
    public readonly int guid = IdFactory.NewInstanceId();
    public float Value;
}
