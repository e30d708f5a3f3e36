/*
 * Draws one level of the map and passes a click on it to OnClick. The list reuses its items, so
 * SetContent has to set or hide whatever an earlier level may have left behind. It goes from the
 * fixed look of the row to the player's progress, then to the tint, which depends on the lock, and
 * last to the reward badge. A hero takes precedence over an item as the badge.
 */
namespace Varnholt;

/// <summary>One level on the level map: its number, its stars or its lock, and a badge of its first reward.</summary>
public sealed class ChapterLevelItem : WObject
{
    public static readonly Color LockColor = new(0.6039216f, 0.6039216f, 0.6039216f);

    private ChapterIndexRow mRow = null!;
    private Node mLockObj = null!;
    private Node mUnlockObj = null!;
    private Node mPathToNext = null!;
    private Node mPlayNextMark = null!;
    private Label mLevelText = null!;
    private Button mBtn = null!;
    private Node[] mStars = [];
    private ChapterItemIcon mItemIcon = null!;
    private ChapterItemIcon mGoldIcon = null!;
    private ChapterHeroIcon mHeroIcon = null!;
    private Image mBossFlag = null!;
    private Image mBg = null!;

    public bool IsLock { get; private set; }
    public Action<ChapterIndexRow>? OnClick { get; set; }

    private bool IsPassed => ChapterData.Inst.IsPass(mRow.ID);

    /// <param name="dir">The side of the map, 1 or 2; each has an islet of its own.</param>
    public void SetContent(ChapterRow chapterRow, ChapterIndexRow row, int dir)
    {
        mRow = row;
        GuideHelper.AddGuideTag(row, transform);
        mLevelText.Text = row.LevelIndex.ToString();
        mLevelText.Node.SetActive(row.IsBoss != 1);
        mBossFlag.Node.SetActive(row.IsBoss == 1);
        mBg.SetSpriteAtNativeSize($"Chapter/{chapterRow.LevelResName}_{dir}");
        // The path is drawn when the next level belongs to the same chapter. At a chapter's last
        // level, or when there is no next row, the comparison fails and the path is hidden.
        mPathToNext.SetActive(ChapterIndexTable.Get(row.NextLevel)?.Chapter == row.Chapter);
        // Sets IsLock, which the tint below reads, so it has to come first.
        ShowProgress();

        var color = IsLock ? LockColor : Color.White;
        mBossFlag.Color = mBg.Color = mLevelText.Color = color;
        // SetItem fills at most one of these two and may fill neither, so both are cleared first;
        // SetHero hides its own badge.
        mItemIcon.Hide();
        mGoldIcon.Hide();
        if (!SetHero(color))
            SetItem(color);
    }

    protected override void InitUI()
    {
        mLockObj = BindNode("objLock");
        mUnlockObj = BindNode("objUnlock");
        mPathToNext = BindNode("path");
        mPlayNextMark = BindNode("playNext");
        mLevelText = Bind<Label>("textLevel");
        mBtn = Bind<Button>();
        mStars = [.. Enumerable.Range(1, 3).Select(number => BindNode($"objUnlock/imgStar{number}/imgStar"))];
        mItemIcon = BindObject<ChapterItemIcon>("ItemIcon");
        mGoldIcon = BindObject<ChapterItemIcon>("GoldItemIcon");
        mHeroIcon = BindObject<ChapterHeroIcon>("SimpleHeroIcon");
        mBossFlag = Bind<Image>("bossFlag");
        mBg = Bind<Image>("imgItemBG");
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mBtn, OnLevelClick);

    private void ShowProgress()
    {
        var progress = ChapterData.Inst;
        // With CurLevel at 12, levels up to 12 are open and 13 is locked, unless DebugLevel opens
        // them all.
        IsLock = !InitGameHelper.GetBool(InitGameType.DebugLevel) && progress.CurLevel < mRow.ID;
        mLockObj.SetActive(IsLock);
        mUnlockObj.SetActive(!IsLock);
        mBtn.Interactable = !IsLock;
        // Marks the current level until it is passed, so a passed level that is still the current
        // one bears no mark.
        mPlayNextMark.SetActive(progress.CurLevel == mRow.ID && !IsPassed);
        // Two stars light the nodes at index 0 and 1 and turn off the one at 2.
        foreach (var (index, star) in mStars.Index())
            star.SetActive(index < progress.GetLevelStar(mRow.ID));
    }

    /// <returns>Whether the level unlocks a hero.</returns>
    private bool SetHero(Color color)
    {
        if (HeroTable.Get(ChapterData.Inst.UnLockHeroId(mRow.ID, checkOwn: false)) is not { } hero)
        {
            mHeroIcon.Hide();
            return false;
        }

        // Show reads IsCompete to set the tick, so it is assigned beforehand.
        mHeroIcon.IsCompete = IsPassed;
        mHeroIcon.Show(hero);
        mHeroIcon.SetColor(color);
        return true;
    }

    private void SetItem(Color color)
    {
        // An empty preview yields item id 0 and count 0. An id without a row in the item table
        // leaves the level without an item badge.
        var (itemId, count) = DropMod.Inst.Preview(mRow.FirstDropGroup).FirstOrDefault();
        if (ItemTable.Get(itemId) is not { } item)
            return;

        var badge = item.Type == ItemRow.BagType ? mItemIcon : mGoldIcon;
        // As with the hero, SetContent reads this flag, here to choose the background and to hide
        // the count of a passed level.
        badge.IsCompete = IsPassed;
        badge.SetContent(item, count);
        badge.SetColor(color);
    }

    private void OnLevelClick()
    {
        if (!IsLock)
            OnClick?.Invoke(mRow);
    }
}
