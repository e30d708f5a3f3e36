using Varnholt.Combat;

namespace Varnholt;

/// <summary>Unlocks and teaches the stand button, once a hero has shown that it can hit from where it stands.</summary>
public sealed class StandButtonClick : SceneButtonClick
{
    public override void Execute()
    {
        FuncUnlockData.Inst.StandButton = true;
        base.Execute();
    }

    public override bool IsTrigger()
    {
        int guid = mMapView.Helper.GetHeroGuid(Def.HeroId);
        return guid > 0
            && CombatStatistics.Singleton.HeroStaDic.GetValueOrDefault(guid) is { Damage: >= 1 }
            && base.IsTrigger();
    }
}
