namespace Varnholt;

/// <summary>The roster: the heroes that the player owns, in the order gained.</summary>
public sealed class HeroData : DataBase<HeroData>
{
    private readonly List<Hero> mHeroList = [];
    private readonly Dictionary<int, Hero> mHeroDic = [];

    /// <summary>The live roster, which grows when a hero is gained.</summary>
    public IReadOnlyList<Hero> HeroListUnStable => mHeroList;

    public override void Init() => Logger.Log("[HeroData:Init] Ok");

    public Hero[] GetHeroList() => [.. mHeroList];

    public Hero? GetHero(int dbId) => mHeroDic.GetValueOrDefault(dbId);

    public Hero? GetHeroByTableId(int tabId) => mHeroList.Find(hero => hero.TabId == tabId);

    public bool IsOwnHero(int tabId) => GetHeroByTableId(tabId) is not null;

    /// <summary>Gains a new hero, whether or not one of its kind is owned, and saves.</summary>
    public Hero AddHero(HeroRow row)
    {
        var hero = new Hero();
        hero.Recv(GuidHelper.GetCommonGuid(), row);
        Enlist(hero);

        UserDB.DBData record = UserDB.Inst.DB;
        record.HeroDb.Add(hero.HeroDB);
        record.HeroLastDbId = Math.Max(record.HeroLastDbId, hero.DbId);
        UserDB.Inst.Save();
        return hero;
    }

    /// <summary>Brings a saved hero back into the roster; null when the table has no such hero.</summary>
    public Hero? AddHero(HeroDB db)
    {
        var hero = new Hero();
        if (!hero.Recv(db))
        {
            Logger.Error($"[Hero:Init] Init Hero Error, DbId ={db.DbId}");
            return null;
        }
        Enlist(hero);
        return hero;
    }

    public bool AddPassiveSkill(Hero? hero, SkillUpgradeRow row)
    {
        if (hero is null || !hero.AddPassiveSkill(row))
            return false;

        UserDB.Inst.Save();
        return true;
    }

    /// <summary>Makes the roster that of a record which has just been loaded.</summary>
    internal void Rebuild(List<HeroDB> saved)
    {
        mHeroList.Clear();
        mHeroDic.Clear();
        foreach (HeroDB db in saved)
            AddHero(db);
    }

    private void Enlist(Hero hero)
    {
        mHeroDic.Add(hero.DbId, hero);
        mHeroList.Add(hero);
    }
}
