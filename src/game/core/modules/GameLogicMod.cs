namespace Varnholt;

/// <summary>The registry of the logic modules: it sets them up in order and ticks each at its own rate.</summary>
public class GameLogicMod : ModelBase<GameLogicMod>
{
    private const float Second = 1f;
    private const float Minute = 60f;

    private readonly List<IMod> mAllList = new(16);
    private readonly List<IMod> mFrameUpdateList = new(8);
    private readonly List<IMod> mSecondUpdateList = new(8);
    private readonly List<IMod> mMinutesSecondUpdateList = new(8);
    private float mLastUpdateSecond;
    private float mLastUpdateMinutesSecond;

    public override void Init()
    {
        // The data module comes first: the others read the save while they set themselves up.
        RegistMod(DataMod.Inst);
        RegistMod(CombatMod.Inst);
        RegistMod(GuideMod.Inst);
        RegistMod(DropMod.Inst);
        RegistMod(SkillUpgradeMod.Inst);
        RegistMod(RedDotMod.Inst);
        RegistMod(LogicCalcMod.Inst);
        RegistMod(PlotMod.Inst);
        InitAllMod();
    }

    public void RegistMod(IMod mod)
    {
        mAllList.Add(mod);
        var updateList = mod.UpdateLevel switch
        {
            eUpdateLevel.PerFrame => mFrameUpdateList,
            eUpdateLevel.PerSecond => mSecondUpdateList,
            eUpdateLevel.PerMinutes => mMinutesSecondUpdateList,
            _ => null,
        };
        updateList?.Add(mod);
    }

    public void InitAllMod()
    {
        for (var i = 0; i < mAllList.Count; i++)
            mAllList[i].Init();
    }

    public override void Update(float deltTime)
    {
        Tick(mFrameUpdateList, deltTime);
        mLastUpdateSecond = TickWholePeriods(mSecondUpdateList, mLastUpdateSecond + deltTime, Second);
        mLastUpdateMinutesSecond = TickWholePeriods(
            mMinutesSecondUpdateList,
            mLastUpdateMinutesSecond + deltTime,
            Minute
        );
    }

    /// <returns>The time that is left over towards the next period.</returns>
    private static float TickWholePeriods(List<IMod> mods, float gathered, float period)
    {
        var remainder = gathered % period;
        if (gathered >= period)
            Tick(mods, gathered - remainder);
        return remainder;
    }

    private static void Tick(List<IMod> mods, float seconds)
    {
        for (var i = 0; i < mods.Count; i++)
            mods[i].Update(seconds);
    }
}
