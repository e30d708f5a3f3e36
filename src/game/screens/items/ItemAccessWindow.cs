/*
 * Shows the item row given as its parameter and lists the row's sources in a virtual list.
 * AfterShow stores the row before it touches the list, because the list's callback,
 * OnGetItemByIndex, reads it. A click on a source that can be visited closes the window and, if
 * the source is a level, opens that level's window.
 */
namespace Varnholt;

/// <summary>An item, how many of it are owned, and the places that give it. Its parameter is the item's row.</summary>
public sealed class ItemAccessWindow : LangWindow
{
    private Label mTitleText = null!;
    private Label mOwnText = null!;
    private Label mOwnCountText = null!;
    private Label mDescText = null!;
    private Image mIcon = null!;
    private VirtualList mItemList = null!;
    private ItemRow mRow = null!;

    protected override void InitUI()
    {
        base.InitUI();
        mTitleText = Bind<Label>("Animation/Top/text");
        mOwnText = Bind<Label>("Animation/Image/txtOwn");
        mOwnCountText = Bind<Label>("Animation/Image/txtCount");
        mDescText = Bind<Label>("Animation/txtUsage");
        mIcon = Bind<Image>("Animation/imgProp");
        mItemList = Bind<VirtualList>("Animation/ScrollView");
    }

    protected override void InitValue() => mClickToBack = true;

    protected override void AfterShow()
    {
        base.AfterShow();
        mRow = (ItemRow)mParam!;
        mTitleText.Text = Lang.Get(mRow.LangName);
        mOwnCountText.Text = ItemData.Inst.GetItemCount(mRow.ID).ToString();
        mDescText.Text = Lang.Get(mRow.LangDesc);
        mIcon.SetSpriteAtNativeSize("Items/" + mRow.Icon);
        // The list is initialized once. Later showings only change the count, which is enough for
        // another item because the callback reads the current mRow.
        if (mItemList.IsInitialized)
            mItemList.SetItemCount(mRow.Source.Length);
        else
            mItemList.Initialize(mRow.Source.Length, OnGetItemByIndex);
    }

    protected override void OnResetLang() => mOwnText.Text = Lang.Get(LangType.static_owned);

    private UiNode? OnGetItemByIndex(VirtualList list, int index)
    {
        if (index < 0 || index >= mRow.Source.Length)
            return null;

        var item = list.NewItem("Item");
        var source = Widgets.Wrap<ItemAccessItem>(item);
        source.Show(mRow.Source[index]);
        // Assigned and not added, so an entry that is filled again still has a single handler.
        source.OnClick = OnItemClick;
        return item;
    }

    private void OnItemClick(ItemAccessItem entry)
    {
        // A place that can't be visited leaves the window open.
        if (!entry.CanBeVisited)
            return;

        Hide();
        // Any other kind of place only closes this window; for a level, Param holds the id to
        // open.
        if (entry.IsLevel)
            UIManager.ShowWindow<LevelInfoWindow>(UIType.LevelInfoWindow, entry.Row.Param);
    }
}
