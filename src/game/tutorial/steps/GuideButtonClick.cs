namespace Varnholt;

/// <summary>Waits for clicks on a button.</summary>
public class GuideButtonClick : GuideClick
{
    private Button mButton = null!;
    private EventTrigger? mEventTrigger;

    protected override bool CanBeAnswered => base.CanBeAnswered && mButton.Interactable;

    protected override Node Target => mButton.Node;

    /// <summary>A layout moves the arrow off a button's centre by giving it a child "guide".</summary>
    protected override Node ArrowTarget => Target.Find("guide") ?? Target;

    public void Init(GuideRow row, Button button)
    {
        Init(row);
        mButton = button;
    }

    /// <summary>A step of a battle does not start while another window lies over the battle's own.</summary>
    public override bool IsTrigger() =>
        Def.IsWindowStep || UIManager.Singleton.GetActiveWindow().Count <= ExculdeWindow(UIType.GuideWindow, 1);

    protected override void Attach()
    {
        mButton.Clicked.AddListener(HideGuide);

        // An empty trigger swallows the drags that would scroll the button out of reach.
        if (Target.GetInParents<ScrollView>() is not null && Target.Get<EventTrigger>() is null)
            mEventTrigger = Target.Add<EventTrigger>();
    }

    protected override void Detach()
    {
        mButton.Clicked.RemoveListener(HideGuide);
        mEventTrigger?.Remove();
    }

    /// <summary>A number of windows, with one more allowed for when this one is open.</summary>
    private static int ExculdeWindow(string path, int count) =>
        UIManager.GetWindow<WWindow>(path) is { } window && UIManager.Singleton.GetActiveWindow().Contains(window)
            ? count + 1
            : count;
}
