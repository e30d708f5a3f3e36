/*
 * Process reaches OnProcess in one of two ways: directly, or as the callback of a running
 * dialogue, with the playback paused until then. OnProcess lifts the pause, starts the effect and
 * the heroes' animations, and leaves the later bursts and the pick-up to delayed tweens.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// The victory's fireworks. They wait, and the playback with them, for a dialogue that ends the level.
/// </summary>
public sealed class CombatProcedureCelebrate : CombatProcedureEnding
{
    private const float FireworksTime = 4;
    private const int Bursts = 3;
    private const float BurstInterval = 0.3f;
    private const int BurstVibrationMs = 100;
    private const float PickUpDelay = 1.5f;

    private float mDuration;

    public CombatProcedure Init(MapView mapView, float duration)
    {
        (mMapView, mDuration) = (mapView, duration);
        return this;
    }

    public override bool Process(float dt)
    {
        CloseTheFight();
        PlotMod.Inst.BattleEnd(ChapterData.Inst.PlayLevel);
        if (PlotMod.Inst.Running)
        {
            CombatPlayer.Singleton.Pause(true);
            PlotMod.Inst.SetOnFinished(OnProcess);
            return true;
        }
        OnProcess();
        return true;
    }

    private static void Burst()
    {
        Player.Audio(AudioType.fireworks_explode);
        Device.Vibrate(BurstVibrationMs);
    }

    private void OnProcess()
    {
        // Needed for the way through the dialogue; on the direct way, Process has set no pause.
        CombatPlayer.Singleton.Pause(false);
        EffectPlayer.PlayAutoDel("effect_celebrate", mMapView.CameraControl.CameraCtrl, FireworksTime);
        Burst();
        // The first burst has just gone off, so counting starts at 1: the other two follow after
        // 0.3 and 0.6 seconds.
        for (var burst = 1; burst < Bursts; burst++)
            Tweens.Delay(mMapView.ActorRoot, burst * BurstInterval, Burst);
        if (CombatMod.Inst.Drop.HasDropItem())
            Tweens.Delay(mMapView.ActorRoot, PickUpDelay, CombatMod.Inst.Drop.AutoPick);
        foreach (var hero in mMapView.Heros)
            hero.Animation.Celebrate(mDuration);
    }
}
