namespace Varnholt;

/// <summary>
/// Draws the player to one object. Input is confined to it by moving it to a layer of its own and letting every ray
/// caster see that layer alone.
/// </summary>
public static class GuideHelper
{
    public const int HeroLayer = 7;

    private const int UILayer = UiNode.DefaultLayer;
    private const int UIFocusLayer = 3;
    private const int MonsterLayer = 6;
    private const int SceneFocusLayer = 9;
    private const string NoTag = "Untagged";

    public static ObjectPool<GuideWindow.ShowParam> ShowParam { get; } = new(param => param.Reset(), null);

    public static void ShowArrow(Node target)
    {
        GuideWindow.ShowParam param = ShowParam.Get();
        param.trans = target;
        param.follow = true;
        Show(param);
    }

    public static void ShowFinger(Vector2 from, Vector2 to)
    {
        GuideWindow.ShowParam param = ShowParam.Get();
        param.aniType = GuideAniType.Finger;
        param.screenPosition = from;
        param.toScreenPosition = to;
        Show(param);
    }

    public static void SetGuideLayer(Node target, LayerObjectType type)
    {
        // The masks only filter new presses; one that is already held could still drag the target away.
        EventSystem.CancelPress();
        SetMasks(toGuide: true);
        if (type == LayerObjectType.Scene)
        {
            LayerDefine.SetLayer(target, SceneFocusLayer);
            return;
        }

        FocusWithoutNestedControls(target);
        target.GetOrAdd<WheelTrap>();
    }

    public static void ResetGuideLayer(Node target, LayerObjectType type, int sceneLayer = HeroLayer)
    {
        SetMasks(toGuide: false);
        LayerDefine.SetLayer(target, type == LayerObjectType.Scene ? sceneLayer : UILayer);
        target.Get<WheelTrap>()?.Remove();
    }

    public static void SetUIRaycasterMask(Node root, bool toGuide)
    {
        root.Get<OpGraphicRaycaster>()?.EventMask = UIMask(toGuide);
        foreach (Node child in root.Children)
            SetUIRaycasterMask(child, toGuide);
    }

    /// <summary>
    /// Whether the player can get at a target without scrolling, which a step would not allow. A page that is still
    /// sliding in counts.
    /// </summary>
    public static bool IsInReach(Node target)
    {
        Vector2 center = UIHelper.GetWorldPosition(target).AsVector2();
        Node? page = target.GetInParents<Page>()?.Node;
        if (page?.GetInParents<PagedView>() is { } pager)
        {
            if (pager.ScrollView.IsDragging || pager.Pages[pager.CurrentIndex].Node != page)
                return false;
        }

        return target.GetInParents<ScrollView>() is not { } list
            || list.Node.Get<PagedView>() is not null
            || (list.IsAtRest && list.Viewport.ContainsScreenPoint(center));
    }

    public static void AddGuideTag(ChapterRow chapter, Node card) => Tag(card, GuideType.ChapterBtn, chapter.ID == 1);

    public static void AddGuideTag(ChapterIndexRow level, Node node)
    {
        ChapterIndexRow? first = ChapterIndexTable.Get(InitGameHelper.GetInt(InitGameType.FirstLevel));
        Tag(node, GuideType.ChapterLevelBtn, level.ID == first?.NextLevel);
    }

    public static void AddGuideTag(Hero hero, Node item) =>
        Tag(item, GuideType.HeroItemBtn, hero.TabId == GuideTable.Get(GuideType.HeroItemBtn)!.HeroId);

    /// <summary>Lists reuse their items, so one that is not the target must lose the tag.</summary>
    private static void Tag(Node item, GuideType step, bool isTarget) =>
        item.Tag = isTarget ? GuideTable.Get(step)!.TriggerObj : NoTag;

    private static void Show(GuideWindow.ShowParam param)
    {
        param.force = true;
        NeededWindow.Show<GuideWindow>(UIType.GuideWindow, param);
    }

    private static void SetMasks(bool toGuide)
    {
        CameraControl.PhysicsRaycaster?.EventMask = BoardMask(toGuide);
        WindowRoot.GraphicRaycaster?.EventMask = UIMask(toGuide);
        foreach (WWindow window in UIManager.Singleton.GetActiveWindow())
            SetUIRaycasterMask(window.transform, toGuide);
    }

    private static int UIMask(bool toGuide) => 1 << (toGuide ? UIFocusLayer : UILayer);

    private static int BoardMask(bool toGuide) => toGuide ? 1 << SceneFocusLayer : 1 << MonsterLayer | 1 << HeroLayer;

    /// <summary>A control inside the target would lead away from the step without ending it.</summary>
    private static void FocusWithoutNestedControls(Node node)
    {
        node.Layer = UIFocusLayer;
        foreach (Node child in node.Children.Where(child => !child.Components.Any(part => part is IClickHandler)))
            FocusWithoutNestedControls(child);
    }
}
