/*
 * Shows the gold and diamond counters in a window of their own, which other screens open, redraw
 * and close through the static methods. The texts are written only in RefreshData, so a caller
 * that changes an amount has to ask for a Refresh.
 */
namespace Varnholt;

/// <summary>The bar of gold and diamonds that lies over every screen of the lobby.</summary>
public sealed class CurrencyWindow : LangWindow
{
    private Node mGoldNode = null!;
    private Node mDiamondNode = null!;
    private Label mGoldText = null!;
    private Label mDiamondText = null!;

    public static void FullShow() => UIManager.ShowWindow<CurrencyWindow>(UIType.CurrencyWindow, CurrencyType.All);

    public static void Close() => UIManager.HideWindow(UIType.CurrencyWindow);

    /// <summary>
    /// Redraws the texts without changing which counters are visible, and does nothing when there
    /// is no such window.
    /// </summary>
    public static void Refresh(CurrencyType type) =>
        UIManager.GetWindow<CurrencyWindow>(UIType.CurrencyWindow)?.RefreshData(type);

    protected override void InitUI()
    {
        base.InitUI();
        mGoldNode = BindNode("Top/Gold");
        mDiamondNode = BindNode("Top/Gem");
        mGoldText = Bind<Label>("Top/Gold/Text");
        mDiamondText = Bind<Label>("Top/Gem/Text");
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        var type = (CurrencyType)mParam!;
        RefreshData(type);
        // The parameter's flags also choose the visible counters: All shows both, Gold alone hides
        // the diamonds.
        mGoldNode.SetActive(type.HasFlag(CurrencyType.Gold));
        mDiamondNode.SetActive(type.HasFlag(CurrencyType.Diamond));
    }

    private void RefreshData(CurrencyType type)
    {
        // The flags are tested one by one, so All, 1 | 2 = 3, passes both tests.
        if (type.HasFlag(CurrencyType.Gold))
            RefreshGold();
        if (type.HasFlag(CurrencyType.Diamond))
            RefreshDiamond();
    }

    private void RefreshGold() => mGoldText.Text = CurrencyData.Inst.GoldFormat;

    private void RefreshDiamond() => mDiamondText.Text = CurrencyData.Inst.DiamondFormat;
}
