namespace Varnholt;

/// <summary>One place that gives an item, with a button that leads there once the player has reached it.</summary>
public sealed class ItemAccessItem : LangObject
{
    private Button mGoBtn = null!;
    private ButtonInteractableGray mBtnGray = null!;
    private Label mGoText = null!;
    private Label mDescText = null!;

    public ItemGuideRow Row { get; private set; } = null!;
    public Action<ItemAccessItem>? OnClick { get; set; }

    public bool CanBeVisited => Row.Type == 1;

    /// <summary>Whether the place is a level, whose id is then the row's parameter.</summary>
    public bool IsLevel => Row.Access == 1;

    public void Show(int sourceId)
    {
        Show();
        Row = ItemGuideTable.dicRows[sourceId];
        mDescText.Text = Lang.Get(Row.LangDesc, Row.DescFormat);
        mGoBtn.Node.SetActive(CanBeVisited);
        if (IsLevel)
            mBtnGray.interactable = ChapterData.Inst.CurLevel >= Row.Param;
    }

    protected override void InitUI()
    {
        base.InitUI();
        mGoBtn = Bind<Button>("btnGo");
        mBtnGray = Bind<ButtonInteractableGray>("btnGo");
        mGoText = Bind<Label>("btnGo/Text");
        mDescText = Bind<Label>("txtWay");
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mGoBtn, () => OnClick?.Invoke(this));

    protected override void OnResetLang() => mGoText.Text = Lang.Get(LangType.static_go);
}
