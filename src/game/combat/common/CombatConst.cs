namespace Varnholt.Combat;

/// <summary>The combat settings, and what a unit's snapshot carries.</summary>
public static class CombatConst
{
    public static GameSetting.CombatSetting Setting => ScriptableData.GameSetting.Combat;

    /// <summary>The row on which the red line starts.</summary>
    public static int RedLineDefaultPos => Setting.RedLineDefaultPos;

    /// <summary>A living monster this many rows behind the red line holds it back.</summary>
    public static int RedLineBackArea => Setting.RedLineBackArea;

    public static ReadOnlySpan<eAttributeType> SendCmdAttributes => [eAttributeType.CurrentHp];
}
