namespace Varnholt;

/// <summary>An item's picture with a count: an amount given, or a price.</summary>
public class ItemIcon : ItemIconNoCount
{
    protected Label mText = null!;

    /// <summary>Whether the count is a price, to be shown against what the player owns.</summary>
    public bool ShowOwn { get; set; }

    public Node CountTrans => mText.Node;

    public override void SetContent(ItemRow row, int count)
    {
        base.SetContent(row, count);
        mText.Text = ShowOwn ? RichCount(GetOwnCount(row), count) : count.ToString();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mText = Bind<Label>("Text");
    }

    private static string GetNotEnough(int count) => $"<color=#e86060>{count}</color>";

    /// <summary>
    /// A material reads "owned/needed"; a currency only its price, since the bar shows what is owned.
    /// </summary>
    private string RichCount(int own, int need) =>
        (IsMaterial: mRow.Type == ItemRow.BagType, IsShort: own < need) switch
        {
            (IsMaterial: true, IsShort: true) => $"{GetNotEnough(own)}/{need}",
            (IsMaterial: true, IsShort: false) => $"{own}/{need}",
            (IsMaterial: false, IsShort: true) => GetNotEnough(need),
            (IsMaterial: false, IsShort: false) => need.ToString(),
        };
}
