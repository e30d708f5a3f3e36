namespace Varnholt;

/// <summary>Offers to bring a fallen hero back, for a price that is paid only when that succeeds.</summary>
public sealed class ReviveWindow : LangWindow
{
    private Label mDescription = null!;
    private Label mTimesLeft = null!;
    private Image mHeroHead = null!;
    private Image mPriceIcon = null!;
    private Label mPriceText = null!;
    private ShowParam mOffer = null!;
    private int mItemId;
    private int mPrice;

    protected override void InitUI()
    {
        base.InitUI();
        mClickToBack = true;
        mDescription = Bind<Label>("Animation/Center/talk/text");
        mTimesLeft = Bind<Label>("Animation/Center/count");
        mHeroHead = Bind<Image>("Animation/Center/heroHead");
        mPriceIcon = Bind<Image>("Animation/Confirm/icon");
        mPriceText = Bind<Label>("Animation/Confirm/text");
        BindButton("Animation/Top/btnClose", ToBack);
        BindButton("Animation/Confirm", OnConfirmClick);
    }

    protected override void OnResetLang() =>
        Bind<Label>("Animation/Top/text").Text = Lang.Get(LangType.static_revive_title);

    protected override void AfterShow()
    {
        base.AfterShow();
        mOffer = (ShowParam)mParam!;
        mDescription.Text = Lang.Get(LangType.static_revive_desc, $"{MathF.Ceiling(mOffer.progress * 100)}%");
        mTimesLeft.Text = Lang.Get(LangType.static_revive_times, mOffer.times);
        mHeroHead.SetSprite("Role/" + mOffer.headIcon);

        (mItemId, mPrice) = ChoosePrice();
        mPriceIcon.SetSpriteAtNativeSize("Items/" + ItemTable.dicRows[mItemId].Icon);
        mPriceText.Text = mPrice.ToString();
    }

    /// <summary>The first price that the player can pay, or else the last.</summary>
    private static (int ItemId, int Price) ChoosePrice()
    {
        var items = InitGameHelper.GetIntArr(InitGameType.ReviveItems);
        var prices = InitGameHelper.GetIntArr(InitGameType.ReviveCosts);
        var choice = 0;
        while (choice < items.Length - 1 && !ItemHelper.CheckEnough(items[choice], prices[choice]))
            choice++;
        return (items[choice], prices[choice]);
    }

    private void OnConfirmClick()
    {
        if (!ItemHelper.CheckEnough(mItemId, mPrice))
        {
            Pop.Tip(LangType.diamond_enough);
            return;
        }

        if (mOffer.onSucc())
            ItemHelper.AddItem(mItemId, -mPrice);
        Hide();
    }

    /// <summary>Who has fallen, and how the fight stands.</summary>
    public sealed class ShowParam
    {
        public required string headIcon;

        /// <summary>The share of the level that is still to win, from 0 to 1.</summary>
        public float progress;

        /// <summary>The revives left in this battle.</summary>
        public int times;

        /// <summary>Does the revive, and tells whether it happened.</summary>
        public required Func<bool> onSucc;
    }
}
