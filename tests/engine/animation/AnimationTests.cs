/*
 * Checks animators and tween groups by stepping a headless stage for set times and comparing the
 * pose with values worked out from the YAML texts held here. A typical test makes a node from such
 * a text, sets a parameter or plays a group, then steps and asserts in turn. The times add up over
 * a test, so a changed step shifts the expectations after it. Events that call Add on a Probe
 * leave a sum that tells which of them ran, and how often.
 */
namespace Engine.Tests;

using Engine.Animation;
using Engine.Assets;
using Engine.Assets.Templates;
using Engine.Board;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;
using Engine.Ui;
using Engine.Ui.Canvas;

/// <summary>Animators, their clips and tween groups.</summary>
public sealed class AnimationTests : ContentTest
{
    /// <summary>
    /// The body's position puts it at height 1, and body.offset counts from there. The attack state
    /// states no length, so its last keys, at 0.5, set it, and next then leads to idle. The lifted
    /// state has no next: it stays until a transition applies.
    /// </summary>
    private const string Unit = """
        Probe:
        /body: { position: [0, 1], SpriteRenderer: { sprite: white } }
        Animator:
          graph:
            parameters: { mouse: int, move: bool, attack: trigger }
            states:
              idle: { loop: true, length: 2 }
              lifted: { tracks: { body.scale: 2 } }
              hop: { loop: true, length: 0.5, events: { 0: Add 1, 0.5: Add 100 } }
              attack:
                next: idle
                tracks:
                  body.offset: { 0: 0, 0.5 inQuad: [0, 4] }
                  body.alpha: { 0.5: 0 }
            transitions:
              - { to: attack, when: attack }
              - { from: idle, to: lifted, when: mouse == 1, blend: 0.5 }
              - { from: lifted, to: idle, when: mouse != 1 }
              - { to: hop, when: move }
              - { from: hop, to: idle, when: not move, atEnd: true }
        """;

    /// <summary>
    /// In rise the alpha is done at 0.25 but the offset runs to 0.5, which makes 0.5 the end of the
    /// group.
    /// </summary>
    private const string Panel = """
        size: 100
        TweenGroupPlayer:
          groups:
            rise: { tracks: { offset: { 0: 0, 0.5: [0, 80] }, alpha: { 0: 0, 0.25: 1 } } }
            sink: { tracks: { offset: { 0.1: [0, -10] } } }
        """;

    [Fact]
    public void A_trigger_plays_its_state_once_and_the_pose_goes_back_to_the_templates()
    {
        var animator = Make(Unit).Require<Animator>();
        var body = animator.Node.Require("body").Require<SpriteRenderer>();

        animator.SetTrigger("attack");
        // No step has run since the trigger was set, so the state is still idle with its length of
        // 2. A name that the graph lacks has length 0.
        Assert.Equal((2f, 0.5f, 0f), (animator.StateLength, animator.ClipLength("attack"), animator.ClipLength("no")));
        Stage.StepFor(0.25);
        // Halfway to the key at 0.5, inQuad gives 0.5 × 0.5 = 0.25 of the offset of 4, so the
        // height is 1 + 1 = 2. The alpha has no easing and is halfway from the template's 1 to 0.
        Assert.Equal(2, body.Node.LocalPosition.Z, 0.01);
        Assert.Equal(0.5, body.Alpha, 0.01);

        // The time is now 0.55, past the attack's end at 0.5.
        Stage.StepFor(0.3);
        Assert.Equal(("idle", 1f, 1f), (animator.StateName, body.Node.LocalPosition.Z, body.Alpha));
    }

    [Fact]
    public void A_transition_blends_into_its_state_which_holds_until_the_parameter_changes()
    {
        var animator = Make(Unit).Require<Animator>();
        var body = animator.Node.Require("body");

        animator.SetInt("mouse", 1);
        Stage.StepFor(0.25);
        // Half of the blend of 0.5 has passed, so the scale is halfway from the template's 1 to 2.
        Assert.Equal(1.5, body.LocalScale.X, 0.01);
        Stage.StepFor(1);
        Assert.Equal(2, body.LocalScale.X);

        // The way back has no blend, so a single step is enough to restore the scale exactly.
        animator.SetInt("mouse", 2);
        Stage.Step();
        Assert.Equal(1, body.LocalScale.X);
    }

    [Fact]
    public void A_loop_raises_its_events_each_time_round_and_may_be_left_at_its_end()
    {
        var animator = Make(Unit).Require<Animator>();

        animator.SetBool("move", true);
        Stage.StepFor(1.25);
        // At 1.25 the third round is half over. The transition has atEnd, so hop still plays at
        // 1.45 and is left only once the round ends at 1.5.
        animator.SetBool("move", false);
        Stage.StepFor(0.2);
        Assert.Equal("hop", animator.StateName);
        Stage.StepFor(0.2);

        // Three rounds began, at 0, 0.5 and 1, and three ended, at 0.5, 1 and 1.5: 3 × 1 + 3 × 100
        // = 303. A fourth beginning would make it 304.
        Assert.Equal(("idle", 303), (animator.StateName, animator.Node.Require<Probe>().Count));
    }

    [Theory]
    [InlineData(true, "attack")]
    [InlineData(false, "idle")]
    public void The_state_outlasts_a_spell_of_inactivity_only_when_asked(bool keep, string state)
    {
        var animator = Make(Unit).Require<Animator>();
        animator.KeepStateWhileDisabled = keep;
        animator.SetTrigger("attack");
        Stage.StepFor(0.25);

        // No step runs between the two calls, so a kept attack is still at 0.25, where the body's
        // height is 2; otherwise the body is back at the template's 1.
        animator.Node.SetActive(false);
        animator.Node.SetActive(true);

        Assert.Equal(state, animator.StateName);
        Assert.Equal(keep ? 2 : 1, animator.Node.Require("body").LocalPosition.Z, 0.01);
    }

    /// <summary>
    /// The line break at the start puts the graph on the second line of the file, hence the
    /// "Thing.yaml:2:" that the tests expect.
    /// </summary>
    private const string MissingChild = "\nAnimator: { graph: { states: { idle: { tracks: { nobody.scale: 1 } } } } }";

    [Fact]
    public void A_track_for_a_missing_child_is_logged_once_with_its_line_and_the_node_plays_on_unanimated()
    {
        var thing = Make(MissingChild);
        Stage.StepFor(0.5);

        var fault = Assert.Single(Logged);
        Assert.Equal((LogLevel.Error, ""), (fault.Level, fault.Stack));
        Assert.StartsWith("Thing.yaml:2:", fault.Text);
        Assert.Null(Faults.StoppedBy);
        Assert.True(thing.ActiveInHierarchy);
    }

    [Fact]
    public void Reading_all_content_finds_a_track_for_a_missing_child_without_making_anything()
    {
        Write("Thing.yaml", MissingChild);

        var read = Assets.ReadAll(PathOf("content"));

        // The folder holds two files, white.svg and the template. The one counted is the sprite,
        // as a template with a fault does not count.
        Assert.Equal(1, read);
        Assert.StartsWith("Thing.yaml:2:", Assert.Single(Logged).Text);
        Assert.Null(Node.FindByPath("Thing"));
    }

    [Fact]
    public void The_stage_counts_the_players_of_clips_until_their_nodes_are_destroyed_and_none_that_a_check_makes()
    {
        Write("Unit.yaml", Unit);
        Write("Panel.yaml", Panel);
        Node[] made = [Assets.Load<Template>("Unit")!.Instantiate(), Assets.Load<Template>("Panel")!.Instantiate()];
        // One is the Animator of the unit, the other the TweenGroupPlayer of the panel.
        Assert.Equal(2, Stage.Stage.ClipPlayers);

        // Its own instance of each, gone afterwards without a hook.
        Assert.Equal(3, Assets.ReadAll(PathOf("content")));
        Assert.Equal(2, Stage.Stage.ClipPlayers);

        foreach (var node in made)
            node.Destroy();
        Stage.Step();
        Assert.Equal(0, Stage.Stage.ClipPlayers);
    }

    [Fact]
    public void A_tween_group_takes_its_first_pose_at_once_and_runs_on_an_inactive_node()
    {
        var panel = (UiNode)Make(Panel);
        var player = panel.Require<TweenGroupPlayer>();
        panel.SetActive(false);

        // Without a name, Play starts rise, the first group listed. Its alpha key at 0 must show
        // before any step has run.
        player.Play();
        Assert.Equal((0f, 0.5f), (panel.Require<CanvasGroup>().Alpha, player.EndTime("rise")));
        Stage.StepFor(0.6);

        Assert.Equal((1f, new Vector2(0, 80)), (panel.Require<CanvasGroup>().Alpha, panel.AnchoredPosition));
    }

    // A board node: its alpha fades the renderers below it, while the body's colour, sprite and size and the
    // flag's being shown are its own, and the last event begins the next group.
    private const string Figure = """
        Probe:
        /body: { SpriteRenderer: { sprite: white } }
        /flag: {}
        TweenGroupPlayer:
          groups:
            fade:
              tracks:
                alpha: { 0: 1, 1: 0 }
                body.color: { 0: "#000000", 1: "#ffffff" }
                body.sprite: { 0.5: black }
                body.size: { 1: [3, 1] }
                flag.active: { 0.5: false }
              events: { 0: Add 1, 1: Play back }
            back: { tracks: { alpha: { 0.5: 1 } }, events: { 0: Add 100 } }
        """;

    [Fact]
    public void A_group_blends_what_may_change_gradually_holds_the_rest_until_its_key_and_may_begin_another()
    {
        Write("black.svg", Square("black"));
        var figure = Make(Figure);
        var body = figure.Require("body").Require<SpriteRenderer>();
        var flag = figure.Require("flag");
        figure.Require<TweenGroupPlayer>().Play("fade");

        Stage.StepFor(0.25);
        // The group runs from 0 to 1, so a quarter has passed: the alpha falls to 0.75 and red
        // rises to 0.25. The size has no key at 0 and starts from the sprite's own width of 1: 1 +
        // 0.25 × 2 = 1.5.
        Assert.Equal(0.75, body.BranchAlpha, 0.02);
        Assert.Equal(0.25, body.Color.R, 0.02);
        // The fade belongs to the branch and must leave the alpha of the body's own colour alone.
        Assert.Equal(1, body.Color.A);
        Assert.Equal(1.5, body.Size.X, 0.02);
        Assert.Equal(("white", true), (body.Sprite?.Name, flag.Active));

        Stage.StepFor(0.5);
        Assert.Equal(("black", false), (body.Sprite?.Name, flag.Active));

        // Past its end the group holds its last keys, and the next one fades back in from where it left the branch.
        Stage.StepFor(0.35);
        // The time is 1.1. The count is 1 from the start of fade and 100 from the start of back,
        // which the event at 1 began.
        Assert.Equal((Color.White, new Vector2(3, 1), 101), (body.Color, body.Size, figure.Require<Probe>().Count));
        // About 0.1 of back's 0.5 has passed, which puts the alpha near 0.2. The range is wide
        // because the exact value depends on the step in which back began.
        Assert.InRange(body.BranchAlpha, 0.05, 0.4);
        Stage.StepFor(0.5);
        Assert.Equal(1, body.BranchAlpha);
    }

    [Fact]
    public void Offsets_count_from_where_the_game_last_put_the_node_and_the_newest_group_wins()
    {
        var panel = (UiNode)Make(Panel);
        var player = panel.Require<TweenGroupPlayer>();
        player.Play("rise");
        Stage.StepFor(0.6);

        // The first rise left the panel 80 up. Placing it here sets a new base, to which that 80
        // must not be added.
        panel.AnchoredPosition = new Vector2(300, 500);
        player.Play("rise");
        Stage.StepFor(0.1);
        player.Play("sink");
        Stage.StepFor(0.6);

        // The base of 500 less sink's 10. Had rise kept its hold, it would have ended at 580 by
        // now.
        Assert.Equal(new Vector2(300, 490), panel.AnchoredPosition);
    }
}
