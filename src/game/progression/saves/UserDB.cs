namespace Varnholt;

/// <summary>
/// Owns the user record. The other data models keep no copies: they change their part of it and save it.
/// </summary>
public sealed class UserDB : DataBase<UserDB>
{
    private const string Key = "UserData";

    public DBData DB = new();

    public override void Init()
    {
        Load();
        HeroData.Inst.Rebuild(DB.HeroDb);
        GuidHelper.SetLastIndex(DB.HeroLastDbId);
        if (HeroData.Inst.HeroListUnStable.Count == 0)
            GrantFirstHeroes();
        Logger.Log("[UserData:Init] Ok");
    }

    public void Load()
    {
        DBData? stored = PrefsManager.Singleton.LoadObject<DBData>(Key, UserRecordRepair.Mend);
        DB = stored ?? new DBData();
        if (stored is null)
        {
            Save();
            Facade.User.RaiseNewUser();
        }
    }

    public void Save() => PrefsManager.Singleton.SaveObject(DB, Key);

    private static void GrantFirstHeroes()
    {
        foreach (int id in InitGameHelper.GetIntArr(InitGameType.Heros))
        {
            if (HeroTable.Get(id) is not { Type: HeroRow.HeroType } row)
                continue;

            Hero hero = HeroData.Inst.AddHero(row);
            Logger.Log($"[HeroData:Init] Add Hero DbId={hero.DbId}, TabId={hero.TabId}");
        }
    }

    /// <summary>
    /// All progress but the options, the tutorial and the plot. Its fields, in order, are the save format.
    /// </summary>
    public sealed class DBData : IPrefs
    {
        public List<HeroDB> HeroDb = [];
        public ChapterDB? ChapterDb;
        public List<SeatDB>? SeatDb;
        public List<ItemDB>? ItemDb;
        public CurrencyDB? CurrencyDb;
        public FuncUnlockDB? FuncUnlockDb;

        /// <summary>The highest save id that a hero has been given.</summary>
        public int HeroLastDbId;
    }
}
