namespace Varnholt;

/// <summary>The badge of a level's first-clear item, which is ticked off once the level is passed.</summary>
public sealed class ChapterItemIcon : ItemIcon
{
    private Image? mGoldBg;
    private Node? mFlag;

    /// <summary>Whether the level is passed.</summary>
    public bool IsCompete { get; set; }

    public override void SetContent(ItemRow row, int count)
    {
        base.SetContent(row, count);
        var isGolden = !IsCompete && row.Type != ItemRow.BagType;
        mBg?.Node.SetActive(!isGolden);
        mGoldBg?.Node.SetActive(isGolden);
        mFlag?.SetActive(IsCompete);
        CountTrans.SetActive(!IsCompete);
    }

    public void SetColor(Color color)
    {
        mIcon.Color = mText.Color = color;
        mBg?.Color = color;
        mGoldBg?.Color = color;
    }

    protected override void InitUI()
    {
        base.InitUI();
        mGoldBg = GetComponent<Image>("bg2");
        mFlag = FindObject("flag");
    }
}
