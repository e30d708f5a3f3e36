/*
 * Plays the opening of a box in three steps. AfterShow fills the item icons and hides them, an
 * event of the box's animation starts their flights, and the end of the last flight lets a click
 * close the window. Until then mCanBack holds clicks back and keeps the hint text hidden.
 */
using TavrelFramework;

namespace Varnholt;

/// <summary>
/// Shows a box opening and its items flying out. It grants nothing: the player has the items already.
/// </summary>
public sealed class BoxWindow : LangWindow
{
    private const float FlightSeconds = 0.3f;
    private const float SecondsBetweenItems = 0.1f;

    private Label mTipsText = null!;
    private Node mBoxNode = null!;
    private ItemGroupComp mItemComp = null!;
    private Image mOpenImg = null!;
    private Image mCloseImg = null!;
    private bool mCanBack;
    private ShowParam mShowParam = null!;

    public override bool HasEffect => true;

    public override void ToBack()
    {
        base.ToBack();
        CurrencyWindow.Refresh(CurrencyType.All);
        RedDotHeroComp.Singleton.CheckUpgrade();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mTipsText = Bind<Label>("tips");
        mBoxNode = BindNode("box");
        mItemComp = BindObject<ItemGroupComp>("ItemParent");
        mOpenImg = Bind<Image>("box/box_o");
        mCloseImg = Bind<Image>("box/box_c");
    }

    protected override void InitValue()
    {
        mClickToBack = true;
        mBackOption = UIManager.BackOption.NeedBack;
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        AnimationEventTrigger.Add(mBoxNode, (Action<int>)OnAnimationEvent);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        // The caller must pass a ShowParam: another type fails in this cast, and null on the next
        // line.
        mShowParam = (ShowParam)mParam!;
        mOpenImg.SetSprite($"Chapter/{mShowParam.boxName}2");
        mCloseImg.SetSprite($"Chapter/{mShowParam.boxName}1");
        // When both forms are given, mapItems wins and items is ignored.
        if (mShowParam.mapItems is { } rolled)
            mItemComp.SetContent(rolled);
        else
            mItemComp.SetContent(mShowParam.items);

        HideItems();
        // Without items no flight would ever end to allow closing, so an empty box can be closed
        // at once.
        SetCanBack(mItemComp.Items.Count == 0);
    }

    protected override void OnResetLang() => mTipsText.Text = Lang.Get(LangType.static_clickscreen_continume);

    protected override void OnPointerClick(PointerEvent eventData)
    {
        if (mCanBack)
            base.OnPointerClick(eventData);
    }

    private void SetCanBack(bool canBack)
    {
        mCanBack = canBack;
        mTipsText.Node.SetActive(canBack);
    }

    private void HideItems()
    {
        foreach (var icon in mItemComp.Items)
        {
            // Only visibility changes here. The icons keep their places, which FlyOut reads as the
            // flights' targets.
            icon.IconTrans.SetActive(false);
            icon.CountTrans.SetActive(false);
            icon.HideBg();
        }
    }

    /// <summary>
    /// The event's number is ignored, so whichever event the animation sends starts the flights.
    /// </summary>
    private void OnAnimationEvent(int value) => FlyItems();

    private void FlyItems()
    {
        Tween? last = null;
        // Flights overlap: three items start at 0, 0.1 and 0.2 seconds, and the last lands at 0.5.
        // As all last equally long, the last one started is also the last to land.
        foreach (var (index, icon) in mItemComp.Items.Index())
            last = FlyOut(icon).After(index * SecondsBetweenItems);
        last?.OnEnd(() => SetCanBack(true));
    }

    private Tween FlyOut(ItemIcon icon)
    {
        var picture = icon.IconTrans;
        // Read before the next line moves the picture onto the open box, or the target would be
        // lost.
        var home = picture.LocalPosition;
        picture.Position = mOpenImg.Node.Position;
        return Tweens
            .MoveLocal(picture, home, FlightSeconds)
            .WithEase(Ease.InOutBounce)
            .OnStart(() => picture.SetActive(true))
            .OnEnd(() => icon.CountTrans.SetActive(true));
    }

    /// <summary>The box to show, and its counts by item id in one of two forms.</summary>
    public sealed class ShowParam
    {
        /// <summary>The stem of the box's pictures.</summary>
        public string boxName = "";
        public IReadOnlyDictionary<int, int>? items;
        public MultiMap<int, int>? mapItems;
    }
}
