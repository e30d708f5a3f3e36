using SkiaSharp;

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
using Engine.Ui.Controls;
using Engine.Ui.Graphics;
using Engine.Ui.Pointer;

/// <summary>
/// Endless ambient motion, such as an idle clip, a looping group or a looping emitter, is drawn at its own rate; any other change at once.
/// </summary>
public sealed class AmbientMotionTests : ContentTest
{
    private const string Breathing = """
        size: 400
        Image: { sprite: white }
        Animator:
          graph:
            parameters: { cheer: trigger }
            states:
              idle: { loop: true, tracks: { scale: { 0: 1, 0.8: 1.2, 1.6: 1 } } }
              cheer: { loop: true, tracks: { offset: { 0: [0, 0], 0.2: [0, 100], 0.4: [0, 0] } } }
            transitions:
              - { to: cheer, when: cheer }
        """;

    // Asks for a quarter of the game's frames, where the others ask for half.
    private const string SlowBreathing = """
        size: 300
        Image: { sprite: white }
        Animator:
          graph:
            states:
              idle: { loop: true, drawRate: 15, tracks: { scale: { 0: 1, 0.8: 1.2, 1.6: 1 } } }
        """;

    // A light that one of its tracks switches on and off, four frames in six.
    private const string SlowBlinking = """
        size: 300
        Image: { sprite: white }
        /light:
          Image: { sprite: white }
        Animator:
          graph:
            states:
              idle:
                loop: true
                drawRate: 15
                tracks: { scale: { 0: 1, 0.1: 1.2 }, light.active: { 0: true, 0.06: false } }
        """;

    // As a lobby's island: 12 units up and down in 4 s, at most 0.3 of a pixel in a step of its rate at 540x960. Its
    // scale keeps it off whole pixels, so that each of its steps leaves its pixels.
    private const string Floating = """
        size: 300
        scale: 0.92
        Image: { sprite: white }
        Animator:
          graph:
            states:
              float:
                loop: true
                drawRate: 15
                ease: inOutSine
                tracks: { offset: { 0: [0, 0], 2: [0, 12], 4: [0, 0] } }
        """;

    // Drifts by a fifth of a unit, too little to see, and switches its light on and off.
    private const string Flickering = """
        size: 300
        scale: 0.92
        Image: { sprite: white }
        /light:
          Image: { sprite: white }
        Animator:
          graph:
            states:
              idle:
                loop: true
                drawRate: 15
                tracks: { offset: { 0: [0, 0], 0.5: [0, 0.2], 1: [0, 0] }, light.active: { 0: true, 0.3: false, 0.6: true } }
        """;

    // Floats as the island does, until it is told to dip: the dip starts from where it stands, back to rest in 1 s.
    private const string Dipping = """
        size: 300
        scale: 0.92
        Image: { sprite: white }
        Animator:
          graph:
            parameters: { dip: trigger }
            states:
              float:
                loop: true
                drawRate: 15
                ease: inOutSine
                tracks: { offset: { 0: [0, 0], 2: [0, 12], 4: [0, 0] } }
              dip: { tracks: { offset: { 1: [0, 0] } } }
            transitions:
              - { to: dip, when: dip }
        """;

    // A rider that floats as its island does, on it: each moves it too little to see in a step, the two together not.
    private const string Riding =
        Floating
        + """

            /rider:
              size: 100
              Image: { sprite: white }
              Animator:
                graph:
                  states:
                    float:
                      loop: true
                      drawRate: 15
                      ease: inOutSine
                      tracks: { offset: { 0: [0, 0], 2: [0, 12], 4: [0, 0] } }
            """;

    // As a lobby's box that waits to be opened: it shakes, and then stands still for two thirds of its loop. Its last
    // step before it stands still moves it too little to see.
    private const string Rattling = """
        size: 100
        Image: { sprite: white }
        Animator:
          graph:
            states:
              rattle:
                loop: true
                length: 1.6
                ease: inOutSine
                tracks: { rotation: { 0: 0, 0.08: 9, 0.2: -9, 0.32: 6, 0.44: -4, 0.52: 0 } }
        """;

    private const string Turning = """
        size: 400
        Image: { sprite: white }
        TweenGroupPlayer:
          groups:
            turn: { loop: true, tracks: { rotation: { 0: 0, 16: -360 } } }
        """;

    private const string Sparking = """
        layer: 6
        ParticleEmitter: { sprite: white, loop: true, rate: 20, life: 1, speed: 1, size: 0.3 }
        """;

    private readonly UiNode root;

    public AmbientMotionTests()
    {
        new Node("camera").Add(new Camera { Size = 9.6f });
        root = new UiNode("Canvas");
        root.Add<Canvas>();
        Write("Slow.yaml", SlowBreathing);
        Write("Blinking.yaml", SlowBlinking);
        Write("Floating.yaml", Floating);
        Write("Dipping.yaml", Dipping);
        Write("Flickering.yaml", Flickering);
        Write("Turning.yaml", Turning);
        Write("Rattling.yaml", Rattling);
        Write("Pressable.yaml", "size: 200\nImage: { sprite: white }\nButton: {}");
    }

    public static TheoryData<string> Motions => [nameof(Breathing), nameof(Turning), nameof(Sparking)];

    [Theory]
    [MemberData(nameof(Motions))]
    public void Ambient_motion_alone_is_drawn_every_other_frame(string motion)
    {
        Settle(motion);

        Assert.Equal([2, 4, 6, 8, 10, 12], FramesDrawnIn(12));
    }

    // Where the display's vblanks pace frames faster than the game's 60 a second, ambient motion is drawn no more often
    // a second for it, nor less often than it asks where the frames do not divide evenly (165 Hz, a picture every
    // second vblank), and an unfocused window's ambient rate stays a few frames a second.
    [Theory]
    [InlineData(null, 30, 12, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(60.0, 30, 12, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(90.0, 30, 12, new[] { 3, 6, 9, 12 })]
    [InlineData(82.5, 30, 12, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(59.94, 30, 12, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(null, 4, 45, new[] { 15, 30, 45 })]
    [InlineData(90.0, 4, 45, new[] { 22, 44 })]
    public void Ambient_motion_is_drawn_as_often_a_second_whatever_rate_the_display_paces_frames_at(
        double? pacedFrameRate,
        int ambientFrameRate,
        int frames,
        int[] expected
    )
    {
        Settle(nameof(Breathing));
        Stage.Stage.AmbientFrameRate = ambientFrameRate;
        Stage.Stage.PacedFrameRate = pacedFrameRate;

        Assert.Equal(expected, FramesDrawnIn(frames));
    }

    [Theory]
    [InlineData(new string[0], new[] { 4, 8, 12 })]
    [InlineData(new[] { nameof(Breathing) }, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(new[] { nameof(Sparking) }, new[] { 2, 4, 6, 8, 10, 12 })]
    public void A_slow_loop_is_drawn_at_its_own_rate_unless_something_faster_moves(string[] beside, int[] expected)
    {
        foreach (var motion in beside)
            Settle(motion);
        MakeSlow();
        Stage.StepFor(0.5);
        DrawnPixels();

        Assert.Equal(expected, FramesDrawnIn(12));
    }

    [Theory]
    [InlineData(nameof(Breathing), new[] { 4, 8, 12 })]
    [InlineData(nameof(Sparking), new[] { 4, 8, 12 })]
    public void A_slow_loop_drawn_beside_a_faster_one_holds_its_pose_between_its_own_frames(
        string beside,
        int[] expected
    )
    {
        Settle(beside);
        var slow = SettleSlow();

        var moved = new List<int>();
        var pose = slow.FlatScale;
        for (var frame = 1; frame <= 12; frame++)
        {
            Stage.Step();
            if (slow.FlatScale != pose)
                moved.Add(frame);
            pose = slow.FlatScale;
            if (Stage.Stage.LooksChangedSinceDrawn())
                DrawnPixels();
        }

        Assert.Equal(expected, moved);
    }

    [Fact]
    public void A_slow_loop_that_switches_a_node_on_and_off_does_so_in_its_frames_however_it_is_drawn()
    {
        // Beside a loop that has every other frame drawn.
        Settle(nameof(Breathing));
        List<bool> Lit(bool drawn)
        {
            var blinking = (UiNode)Assets.Load<Template>("Blinking")!.Instantiate(root);
            var light = blinking.Find("light")!;
            Stage.StepFor(0.5);
            DrawnPixels();
            var lit = new List<bool>();
            for (var frame = 1; frame <= 12; frame++)
            {
                Stage.Step();
                lit.Add(light.Active);
                if (drawn && Stage.Stage.LooksChangedSinceDrawn())
                    DrawnPixels();
            }
            blinking.Destroy();
            return lit;
        }

        var undrawn = Lit(drawn: false);

        Assert.Equal(undrawn, Lit(drawn: true));
        Assert.Contains(false, undrawn);
    }

    [Fact]
    public void A_slow_loop_takes_the_pose_of_every_frame_while_nothing_is_drawn()
    {
        var slow = MakeSlow();
        Stage.StepFor(0.5);

        for (var frame = 1; frame <= 6; frame++)
        {
            var pose = slow.FlatScale;
            Stage.Step();
            Assert.NotEqual(pose, slow.FlatScale);
        }
    }

    [Fact]
    public void Held_or_not_a_slow_loop_goes_on_in_time_and_shows_the_pose_of_the_frame_it_is_drawn_in()
    {
        var alone = SettleSlow();
        Stage.Step(12);
        var undrawn = alone.FlatScale;
        alone.Destroy();

        var drawnAlong = SettleSlow();
        for (var frame = 1; frame <= 12; frame++)
        {
            Stage.Step();
            if (frame % 2 == 0)
                DrawnPixels();
        }

        Assert.Equal(undrawn, drawnAlong.FlatScale);
    }

    [Fact]
    public void A_loop_alone_is_drawn_only_once_it_has_moved_half_a_pixel_since_drawn_and_then_where_it_stands()
    {
        // Where it is in each frame with nothing drawn, which is where it stands.
        List<float> Heights(bool drawn, List<int>? drawnIn = null)
        {
            var floating = (UiNode)Assets.Load<Template>("Floating")!.Instantiate(root);
            Stage.Step(2);
            DrawnPixels();
            var heights = new List<float>();
            for (var frame = 1; frame <= 240; frame++)
            {
                Stage.Step();
                heights.Add(floating.AnchoredPosition.Y);
                if (drawn && Stage.Stage.LooksChangedSinceDrawn())
                {
                    drawnIn!.Add(frame);
                    DrawnPixels();
                }
            }
            floating.Destroy();
            Stage.Step();
            return heights;
        }

        var exact = Heights(drawn: false);
        List<int> drawnIn = [];
        var shown = Heights(drawn: true, drawnIn);

        // Half a pixel is a unit of the screen at this size. Frames drawn for it are still at least its 4 apart.
        var (last, lastFrame) = (exact[0], 0);
        for (var frame = 1; frame <= 240; frame++)
        {
            var moved = MathF.Abs(shown[frame - 1] - last);
            if (drawnIn.Contains(frame))
            {
                Assert.Equal(exact[frame - 1], shown[frame - 1]);
                Assert.True(moved >= 1 && frame - lastFrame >= 4, $"frame {frame} drawn after {moved} units");
                (last, lastFrame) = (shown[frame - 1], frame);
            }
            else
            {
                Assert.True(
                    moved < 1 || frame - lastFrame < 4,
                    $"frame {frame} not drawn after {moved} units, drawn in {string.Join(",", drawnIn)}"
                );
            }
        }
        // At its fastest it moves 0.6 units in a step of its rate, and it comes to rest twice: 22 frames of its 60 steps.
        Assert.InRange(drawnIn.Count, 12, 30);
    }

    // Half a pixel is a unit of the screen at this size: the rider, which both loops move, is never drawn a unit or
    // more from where it stands, as neither loop alone would let it be. Where it stands in a step of the loops' rate is
    // where a screen drawn in every frame shows it.
    [Fact]
    public void Loops_that_move_one_node_together_are_drawn_once_they_have_moved_it_half_a_pixel_together()
    {
        List<(float Height, bool Stepped)> Heights(bool everyFrame)
        {
            // On the grid of the loops' steps, as in the other run.
            while (Time.Frame % 4 != 0)
                Stage.Step();
            var island = (UiNode)Make(Riding, root);
            var rider = (UiNode)island.Find("rider")!;
            float Height() => rider.LocalToScreen(Vector2.Zero).Y;
            Stage.Step(2);
            DrawnPixels();
            var (drawnAt, heights) = (Height(), new List<(float, bool)>());
            for (var frame = 1; frame <= 240; frame++)
            {
                Stage.Step();
                if (everyFrame || Stage.Stage.LooksChangedSinceDrawn())
                {
                    DrawnPixels();
                    drawnAt = Height();
                }
                heights.Add((drawnAt, Time.Frame % 4 == 0));
            }
            island.Destroy();
            Stage.Step();
            return heights;
        }

        var exact = Heights(everyFrame: true);
        var shown = Heights(everyFrame: false);

        var worst = exact
            .Zip(shown)
            .Where(each => each.First.Stepped)
            .Max(each => MathF.Abs(each.First.Height - each.Second.Height));
        Assert.InRange(worst, 0.5f, 1);
    }

    [Fact]
    public void A_step_too_small_to_see_asks_for_no_frame_keeps_the_pose_drawn_and_shows_in_the_next_one_drawn()
    {
        var other = (UiNode)Make("size: 100\nImage: { sprite: white }", root);
        var floating = (UiNode)Assets.Load<Template>("Floating")!.Instantiate(root);
        // Near its fastest.
        Stage.StepFor(1);
        DrawnPixels();
        var drawnAt = floating.AnchoredPosition;
        Stage.Step(4);
        Assert.Equal(drawnAt, floating.AnchoredPosition);
        Assert.False(Stage.Stage.LooksChangedSinceDrawn());

        other.AnchoredPosition += new Vector2(0, 300);
        Stage.Step();

        Assert.True(Stage.Stage.LooksChangedSinceDrawn());
        var pose = floating.AnchoredPosition;
        Assert.NotEqual(drawnAt, pose);
        DrawnPixels();
        Assert.Equal(pose, floating.AnchoredPosition);
    }

    [Fact]
    public void A_loop_that_comes_to_a_stand_in_a_step_too_small_to_see_stands_as_its_keys_say_in_the_frames_drawn_beside_a_quicker_one()
    {
        Settle(nameof(Turning));
        var box = (UiNode)Assets.Load<Template>("Rattling")!.Instantiate(root);
        using var picture = SKSurface.Create(new SKImageInfo(540, 960));
        var viewport = new SKRect(0, 0, 540, 960);
        Stage.Stage.Draw(picture.Canvas, viewport);
        var (standing, drawn) = (new List<float>(), 0);
        // Twice round its loop, drawn in parts as a window draws a screen at rest.
        for (var frame = 1; frame <= 192; frame++)
        {
            Stage.Step();
            if (Stage.Stage.LooksChangedSinceDrawn())
            {
                Stage.Stage.DrawChanges(
                    picture.Canvas,
                    viewport,
                    size => SKSurface.Create(new SKImageInfo(size.Width, size.Height))
                );
                drawn++;
            }
            // From a frame after its last key to the end of the loop.
            if (frame % 96 is > 34 and < 95)
                standing.Add(box.Rotation);
        }

        Assert.InRange(drawn, 90, 100);
        Assert.All(standing, rotation => Assert.Equal(0, rotation));
    }

    // Its standing pose, taken in a step too small to see, is no change of its own to draw.
    [Fact]
    public void A_loop_that_stands_still_for_part_of_its_length_asks_for_no_frame_while_it_stands()
    {
        var box = (UiNode)Assets.Load<Template>("Rattling")!.Instantiate(root);
        DrawnPixels();

        var drawn = FramesDrawnIn(190);

        Assert.Contains(drawn, frame => frame % 96 < 30);
        Assert.DoesNotContain(drawn, frame => frame % 96 is > 31 and < 95);
        Assert.Equal(0, box.Rotation);
    }

    // The clip that follows a held pose starts from where the loop stands, as in a screen drawn in every frame.
    [Fact]
    public void A_clip_that_follows_a_held_pose_starts_from_where_the_loop_stands()
    {
        (Vector2 Before, Vector2 After) Dip(bool everyFrame)
        {
            // On the grid of the island's steps, as in the other run.
            while (Time.Frame % 4 != 0)
                Stage.Step();
            var island = (UiNode)Assets.Load<Template>("Dipping")!.Instantiate(root);
            Stage.Step(2);
            DrawnPixels();
            for (var frame = 1; frame <= 50; frame++)
            {
                Stage.Step();
                if (everyFrame || Stage.Stage.LooksChangedSinceDrawn())
                    DrawnPixels();
            }
            var before = island.AnchoredPosition;
            island.Require<Animator>().SetTrigger("dip");
            Stage.Step();
            Assert.True(Stage.Stage.LooksChangedSinceDrawn());
            DrawnPixels();
            var after = island.AnchoredPosition;
            island.Destroy();
            Stage.Step();
            return (before, after);
        }

        var exact = Dip(everyFrame: true);
        var held = Dip(everyFrame: false);

        Assert.NotEqual(exact.Before, held.Before);
        Assert.Equal(exact.After, held.After);
    }

    // Half a pixel is a unit of the screen at this size. The island moves at most 0.6 units in a step of its rate, and
    // the square turns by 1.8 pixels at its corners in each of its, in every other frame.
    [Fact]
    public void A_slow_loop_beside_a_quick_one_is_drawn_again_only_once_it_has_moved_half_a_pixel_and_exactly_for_a_press()
    {
        var exact = FloatBesideTurning(Drawing.Whole, Press);
        var held = FloatBesideTurning(Drawing.InParts, Press);

        // The square's frames, every other one, drawn alike.
        Assert.Equal(exact.Drawn, held.Drawn);
        Assert.InRange(held.Drawn.Count(drawn => drawn), FloatingFrames / 2, FloatingFrames / 2 + 3);
        // The island is drawn again only where it stands a unit or more from where it was drawn.
        var (drawnAt, redrawn) = (held.Heights[0], 0);
        for (var frame = 1; frame < FloatingFrames; frame++)
        {
            if (!held.Drawn[frame])
                continue;
            var moved = MathF.Abs(held.Heights[frame] - drawnAt);
            Assert.True(moved == 0 || moved >= 1, $"frame {frame}: the island was drawn again {moved} units on");
            Assert.True(moved > 0 == held.IslandDrawnAgain[frame], $"frame {frame}: {moved} units, parts drawn again");
            (drawnAt, redrawn) = (held.Heights[frame], redrawn + (moved > 0 ? 1 : 0));
        }
        // Of its 60 steps; it comes to rest twice.
        Assert.InRange(redrawn, 12, 30);
        // The press is drawn with the island where it stands, as in a screen drawn whole in every frame.
        Assert.Equal(exact.Last, held.Last);
        Assert.NotEqual(drawnAt, held.Last);
        Assert.True(exact.Picture.AsSpan().SequenceEqual(held.Picture));
        // A window that has no picture to draw over draws a frame at rest whole, and holds as it would in parts.
        var wholeAtRest = FloatBesideTurning(Drawing.WholeAtRest, Press);
        Assert.Equal(held.Heights, wholeAtRest.Heights);
        Assert.True(exact.Picture.AsSpan().SequenceEqual(wholeAtRest.Picture));
    }

    public static TheoryData<string> OtherChanges => ["a move", "a picture drawn whole"];

    [Theory]
    [MemberData(nameof(OtherChanges))]
    public void A_frame_drawn_for_anything_but_ambient_motion_shows_each_loop_where_it_stands(string change)
    {
        void Change(Node button)
        {
            if (change == "a move")
            {
                ((UiNode)button).AnchoredPosition += new Vector2(0, 10);
                Stage.Step();
                return;
            }
            // As a picture is taken of a screen that the window has not drawn in this frame.
            framesDrawn = false;
            Stage.Step();
            framesDrawn = true;
            kept!.Canvas.Clear(SKColors.Transparent);
            Stage.Stage.Draw(kept.Canvas, new SKRect(0, 0, 540, 960));
        }

        var exact = FloatBesideTurning(Drawing.Whole, Change);
        var held = FloatBesideTurning(Drawing.InParts, Change);

        // The island held the pose drawn until the change, which comes in a frame that is none of its steps: it shows
        // there where it stands.
        Assert.NotEqual(held.Heights[FloatingFrames - 1], held.Last);
        Assert.Equal(exact.Last, held.Last);
        Assert.True(exact.Picture.AsSpan().SequenceEqual(held.Picture), change);
    }

    [Fact]
    public void A_loop_that_switches_a_node_is_drawn_at_each_switch_however_little_else_it_moves()
    {
        var flickering = (UiNode)Assets.Load<Template>("Flickering")!.Instantiate(root);
        var light = flickering.Find("light")!;
        Stage.StepFor(0.5);
        DrawnPixels();

        var (switched, drawn) = (new List<int>(), new List<int>());
        for (var frame = 1; frame <= 120; frame++)
        {
            var wasLit = light.Active;
            Stage.Step();
            if (light.Active != wasLit)
                switched.Add(frame);
            if (Stage.Stage.LooksChangedSinceDrawn())
            {
                drawn.Add(frame);
                DrawnPixels();
            }
        }

        Assert.Equal(4, switched.Count);
        Assert.Equal(switched, drawn);
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void Any_other_change_is_drawn_at_once(string motion)
    {
        Settle(motion);
        var other = (UiNode)Make("size: 100\nImage: { sprite: white }", root);
        Stage.Step();
        DrawnPixels();
        Stage.Step();
        // The screen is at rest while only the loop has moved since the frame drawn last.
        Assert.True(Stage.Stage.OnlyAmbientMotionSinceDrawn);

        other.AnchoredPosition += new Vector2(0, 300);
        Stage.Step();

        Assert.True(Stage.Stage.LooksChangedSinceDrawn());
        Assert.False(Stage.Stage.OnlyAmbientMotionSinceDrawn);
    }

    [Fact]
    public void A_loop_that_a_change_begins_shows_its_first_step_at_once()
    {
        var animator = Settle(nameof(Breathing)).Require<Animator>();

        animator.SetTrigger("cheer");
        Stage.Step();

        Assert.True(Stage.Stage.LooksChangedSinceDrawn());
    }

    [Fact]
    public void A_frame_that_waits_for_the_ambient_rate_allocates_nothing()
    {
        Settle(nameof(Breathing));
        // The first round has everything on its way made, as in a game that has run for a while.
        for (var wait = 0; wait < 6; wait++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step();
            Assert.False(Stage.Stage.LooksChangedSinceDrawn());
            if (wait > 0)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Stage.Step();
            Assert.True(Stage.Stage.LooksChangedSinceDrawn());
            DrawnPixels();
        }
    }

    [Fact]
    public void Loops_that_first_hold_their_pose_at_rest_allocate_nothing()
    {
        // One loop has held its pose and noted its faint steps already, as in a game that has run for a while.
        Assets.Load<Template>("Floating")!.Instantiate(root);
        Stage.StepFor(0.5);
        DrawnPixels();
        Stage.StepFor(0.5);
        // More loops than the lists of loops at rest have room for then, each first holding the pose drawn last, and
        // first noting its faint steps, in a frame at rest after the first that is drawn: the frame before showed
        // their first poses at once, as they began.
        for (var index = 0; index < 100; index++)
            Assets.Load<Template>("Floating")!.Instantiate(root);
        Stage.Step();
        DrawnPixels();

        List<(int Frame, long Bytes)> allocated = [];
        for (var frame = 0; frame < 8; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step();
            if (GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
                allocated.Add((frame, bytes));
        }

        Assert.Empty(allocated);
    }

    private const int FloatingFrames = 210;

    private SKSurface? kept;
    private bool framesDrawn = true;

    // The button turns red when it is clicked, in the frame of the pointer's release.
    private void Press(Node button)
    {
        root.GetOrAdd<OpGraphicRaycaster>();
        button.Require<Button>().Clicked.AddListener(() => button.Require<Image>().Color = Color.Red);
        Stage.Click(Screen.Size / 2 + ((UiNode)button).AnchoredPosition);
    }

    private enum Drawing
    {
        Whole,
        InParts,
        WholeAtRest,
    }

    private sealed record Floated(
        List<float> Heights,
        List<bool> Drawn,
        List<bool> IslandDrawnAgain,
        float Last,
        byte[] Picture
    );

    /// <summary>
    /// An island floats under a square that turns, the quicker, beside a button, for 3.5 s, and then something changes.
    /// The screen is drawn in the frames that ask for it, as a window draws a screen at rest: in parts over the picture
    /// kept, whole as a window that has no picture to draw over, or whole as a picture is taken, which shows each loop
    /// where it stands. In each frame: the island's height as it
    /// stands after the frame is drawn, whether a frame was drawn, and whether a part of it reached the island; and
    /// after the change, the island's height and the picture last drawn.
    /// </summary>
    private Floated FloatBesideTurning(Drawing drawing, Action<Node> change)
    {
        // On the grid of the island's steps, as in the other run.
        while (Time.Frame % 4 != 0)
            Stage.Step();
        var button = (UiNode)Assets.Load<Template>("Pressable")!.Instantiate(root);
        var turning = (UiNode)Assets.Load<Template>("Turning")!.Instantiate(root);
        turning.AnchoredPosition = new Vector2(0, 600);
        turning.Require<TweenGroupPlayer>().Play();
        var island = (UiNode)Assets.Load<Template>("Floating")!.Instantiate(root);
        island.AnchoredPosition = new Vector2(0, -600);
        using var picture = kept = SKSurface.Create(new SKImageInfo(540, 960));
        var viewport = new SKRect(0, 0, 540, 960);
        var (heights, drawn, drawnAgain) = (new List<float>(), new List<bool>(), new List<bool>());
        Stage.RunFrame = stage =>
        {
            stage.Step();
            if (!framesDrawn)
                return;
            var draws = heights.Count == 0 || stage.LooksChangedSinceDrawn();
            if (draws && drawing == Drawing.InParts && heights.Count > 0)
                stage.DrawChanges(
                    picture.Canvas,
                    viewport,
                    size => SKSurface.Create(new SKImageInfo(size.Width, size.Height))
                );
            else if (draws)
            {
                picture.Canvas.Clear(SKColors.Transparent);
                stage.Draw(picture.Canvas, viewport, forAmbientMotion: drawing == Drawing.WholeAtRest);
            }
            heights.Add(island.AnchoredPosition.Y);
            drawn.Add(draws);
            // Its rows of pixels, where its bob may take it: the screen's units count upwards from its foot.
            var (top, bottom) = (
                (Screen.Height - island.WorldRect.Max.Y - 12) / 2,
                (Screen.Height - island.WorldRect.Min.Y + 12) / 2
            );
            drawnAgain.Add(
                draws && stage.PartsDrawnLast is { } parts && parts.Any(part => part.Top < bottom && top < part.Bottom)
            );
        };
        try
        {
            Stage.Step(FloatingFrames);
            change(button);
        }
        finally
        {
            Stage.RunFrame = stage => stage.Step();
            kept = null;
        }
        var last = island.AnchoredPosition.Y;
        foreach (var each in new[] { button, turning, island })
            each.Destroy();
        Stage.Step();
        return new Floated(heights, drawn, drawnAgain, last, Pixels(picture));
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    // The motion has come past its first steps, and its last frame is drawn.
    private Node Settle(string motion)
    {
        var yaml = motion switch
        {
            nameof(Breathing) => Breathing,
            nameof(Turning) => Turning,
            _ => Sparking,
        };
        var node = Make(yaml, yaml == Sparking ? null : root);
        node.Get<TweenGroupPlayer>()?.Play();
        Stage.StepFor(0.5);
        DrawnPixels();
        return node;
    }

    private UiNode MakeSlow()
    {
        return (UiNode)Assets.Load<Template>("Slow")!.Instantiate(root);
    }

    // Made, run past its first steps, and drawn.
    private UiNode SettleSlow()
    {
        var slow = MakeSlow();
        Stage.StepFor(0.5);
        DrawnPixels();
        return slow;
    }

    // Counted from 1, as a window would draw them.
    private List<int> FramesDrawnIn(int frames)
    {
        var drawn = new List<int>();
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Step();
            if (Stage.Stage.LooksChangedSinceDrawn())
            {
                drawn.Add(frame);
                DrawnPixels();
            }
        }
        return drawn;
    }

    private byte[] DrawnPixels()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Stage.Stage.Draw(surface.Canvas, new SKRect(0, 0, 540, 960));
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
