namespace Varnholt;

/// <summary>
/// Makes a loaded user record safe to play on, changing as little as it can. Entries for heroes, items and levels
/// that the tables do not know are harmless, and stay.
/// </summary>
internal sealed class UserRecordRepair
{
    private readonly List<string> mFaults = [];

    /// <summary>Mends the record in place and says what was wrong with it.</summary>
    public static IReadOnlyList<string> Mend(UserDB.DBData record)
    {
        var repair = new UserRecordRepair();
        repair.MendHeroes(record);
        repair.MendChapters(record.ChapterDb);
        repair.MendPossessions(record);
        return repair.mFaults;
    }

    private void MendHeroes(UserDB.DBData record)
    {
        record.HeroDb = WithoutNulls(record.HeroDb, "HeroDb");

        // The counter follows from the heroes, so one that is missing or behind loses nothing and is no damage.
        int highestId = record.HeroDb.Select(hero => hero.DbId).Append(0).Max();
        record.HeroLastDbId = Math.Max(record.HeroLastDbId, highestId);

        HashSet<int> usedIds = [];
        foreach (HeroDB hero in record.HeroDb)
        {
            if (Found(hero.DbId <= 0 || !usedIds.Add(hero.DbId), "a hero has no save id of its own"))
                hero.DbId = ++record.HeroLastDbId;
            if (HeroTable.Get(hero.TabId) is { Type: HeroRow.HeroType } row)
                MendTraining(hero, row);
        }
    }

    private void MendTraining(HeroDB hero, HeroRow row)
    {
        if (Found(hero.Level < 1, "a hero's level is below 1"))
            hero.Level = 1;
        if (Found(!row.DefaultSkill.Contains(hero.SkillId), "a hero's attack is not its own"))
            hero.SkillId = row.DefaultSkill[0];
        if (Found(!CanBeShown(hero.ForChoiceSkills), "a hero's offers are not three known skills"))
            hero.ForChoiceSkills = null;
    }

    private static bool CanBeShown(List<int>? offers) =>
        offers is null or []
        || (offers.Count == SkillUpgradeMod.OfferCount && offers.TrueForAll(SkillUpgradeTable.dicRows.ContainsKey));

    private void MendChapters(ChapterDB? progress)
    {
        if (progress is null)
            return;

        // No list at all is how a record without levels or chapters is written, and no damage.
        if (progress.Levels is not null)
            progress.Levels = WithoutNulls(progress.Levels, "Levels");
        if (progress.Chapters is not null)
            progress.Chapters = WithoutNulls(progress.Chapters, "Chapters");
        progress.Levels?.ForEach(MendStars);
        progress.Chapters?.ForEach(MendBoxes);
        foreach (var levels in ChapterIndexTable.rows.GroupBy(level => level.Chapter))
            MendChapterStars(progress, levels.Key, earned: levels.Sum(level => StarsOf(level, progress)));
        if (Found(ChapterIndexTable.Get(progress.CurLevel) is null, "CurLevel is no level"))
            progress.CurLevel = FurthestUnlocked(progress).ID;
    }

    private void MendStars(ChapterLevelDB level)
    {
        if (Found(level.StarCount is < 0 or > ChapterLevelDB.MaxStars, "a level's stars are out of range"))
            level.StarCount = Math.Clamp(level.StarCount, 0, ChapterLevelDB.MaxStars);
    }

    private void MendBoxes(ChapterNodeDB chapter)
    {
        int[]? boxes = chapter.BoxStatus;
        if (Found(boxes is not { Length: >= ChapterNodeDB.BoxCount }, "BoxStatus is too short"))
        {
            Array.Resize(ref boxes, ChapterNodeDB.BoxCount);
            chapter.BoxStatus = boxes;
        }
    }

    // A star is counted only when it is first won, so one that its chapter has lost could never be won again.
    private void MendChapterStars(ChapterDB progress, int chapterId, int earned)
    {
        ChapterNodeDB? chapter = progress.Chapters?.Find(record => record.ID == chapterId);
        if (!Found((chapter?.StarCount ?? 0) < earned, "a chapter has fewer stars than its levels"))
            return;

        if (chapter is null)
            (progress.Chapters ??= []).Add(chapter = new ChapterNodeDB { ID = chapterId });
        chapter.StarCount = earned;
    }

    /// <summary>The first level, or as far beyond it as the recorded victories lead.</summary>
    private static ChapterIndexRow FurthestUnlocked(ChapterDB progress)
    {
        ChapterIndexRow level = ChapterIndexTable.dicRows[InitGameHelper.GetInt(InitGameType.FirstLevel)];
        while (StarsOf(level, progress) > 0 && ChapterData.UnlockedBy(level) is { } next)
            level = next;
        return level;
    }

    private static int StarsOf(ChapterIndexRow level, ChapterDB progress) =>
        progress.Levels?.Find(record => record.ID == level.ID)?.StarCount ?? 0;

    private void MendPossessions(UserDB.DBData record)
    {
        if (record.SeatDb is not null)
            record.SeatDb = WithoutNulls(record.SeatDb, "SeatDb");
        if (record.ItemDb is not null)
        {
            record.ItemDb = WithoutNulls(record.ItemDb, "ItemDb");
            foreach (ItemDB item in record.ItemDb)
                item.Count = NotNegative(item.Count, "an item's count");
        }
        if (record.CurrencyDb is { } currency)
        {
            currency.Gold = NotNegative(currency.Gold, "Gold");
            currency.Diamond = NotNegative(currency.Diamond, "Diamond");
        }
    }

    private List<T> WithoutNulls<T>(List<T>? list, string name)
        where T : class
    {
        Found(list is null || list.RemoveAll(entry => entry is null) > 0, $"{name} is null or holds a null");
        return list ?? [];
    }

    private int NotNegative(int amount, string name) => Found(amount < 0, $"{name} is negative") ? 0 : amount;

    private bool Found(bool isFaulty, string fault)
    {
        if (isFaulty)
            mFaults.Add(fault);
        return isFaulty;
    }
}
