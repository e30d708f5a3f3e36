/*
 * Lists the projectiles and marked-cell blasts that skills and skill effects name by id, leaving
 * out whatever keeps its default.
 */
namespace Varnholt;

/// <summary>The projectiles. Only the playback reads them: flight takes no time in the simulation.</summary>
public sealed class SkillBulletTable : TableBase<SkillBulletTable, SkillBulletRow>
{
    protected override void Init()
    {
        AddLine(new(100600, flySpeed: 80, flyingEffect: "effect_skill_shelltrail", flyingSound: "sniper_attack"));
        // Flight time grows with distance: five cells at 140 milliseconds each take 700, against
        // 400 for the arrows at 80.
        AddLine(new(100400, flySpeed: 140, flyingEffect: "effect_skill_fireball"));
        AddLine(new(100200, flySpeed: 80, flyingEffect: "effect_skill_arrowtrail"));
        AddLine(new(200200, flySpeed: 80, flyingEffect: "effect_skill_arrowtrail"));
        AddLine(new(300100, flySpeed: 200));
        AddLine(
            new(300320, hoveringEffect: "effect_skill_skyfire_mark", hitSceneEffect: "effect_skill_skyfire_attack")
        );
    }
}
