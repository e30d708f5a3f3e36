namespace Varnholt;

/// <summary>
/// A chapter's level map, which the home page holds and shows itself. Its parameter is the chapter's id.
/// </summary>
public sealed class ChapterWindow : LangWindow
{
    /// <summary>How far past the view's middle the level after the current one stands.</summary>
    private const float NextLevelOffset = 270;

    private readonly List<ChapterIndexRow> mIndexRows = [];
    private Label mChapterName = null!;
    private Button mBackBtn = null!;
    private ChapterStarBoxComp mStarBox = null!;
    private int mCurChapter;
    private ChapterRow mChapterRow = null!;

    public VirtualList ListView { get; private set; } = null!;

    /// <summary>The window that makes way for an opened box.</summary>
    public WWindow Parent
    {
        set => mStarBox.Parent = value;
    }

    public override void Hide()
    {
        CurrencyWindow.Close();
        base.Hide();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mChapterName = Bind<Label>("ChapterName");
        mBackBtn = Bind<Button>("btnBack");
        ListView = Bind<VirtualList>("ScrollView");
        mStarBox = BindObject<ChapterStarBoxComp>("Rewards");
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mBackBtn, ToBack);

    protected override void AfterShow()
    {
        base.AfterShow();
        mCurChapter = (int)mParam!;
        mChapterRow = ChapterTable.dicRows[mCurChapter];
        mChapterName.Text = Lang.Get(mChapterRow.LangName);
        ChapterIndexTable.rows.FindAll(mIndexRows, row => row.Chapter == mCurChapter);
        OnInitScrollView(mIndexRows.Count);
        mStarBox.SetContent(mChapterRow);
        CurrencyWindow.FullShow();
    }

    private static void OnItemClick(ChapterIndexRow row) =>
        UIManager.ShowWindow<LevelInfoWindow>(UIType.LevelInfoWindow, row.ID);

    private void OnInitScrollView(int count)
    {
        if (ListView.IsInitialized)
            ListView.SetItemCount(count);
        else
            ListView.Initialize(count, OnGetItemByIndex);

        // Level numbers start at 1, so the current level's number is the index of the one after it.
        var current = ChapterIndexTable.dicRows[ChapterData.Inst.CurLevel];
        var index =
            current.Chapter == mCurChapter ? current.LevelIndex
            : current.Chapter < mCurChapter ? 0
            : count;
        ListView.MoveTo(index, ListView.ViewportHeight / 2 + NextLevelOffset);
    }

    private UiNode? OnGetItemByIndex(VirtualList list, int index)
    {
        if (mIndexRows.ElementAtOrDefault(index) is not { } row)
            return null;

        var side = int.IsOddInteger(index) ? 2 : 1;
        var item = list.NewItem($"LevelItem{side}");
        var level = Widgets.Wrap<ChapterLevelItem>(item);
        level.OnClick = OnItemClick;
        level.SetContent(mChapterRow, row, side);
        return item;
    }
}
