/*
 * Switches between the list of chapters and the level map. A click on a chapter's card hides the
 * list and shows the map for that chapter's id; hiding the map calls OnLevelMapHidden, which
 * brings back the list and the currency bar. OnShow refreshes the list, and the map too if it is
 * active.
 */
namespace Varnholt;

/// <summary>The lobby's first page: the list of chapters, and in its place the level map of the chosen one.</summary>
public sealed class HomePage : LobbyPage
{
    private Button mSettingBtn = null!;
    private VirtualList mListView = null!;
    private ChapterWindow mChapterWindow = null!;
    private Node mMaskTop = null!;

    protected override void InitUI()
    {
        mSettingBtn = Bind<Button>("SafeArea2/Top2/btnSetting");
        mListView = Bind<VirtualList>("SafeArea/ScrollView");
        mMaskTop = BindNode("MaskTop");
        mChapterWindow = BindObject<ChapterWindow>("SafeArea/ChapterWindow");
        // Hidden before the handler is added, so this first hide does not reach OnLevelMapHidden
        // and open the currency bar.
        mChapterWindow.Hide();
        mChapterWindow.onHideAction += OnLevelMapHidden;
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mSettingBtn, OnSettingClick);

    protected override void OnShow(bool isFirst)
    {
        // Lobby comes from Init, which also sets the flag behind isFirst, so it is known by now.
        if (isFirst)
            mChapterWindow.Parent = Lobby;
        UpdateListView();
        if (mChapterWindow.activeInHierarchy)
            mChapterWindow.Show();
    }

    private static void OnSettingClick() => UIManager.ShowWindow<SettingWindow>(UIType.SettingWindow);

    private void UpdateListView()
    {
        if (mListView.IsInitialized)
            mListView.Refresh();
        else
            mListView.Initialize(ChapterTable.rows.Count, OnGetItemByIndex);
    }

    private UiNode? OnGetItemByIndex(VirtualList list, int index)
    {
        // List indexes start at 0 and the lookup at 1: index 0 asks for chapter 1 and uses
        // ChapterLevel1, index 1 asks for chapter 2 and uses ChapterLevel2.
        if (ChapterTable.Get(index + 1) is not { } chapter)
            return null;

        var item = list.NewItem(int.IsOddInteger(index) ? "ChapterLevel2" : "ChapterLevel1");
        var card = Widgets.Wrap<ChapterItem>(item);
        card.SetContent(chapter);
        card.OnClick = OnChapterClick;
        card.Parent = Lobby;
        return item;
    }

    private void OnChapterClick(ChapterItem item)
    {
        ShowChapterList(false);
        mChapterWindow.Show(item.Row.ID);
    }

    private void OnLevelMapHidden(string? path)
    {
        ShowChapterList(true);
        CurrencyWindow.FullShow();
    }

    private void ShowChapterList(bool visible)
    {
        mListView.Node.SetActive(visible);
        mMaskTop.SetActive(visible);
    }
}
