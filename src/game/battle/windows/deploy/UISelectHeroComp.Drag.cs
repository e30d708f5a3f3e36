/*
 * Turns pointer events from the strip's icons into either a hero carried to the board or a scroll
 * of the strip. OnItemBeginDrag notes the start, and the first move beyond the dead zone settles
 * mDragType for the rest of that drag. A lifted icon gets a copy in mCopyIcon, which is shared
 * with the other half of the class; Carry moves it, and Drop either places the hero or sends the
 * copy home. A scroll is passed on to the ScrollView.
 */
using Varnholt.Combat;

namespace Varnholt;

// A drag on an icon: upwards it carries the hero to the board, any other way it scrolls the strip.
public sealed partial class UISelectHeroComp
{
    private const float DeadZone = 10;
    /// <summary>
    /// Degrees from straight up. At 80, a drag to the side must rise by more than 10 degrees to
    /// lift the icon.
    /// </summary>
    private const float WidestLiftAngle = 80;
    private const float FlyBackTime = 0.3f;

    private Vector2 mDragStart;
    private DragType mDragType;

    /// <summary>What a drag that began on the deploy bar is moving.</summary>
    public enum DragType
    {
        None = 0,
        ScrollView = 1,
        DragItem = 2,
    }

    /// <summary>While this is false, a drop places nothing. It is read after <see cref="OnPreEndDrag"/>.</summary>
    public bool GuideDragHeroSucc { get; set; } = true;

    /// <summary>Told the cell of a drop before it is tried, and null at the end of any other drag.</summary>
    public Action<Point?>? OnPreEndDrag { get; set; }

    public void OnItemPointerDown(PointerEvent pointer) => MapView.Helper.OnHeroOpeatored(null);

    public void OnItemBeginDrag(SelectHeroIconItem item, PointerEvent pointer)
    {
        mDragType = DragType.None;
        mDragStart = pointer.Position;
        // The scroll view is told at once, since it is not yet known whether this drag will be a
        // scroll.
        mScrollView.OnBeginDrag(pointer);
    }

    public void OnItemDrag(SelectHeroIconItem item, PointerEvent pointer)
    {
        var travel = pointer.Position - mDragStart;
        // A travel of exactly 10 still does nothing. Returning here also keeps a zero length away
        // from the division in DegreesFromUp.
        if (travel.Length() <= DeadZone)
            return;

        if (mDragType == DragType.None)
        {
            mDragType = DegreesFromUp(travel) < WidestLiftAngle ? DragType.DragItem : DragType.ScrollView;
            if (mDragType == DragType.DragItem)
                Lift(item);
        }

        if (mDragType == DragType.DragItem)
            Carry(item.Hero, pointer.Position);
        else
            mScrollView.OnDrag(pointer);
    }

    public void OnItemEndDrag(SelectHeroIconItem item, PointerEvent pointer)
    {
        if (mDragType == DragType.DragItem)
        {
            Drop(item, pointer.Position);
            return;
        }

        OnPreEndDrag?.Invoke(null);
        if (mDragType == DragType.ScrollView)
            mScrollView.OnEndDrag(pointer);
    }

    /// <summary>
    /// The angle comes from the share of the travel that points up: (30, 40) has length 50 and
    /// share 0.8, about 37 degrees, so it lifts; (50, 5) gives about 84 and scrolls. The clamp
    /// stops rounding from pushing the share past 1, where Acos returns NaN. The travel must not be
    /// zero.
    /// </summary>
    private static float DegreesFromUp(Vector2 travel) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(travel.Y / travel.Length(), -1, 1)));

    private void Lift(SelectHeroIconItem item)
    {
        mCopyIcon = item.CopyIcon(mRect);
        ShowSkillArea(item.Hero);
        MapView.GridView.ShowWaringLine(item.Hero.Def.UpRedLine);
        item.OnBeginAni();
    }

    private void Carry(Hero hero, Vector2 screenPoint)
    {
        // Carry and Drop use the same row limit, so the copy, the skill area and the cell of the
        // drop agree.
        var reach = hero.Def.UpRedLine;
        mCopyIcon?.LocalPosition = GetDragPos(screenPoint, clamp: true, reach);
        MapView.SkillArea.UpdatePosition(
            MapView.GridView.GetRaycastPosition(screenPoint, isLocal: true, clampWaringLine: true, reach)
        );
    }

    private void Drop(SelectHeroIconItem item, Vector2 screenPoint)
    {
        var hero = item.Hero;
        var cell = MapView.GridView.GetRaycastPoint(screenPoint, clampWaringLine: true, hero.Def.UpRedLine);
        OnPreEndDrag?.Invoke(cell);
        // With GuideDragHeroSucc false, TryPlace is not called at all, so neither a hero nor the
        // limit tip can result.
        if (GuideDragHeroSucc && TryPlace(hero, cell))
        {
            DestroyCopy();
            Player.Audio(AudioType.hero_down);
            if (hero.ViewDef is { EnterSceneVoice: { Length: > 0 } voice })
                Player.Audio(voice);
        }
        else
        {
            FlyBack(item);
        }

        // This clearing up undoes what Lift switched on, and it runs whether the hero was placed
        // or flew back.
        MapView.SkillArea.Hide(immediate: false);
        MapView.GridView.HideWaringLine();
        item.OnEndAni();
    }

    private bool TryPlace(Hero hero, Point cell)
    {
        // With every seat taken, a drop may still go onto a cell that holds a hero, because a swap
        // needs no new seat. At 5 of 5, an empty cell gives the tip and false, while an occupied
        // one goes on to CanCreateHero.
        if (!IsAttMaxCount || IsReplace(cell))
            return MapView.Helper.CanCreateHero(hero.DbId, cell, hero.Def.Width, hero.Def.Height);

        Pop.Tip(LangType.tip_att_count_limit);
        return false;
    }

    private bool IsReplace(Point cell) => MapView.Helper.GetActorByPoint<HeroView>(cell) is not null;

    private void FlyBack(SelectHeroIconItem item)
    {
        if (mCopyIcon is not { } copy)
            return;

        // The field lets go of the copy before the flight, so a new drag or DestroyCopy cannot
        // touch it; the tween destroys it on arrival.
        mCopyIcon = null;
        // The copy is a child of mRect, so the icon's place has to be put into that node's local
        // space.
        var home = mRect.ToLocal(item.transform.Position);
        Tweens.MoveLocal(copy, home, FlyBackTime).WithEase(Ease.OutQuad).OnEnd(copy.Destroy);
    }

    private void ShowSkillArea(Hero hero)
    {
        if (SkillTable.Get(hero.SkillId) is not { } skill)
            return;

        // A non-empty area name from LogicCalcMod wins over the skill's own, and null or empty
        // falls back to the skill's.
        var area = LogicCalcMod.Inst.GetAttackAreaFile(hero) is { Length: > 0 } upgraded
            ? upgraded
            : skill.AttackAreaFile;
        MapView.SkillArea.ShowFull(SkillAreaTable.Get(area) ?? [], skill.IsSupport());
    }

    /// <summary>The strip's local position under a screen point, held below the hero's highest row if asked.</summary>
    private Vector3 GetDragPos(Vector2 screenPoint, bool clamp, int rowOffset)
    {
        if (clamp)
        {
            // The limit lies on the board, so the point goes from screen to world, is held there,
            // and comes back to the screen before it is made local. The position must be a world
            // one, as WorldToScreen takes it next.
            var held = MapView.GridView.GetRaycastPosition(
                screenPoint,
                isLocal: false,
                clampWaringLine: true,
                rowOffset
            );
            screenPoint = MapView.CameraControl.Camera.WorldToScreen(held);
        }
        return new Vector3(mRect.ScreenToLocal(screenPoint), 0);
    }
}
