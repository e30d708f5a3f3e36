/*
 * Draws an item's picture from its row and handles clicks and long presses on it. Both SetContent
 * overloads end in the one that takes a row, so a derived class such as ItemIcon need override
 * only that one.
 */
namespace Varnholt;

/// <summary>An item's picture, which explains the item when it is clicked.</summary>
public class ItemIconNoCount : LangObject
{
    protected Image mIcon = null!;
    protected Image? mBg;
    protected ItemRow mRow = null!;

    private UIButtonExtension mButton = null!;

    public Action<ItemRow>? OnClick { get; set; }
    public Action<ItemRow>? OnLongPressed { get; set; }

    /// <summary>Whether a click shows the item's name and description in a bubble.</summary>
    public bool ClickShowDesc { get; set; } = true;

    public UiNode IconTrans => mIcon.UiNode;

    public static int GetOwnCount(ItemRow row) => ItemHelper.GetItemCount(row);

    public virtual void SetContent(int itemId, int count) => SetContent(ItemTable.dicRows[itemId], count);

    /// <summary>
    /// The count is not used here; it is there for derived classes. The row is stored first because
    /// SetIcon reads it.
    /// </summary>
    public virtual void SetContent(ItemRow row, int count)
    {
        mRow = row;
        SetIcon();
        Show();
    }

    /// <summary>
    /// Lasts until the next SetContent, where SetIcon switches the background on again.
    /// </summary>
    public void HideBg() => mBg?.Node.SetActive(false);

    public void ShowDesc() => Widgets.Explain(transform, Lang.Get(mRow.LangName), Lang.Get(mRow.LangDesc));

    protected override void InitUI()
    {
        base.InitUI();
        mButton = Bind<UIButtonExtension>();
        mIcon = Bind<Image>("Icon");
        mBg = GetComponent<Image>("bg");
    }

    protected override void AddEvent()
    {
        UIHelper.AddListenerAndVoice(mButton, OnClickEvent);
        UIHelper.AddLongPressAndVoice(mButton, () => OnLongPressed?.Invoke(mRow));
    }

    private void SetIcon()
    {
        mIcon.SetSpriteAtNativeSize("Items/" + mRow.Icon);
        mBg?.Node.SetActive(true);
    }

    private void OnClickEvent()
    {
        // Runs before ClickShowDesc is read, so a handler can still turn the bubble off for this
        // very click.
        OnClick?.Invoke(mRow);
        if (ClickShowDesc)
            ShowDesc();
    }
}
