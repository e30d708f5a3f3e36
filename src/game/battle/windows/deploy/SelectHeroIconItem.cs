namespace Varnholt;

/// <summary>One hero's icon on the deploy strip. It hands its pointer events to the strip.</summary>
public sealed class SelectHeroIconItem : WObject
{
    private UISelectHeroComp mParent = null!;
    private Image mHead = null!;
    private TweenGroupPlayer? mPlayer;

    public Hero Hero { get; private set; } = null!;

    public void Show(UISelectHeroComp parent, Hero hero)
    {
        mParent = parent;
        Hero = hero;
        Show();
        mHead.SetSprite("Role/" + hero.Def.HeadIcon);
    }

    public void OnBeginAni() => mPlayer?.Play("begin");

    public void OnEndAni() => mPlayer?.Play("end");

    /// <summary>A likeness of the icon that answers no input, to be carried by the pointer.</summary>
    public UiNode CopyIcon(Node parent)
    {
        var copy = (UiNode)transform.Clone(parent);
        copy.SetActive(true);
        copy.GetOrAdd<CanvasGroup>().TakesHits = false;
        return copy;
    }

    protected override void InitUI()
    {
        mHead = Bind<Image>("icon");
        mPlayer = transform.Get<TweenGroupPlayer>();
    }

    protected override void AddEvent()
    {
        // The object comes from a pool, and may still report to its last wrapper.
        transform.Get<EventTrigger>()?.RemoveAllListeners();
        Listen(PointerEventKind.Down, pointer => mParent.OnItemPointerDown(pointer));
        Listen(PointerEventKind.BeginDrag, pointer => mParent.OnItemBeginDrag(this, pointer));
        Listen(PointerEventKind.Drag, pointer => mParent.OnItemDrag(this, pointer));
        Listen(PointerEventKind.EndDrag, pointer => mParent.OnItemEndDrag(this, pointer));
    }

    private void Listen(PointerEventKind kind, Action<PointerEvent> listener) =>
        HotFixAbsClass.ListenerEvent(transform, kind, listener);
}
