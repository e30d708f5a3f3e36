namespace Varnholt;

/// <summary>
/// What a monster left on the board. A tap picks it up; a potion is dragged onto a hurt hero instead.
/// </summary>
public sealed class DropItemView : ActorView
{
    private const int UsedByDragging = 2;
    private const int HealsAHero = 1;

    private readonly Point mHomeCell = new();

    public ActorDragComp InputComp { get; } = new();
    public int Count { get; set; }
    public ItemRow Row { get; private set; } = null!;
    public override string SortingLayer => BottomLayer;

    private bool IsPotion => Row.PropType == HealsAHero;

    /// <param name="id">The item's id.</param>
    public override void Init(MapView mapView, int guid, int id, int width, int height)
    {
        base.Init(mapView, guid, id, width, height);
        Row = ItemTable.Get(id)!;
        mHomeCell.Set(GridPosition);
        InputComp.Init(this);
        InputComp.OnClickAction = OnClick;
        InputComp.DisableDrag = Row.Usage != UsedByDragging;
        if (Row.Type == ItemRow.BattleType)
            (InputComp.OnCanDrop, InputComp.OnDroped) = (CanDropItem, DropItem);
    }

    public void OnClick()
    {
        if (IsPotion)
        {
            Pop.Tip(LangType.tip_drag_to_hero);
            return;
        }
        CombatMod.Inst.Drop.Pick(Guid);
        PickItem();
    }

    /// <summary>
    /// Shows a pick that the fight has made already: for a hero, or for nobody when the guid is not above 0.
    /// </summary>
    public void OnAutoPick(int heroGuid)
    {
        if (IsPotion)
            UseBlood(heroGuid);
        else
            PickItem();
    }

    protected override void OnDestroy()
    {
        InputComp.Destroy();
        base.OnDestroy();
    }

    // While a round plays, a hero can still stand on the board who is dead in the fight.
    private static HeroView? IfLiving(HeroView? hero) => hero is { Entity.IsAlive: true } ? hero : null;

    private HeroView? LivingHeroAt(Point cell) => IfLiving(MapView.Helper.GetActorByPoint<HeroView>(cell));

    private void PickItem()
    {
        ShowCombatText();
        MapView.Creator.DestroyActor(this);
        Player.Audio(AudioType.pick_item);
    }

    private void ShowCombatText()
    {
        if (Row.Type == ItemRow.GoldType)
            EventHandler.Execute(GameEvents.ViewCombatFlyGold, ScreenPosition, Count);
        else
            EventHandler.Execute(GameEvents.ShowCombatText, CombatTextType.Item, ScreenPosition, Count, Row.LangName);
    }

    private void UseBlood(int heroGuid)
    {
        MapView.Creator.DestroyActor(this);
        if (IfLiving(MapView.Helper.GetActor<HeroView>(heroGuid)) is not { } hero)
            return;
        hero.Entity!.ModifyHp(Row.PropParam);
        hero.OnDamage(-(int)Math.Min(Row.PropParam, hero.Blood.MaxValue - hero.Blood.CurValue));
        EffectPlayer.PlayAutoDel("effect_skill_recovery", hero.transform);
        Player.Audio(AudioType.pastor_healing);
    }

    private bool CanDropItem(Point cell)
    {
        if (!IsPotion)
            return true;
        var hero = LivingHeroAt(cell);
        if (hero is not null && !hero.Blood.IsFull())
            return true;
        Pop.Tip(hero is null ? LangType.tip_drag_to_hero : LangType.tip_hero_hp_full);
        return false;
    }

    private void DropItem(bool succ)
    {
        if (!succ || !IsPotion)
            return;
        if (LivingHeroAt(GridPosition) is { } hero)
        {
            CombatMod.Inst.Drop.Pick(Guid);
            UseBlood(hero.Guid);
        }
        else
        {
            UpdateGridPosition(mHomeCell);
            InputComp.SlideToCell();
        }
    }
}
