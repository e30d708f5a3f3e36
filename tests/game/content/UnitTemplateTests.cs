/*
 * Builds the template of each HeroTable row and checks the child paths, layers and clip lengths
 * that views depend on, then that a unit can be reused after dying. Renaming a child or retiming a
 * clip in a template shows up here. Time passes only through Pass, which steps the stage.
 */
namespace Varnholt.Tests;

/// <summary>The unit templates keep the shape and the timing that the board's views rely on.</summary>
public sealed class UnitTemplateTests : IDisposable
{
    private readonly HeadlessStage stage = new();

    public static TheoryData<int> Units => [.. HeroTable.rows.Select(row => row.ID)];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(Units))]
    public void A_unit_has_the_parts_that_its_view_looks_for(int id)
    {
        var row = HeroTable.Get(id)!;
        // Type 1 is a hero and 3 a boss. Heroes sit on layer 7 and have an effect node; bosses
        // need only the blood group itself, not the bar inside it.
        var (isHero, isBoss) = (row.Type == 1, row.Type == 3);
        var unit = Spawn(row);
        var model = unit.Find("animation/model")!;

        Assert.Equal(isHero ? 7 : 6, model.Layer);
        Assert.NotNull(model.Get<BoxCollider>());
        Assert.NotNull(model.Find("icon")!.Get<SpriteRenderer>()!.Sprite);
        Assert.NotNull(model.Find(isBoss ? "blood_group" : "blood_group/bloodbg/blood"));
        Assert.Equal(isHero, model.Find("effect") is not null);
        Assert.InRange(unit.Get<Animator>()!.ClipLength("attack"), 0.4f, 0.5f);
        Assert.NotNull(Assets.Load<Sprite>("Textures/Role/" + row.HeadIcon));

        // An eleventh renderer would be drawn among those of the next row.
        Assert.InRange(model.GetAllInChildren<SpriteRenderer>(includeInactive: true).Count, 1, 10);
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void A_unit_pooled_after_its_death_comes_back_standing(int id)
    {
        var unit = Spawn(HeroTable.Get(id)!);
        var animator = unit.Get<Animator>()!;
        var icon = unit.Find("animation/model/icon")!;
        var feet = icon.LocalPosition;
        // Without this the animator could start afresh when switched on, and the test would not
        // show that the state left by the death recovers by itself.
        animator.KeepStateWhileDisabled = true;

        // Both triggers are set before any step, which covers a unit that dies while it is hit.
        animator.SetTrigger("flinch");
        animator.SetTrigger("dead");
        Pass(1.35f);
        unit.SetActive(false);
        unit.SetActive(true);
        Pass(0.6f);

        Assert.Equal("idle", animator.StateName);
        Assert.Equal(Vector3.Zero, unit.LocalPosition);
        Assert.Equal(feet, icon.LocalPosition);
        Assert.Equal(Color.White, icon.Get<SpriteRenderer>()!.Color);
    }

    private static Node Spawn(HeroRow row) => Assets.Load<Template>("Prefabs/Role/" + row.Model)!.Instantiate();

    private void Pass(float seconds)
    {
        // Runs whole steps, so it may overshoot the time by part of one.
        for (var end = Time.Now + seconds; Time.Now < end; )
            stage.Step();
    }
}
