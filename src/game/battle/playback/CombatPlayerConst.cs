/*
 * Forwards each timing to the settings object and caches nothing, so a changed setting applies to
 * steps built afterwards, while steps already on a timeline keep their times.
 */
namespace Varnholt;

/// <summary>The playback's timings in seconds, read from the game's settings at each use.</summary>
public static class CombatPlayerConst
{
    public static GameSetting.CombatPlayerSetting Setting => ScriptableData.GameSetting.CombatPlayer;

    public static float MoveOneTileTime => Setting.MoveOneTileTime;
    public static float OnEffectRoundDelayTime => Setting.OnEffectRoundDelayTime;
    public static float AllWaitRoundTime => Setting.AllWaitRoundTime;
    public static float OpeartionDely => Setting.OpeartionDely;
    public static float FailDelayTime => Setting.FailDelayTime;
    public static float SpellPreTime => Setting.SpellPreTime;
    public static float PreDamageInterval => Setting.PreDamageInterval;
    public static float RepeatingFireInterval => Setting.RepeatingFireInterval;
    public static float MonsterSignDelDelay => Setting.MonsterSignDelDelay;
    /// <summary>
    /// Used as seconds per knock-back frame, not as a speed, so a larger value makes the slide
    /// slower: at 0.1, four frames take 0.4 s.
    /// </summary>
    public static float StrikeFlyMoveSpeed => Setting.StrikeFlyMoveSpeed;
    public static float PathPointDelay => Setting.PathPointDelay;
    public static float FirePillarDelay => Setting.FirePillarDelay;
    public static float ChangeCampTime => Setting.ChangeCampTime;
    public static float MoveDirSingleIntevalTime => Setting.MoveDirSingleIntevalTime;
    public static float SummonDelay => Setting.SummonDelay;
}
