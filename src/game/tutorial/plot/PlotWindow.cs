/*
 * Plays the lines of one plot group, whose id arrives as the window's parameter. AfterShow
 * collects the rows and ShowNext puts up the first; each click then finishes the typing, or shows
 * the window again and moves to the next line. When the lines run out the window goes back, and
 * the sequence that PlotMod started can go on to its Finish.
 */
namespace Varnholt;

/// <summary>Shows one group of the story. A click anywhere completes the line being typed, or else moves on.</summary>
public sealed class PlotWindow : LangWindow
{
    private Node mLeftNode = null!;
    private Image mLeftRole = null!;
    private Node mRightNode = null!;
    private Image mRightRole = null!;
    private UiNode mAniNode = null!;
    private UiNode mTextBgNode = null!;
    private Node mArrowTrans = null!;
    private Label mBubbleText = null!;
    private Typewriter mTypewriter = null!;
    private int mGroupId;
    /// <summary>
    /// Index of the line to show next, one past the line on screen.
    /// </summary>
    private int mCurIndex;
    private PlotRow? mCurRow;
    private List<PlotRow> mList = [];

    public override LayerType WindowLayer => LayerType.Top;

    private bool IsBubbleLine => mCurRow is { IsBubble: > 0 };

    protected override void InitUI()
    {
        base.InitUI();
        mClickToBack = true;
        mLeftNode = BindNode("RoleLeft");
        mLeftRole = Bind<Image>("RoleLeft/Role");
        mRightNode = BindNode("RoleRight");
        mRightRole = Bind<Image>("RoleRight/Role");
        mAniNode = BindRect("Animation");
        mTextBgNode = BindRect("Animation/TextBg");
        mArrowTrans = BindNode("Animation/BottomArrow");
        mBubbleText = Bind<Label>("Animation/TextBg/Text");
        mTypewriter = Bind<Typewriter>("Animation/TextBg/Text");
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        if (mParam is not int groupId)
            return;

        // Each later line shows the window again, for its animation, and must not start the group over.
        mParam = null;
        mGroupId = groupId;
        InitShow();
    }

    protected override void OnPointerClick(PointerEvent eventData)
    {
        if (TryCompleteLine())
            return;

        // Bubbles are requested with autoHide off, so the click has to close this one before the
        // next line appears.
        if (IsBubbleLine)
            Bubble.Close();
        Show();
        ShowNext();
    }

    private void InitShow()
    {
        mCurIndex = 0;
        mList = PlotTable.rows.FindAll(row => row.Group == mGroupId);
        ShowNext();
    }

    private bool TryCompleteLine()
    {
        // A bubble types its own text while a portrait line uses this window's typewriter, so the
        // kind of line decides which one to ask and complete.
        if (IsBubbleLine && Bubble.IsOutputting())
            Bubble.CompleteWriter();
        else if (!IsBubbleLine && mTypewriter.State == TypewriterState.Outputting)
            mTypewriter.CompleteOutput();
        else
            return false;
        return true;
    }

    private void ShowNext()
    {
        // A group without rows also ends here, at once.
        if (mCurIndex >= mList.Count)
        {
            ToBack();
            return;
        }

        // mCurRow has to be set before the calls below, since IsBubbleLine reads it.
        PlotRow line = mCurRow = mList[mCurIndex++];
        // For a bubble, Direction is a unit id such as 300100, so isLeft means nothing there; both
        // portraits are hidden anyway.
        bool isLeft = line.Direction < PlotRow.Right;
        mAniNode.SetActive(!IsBubbleLine);
        mLeftNode.SetActive(!IsBubbleLine && isLeft);
        mRightNode.SetActive(!IsBubbleLine && !isLeft);
        if (IsBubbleLine)
        {
            ShowBubble(line.Text, SpeakerPoint(line.Direction));
            return;
        }

        mArrowTrans.LocalScale = new Vector3(isLeft ? 1 : -1, 1, 1);
        SetNodeData(isLeft ? mLeftRole : mRightRole, line);
    }

    private void SetNodeData(Image portrait, PlotRow line)
    {
        portrait.Sprite = RTexture.LoadSpriteFromTextures("Role/" + line.Role);
        // The whole text is set first so that both layouts are rebuilt for its full size before
        // the typing begins.
        mBubbleText.Text = Lang.Get(line.Text);
        Layout.RebuildNow(mTextBgNode);
        Layout.RebuildNow(mAniNode);
        mTypewriter.OutputText(mBubbleText.Text);
    }

    private static void ShowBubble(string key, Vector2 screenPosition)
    {
        BubbleData request = BubbleData.pool.Get();
        request.text = Lang.Get(key);
        request.screenPosition = screenPosition;
        request.autoHide = false;
        Bubble.Show(request);
    }

    /// <summary>
    /// With no map view, or no such unit on it, the bubble is placed at the zero point.
    /// </summary>
    private static Vector2 SpeakerPoint(int tabId) =>
        Game.Singleton.MapView?.Helper.GetActorByTabId<ActorView>(tabId)?.ScreenPosition ?? Vector2.Zero;
}
