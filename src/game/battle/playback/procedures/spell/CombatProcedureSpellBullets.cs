using Varnholt.Combat;

namespace Varnholt;

/// <summary>Sends a bullet from the caster to a point, or one along each path of a stream.</summary>
public sealed class CombatProcedureSpellBullets : CombatProcedure
{
    private ActorView mCreator = null!;
    private SkillRow mSkillDef = null!;
    private float mFlyTime;
    private Vector3 mEndPos;
    private List<List<Point>> mStramPath = [];

    public CombatProcedure Init(ActorView caster, SkillRow skill, float flyTime, Vector3 endPos)
    {
        (mCreator, mSkillDef, mFlyTime, mEndPos) = (caster, skill, flyTime, endPos);
        return this;
    }

    public CombatProcedure Init(ActorView caster, SkillRow skill, List<List<Point>> paths)
    {
        (mCreator, mSkillDef, mStramPath) = (caster, skill, paths);
        return this;
    }

    /// <summary>Where a shot stops: repeating fire names the cell, any other a point from the grid's corner.</summary>
    public static Vector3 BlockPosition(MapGridView grid, SkillRow skill, CombatCmdSpellBlock block) =>
        (eSpellPathType)skill.PathType == eSpellPathType.Line
            ? grid.GetGridPos(block.BlockX, block.BlockY)
            : grid.TransformPoint(block.BlockX, block.BlockY);

    /// <summary>
    /// The cells that a stream passes. One that was blocked ends at the near edge of the blocker's cell.
    /// </summary>
    public static List<Vector2> CourseOf(List<Point> path, Point casterCell)
    {
        var course = path.ConvertAll(cell => new Vector2(cell.x, cell.y));
        if (path.Count == 0 || !path[^1].Equals(Point.Zero))
            return course;

        course.RemoveAt(course.Count - 1);
        if (course.Count > 0)
            course[^1] = (course[^1] + (course is [.., var before, _] ? before : new(casterCell.x, casterCell.y))) / 2;
        return course;
    }

    public override bool Process(float dt)
    {
        var bullet = SkillBulletTable.Get(mSkillDef.BulltsId)!;
        if ((eSpellPathType)mSkillDef.PathType == eSpellPathType.AlongPaths)
            PlayPathEffect(bullet);
        else if (!string.IsNullOrEmpty(bullet.FlyingEffect))
            PlayFlight(bullet.FlyingEffect);
        Cue.Sound(bullet.FlyingSound);
        return true;
    }

    private void PlayFlight(string effect)
    {
        if (EffectPlayer.PlayFly(effect, mCreator.LastPosition, mEndPos, mFlyTime) is null)
            Logger.Error($"[CombatProcedureSpellBullets:Process]@策划 特效配置错误 Effect={effect}");
    }

    private void PlayPathEffect(SkillBulletRow bullet)
    {
        var grid = mCreator.MapView.GridView;
        foreach (var path in mStramPath)
        {
            var positions = CourseOf(path, mCreator.GridPosition).ConvertAll(cell => grid.GetGridPos(cell.X, cell.Y));
            if (positions.Count > 0)
                EffectPlayer.PlayPath(
                    bullet.FlyingEffect,
                    mCreator.LastPosition,
                    positions,
                    bullet.FlySpeed.TimeMsToS()
                );
        }
    }
}
