/*
 * Applies the drag lesson of GuideDrag to the hero-selection strip, supplying the icon to grab and
 * making the strip refuse drops while the lesson runs.
 */
namespace Varnholt;

/// <summary>Teaches bringing a new hero from the deploy strip onto the board.</summary>
public sealed class GuideCreateHero() : GuideDrag(defaultTarget: new Point(2, 4))
{
    private UISelectHeroComp mSelectComp = null!;

    protected override MapView MapView => mSelectComp.MapView;

    public void Init(GuideRow row, UISelectHeroComp selectComp)
    {
        // The target stays at (2, 4) unless the row's GridPos holds exactly two numbers.
        Init(row);
        mSelectComp = selectComp;
    }

    /// <summary>
    /// A missing item or an inactive icon gives null, on which Execute finishes the step.
    /// </summary>
    protected override Handle? FindHandle() =>
        mSelectComp.Items.Find(item => item.Hero.TabId == mHeroTabId)
            is { activeInHierarchy: true, transform: var icon }
            ? new Handle(icon, icon, LayerObjectType.UI, UIHelper.GetWorldPosition(icon).AsVector2())
            : null;

    protected override void Attach()
    {
        mSelectComp.OnPreEndDrag += OnDragEnd;
        mSelectComp.GuideDragHeroSucc = false;
    }

    protected override void Detach()
    {
        mSelectComp.OnPreEndDrag -= OnDragEnd;
        mSelectComp.GuideDragHeroSucc = true;
    }
}
