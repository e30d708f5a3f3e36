namespace Varnholt;

/// <summary>The kinds of badge that a red dot can be shown as.</summary>
public enum RedDotType
{
    /// <summary>A dot with the number in it.</summary>
    Count = 0,

    /// <summary>The upgrade arrow.</summary>
    Icon = 1,

    /// <summary>The tag of something newly won.</summary>
    New = 2,
}
