/// <summary>The board's measures and the timings of a fight's playback.</summary>
public sealed class GameSetting : SettingsAsset
{
    public bool DebugBattle { get; set; }

    /// <summary>The width of a board cell, in world units.</summary>
    public float GridWidth { get; set; } = 1.68f;
    public float GridHeight { get; set; } = 1.68f;

    /// <summary>The seconds that the camera takes for each row it moves up.</summary>
    public float CameraMoveCellTime { get; set; } = 0.25f;

    public CombatSetting Combat { get; set; } = new();
    public CombatPlayerSetting CombatPlayer { get; set; } = new();

    /// <summary>The rows around the red line.</summary>
    public sealed class CombatSetting
    {
        public int RedLineDefaultPos { get; set; } = 7;
        public int RedLineBackArea { get; set; } = 5;
        public int MaxMoveDistanceBaseRedLine { get; set; } = 20;
    }

    /// <summary>The playback's timings, in seconds.</summary>
    public sealed class CombatPlayerSetting
    {
        public float MoveDirSingleIntevalTime { get; set; }
        public float MoveOneTileTime { get; set; } = 0.5f;
        public float OnEffectRoundDelayTime { get; set; } = 0.2f;
        public float ChangeCampTime { get; set; } = 0.4f;
        public float AllWaitRoundTime { get; set; } = 0.6f;
        public float CelebrateTime { get; set; } = 2f;
        public float OpeartionDely { get; set; } = 0.6f;
        public float FailDelayTime { get; set; } = 0.5f;
        public float SpellPreTime { get; set; } = 0.3f;
        public float PreDamageInterval { get; set; } = 0.2f;
        public float RepeatingFireInterval { get; set; } = 0.1f;
        public float MonsterSignDelDelay { get; set; } = 0.5f;
        public float StrikeFlyMoveSpeed { get; set; } = 0.2f;
        public float SummonDelay { get; set; } = 2f;
        public float PathPointDelay { get; set; } = 0.3f;
        public float FirePillarDelay { get; set; } = 0.1f;
    }
}
