/*
 * Keeps the spell-blocking obstacle nearest to the start of a ray, whatever order the fixtures are
 * reported in. Init comes before each cast, and the results count only while Hit is true.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Finds the nearest obstacle that stops spells. Heroes and monsters never stop a ray.</summary>
public sealed class RayCastClosestCallback : CombatRayCast
{
    private const float Ignore = -1;

    public bool Hit { get; private set; }
    public Vector2 Point { get; private set; }
    public Vector2 Normal { get; private set; }
    public CombatEntity? From { get; private set; }
    public IReadOnlySet<CombatEntity>? Targets { get; private set; }
    public SkillRow? SkillRow { get; private set; }
    public int Widht { get; private set; }
    public int Height { get; private set; }

    public void Init(CombatEntity from, IReadOnlySet<CombatEntity> targets, SkillRow skillRow, int width, int height)
    {
        (From, Targets, SkillRow, Widht, Height) = (from, targets, skillRow, width, height);
        // Point, Normal and the found unit keep their old values, so check Hit before reading
        // them.
        Hit = false;
    }

    protected override float CallbackInvoke(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (fixture.UserData is not ObstacleEntity { IsBlockSpell: true } obstacle)
            return Ignore;

        (Hit, Point, Normal, CombatEntityUserData) = (true, point, normal, obstacle);
        // Cutting the ray here leaves only nearer fixtures to report, so the last one stored is
        // the closest.
        return fraction;
    }
}
