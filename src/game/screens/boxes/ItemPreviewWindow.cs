namespace Varnholt;

/// <summary>Lists what a box can give. Its parameter is a dictionary of counts by item id.</summary>
public sealed class ItemPreviewWindow : LangWindow
{
    private static readonly GridColumns Columns = new(Count: 3, ItemWidth: 280, MarginLeft: 60, MarginRight: 0);

    private Label mTitleText = null!;
    private VirtualGrid mItemList = null!;
    private Button mCloseBtn = null!;
    private KeyValuePair<int, int>[] mItems = [];

    protected override void InitUI()
    {
        base.InitUI();
        mTitleText = Bind<Label>("Animation/Top/text");
        mItemList = Bind<VirtualGrid>("Animation/ScrollView");
        mCloseBtn = Bind<Button>("Animation/Top/btnClose");
    }

    protected override void InitValue() => mClickToBack = true;

    protected override void AddEvent()
    {
        base.AddEvent();
        UIHelper.AddListenerAndVoice(mCloseBtn, ToBack);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        // A copy, because the level map behind refills the same dictionary as it glides to rest.
        mItems = [.. (IReadOnlyDictionary<int, int>)mParam!];
        if (mItemList.IsInitialized)
            mItemList.SetItemCount(mItems.Length);
        else
            mItemList.Initialize(mItems.Length, Columns, OnGetItemByIndex);
    }

    protected override void OnResetLang() => mTitleText.Text = Lang.Get(LangType.static_title_box_preview);

    private UiNode? OnGetItemByIndex(VirtualGrid grid, int index)
    {
        if (index < 0 || index >= mItems.Length)
            return null;

        var item = grid.NewItem("Item");
        var (itemId, count) = mItems[index];
        Widgets.Wrap<ItemIcon>(item).SetContent(itemId, count);
        return item;
    }
}
