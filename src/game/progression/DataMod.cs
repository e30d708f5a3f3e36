namespace Varnholt;

/// <summary>Starts the data models, each after those that it reads.</summary>
public sealed class DataMod : DataBase<DataMod>
{
    public override void Init()
    {
        SettingData.Inst.Init();
        UserDB.Inst.Init();
        FuncUnlockData.Inst.Init();
        HeroData.Inst.Init();
        ChapterData.Inst.Init();
        SeatData.Inst.Init();
        ItemData.Inst.Init();
        CurrencyData.Inst.Init();
    }
}
