/*
 * Casts rays past stones one cell wide and checks which hits are reported and how the answers
 * steer the cast. Stone places a body in the middle of a cell, and Cast sends the ray through
 * WorldMod with a HitRecorder that notes each hit and returns the test's answer. An answer of 0
 * ends the cast, 1 and -1 let it go on, and the hit's own fraction shortens the ray to that hit.
 */
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>Casting rays through the world's bodies.</summary>
public class RayCastTests
{
    private readonly PhysicsWorld world = new(Vector2.Zero);

    /// <summary>
    /// The same two stones are made in either order, so the result cannot hang on which came first.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 1)]
    public void Clipping_at_every_hit_ends_on_the_nearest(int firstRow, int secondRow)
    {
        Stone(0, firstRow);
        Stone(0, secondRow);

        // Once the ray is clipped at a hit, just nearer ones can follow, so the last in the list
        // is the nearest.
        var nearest = Cast(0.5f, 0.5f, 0.5f, 6.5f, fraction => fraction)[^1];

        // The stone in row 1 spans y from 1 to 2; the ray comes from below, so it enters at 1 and
        // the normal points back down.
        Assert.Equal(1, nearest.Point.Y, 0.0001f);
        Assert.Equal(new Vector2(0, -1), nearest.Normal);
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void The_answer_to_a_hit_decides_whether_the_cast_goes_on(float answer, int hits)
    {
        Stone(0, 1);
        Stone(0, 4);

        Assert.Equal(hits, Cast(0.5f, 0.5f, 0.5f, 6.5f, _ => answer).Count);
    }

    /// <summary>
    /// In the first row the ray crosses (1, 1), where the two stones would touch if their corners
    /// were whole. In the third it ends at 2.1, above the stone's top at 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1.5f, 1.5f)] // between the two cut corners
    [InlineData(0.5f, 1.5f, 0.5f, 3.5f)] // out of a stone
    [InlineData(0.5f, 3.5f, 0.5f, 2.1f)] // stops short
    [InlineData(0.5f, 1.5f, 0.5f, 1.5f)] // no length
    public void A_ray_that_enters_nothing_reports_nothing(float x1, float y1, float x2, float y2)
    {
        Stone(0, 1);
        Stone(1, 0);

        Assert.Empty(Cast(x1, y1, x2, y2, fraction => fraction));
    }

    [Fact]
    public void A_destroyed_body_blocks_no_more()
    {
        world.DestroyBody(Stone(0, 1));

        Assert.Empty(Cast(0.5f, 0.5f, 0.5f, 6.5f, fraction => fraction));
    }

    private PhysicsBody Stone(int column, int row)
    {
        // Half a cell. Each corner loses 0.5 - 0.485 = 0.015 along both sides, which leaves the
        // gap that a diagonal ray slips through.
        const float Side = 0.5f;
        const float Cut = 0.485f;
        var body = world.CreateBody();
        body.Position = new Vector2(column + Side, row + Side);
        // Eight corners in nine points: the first is repeated to close the outline.
        body.CreateFixture([
            new(Cut, Side),
            new(Side, Cut),
            new(Side, -Cut),
            new(Cut, -Side),
            new(-Cut, -Side),
            new(-Side, -Cut),
            new(-Side, Cut),
            new(-Cut, Side),
            new(Cut, Side),
        ]);
        return body;
    }

    private List<(Vector2 Point, Vector2 Normal)> Cast(
        float x1,
        float y1,
        float x2,
        float y2,
        Func<float, float> answer
    )
    {
        var recorder = new HitRecorder(answer);
        WorldMod.Singleton.WorldRayCast(world, recorder, x1, y1, x2, y2);
        return recorder.Hits;
    }

    /// <summary>Notes every hit, and answers it as the test wishes.</summary>
    private sealed class HitRecorder(Func<float, float> answer) : WorldRayCastCallback
    {
        public List<(Vector2 Point, Vector2 Normal)> Hits { get; } = [];

        /// <summary>
        /// The hit is noted before the answer is given, so one that ends the cast is counted too.
        /// </summary>
        public override float Callback(Fixture fixture, float x, float y, float normalX, float normalY, float fraction)
        {
            Hits.Add((new(x, y), new(normalX, normalY)));
            return answer(fraction);
        }
    }
}
