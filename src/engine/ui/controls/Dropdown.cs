namespace Engine.Ui.Controls;

using Engine.Assets.Templates;
using Engine.Scene;
using Engine.Ui.Pointer;
using Engine.Ui.Text;

/// <summary>A control that opens a list of options to choose one from.</summary>
public class Dropdown : Control, IClickHandler
{
    private const string ListName = "Dropdown List";

    private Node? list;

    public UiEvent<int> ValueChanged { get; } = new();

    public List<string> Options { get; set; } = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>
    /// An inactive child that is copied to make the list. Its one toggle is copied for each option, and stays as the
    /// inactive first child of their parent.
    /// </summary>
    public UiNode? ListTemplate { get; set; }

    public int Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Max(0, Math.Min(value, Options.Count - 1));
            ShowCaption();
            if (field != before)
                ValueChanged.Invoke(field);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (list is not null)
            Hide();
        else if (Interactable)
            Show();
    }

    public void Show()
    {
        if (list is not null || ListTemplate is null)
            return;

        list = ListTemplate.Clone(Node);
        list.Name = ListName;
        list.SetActive(true);
        if (list.GetInChildren<Toggle>() is not { } pattern)
            return;

        pattern.Node.SetActive(false);
        for (var index = 0; index < Options.Count; index++)
            AddOption(pattern.Node, index);
    }

    public void Hide()
    {
        list?.Destroy();
        list = null;
    }

    protected override void OnCreate() => ShowCaption();

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Hide();
    }

    private void AddOption(Node pattern, int index)
    {
        var item = pattern.Clone(pattern.Parent);
        item.SetActive(true);
        item.GetInChildren<Label>()?.Text = Options[index];
        var toggle = item.Get<Toggle>()!;
        toggle.SetWithoutNotify(index == Value);
        toggle.ValueChanged.AddListener(_ =>
        {
            Value = index;
            Hide();
        });
    }

    private void ShowCaption() => Caption?.Text = Options.ElementAtOrDefault(Value);
}
