/// <summary>Rounds the corners of the graphic beside it.</summary>
public class Rounded : UiComponent
{
    public float radius = 25;

    /// <summary>Whether the two corners on the left stay square.</summary>
    public bool isHideLeft = true;

    protected override void OnCreate() => Refresh();

    protected override void OnActivate() => Refresh();

    protected override void OnFocusChanged(bool focused) => Refresh();

    private void Refresh() =>
        Node.Get<Graphic>()?.Material = new Material { CornerRadius = radius, SquareLeft = isHideLeft };
}
