namespace Varnholt;

/// <summary>Presses a button for the player.</summary>
public sealed class GuideAutoClick : GuideExcute
{
    public UiEvent ClickEvent { get; private set; } = null!;

    public void Init(GuideRow row, Button button)
    {
        Def = row;
        ClickEvent = button.Clicked;
    }

    public override void Execute()
    {
        base.Execute();
        ClickEvent.Invoke();
        Finish();
    }
}
