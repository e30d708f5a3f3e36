namespace Varnholt;

/// <summary>The features that the tutorial or the player's progress unlocks.</summary>
public sealed class FuncUnlockData : DataBase<FuncUnlockData>
{
    /// <summary>Whether a fight offers the button that lets the heroes wait a round.</summary>
    public bool StandButton
    {
        get => DB.StandButton;
        set
        {
            DB.StandButton = value;
            UserDB.Inst.Save();
            Facade.FuncUnlock.RaiseStandButtonChanged();
        }
    }

    private static FuncUnlockDB DB => UserDB.Inst.DB.FuncUnlockDb ??= FirstRecord();

    public override void Init() => UserDB.Inst.DB.FuncUnlockDb ??= FirstRecord();

    /// <summary>Gives the stand button to a player who has come past its tutorial step without seeing it.</summary>
    public void Fix()
    {
        if (!StandButton && ChapterData.Inst.CurLevel > GuideTable.dicRows[(int)GuideType.ClickStand].LevelMin)
            StandButton = true;
    }

    private static FuncUnlockDB FirstRecord() =>
        new() { StandButton = InitGameHelper.GetBool(InitGameType.CloseGuide) };
}
