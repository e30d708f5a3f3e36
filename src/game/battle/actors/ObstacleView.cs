namespace Varnholt;

/// <summary>A stone, a bush or a pit on the board.</summary>
public sealed class ObstacleView : CombatActorView
{
    public override void DestroySelf() => MapView.Creator.DestroyObstacle(this);
}
