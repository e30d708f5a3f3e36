namespace SharedLibary;

/// <summary>Supplies the toast's layout and fills it.</summary>
public interface IToastAdapter
{
    void OnInitUI(Node node);

    void OnShow(ToastData message);

    Node? GetParent();

    string GetPath();
}
