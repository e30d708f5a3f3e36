namespace Varnholt;

/// <summary>A monster on the board.</summary>
public class MonsterView : CombatBodyView
{
    public override void Init(MapView mapView, int guid, int id, int width, int height)
    {
        base.Init(mapView, guid, id, width, height);
        var row = HeroTable.Get(id)!;
        var skill = SkillTable.Get(Entity?.MainSkillId ?? row.DefaultSkill.FirstOrDefault());
        SetSkill(skill, AreaNamed(row.DangerAreaFile) ?? Entity?.AttackAreaBasedPos);
    }

    public override void OnDead()
    {
        base.OnDead();
        MapView.OnMonsterDead();
    }

    public override void DestroySelf()
    {
        MapView.Creator.DestroyMonster(this);
        // The level's progress counts the monsters on the board, so only now does this death show in it.
        EventHandler.Execute(GameEvents.ViewCombatProcessChanged);
    }

    protected override void InitUI()
    {
        base.InitUI();
        OnCreateBlood();
    }

    protected override void InitValue()
    {
        base.InitValue();
        InputComp = new();
        InputComp.Init(this);
    }

    protected virtual void OnCreateBlood() => Blood = BindObject<ActorSPBloodComp>(BloodPath);
}
