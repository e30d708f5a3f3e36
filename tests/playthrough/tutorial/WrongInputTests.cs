/*
 * Gives the tutorial input that it did not ask for and checks that the step stays, the game's
 * state holds and the player can still go on. Newcomer plays up to a chosen lesson, Pupil reads
 * and obeys the single cue there, and the stage sends the raw clicks, drags and wheel turns
 * between them. Misbehave aims its input around one cue and Situation gives the text compared
 * before and after it; Fumble sends input from a seeded Random instead. Tests that start later in
 * the tutorial launch from Curriculum.SaveAt.
 */
namespace Varnholt.Tests;

/// <summary>The player does anything but what the tutorial asks.</summary>
public class WrongInputTests
{
    [Fact]
    public void Every_step_ignores_all_but_what_it_asks_for_and_survives_a_double_click() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            var newcomer = new Newcomer(player);
            var pupil = new Pupil(player);

            foreach (var lesson in Curriculum.Lessons[..^1])
            {
                var cue = newcomer.PlayUntilAsked(lesson);
                // The state is taken before the wrong input and compared after it together with
                // the lesson, so a step that moved on and one that stayed but changed the game
                // both fail.
                var before = Situation();
                Misbehave(player.Stage, cue);
                // The cue is read anew, because the target may have moved on the screen and the
                // old point would then miss it.
                cue = pupil.Read() ?? throw player.Failure($"{lesson} is no longer asked for.");
                Assert.Equal((lesson, before), (Newcomer.Describe(cue), Situation()));

                pupil.Obey(cue);
                // Obeying the same cue again five frames later makes the double click. A finger
                // asks for a drag, which is not repeated.
                if (cue is not FingerCue)
                {
                    player.Stage.Step(5);
                    pupil.Obey(cue);
                }
            }

            // Newcomer lists the lessons that it obeyed itself. Pupil obeyed the ones in this
            // loop, so an entry here would be a step that the curriculum does not have at that
            // place.
            Assert.Empty(newcomer.Lessons);
            Curriculum.AssertInputIsFree();
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_finger_comes_back_after_a_drag_too_short_to_lift_the_new_hero() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Curriculum.SaveAt(100200));
            var finger = (FingerCue)new Newcomer(player).PlayUntilAsked("100400 to (2,3)");

            // Fifteen pixels in one step is a drag that starts on the hero but ends almost where
            // it began.
            player.Stage.Drag(finger.From, finger.From + new Vector2(0, 15), steps: 1);

            Assert.IsType<FingerCue>(new Pupil(player).Read());
        });

    [Fact]
    public void The_chest_on_the_chapters_card_does_not_lead_past_the_step() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Curriculum.SaveAt(100200));
            var newcomer = new Newcomer(player);
            newcomer.PlayUntilAsked("ChapterLevel1");

            player.Stage.Click(((UiNode)player.WaitFor("ChapterLevel1/image1")).WorldCenter.AsVector2());

            newcomer.PlayUntilAsked("btnStart");
            // The last lesson obeyed before btnStart must be LevelItem2; had the click on the
            // chest skipped that step, another would stand here.
            Assert.Equal("LevelItem2", newcomer.Lessons[^1]);
        });

    [Fact]
    public void A_press_that_is_held_when_a_step_starts_cannot_drag_its_target_away() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Curriculum.SaveAt(100200));
            var newcomer = new Newcomer(player);
            var card = (ArrowCue)newcomer.PlayUntilAsked("ChapterLevel1");
            var water = new Vector2(100, 1000);

            player.Stage.Press(card.Point);
            // The release goes straight into the event queue and the next press follows it, so the
            // card is clicked and a finger is already down on the water when the next step puts up
            // its arrow.
            player.Stage.Platform.Events.Enqueue(new PlatformEvent(PlatformEventKind.PointerUp, card.Point));
            player.Stage.Press(water);
            var arrow = player.WaitFor("GuideWindow/Arrow");
            // The place is noted while the press is still held, then the pointer travels far up
            // the screen; an arrow that followed the drag would differ from it afterwards.
            var place = arrow.Position;
            player.Stage.MoveTo(water with { Y = 900 });
            player.Stage.Release(water with { Y = 10 });
            player.Wait(1);

            Assert.Equal(place, arrow.Position);
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_input_between_and_during_the_steps_never_stops_a_player(int seed) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(seed: seed);
            var newcomer = new Newcomer(player);
            // The launch and the dice share the seed, so a failing case can be run again with the
            // same rolls.
            var dice = new Random(seed);

            newcomer.Play(
                () =>
                {
                    // Play evaluates this condition as it goes, which is what mixes the input in
                    // with the steps. The roll runs from -2 to 5, so three of its eight values
                    // send nothing.
                    for (var fumbles = dice.Next(-2, 6); fumbles > 0; fumbles--)
                        Fumble(player.Stage, dice);
                    return ChapterData.Inst.IsPass(100300);
                },
                "the end of the third level"
            );

            player.ExpectNoErrors();
        });

    private static void Fumble(HeadlessStage stage, Random dice)
    {
        Vector2 Anywhere() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

        // Of six rolls one drags, one turns the wheel and four click.
        switch (dice.Next(6))
        {
            case 0:
                stage.Drag(Anywhere(), Anywhere(), steps: dice.Next(1, 30));
                break;
            case 1:
                stage.Send(PlatformEventKind.Wheel, Anywhere(), dice.Next(-8, 9));
                break;
            default:
                stage.Click(Anywhere());
                break;
        }
        // Zero to five frames pass, so the next input may come before the game has moved on or in
        // the midst of an animation.
        stage.Step(dice.Next(6));
    }

    /// <summary>
    /// Clicks all over the screen but on the target; drags and scrolls from the target; drops beside the goal.
    /// </summary>
    private static void Misbehave(HeadlessStage stage, Cue cue)
    {
        // A line of talk has no target to aim beside, so nothing is sent.
        if (cue is LineCue)
            return;

        var target = cue is ArrowCue arrow ? arrow.Point : ((FingerCue)cue).From;
        // The arrow may point at a child of the control that takes the click, so the control
        // around it is what the clicks must spare. For a finger this is null.
        var control = (cue as ArrowCue)?.Target.GetInParents<Control>()!.Node as UiNode;
        for (var y = 45; y < Screen.Height; y += 130)
        for (var x = 60; x < Screen.Width; x += 160)
        {
            // A point is clicked only when it lies outside the control's area and what would be
            // hit there is not part of the control, as a child may reach beyond its parent.
            if (
                control?.ContainsScreenPoint(new(x, y)) != true
                && EventSystem.HitTest(new(x, y))?.IsWithin(control!) != true
            )
                stage.Click(new(x, y));
        }

        foreach (var notches in (float[])[-20, 20])
        {
            stage.Send(PlatformEventKind.Wheel, target, notches);
            stage.StepFor(0.5);
            // Scrolling far either way must still leave something under the target's point that
            // can be hit.
            Assert.NotNull(EventSystem.HitTest(target));
        }

        Vector2[] wrongPlaces = [target with { X = 5 }, target with { X = 1075 }, new(840, 1900), new(240, 5)];
        // A drop inside the control could count as the click that was asked for, so such places
        // are left out. For a finger the four places stay.
        foreach (var place in wrongPlaces.Where(place => control?.ContainsScreenPoint(place) != true))
        {
            stage.Drag(target, place);
            stage.StepFor(0.6);
        }
    }

    /// <summary>What wrong input must leave as it is.</summary>
    private static string Situation()
    {
        // Windows are sorted, so a mere change in their order does not count as a difference.
        // Outside a map or a fight the heroes and the round add nothing.
        var windows = SharedLibary.UIManager.Singleton.GetActiveWindow().Select(window => window.path).Order();
        var heroes = Game.Singleton.MapView?.Heros.Select(hero => $"{hero.TabId}{hero.GridPosition}") ?? [];
        return string.Join(' ', [.. windows, .. heroes, $"{CombatMod.Inst.Comtext?.RoundCount}"]);
    }
}
