/*
 * Takes over from the scroll view the task of bringing the content to rest. The scroll view still
 * moves the content during a drag and reports its start and end; the start cancels a running
 * slide, and the end picks the current page or a neighbour and slides there. CurrentIndex is the
 * page aimed at, so during a drag or slide the offset may differ from it.
 */
namespace Engine.Ui.Scrolling;

using Engine.Primitives;
using Engine.Tweens;
using Engine.Ui.Pointer;

/// <summary>
/// Lines up pages in the scroll view beside it, each as large as the viewport, and always comes to rest on one.
/// </summary>
public sealed class PagedView : UiComponent
{
    /// <summary>A swipe turns the page when it covers this share of it, or ends at this speed.</summary>
    private const float TurningShare = 0.25f;
    /// <summary>
    /// From this speed on, in either direction, the share covered no longer decides.
    /// </summary>
    private const float TurningSpeed = 600;

    private Tween? slide;
    private bool isDragging;

    public float SlideDuration { get; set; } = 0.3f;

    public int CurrentIndex { get; private set; }
    public ScrollView ScrollView => field ??= Node.GetOrAdd<ScrollView>();
    /// <summary>
    /// Built and laid out once, at the first read, so the scroll view's direction has to be set
    /// before that.
    /// </summary>
    public IReadOnlyList<Page> Pages => field ??= LineUpPages();

    private float PageLength => ScrollView.Viewport.Size[(int)ScrollView.Direction];

    public void SetCurrentPage(Page page, bool isInitial = false) =>
        SetCurrentPage(Pages.Index().First(entry => entry.Item == page).Index, isInitial);

    /// <param name="isInitial">Jumps there in place of sliding.</param>
    public void SetCurrentPage(int index, bool isInitial = false)
    {
        if (Pages.Count == 0)
            return;

        // Set before Shown is raised, so that listeners read the new index.
        CurrentIndex = Math.Clamp(index, 0, Pages.Count - 1);
        SlideToCurrent(isInitial);
        Pages[CurrentIndex].Shown.Invoke();
    }

    public void StopSliding() => slide?.Cancel();

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        isDragging = true;
        StopSliding();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;

        isDragging = false;
        // The inner Max keeps the range valid when there are no pages, as Math.Clamp throws if the
        // upper bound is below the lower.
        var target = Math.Clamp(CurrentIndex + SwipeDirection(), 0, Math.Max(0, Pages.Count - 1));
        // Sliding back to the same page does not raise Shown.
        if (target == CurrentIndex)
            SlideToCurrent(jump: false);
        else
            SetCurrentPage(target);
    }

    protected override void OnCreate()
    {
        // Otherwise the scroll view's inertia would move the offset against the slide. It also
        // makes the scroll view ignore the wheel.
        ScrollView.SettlesItself = false;
        ScrollView.DragBegan.AddListener(OnBeginDrag);
        ScrollView.DragEnded.AddListener(OnEndDrag);
    }

    protected override void OnActivate()
    {
        isDragging = false;
        if (Pages.Count > 0)
            SlideToCurrent(jump: true);
    }

    private int SwipeDirection()
    {
        // The signed distance from the current page, in pages: at offset 1040 with pages of 800
        // and index 1 it is 0.3, which turns one page on. A fast swipe turns only if it moves away
        // from the current page, so a flick back returns to it.
        var share = ScrollView.Offset / PageLength - CurrentIndex;
        if (Math.Abs(ScrollView.Velocity) >= TurningSpeed)
            return ScrollView.Velocity * share > 0 ? Math.Sign(share) : 0;
        return Math.Abs(share) >= TurningShare ? Math.Sign(share) : 0;
    }

    private void SlideToCurrent(bool jump)
    {
        StopSliding();
        var target = CurrentIndex * PageLength;
        if (jump)
            ScrollView.JumpTo(target);
        else
            slide = Tweens
                .Value(null, ScrollView.Offset, target, SlideDuration, offset => ScrollView.Offset = offset)
                .WithEase(Ease.OutCubic)
                .InRealTime();
    }

    private List<Page> LineUpPages()
    {
        var content = ScrollView.Content;
        var pages = content.Children.Select(child => child.Get<Page>()).OfType<Page>().ToList();
        var edge = ScrollView.Direction == Axis.Horizontal ? Edge.Left : Edge.Top;
        content.Stretch();
        // Three pages of 800 make 2400, which leaves the scroll view a range of 0 to 1600, and
        // 1600 is just where the last page stands.
        content.PlaceAtEdge(edge, 0, pages.Count * PageLength);
        foreach (var (index, page) in pages.Index())
        {
            page.UiNode.Stretch();
            page.UiNode.PlaceAtEdge(edge, index * PageLength, PageLength);
        }
        return pages;
    }
}
