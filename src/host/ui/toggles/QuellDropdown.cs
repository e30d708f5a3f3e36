/// <summary>
/// A dropdown that tells when its list opens and closes, and can report the same option chosen again.
/// </summary>
public class QuellDropdown : Dropdown
{
    private const string ItemsPath = "Dropdown List/Viewport/Content";

    /// <summary>Whether choosing the option that is already chosen raises the value event too.</summary>
    public bool AlwaysCallback;

    private Node? toggleRoot;

    /// <summary>Told whether the list is now shown.</summary>
    public Action<bool>? OnShow { get; set; }

    public bool IsShow { get; private set; }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        IsShow = !IsShow;
        if (IsShow)
        {
            Show();
            ShowPanel();
        }
        else
        {
            Hide();
        }
        OnShow?.Invoke(IsShow);
    }

    /// <summary>Takes over the items of the open list.</summary>
    public void ShowPanel()
    {
        toggleRoot = Node.Find(ItemsPath);
        foreach (var toggle in toggleRoot?.GetAllInChildren<Toggle>() ?? [])
        {
            toggle.ValueChanged.RemoveAllListeners();
            toggle.IsOn = false;
            toggle.ValueChanged.AddListener(_ => OnSelectItemEx(toggle));
        }
    }

    public void OnSelectItemEx(Toggle toggle)
    {
        if (!toggle.IsOn)
        {
            toggle.IsOn = true;
            return;
        }

        // The first child is the pattern that the items were copied from.
        var index = toggle.Node.SiblingIndex - 1;
        if (index < 0)
            return;

        if (index == Value && AlwaysCallback)
            ValueChanged.Invoke(index);
        else
            Value = index;

        Hide();
        IsShow = false;
        OnShow?.Invoke(false);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        IsShow = false;
    }
}
