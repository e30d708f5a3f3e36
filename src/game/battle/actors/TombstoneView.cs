using Varnholt.Combat;

namespace Varnholt;

/// <summary>Stands where a hero died. A tap on it offers to bring the hero back.</summary>
public sealed class TombstoneView : ActorView
{
    private const float BubbleDelay = 2;

    private bool mBubbleShow;
    private Tween? mTween;

    public ActorClickComp InputComp { get; } = new();

    /// <summary>The health that the hero comes back with.</summary>
    public int MaxHp { get; set; }
    public override string SortingLayer => BottomLayer;

    /// <param name="id">The hero's id in the save.</param>
    public override void Init(MapView mapView, int guid, int id, int width, int height)
    {
        base.Init(mapView, guid, id, width, height);
        InputComp.Init(this);
        InputComp.OnClickAction = OnClick;
        mTween = Tweens.Delay(transform, BubbleDelay, ShowBubble);
    }

    public void OnClick()
    {
        CloseBubble();
        if (MapView.IsEndCombat)
            return;
        if (MapView.CurReviveCount <= 0)
        {
            Pop.Tip(LangType.static_revive_times_enough);
            return;
        }
        UIManager.ShowWindow<ReviveWindow>(
            UIType.ReviveWindow,
            new ReviveWindow.ShowParam
            {
                headIcon = HeroData.Inst.GetHero(TabId)!.Def.HeadIcon,
                times = MapView.CurReviveCount,
                progress = 1 - MapView.Helper.GetLevelProcess(),
                onSucc = OnDilagCallback,
            }
        );
    }

    /// <summary>Revives the hero; false when the fight is over, or the grave is occupied or left behind.</summary>
    public bool OnDilagCallback()
    {
        if (!IsAlive || MapView.IsEndCombat || !CombatMod.Inst.ReLiveHero(Guid))
            return false;
        CombatStatistics.Singleton.OnHeroRelive(Guid);
        MapView.CurReviveCount--;
        MapView.Creator.DestroyActor(this);
        MapView.Creator.ReviveHero(Guid, TabId, GridPosition.x, GridPosition.y, MaxHp);
        return true;
    }

    protected override void OnDestroy()
    {
        CloseBubble();
        InputComp.Destroy();
        base.OnDestroy();
    }

    private void ShowBubble() => mBubbleShow = GuideMod.Bubble.TriggerBubble(MapView, GuideType.Relive, this);

    private void CloseBubble()
    {
        mTween?.Cancel();
        if (mBubbleShow && Bubble.GetCurData()?.followTrans == transform)
            Bubble.Close();
        mBubbleShow = false;
    }
}
