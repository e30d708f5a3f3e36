namespace Varnholt;

/// <summary>
/// An owned hero: its saved entry joined with its table rows. It is ready once a <c>Recv</c> has succeeded.
/// </summary>
public sealed class Hero
{
    private HeroDB mDb = null!;

    public HeroRow Def { get; private set; } = null!;
    public HeroViewRow? ViewDef { get; private set; }

    public int TabId => Def.ID;
    public int DbId => mDb.DbId;
    public HeroDB HeroDB => mDb;
    public int SkillId => mDb.SkillId;
    public List<int>? PassiveSkills => mDb.PassiveSkills;

    /// <summary>Setting it does not save.</summary>
    public int Level
    {
        get => mDb.Level;
        set
        {
            if (mDb is null || mDb.Level == value)
                return;

            mDb.Level = value;
            Facade.Hero.RaiseLevelChanged(TabId, value);
        }
    }

    /// <summary>The offers that wait for the player's choice, or null. Setting them does not save.</summary>
    public List<int>? ForChoiceSkills
    {
        get => mDb.ForChoiceSkills is [] ? null : mDb.ForChoiceSkills;
        set => mDb.ForChoiceSkills = value;
    }

    /// <summary>Becomes a newly gained hero.</summary>
    public bool Recv(int dbId, HeroRow row)
    {
        Join(
            new HeroDB
            {
                DbId = dbId,
                TabId = row.ID,
                SkillId = row.DefaultSkill[0],
            },
            row
        );
        return true;
    }

    /// <summary>Becomes a saved hero; false when the table has no such hero.</summary>
    public bool Recv(HeroDB db)
    {
        if (HeroTable.Get(db.TabId) is not { Type: HeroRow.HeroType } row)
            return false;

        Join(db, row);
        return true;
    }

    public List<int> EnsurePassiveSkill() => mDb.PassiveSkills ??= [];

    /// <summary>Learns an offer, in the place of its line's level below; false when it is known already.</summary>
    public bool AddPassiveSkill(SkillUpgradeRow row)
    {
        List<int> learned = EnsurePassiveSkill();
        if (learned.Contains(row.ID))
            return false;

        int lowerLevel = learned.IndexOf(row.PreLevelId);
        if (lowerLevel >= 0)
            learned[lowerLevel] = row.ID;
        else
            learned.Add(row.ID);
        return true;
    }

    private void Join(HeroDB db, HeroRow row)
    {
        mDb = db;
        Def = row;
        ViewDef = HeroViewTable.Get(row.ViewId);
        if (ViewDef is null)
            Logger.Error($"[HeroData:Recv] ViewDef Is Null, Hero={row.ID}");
    }
}
