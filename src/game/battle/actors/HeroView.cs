namespace Varnholt;

/// <summary>A hero on the board. It can be dragged, and leaves a tombstone when it dies.</summary>
public sealed class HeroView : CombatBodyView
{
    /// <summary>The hero's id in the save.</summary>
    public int DbId { get; private set; }
    public Hero Hero { get; private set; } = null!;
    public HeroDragComp DragComp => (HeroDragComp)InputComp;

    /// <param name="id">The hero's id in the save.</param>
    public override void Init(MapView mapView, int guid, int id, int width, int height)
    {
        base.Init(mapView, guid, id, width, height);
        DbId = id;
        Hero = HeroData.Inst.GetHero(id)!;
        TabId = Hero.TabId;
        SetSkill(SkillTable.Get(Hero.SkillId), Entity?.AttackAreaBasedPos ?? AreaNamed(Hero.Def.DangerAreaFile));
    }

    /// <summary>Sets the bar to the health that the hero has in the fight.</summary>
    public void RefreshBlood()
    {
        if (!IsDead && Entity is { IsAlive: true } hero)
            Blood.Set(hero.GetCurHp, hero.GetMaxHp);
    }

    public override void OnDead()
    {
        MapView.Creator.CreateTombstone(this);
        base.OnDead();
    }

    // The fight keeps the dead hero, who may yet be revived.
    public override void DestroySelf() => MapView.Creator.DestroyHero(this, sendToCombat: false);

    protected override void InitUI()
    {
        base.InitUI();
        Blood = BindObject<ActorSPBloodComp>(BloodPath);
    }

    protected override void InitValue()
    {
        base.InitValue();
        InputComp = new HeroDragComp();
        InputComp.Init(this);
    }
}
