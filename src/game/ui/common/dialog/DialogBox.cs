/*
 * Shows requests one at a time and reports the button that ended each. Opend presents a request,
 * or queues it while another is open. A button stores its type and hides the window; OnHide then
 * calls the request's callback and presents the next in the queue. An adapter must be set before
 * Create, which takes the layout from it.
 */
namespace SharedLibary;

/// <summary>A modal question with up to three buttons. A request that finds it open waits its turn.</summary>
public class DialogBox : WWindow
{
    private readonly Queue<DialogBoxData> dialogDatas = [];
    private DialogBoxData? dialogData;
    private DialogButtonType mCurrentButtonType;
    private IDialogBoxAdapter? mAdapter;

    public static DialogBox Singleton { get; } = new();

    public IDialogBoxAdapter Adapter => mAdapter ??= new DefaultDialogboxAdapter();

    public override LayerType WindowLayer => LayerType.Top;

    /// <summary>
    /// True when all bits of buttonType are set: 6 &amp; 2 is 2, so a type of 6 includes Cancel.
    /// </summary>
    public static bool IsShowButton(int dialogType, int buttonType) => (dialogType & buttonType) == buttonType;

    public static bool IsShowButton(int dialogType, DialogButtonType buttonType) =>
        IsShowButton(dialogType, (int)buttonType);

    public void SetAdapter(IDialogBoxAdapter? adapter) => mAdapter = adapter;

    public void Create()
    {
        Create(this, Adapter.GetPath(), UIManager.WindowTop);
        SetActive(false);
        UIManager.AddCommon(this);
    }

    public void Opend(DialogBoxData message)
    {
        if (dialogData is null)
            Present(message);
        else
            dialogDatas.Enqueue(message);
    }

    /// <summary>Tells the open request which button closed it.</summary>
    public void Close(DialogButtonType button)
    {
        // Only reports and does not hide. A callback that throws is logged, so that the queue
        // still moves on.
        try
        {
            dialogData?.Callback?.Invoke(button, dialogData.Values);
        }
        catch (Exception exception)
        {
            LoggerInner.Exception(exception);
        }
    }

    public void OnConfirm() => HideBy(DialogButtonType.Confirm);

    public void OnCancel() => HideBy(DialogButtonType.Cancel);

    public void OnClose() => HideBy(DialogButtonType.Close);

    public override void Hide()
    {
        base.Hide();
        UIManager.FadeInTopWindow(this, dialog: true);
    }

    protected override void InitUI()
    {
        base.InitUI();
        Adapter.OnInitUI(transform);
    }

    protected override void AddEvent()
    {
        // Always listening, because each request says for itself whether the backdrop closes it.
        ListenToClicks();
        Adapter.OnAddEvent(OnConfirm, OnCancel, OnClose);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        UIManager.FadeOutTopWindow(this);
    }

    protected override void OnHide()
    {
        // dialogData is still set while the callback runs, so a request that it opens joins the
        // queue and is picked up just below.
        Close(mCurrentButtonType);
        if (dialogDatas.TryDequeue(out var next))
        {
            Present(next);
            return;
        }

        dialogData = null;
        base.OnHide();
    }

    private void Present(DialogBoxData message)
    {
        Show();
        transform.SetAsLastSibling();
        dialogData = message;
        // The answer when the window is hidden without a button, as by a click on the backdrop.
        mCurrentButtonType = DialogButtonType.Close;
        mClickToBack = message.ClickToBack == 1;
        Adapter.OnOpen(message);
    }

    private void HideBy(DialogButtonType button)
    {
        // Stored before Hide, because OnHide reads it.
        mCurrentButtonType = button;
        Hide();
    }
}
