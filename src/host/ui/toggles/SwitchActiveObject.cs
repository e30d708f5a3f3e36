/// <summary>Shows one of two objects after the state that a switch stores, whether or not it is reversed.</summary>
public class SwitchActiveObject : Component
{
    /// <summary>By default the nearest one above.</summary>
    public Switch? toggle;
    public Node? on;
    public Node? off;

    protected override void OnFirstFrame()
    {
        toggle ??= Node.GetInParents<Switch>();
        if (toggle is null)
            return;

        toggle.onValueChanged.AddListener(OnValueChanged);
        OnValueChanged(toggle.isOn);
    }

    private void OnValueChanged(bool reported)
    {
        var stored = reported ^ toggle!.IsReverst;
        on?.SetActive(stored);
        off?.SetActive(!stored);
    }
}
