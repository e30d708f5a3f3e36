/*
 * Turns keypad-numbered directions into single bits, and tests, adds or removes those bits in a
 * set. The tests and edits come in pairs, one for the enum and one for a plain int such as
 * TileGrid.FindPath takes. Both forms use the same bit layout, so they can be mixed.
 */
namespace TavrelFramework;

/// <summary>Set arithmetic on directions, held either as flags or as a plain number.</summary>
public static class ePathDirectionFlagEx
{
    /// <summary>
    /// Left is 4 and becomes 1 &lt;&lt; 4 = 16; UnMove is 0 and becomes 1, not the empty set.
    /// </summary>
    public static ePathDirectionFlag ChangeToFlag(this ePathDirection baseFlags) =>
        (ePathDirectionFlag)(1 << (int)baseFlags);

    /// <summary>
    /// Needs every bit of flag: Left with Back (20) against Left with Right (80) shares only 16, so
    /// this is false where HasAnyFlag is true.
    /// </summary>
    public static bool HasTargetFlag(this ePathDirectionFlag baseFlags, ePathDirectionFlag flag) =>
        (baseFlags & flag) == flag;

    public static bool HasTargetFlag(int baseFlags, ePathDirectionFlag flag) =>
        ((ePathDirectionFlag)baseFlags).HasTargetFlag(flag);

    public static bool HasAnyFlag(this ePathDirectionFlag baseFlags, ePathDirectionFlag flag) =>
        (baseFlags & flag) != 0;

    public static bool HasAnyFlag(int baseFlags, ePathDirectionFlag flag) =>
        ((ePathDirectionFlag)baseFlags).HasAnyFlag(flag);

    /// <summary>
    /// Changes the caller's variable through the reference and returns the new set as well.
    /// </summary>
    public static ePathDirectionFlag AddFlag(this ref ePathDirectionFlag baseFlags, ePathDirectionFlag flag) =>
        baseFlags |= flag;

    public static int AddFlag(ref int baseFlags, ePathDirectionFlag flag) => baseFlags |= (int)flag;

    public static ePathDirectionFlag RemoveFlag(this ref ePathDirectionFlag baseFlags, ePathDirectionFlag flag) =>
        baseFlags &= ~flag;

    public static int RemoveFlag(ref int baseFlags, ePathDirectionFlag flag) => baseFlags &= ~(int)flag;
}
