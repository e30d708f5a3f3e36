namespace Varnholt;

/// <summary>
/// Presses a hidden button for the player. One that cannot be pressed yet is shown, and left to the player.
/// </summary>
public sealed class GuideAutoClick : GuideExcute
{
    private Button mButton = null!;

    public UiEvent ClickEvent => mButton.Clicked;

    public void Init(GuideRow row, Button button)
    {
        Def = row;
        mButton = button;
    }

    public override void Execute()
    {
        base.Execute();
        if (mButton.Interactable)
            ClickEvent.Invoke();
        else
            mButton.Node.SetActive(true);
        Finish();
    }
}
