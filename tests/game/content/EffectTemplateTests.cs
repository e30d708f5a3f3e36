/*
 * Plays effects on a headless stage and looks at whether anything of them is still visible after a
 * given time. The tables' effect columns are split into one-shots, which must end by themselves,
 * and lasting ones, which must not. An effect column added to a table has to be entered in the
 * matching list to be tested.
 */
namespace Varnholt.Tests;

/// <summary>Every effect that the battle asks for exists, and lasts as long as the battle keeps it.</summary>
public sealed class EffectTemplateTests : IDisposable
{
    private readonly HeadlessStage stage = new();

    public static TheoryData<string> OneShots => [.. OneShotsOfTables()];

    public static TheoryData<string> Lasting =>
        [
            .. Named([
                .. BuffEffectTable.rows.Select(row => row.EffectContinuous),
                .. SkillBulletTable.rows.SelectMany(row => new[] { row.FlyingEffect, row.HoveringEffect }),
                "effect_guide_point",
                "effect_skill_summon",
            ]),
        ];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Names from the tables use the default of 2 seconds; the two inline names have longer times
    /// of their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneShots))]
    [InlineData("effect_celebrate", 4)]
    [InlineData("effect_relive", 5)]
    public void A_one_shot_is_over_before_it_is_taken_away_and_plays_again_from_the_pool(
        string name,
        double seconds = 2
    )
    {
        var effect = Play(name);
        // The second round reuses the same node after it was switched off, as a pool does. For 4
        // seconds the steps are 0.1, when something must show, and 3.9, when nothing may be left.
        for (var use = 0; use < 2; use++)
        {
            effect.SetActive(true);
            stage.StepFor(0.1);
            Assert.True(ShowsAnything(effect));

            stage.StepFor(seconds - 0.1);
            Assert.False(ShowsAnything(effect));
            effect.SetActive(false);
        }
    }

    [Theory]
    [MemberData(nameof(Lasting))]
    public void A_mark_an_aura_or_a_projectile_shows_until_it_is_taken_away(string name)
    {
        var effect = Play(name);

        stage.StepFor(10);

        Assert.True(ShowsAnything(effect));
    }

    private static IEnumerable<string> OneShotsOfTables() =>
        Named([
            .. SkillTable.rows.SelectMany(row =>
                new[] { row.CalmEffect, row.CastEffect, row.ReleaseEffect, row.BeAttackEffect }
            ),
            .. SkillBulletTable.rows.Select(row => row.HitSceneEffect),
            .. BuffEffectTable.rows.Select(row => row.EffectTrigger),
            .. ObstacleTable.rows.SelectMany(row => new[] { row.BlockEffect, row.DieEffect }),
            .. HeroViewTable.rows.SelectMany(row =>
                new[] { row.BirthEffect, row.MissEffect, row.BlockEffect, row.DeadEffect }
            ),
        ]);

    /// <summary>
    /// An empty column stands for no effect, and names shared by several rows are tested once.
    /// </summary>
    private static IEnumerable<string> Named(string[] names) => names.Where(name => name != "").Distinct();

    private static Node Play(string name) => Assets.Load<Template>("Prefabs/Effect/" + name)!.Instantiate();

    /// <summary>
    /// A sprite faded to alpha 0 counts as gone although its renderer is still there, and an
    /// emitter counts only while it has particles.
    /// </summary>
    private static bool ShowsAnything(Node effect) =>
        effect.GetAllInChildren<ParticleEmitter>().Any(emitter => emitter.ParticleCount > 0)
        || effect.GetAllInChildren<SpriteRenderer>().Any(sprite => sprite.Alpha > 0);
}
