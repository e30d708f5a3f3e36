namespace Varnholt;

/// <summary>The progress through the campaign: unlocked levels, stars, star boxes and the current streak.</summary>
public sealed class ChapterData : DataBase<ChapterData>
{
    private const int NoHero = -1;

    /// <summary>The furthest unlocked level.</summary>
    public int CurLevel => DB.CurLevel;

    /// <summary>The level being played, or the next one to play after a victory that unlocked it. Not saved.</summary>
    public int PlayLevel { get; set; }

    /// <summary>Wins in a row when positive, losses in a row when negative. Not saved.</summary>
    public int SuccCount { get; private set; }

    private static ChapterDB DB =>
        UserDB.Inst.DB.ChapterDb ??= new ChapterDB
        {
            CurLevel = InitGameHelper.GetInt(InitGameType.FirstLevel),
            Chapters = [],
            Levels = [],
        };

    public override void Init()
    {
        PlayLevel = CurLevel;
        SuccCount = 0;
    }

    /// <summary>The level's record, or null when it was never entered.</summary>
    public ChapterLevelDB? Get(int level) => DB.Levels?.Find(record => record.ID == level);

    public int GetLevelStar(int level) => Get(level)?.StarCount ?? 0;

    public bool IsPass(int level) => GetLevelStar(level) > 0;

    public int GetChallengeCount(int level) => Get(level)?.ChallengeCount ?? 0;

    public bool IsLockChapter(int chapterId) => chapterId > RowOf(CurLevel).Chapter;

    public int GetCurChapterStar(int chapterId) => FindChapter(chapterId)?.StarCount ?? 0;

    public int GetAllChapterStar(int chapterId) =>
        ChapterLevelDB.MaxStars * ChapterIndexTable.rows.Count(row => row.Chapter == chapterId);

    public int GetCurMaxAttCount() => RowOf(PlayLevel).AttMaxCount;

    /// <summary>
    /// The hero that clearing the level unlocks, or -1; with <paramref name="checkOwn"/>, -1 once owned.
    /// </summary>
    public int UnLockHeroId(int level, bool checkOwn = true)
    {
        int index = Array.IndexOf(InitGameHelper.GetIntArr(InitGameType.LockLevelOrder), level);
        int[] heroes = InitGameHelper.GetIntArr(InitGameType.LockHeroOrder);
        if (index < 0 || index >= heroes.Length)
            return NoHero;

        return checkOwn && HeroData.Inst.IsOwnHero(heroes[index]) ? NoHero : heroes[index];
    }

    /// <summary>The level's record, made when missing.</summary>
    public ChapterLevelDB GetLevelDB(int level) => Get(level) ?? Append(DB.Levels ??= [], new() { ID = level });

    /// <summary>The chapter's record, made when missing.</summary>
    public ChapterNodeDB GetChapterNode(int chapterId) =>
        FindChapter(chapterId) ?? Append(DB.Chapters ??= [], new() { ID = chapterId });

    /// <summary>Counts an entry into the level. The count waits for the next save.</summary>
    public void OnEnter(int level)
    {
        PlayLevel = level;
        GetLevelDB(level).ChallengeCount++;
        FuncUnlockData.Inst.Fix();
    }

    public void OnLevelBalance(bool isVictory) =>
        SuccCount = isVictory ? Math.Max(SuccCount, 0) + 1 : Math.Min(SuccCount, 0) - 1;

    public void OnVictory(int star) => OnVictory(PlayLevel, star);

    public void OnVictory(int level, int star)
    {
        ChapterIndexRow row = RowOf(level);
        if (HeroTable.Get(UnLockHeroId(level, checkOwn: true)) is { } hero)
            HeroData.Inst.AddHero(hero);

        bool advanced = AdvanceFrom(row);
        bool starsRose = RaiseStars(row, star);
        if (advanced || starsRose)
            UserDB.Inst.Save();
    }

    public bool UpdateChapterStar(int chapterId, int addStar)
    {
        if (addStar == 0)
            return false;

        GetChapterNode(chapterId).StarCount += addStar;
        return true;
    }

    /// <summary>Marks a star box as opened. The mark is saved with the box's items, when they are granted.</summary>
    public bool UpdateChapterBox(int chapterId, int boxIndex)
    {
        if (boxIndex is < 0 or >= ChapterNodeDB.BoxCount)
            return false;

        GetChapterNode(chapterId).BoxStatus[boxIndex] = 1;
        return true;
    }

    /// <summary>The level that a victory opens; null at the end of the last open chapter.</summary>
    internal static ChapterIndexRow? UnlockedBy(ChapterIndexRow won) =>
        ChapterIndexTable.Get(won.NextLevel) is { } next
        && next.Chapter <= InitGameHelper.GetInt(InitGameType.MaxOpenChapter)
            ? next
            : null;

    private bool AdvanceFrom(ChapterIndexRow won)
    {
        if (won.ID < CurLevel || UnlockedBy(won) is not { } next)
            return false;

        PlayLevel = DB.CurLevel = next.ID;
        Facade.Chapter.RaiseLevelChanged(next.ID);
        return true;
    }

    private bool RaiseStars(ChapterIndexRow won, int star)
    {
        ChapterLevelDB record = GetLevelDB(won.ID);
        if (star <= record.StarCount)
            return false;

        UpdateChapterStar(won.Chapter, star - record.StarCount);
        record.StarCount = star;
        return true;
    }

    private static ChapterNodeDB? FindChapter(int chapterId) => DB.Chapters?.Find(record => record.ID == chapterId);

    private static ChapterIndexRow RowOf(int level) => ChapterIndexTable.dicRows[level];

    private static T Append<T>(List<T> records, T record)
    {
        records.Add(record);
        return record;
    }
}
