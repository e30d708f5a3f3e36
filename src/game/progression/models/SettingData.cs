namespace Varnholt;

/// <summary>The player's options. Nothing is stored until one of them is first set.</summary>
public sealed class SettingData : DataBase<SettingData>
{
    private const string Key = "SettingData";

    public SettingDB DB = new();

    /// <summary>Whether the device may vibrate.</summary>
    public bool Vibrate
    {
        get => DB.Vibrate;
        set
        {
            DB.Vibrate = value;
            Save();
        }
    }

    /// <summary>Whether a fight shows attack ranges.</summary>
    public bool Range
    {
        get => DB.Range;
        set
        {
            DB.Range = value;
            Save();
        }
    }

    /// <summary>Whether a fight shows damage numbers.</summary>
    public bool Number
    {
        get => DB.Number;
        set
        {
            DB.Number = value;
            Save();
        }
    }

    public override void Init() => Load();

    public void Load() =>
        DB =
            PrefsManager.Singleton.LoadObject<SettingDB>(Key)
            ?? new SettingDB
            {
                Range = InitGameHelper.GetBool(InitGameType.AttShowArea),
                Number = InitGameHelper.GetBool(InitGameType.DamageText),
            };

    public void Save() => PrefsManager.Singleton.SaveObject(DB, Key);
}
