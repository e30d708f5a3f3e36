/*
 * Fills one chapter card and handles two kinds of click on it: on the card itself and on its star
 * box. SetContent first settles whether the chapter is unreleased, locked or open, and the
 * pictures, the visible nodes and the later clicks all follow from those two flags. SetBoxStatus
 * then picks the box to show and remembers its index and status, which OnBoxClick relies on. After
 * a box is opened, SetBoxStatus runs again so that the card moves on to the next one.
 */
using System.Text.RegularExpressions;

namespace Varnholt;

/// <summary>A chapter's card on the home page: its island, name and stars, and the next of its star boxes.</summary>
public sealed partial class ChapterItem : LangObject
{
    /// <summary>
    /// Stands for "each box is claimed"; 0 would not do, as it is the index of the first box.
    /// </summary>
    private const int NoBox = -1;
    private const int Claimable = 1;

    private Button mBtn = null!;
    private Label mChapterName = null!;
    private Label mStarText = null!;
    private Node mLockNode = null!;
    private Node mSoonNode = null!;
    private Node mStarNode = null!;
    private Node mImage1Node = null!;
    private Image mIcon = null!;
    private Image mBoxBg = null!;
    private Image mBoxIcon = null!;
    private Animator mBoxAnimator = null!;
    private Node mEffect = null!;
    private bool mIsLock;

    /// <summary>Whether the chapter lies beyond those that have been released.</summary>
    private bool mOverChapter;
    private int mBoxStatus;
    private int mCurBoxIndex = NoBox;

    public ChapterRow Row { get; private set; } = null!;
    public Action<ChapterItem>? OnClick { get; set; }

    /// <summary>The window that makes way for an opened box.</summary>
    public WWindow? Parent { get; set; }

    [GeneratedRegex(@"\d")]
    private static partial Regex Digit { get; }

    public void SetContent(ChapterRow row)
    {
        Show();
        Row = row;
        GuideHelper.AddGuideTag(row, transform);
        mOverChapter = row.ID > InitGameHelper.GetInt(InitGameType.MaxOpenChapter);
        // An unreleased chapter counts as locked too, even with DebugLevel on, which lifts just
        // the progress lock.
        mIsLock =
            mOverChapter
            || (!InitGameHelper.GetBool(InitGameType.DebugLevel) && ChapterData.Inst.IsLockChapter(row.ID));

        ShowIsland(mIcon, row.ResName);
        // The box's backdrop drops the digits of the island's name: "isle12" would give "isle_1".
        ShowIsland(mBoxBg, RemoveNumber(row.ResName) + "_1");
        // The name and star labels lie under the stars node, which is hidden for a locked chapter,
        // so they need no text then.
        if (!mIsLock)
            ShowProgress();

        mLockNode.SetActive(mIsLock && !mOverChapter);
        mSoonNode.SetActive(mOverChapter);
        mStarNode.SetActive(!mIsLock);
        mImage1Node.SetActive(!mOverChapter);
        // The box button sits on image1, which has just been hidden, so no box has to be chosen.
        if (mOverChapter)
            mBoxIcon.Node.SetActive(false);
        else
            SetBoxStatus();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mBtn = Bind<Button>();
        mChapterName = Bind<Label>("stars/textLevel");
        mStarText = Bind<Label>("stars/Count");
        mLockNode = BindNode("lock");
        mSoonNode = BindNode("soon");
        mStarNode = BindNode("stars");
        mImage1Node = BindNode("image1");
        mIcon = Bind<Image>("icon");
        mBoxBg = Bind<Image>("image1/bg");
        mBoxIcon = Bind<Image>("image1/box");
        mBoxAnimator = Bind<Animator>("image1/box");
        mEffect = BindNode("image1/effect");
    }

    protected override void AddEvent()
    {
        UIHelper.AddListenerAndVoice(mBtn, OnClickEvent);
        UIHelper.AddListenerAndVoice(mImage1Node.Get<Button>(), OnBoxClick);
    }

    private static string RemoveNumber(string fileName) => Digit.Replace(fileName, "");

    /// <summary>
    /// Index 0 gives "icon_case_green_small_1"; an index without a stem gives an empty name instead
    /// of a bare suffix.
    /// </summary>
    private static string GetBoxName(int index) =>
        ChapterStarBoxComp.GetBoxName(index) is { Length: > 0 } stem ? stem + "small_1" : "";

    private void ShowIsland(Image image, string name)
    {
        // Both branches assign, so a card that is filled again loses the material and tint of its
        // former chapter.
        image.Material = mOverChapter ? HeroVacancyItem.WhiteMat : null;
        image.Color = mIsLock ? ChapterLevelItem.LockColor : Color.White;
        image.SetSpriteAtNativeSize("Chapter/" + name);
    }

    private void ShowProgress()
    {
        var progress = ChapterData.Inst;
        mChapterName.Text = Lang.Get(Row.LangName);
        mStarText.Text = $"{progress.GetCurChapterStar(Row.ID)}/{progress.GetAllChapterStar(Row.ID)}";
    }

    private void SetBoxStatus()
    {
        // Takes the first unclaimed box in order, earned or not. If box 0 is claimed and 1 and 2
        // are earned, this gives 1, and 2 once 1 has been opened.
        mCurBoxIndex = Enumerable
            .Range(0, Row.StarBoxs.Length)
            .FirstOrDefault(index => !new StarBox(Row, index).IsClaimed, NoBox);
        var hasBox = mCurBoxIndex != NoBox;
        mBoxStatus = hasBox && new StarBox(Row, mCurBoxIndex).IsEarned ? Claimable : 0;

        mBoxIcon.Node.SetActive(hasBox);
        if (hasBox)
            mBoxIcon.SetSprite("Chapter/" + GetBoxName(mCurBoxIndex));
        mEffect.SetActive(mBoxStatus == Claimable);
        mBoxAnimator.Enabled = mBoxStatus == Claimable;
        // The animator may have been stopped in the middle of a rattle.
        mBoxIcon.Node.Rotation = 0;
    }

    private void OnClickEvent()
    {
        // Tested first because mIsLock is also true for an unreleased chapter and would give the
        // wrong tip.
        if (mOverChapter)
            Pop.Tip(LangType.static_level_item);
        else if (mIsLock)
            Pop.Tip(LangType.tip_not_unlocked);
        else
            OnClick?.Invoke(this);
    }

    private void OnBoxClick()
    {
        // With nothing to claim, the box acts as part of the card, including the tips for a locked
        // chapter.
        if (mBoxStatus != Claimable)
        {
            OnClickEvent();
            return;
        }

        new StarBox(Row, mCurBoxIndex).Open(origin: "main", Parent);
        SetBoxStatus();
    }
}
