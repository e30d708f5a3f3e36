using Varnholt.Combat;

namespace Varnholt;

/// <summary>The view of a hero or a monster: it has a health bar, and shows its reach when it is pressed.</summary>
public abstract class CombatBodyView : CombatActorView
{
    protected const string BloodPath = "animation/model/blood_group";

    private IReadOnlyList<Point>? mSkillAreaPoints;
    private bool mIsSelfCamp;

    public ActorBloodComp Blood { get; protected set; } = null!;
    public CombatBodyClickComp InputComp { get; protected set; } = null!;

    /// <summary>The cells that its skill reaches, as offsets from its anchor.</summary>
    public IReadOnlyList<Point>? SkillArea => mSkillAreaPoints;

    /// <summary>The unit in the fight, which during a playback is already as the round left it.</summary>
    public CombatEntity? Entity => CombatMod.Inst.GetCombatEntity(Guid);

    private bool IsSelected => MapView.Helper.IsSelectedActor(this);

    public override void OnDamage(int damage)
    {
        Blood.CurValue -= damage;
        if (!SettingData.Inst.Number)
            return;
        var kind = damage > 0 ? CombatTextType.Damage : CombatTextType.Cure;
        EventHandler.Execute(GameEvents.ShowCombatText, kind, ScreenPosition, damage, "");
    }

    public override void OnDead()
    {
        if (IsSelected)
            HideSkillArea(immediate: false);
        base.OnDead();
    }

    /// <summary>Selects this body and shows its reach: all of it, or the part that lies on the grid.</summary>
    public void ShowSkillArea(bool isFull)
    {
        MapView.Helper.OnHeroOpeatored(this);
        mSkillAreaPoints = Entity?.AttackAreaBasedPos ?? mSkillAreaPoints;
        if (isFull)
            MapView.SkillArea.ShowFull(mSkillAreaPoints, mIsSelfCamp);
        else
            MapView.SkillArea.Show(GridPosition, mSkillAreaPoints, mIsSelfCamp);
        SkillAreaFllow();
    }

    public void HideSkillArea(bool immediate) => MapView.SkillArea.Hide(immediate);

    public void SkillAreaFllow()
    {
        if (IsSelected)
            MapView.SkillArea.UpdatePosition(LocalPosition - OffsetPosition);
    }

    protected static IReadOnlyList<Point>? AreaNamed(string? name) =>
        string.IsNullOrEmpty(name) ? null : SkillAreaTable.Get(name);

    /// <param name="area">The reach, when it is not the skill's own.</param>
    protected void SetSkill(SkillRow? skill, IReadOnlyList<Point>? area)
    {
        mIsSelfCamp = skill?.IsSupport() ?? false;
        mSkillAreaPoints = area ?? AreaNamed(skill?.AttackAreaFile);
    }

    protected override void OnDestroy()
    {
        if (IsSelected)
            MapView.Helper.OnHeroOpeatored(null);
        InputComp.Destroy();
        base.OnDestroy();
    }
}
