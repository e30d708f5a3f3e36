/*
 * Finds the labels and buttons of the dialog layout by path, and refills them for each request.
 * OnInitUI has to run before OnAddEvent and OnOpen, which work on the parts that it found. A label
 * that the layout lacks is skipped.
 */
namespace SharedLibary;

/// <summary>Fills the common dialog layout with a request's texts, and shows the buttons that it asks for.</summary>
public class DefaultDialogboxAdapter : IDialogBoxAdapter
{
    private Label? mLabelTitle;
    private Label? mLabelText;
    private Button? mConfirm;
    private Button? mCancel;
    private Button? mClose;
    private Label? mTextConfirm;
    private Label? mTextCancel;

    public virtual void OnInitUI(Node node)
    {
        mLabelTitle = WObject.GetComponent<Label>(node, "Animation/Top/text");
        mLabelText = WObject.GetComponent<Label>(node, "Animation/Center/content");
        mTextConfirm = WObject.GetComponent<Label>(node, "Animation/Layout/Confirm/text");
        mTextCancel = WObject.GetComponent<Label>(node, "Animation/Layout/Cancel/text");
        mConfirm = WObject.GetComponent<Button>(node, "Animation/Layout/Confirm");
        mCancel = WObject.GetComponent<Button>(node, "Animation/Layout/Cancel");
        mClose = WObject.GetComponent<Button>(node, "Animation/Top/btnClose");
    }

    public virtual void OnAddEvent(Action onConfirm, Action onCancel, Action onClose)
    {
        UIHelper.AddListenerAndVoice(mClose, onClose);
        UIHelper.AddListenerAndVoice(mCancel, onCancel);
        UIHelper.AddListenerAndVoice(mConfirm, onConfirm);
    }

    public virtual void OnOpen(DialogBoxData message)
    {
        // A caption that was not found by its path is looked for once more, as the first label
        // inside its button.
        mTextConfirm ??= mConfirm?.Node.GetInChildren<Label>();
        mTextCancel ??= mCancel?.Node.GetInChildren<Label>();

        mLabelTitle?.Text = message.Title;
        mLabelText?.Text = message.Text;
        mTextConfirm?.Text = message.Confirm;
        mTextCancel?.Text = message.Cancel;

        // Each button is set on every opening, so nothing is left over from the request before. A
        // Type of 3 shows Confirm (1) and Cancel (2) and hides Close, because 3 & 4 is 0.
        mClose?.Node.SetActive(DialogBox.IsShowButton(message.Type, DialogButtonType.Close));
        mConfirm?.Node.SetActive(DialogBox.IsShowButton(message.Type, DialogButtonType.Confirm));
        mCancel?.Node.SetActive(DialogBox.IsShowButton(message.Type, DialogButtonType.Cancel));
    }

    public virtual string GetPath() => PathUtils.CombinePath(RPrefab.PrefabCommonPath, nameof(DialogBox));
}
