/*
 * Carries the look, sound and timing of one projectile or marked-cell blast. Skills reach a row
 * through BulltsId and skill effects through BulletId. The constructor's parameters are optional
 * apart from the id, so a table line names only what departs from the defaults, and the properties
 * take over those values once, at construction.
 */
namespace Varnholt;

/// <summary>How a projectile, or the marker and blast of a skill on marked cells, looks and sounds.</summary>
public sealed class SkillBulletRow(
    int id,
    int bulletType = 1,
    int skillEffectId = 0,
    int flySpeed = 0,
    int hoveringTime = 0,
    int hoverIngEffectInterval = 0,
    string startEffect = "",
    string hoveringEffect = "",
    string hoveringSound = "",
    string flyingEffect = "",
    string flyingSound = "",
    string dieEffect = "",
    string hitEffect = "",
    string hitSceneEffect = "",
    string hitSceneSound = "",
    string hitObstacleEffect = "",
    string hitObstacleSound = "stone_hit",
    int bulletFlyMode = 0,
    int bulletAngle = 0
) : TableRowBase
{
    public int ID { get; set; } = id;
    /// <summary>
    /// Defaults to 1, not 0, so a row that names no type still carries one.
    /// </summary>
    public int BulletType { get; set; } = bulletType;
    public int SkillEffectId { get; set; } = skillEffectId;

    /// <summary>Milliseconds of flight for each cell.</summary>
    public int FlySpeed { get; set; } = flySpeed;

    public int HoveringTime { get; set; } = hoveringTime;
    public int HoverIngEffectInterval { get; set; } = hoverIngEffectInterval;
    public string StartEffect { get; set; } = startEffect;

    /// <summary>Stays on each marked cell until the blast.</summary>
    public string HoveringEffect { get; set; } = hoveringEffect;

    public string HoveringSound { get; set; } = hoveringSound;
    public string FlyingEffect { get; set; } = flyingEffect;
    public string FlyingSound { get; set; } = flyingSound;
    public string DieEffect { get; set; } = dieEffect;
    public string HitEffect { get; set; } = hitEffect;

    /// <summary>The blast on each marked cell.</summary>
    public string HitSceneEffect { get; set; } = hitSceneEffect;

    public string HitSceneSound { get; set; } = hitSceneSound;
    public string HitObstacleEffect { get; set; } = hitObstacleEffect;
    /// <summary>
    /// Unlike the other sounds, this defaults to "stone_hit", so a silent row must pass an empty
    /// string explicitly.
    /// </summary>
    public string HitObstacleSound { get; set; } = hitObstacleSound;
    public int BulletFlyMode { get; set; } = bulletFlyMode;
    public int BulletAngle { get; set; } = bulletAngle;

    /// <summary>
    /// Reads the property and not the constructor's argument, so assigning ID later changes the
    /// answer too.
    /// </summary>
    public override int GetId() => ID;
}
