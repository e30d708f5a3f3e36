namespace SharedLibary;

/// <summary>Supplies the dialog box's layout and fills it.</summary>
public interface IDialogBoxAdapter
{
    void OnInitUI(Node node);

    void OnAddEvent(Action onConfirm, Action onCancel, Action onClose);

    void OnOpen(DialogBoxData message);

    string GetPath();
}
