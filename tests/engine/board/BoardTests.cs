/*
 * Builds small boards from YAML, steps the stage, and checks the rendered pixels, picked nodes or
 * particle counts. One camera, made anew for each test, looks straight down with x to the right
 * and z up the picture; ColorAt turns such a position into a pixel. Make puts a node in the scene
 * at once, while TemplateOf gives something to instantiate many times. In the YAML a position of
 * two numbers is x and z, and one of three is x, y and z.
 */
using SkiaSharp;

namespace Engine.Tests;

using Engine.Board;
using Engine.Board.Effects;
using Engine.Primitives;
using Engine.Scene;
using Engine.Tweens;
using Engine.Ui.Pointer;

/// <summary>The camera, and what it draws and picks on the board.</summary>
public sealed class BoardTests : ContentTest
{
    /// <summary>
    /// Pasted between the braces of a renderer or an emitter. The quotes are needed, since YAML
    /// would take a bare # after a space as the start of a comment.
    /// </summary>
    private const string Red = "sprite: white, color: '#ff0000'";
    private const string Blue = "sprite: white, color: '#0000ff'";

    /// <summary>
    /// Its size is half the height of the view: 9.6 units either side of the middle make 19.2
    /// units, or 1920 pixels.
    /// </summary>
    private readonly Camera camera;

    // One board unit is 100 screen pixels.
    public BoardTests() => camera = new Node("camera").Add(new Camera { Size = 9.6f });

    [Fact]
    public void The_camera_maps_between_screen_and_board()
    {
        camera.Node.Position = new Vector3(1, 30, 2);

        // The middle of the screen is (540, 960) and its y grows upwards, so this point is 1 unit
        // right and 3 units up from the camera: x = 1 + 1 and z = 2 + 3. Height plays no part:
        // screen points land at y = 0, and a point at y = -7 maps to the same pixel.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 5), camera.ScreenToWorld(new Vector2(640, 1260))) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(640, 1260), camera.WorldToScreen(new Vector3(2, -7, 5))) < 0.1f);
    }

    [Fact]
    public void Without_a_camera_nothing_is_left_of_the_frame_before()
    {
        camera.Background = Color.Red;
        using var picture = Stage.Render(0.1f);
        using var canvas = new SKCanvas(picture);
        camera.Enabled = false;

        // Draws over the picture that still holds the red frame, so black shows that the stage
        // clears it even with no camera to draw.
        Stage.Stage.Draw(canvas, picture.Info.Rect);

        Assert.Equal(SKColors.Black, picture.GetPixel(50, 50));
    }

    [Fact]
    public void A_broken_picture_is_logged_once_and_the_frames_go_on()
    {
        // The added group is never closed, which makes the file invalid XML.
        Write("broken.svg", Square("red").Replace("<rect", "<g><rect"));
        Make("{ layer: 6, SpriteRenderer: { sprite: broken } }");

        Stage.Render().Dispose();
        Stage.Render().Dispose();

        Assert.Contains("broken.svg:3:", Assert.Single(Logged).Text);
    }

    /// <summary>
    /// In turn, the cases show that the sorting layer beats the order, the order beats the
    /// position, and a lower z beats a greater height. In the last two, the second sprite would win
    /// the tie by coming later, but its layer or its disabled renderer keeps it out of the picture.
    /// </summary>
    [Theory]
    [InlineData($"SpriteRenderer: {{ {Red}, sortingLayer: Role }}", $"SpriteRenderer: {{ {Blue}, sortingOrder: 9 }}")]
    [InlineData($"SpriteRenderer: {{ {Red}, sortingOrder: 1 }}", $"position: [0, -0.2], SpriteRenderer: {{ {Blue} }}")]
    [InlineData(
        $"position: [0, -0.2], SpriteRenderer: {{ {Red} }}",
        $"position: [0, 9, 0], SpriteRenderer: {{ {Blue} }}"
    )]
    [InlineData($"SpriteRenderer: {{ {Red} }}", $"layer: 0, SpriteRenderer: {{ {Blue} }}")]
    [InlineData($"SpriteRenderer: {{ {Red} }}", $"SpriteRenderer: {{ {Blue}, enabled: false }}")]
    public void The_first_of_two_sprites_is_the_one_seen(string first, string second)
    {
        Make($"{{ layer: 6, /first: {{ {first} }}, /second: {{ {second} }} }}");

        Assert.Equal(SKColors.Red, ColorAt(0, 0));
    }

    [Fact]
    public void The_front_follows_the_sorting_as_it_changes_from_frame_to_frame()
    {
        var sprites = Enumerable
            .Range(1, 12)
            .Select(shade =>
            {
                // The sprites all cover the middle, and each has its own red, 16 times its number,
                // so the colour seen there names the one in front: 12 * 16 = 192.
                var sprite = Make("{ layer: 6, SpriteRenderer: { sprite: white } }").Require<SpriteRenderer>();
                (sprite.Color, sprite.SortingOrder) = (Color.FromBytes((byte)(shade * 16), 0, 0), shade);
                return sprite;
            })
            .ToList();
        Assert.Equal(new SKColor(192, 0, 0), ColorAt(0, 0));

        // The fifth sprite, with red 5 * 16 = 80, now passes the twelfth.
        sprites[4].SortingOrder = 20;
        Assert.Equal(new SKColor(80, 0, 0), ColorAt(0, 0));

        // Every sprite changes places at once.
        for (var index = 0; index < sprites.Count; index++)
            sprites[index].SortingOrder = -index;
        Assert.Equal(new SKColor(16, 0, 0), ColorAt(0, 0));

        sprites[0].Node.Position = new Vector3(0, 0, -0.1f);
        sprites[1].Node.Position = new Vector3(0, 0, -0.2f);
        // The first two sprites now share order 0, which leaves the decision to z: the lower one,
        // at -0.2, is in front.
        sprites[1].SortingOrder = 0;
        Assert.Equal(new SKColor(32, 0, 0), ColorAt(0, 0));

        sprites[1].Node.Position = new Vector3(0, 0, 0.1f);
        Assert.Equal(new SKColor(16, 0, 0), ColorAt(0, 0));

        // Among equals, the one that came last is in front.
        sprites[1].Node.Position = new Vector3(0, 0, -0.1f);
        // Both are at the same order and z now. Switching a node off and on makes it the latest to
        // come.
        sprites[0].Node.SetActive(false);
        sprites[0].Node.SetActive(true);
        Assert.Equal(new SKColor(16, 0, 0), ColorAt(0, 0));
        sprites[1].Node.SetActive(false);
        sprites[1].Node.SetActive(true);
        Assert.Equal(new SKColor(32, 0, 0), ColorAt(0, 0));
    }

    [Fact]
    public void A_sprite_grows_away_from_its_pivot_and_turns_anticlockwise()
    {
        Write("bar.svg", Square("red", "data-pivot='0 0' data-border='20'"));
        Make("{ layer: 6, rotation: 90, SpriteRenderer: { sprite: bar, size: [3, 0.5] } }");

        // The pivot is a corner, so the turn lays the 3 units of width along z from 0 to 3, and
        // the 0.5 of height along x from 0 to -0.5. The points below lie past the far end, behind
        // the pivot and on the wrong side.
        Assert.Equal(SKColors.Red, ColorAt(-0.25f, 2.8f));
        Assert.All(
            [ColorAt(-0.25f, 3.2f), ColorAt(-0.25f, -0.2f), ColorAt(0.25f, 1)],
            seen => Assert.Equal(SKColors.Black, seen)
        );
    }

    [Fact]
    public void A_renderer_in_the_interface_is_drawn_among_its_siblings()
    {
        Make(
            $$"""
            anchor: fill
            Canvas:
            /under: { size: 400, Image: { color: white } }
            /effect: { scale: 300, SpriteRenderer: { {{Red}} } }
            /over: { size: 100, Image: { color: "#0000ff" } }
            """
        );

        // The squares reach 2, 1.5 and 0.5 units from the middle, so the points at 0, 1 and 1.8
        // each meet a different one on top.
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.White], [ColorAt(0, 0), ColorAt(0, 1), ColorAt(0, 1.8f)]);
    }

    [Fact]
    public void The_highest_collider_in_the_mask_is_picked()
    {
        var board = Make(
            """
            layer: 6
            /ground: { position: [0, -0.2, 0], BoxCollider: { size: 20 } }
            /unit: { position: [2, 0], BoxCollider: { center: [0, 1] } }
            /masked: { layer: 9, position: [2, 5, 1], BoxCollider: }
            """
        );
        var raycaster = camera.Node.Add(new BoardRaycaster { EventMask = 1 << 6 });

        // This screen point is x = 2, z = 1, the centre of the unit's box. The masked box lies
        // there too and higher, but its layer 9 isn't in the mask. The next point, at z = 0,
        // misses the unit.
        Assert.Equal("unit", raycaster.Pick(new Vector2(740, 1060))?.Name);
        Assert.Equal("ground", raycaster.Pick(new Vector2(740, 960))?.Name);
        board.Require("unit").SetActive(false);
        Assert.Equal("ground", raycaster.Pick(new Vector2(740, 1060))?.Name);
    }

    /// <summary>
    /// With a duration of 0.4 the loop bursts at 0.1, 0.3, 0.5, 0.7 and 0.9 s, giving 2 + 1 + 2 + 1
    /// + 2 = 8. A rate of 9 over 0.5 s makes 4.5, of which 4 are whole.
    /// </summary>
    [Theory]
    [InlineData("burst: 5, life: 2", 5)]
    [InlineData("burst: 5, life: 0.5", 0)]
    [InlineData("burst: 5, delay: 1.1", 0)]
    [InlineData("bursts: { 0.1: 2, 0.3: 1 }, duration: 0.4, loop: true, life: 2", 8)]
    [InlineData("rate: 9, duration: 0.5, life: 2", 4)]
    public void An_emitter_has_this_many_particles_after_a_second_each_time_it_is_activated(string keys, int count)
    {
        var effect = Make($"ParticleEmitter: {{ sprite: white, {keys} }}");
        Stage.StepFor(1);
        // Activating again drops the old particles and restarts the clock; otherwise a burst with
        // a life of 2 s would be counted twice.
        effect.SetActive(false);
        effect.SetActive(true);
        Stage.StepFor(1);

        Assert.Equal(count, effect.Require<ParticleEmitter>().ParticleCount);
    }

    [Theory]
    [InlineData("loop")]
    [InlineData("longer")]
    [InlineData("later")]
    [InlineData("reactivated")]
    public void An_emitter_that_has_ended_rests_until_it_may_emit_again(string change)
    {
        var effect = Make("ParticleEmitter: { sprite: white, rate: 60, duration: 0.2, life: 0.1 }");
        var emitter = effect.Require<ParticleEmitter>();
        Stage.StepFor(0.5);
        Assert.Equal(0, emitter.ParticleCount);
        // The last particle is gone by 0.2 + 0.1 = 0.3 s, after which the emitter no longer takes
        // part after each frame. Each change below has to wake it.
        Assert.Equal(Hooks.AfterFrame, emitter.Resting);

        switch (change)
        {
            case "loop":
                emitter.Loop = true;
                break;
            case "longer":
                emitter.Duration = 5;
                break;
            case "later":
                // Half a second has passed, so this delay moves the 0.2 s of emission to begin
                // about now.
                emitter.Delay = 0.5f;
                break;
            default:
                effect.SetActive(false);
                effect.SetActive(true);
                break;
        }
        Stage.StepFor(0.1);

        Assert.Equal(Hooks.None, emitter.Resting);
        // A rate of 60 for 0.1 s gives at most 6.
        Assert.InRange(emitter.ParticleCount, 1, 6);
    }

    [Theory]
    [InlineData("local", 3)]
    [InlineData("world", 0)]
    public void Particles_follow_their_emitter_only_in_local_space(string space, float x)
    {
        var effect = Make(
            $"{{ layer: 6, ParticleEmitter: {{ {Red}, space: {space}, burst: 1, spread: 0, speed: 4, life: 9 }} }}"
        );
        // The burst must happen before the emitter moves, or both spaces would show the particle
        // at x = 3. It then rises 4 * 0.5 = 2 units.
        Stage.Step();
        effect.Position = new Vector3(3, 0, 0);
        Stage.StepFor(0.5);

        Assert.Equal(SKColors.Red, ColorAt(x, 2));
    }

    [Fact]
    public void A_trail_shows_the_way_come_until_it_is_cleared()
    {
        var shot = Make("{ layer: 6, Trail: { color: '#ff0000', time: 2, width: 1 } }");
        Tweens.MoveLocal(shot, new Vector3(0, 0, 4), 0.2f);
        Stage.StepFor(0.2);
        // Halfway along the path, which the shot has already left. The trail lasts 2 s, so only
        // clearing it can turn this point black below.
        Assert.Equal(SKColors.Red, ColorAt(0, 2));

        shot.Require<Trail>().Clear();
        Stage.Step();
        Assert.Equal(SKColors.Black, ColorAt(0, 2));
    }

    [Fact]
    public void A_board_of_breathing_units_and_looping_effects_allocates_nothing()
    {
        var unit = TemplateOf(
            $$"""
            layer: 6
            Animator:
              graph: { states: { idle: { loop: true, tracks: { body.scale: { 0: 1, 0.1: 1.03, 0.2: 1 } } } } }
            /body:
              SpriteRenderer: { {{Red}} }
              ParticleEmitter: { sprite: white, loop: true, rate: 20, life: 0.1, sizeOverLife: { 0: 1, 1: 0 } }
            """
        );
        for (var row = 0; row < 20; row++)
            unit.Instantiate().Position = new Vector3(0, 0, row);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));

        // The first run lets caches and pools fill and code compile, so that only what steady
        // frames allocate is measured. The counter covers managed memory of this thread alone.
        Play(frames: 60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Stage.Step();
                Stage.Stage.Draw(surface.Canvas, SKRect.Create(108, 192));
            }
        }
    }

    /// <summary>
    /// At a tenth of full size a unit is 10 pixels and the middle is (54, 96). Picture rows run
    /// downwards, so z is subtracted: (0, 2) is pixel (54, 76). This holds only while the camera
    /// stands at the origin, and each call renders a new picture.
    /// </summary>
    private SKColor ColorAt(float x, float z)
    {
        using var picture = Stage.Render(scale: 0.1f);
        return picture.GetPixel((int)(54 + x * 10), (int)(96 - z * 10));
    }
}
