using System.Runtime.InteropServices;

namespace Engine.Board.Effects;

using Engine.Primitives;
using Engine.Runtime;

public sealed partial class ParticleEmitter
{
    private const int MostParticles = 512;
    private const float PrewarmStep = 1f / 20;

    private readonly List<Particle> particles = [];
    private readonly Random random = new(Seeds.Next());
    private float age;
    private float owed;
    private Vector2? lastOrigin;

    // The scaled clock's time when the emitter ended and stopped ticking. Its age, by which bursts fall due once its
    // settings change, catches up from there when it ticks again.
    private double? restingSince;

    public int ParticleCount => particles.Count;

    /// <summary>Removes the living particles and forgets the way that the node has come. Emission goes on.</summary>
    public void Clear()
    {
        if (particles.Count > 0)
            MarkShown();
        particles.Clear();
        lastOrigin = null;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Clear();
        (age, owed, restingSince) = (0, 0, null);
    }

    // After the tweens, so that particles are born where the node is drawn.
    protected override void AfterFrame()
    {
        var clock = Node.Stage.Clock;
        if (restingSince is { } since)
        {
            age += (float)(clock.Now - clock.Delta - since);
            restingSince = null;
        }
        if (Prewarm && age == 0)
        {
            while (age < Delay + Life.Most)
                Advance(PrewarmStep);
        }
        var wereShowing = particles.Count > 0;
        Advance(Time.Delta);
        if (HasEnded)
        {
            restingSince = clock.Now;
            RestAfterFrame();
        }
        if (!wereShowing && particles.Count == 0)
            return;
        // A loop that is under way is ambient motion; its first particles answer whatever began it, and show at once.
        var stage = Node.Stage;
        stage.AmbientMotionRate = Loop && wereShowing ? stage.AmbientFrameRate : 0;
        MarkShown();
        stage.AmbientMotionRate = 0;
    }

    // Past its duration without a loop, and with no particle left, it shows nothing until it is activated again.
    private bool HasEnded => !Loop && age - Delay > Duration && particles.Count == 0;

    private void Advance(float seconds)
    {
        var (from, to) = (age - Delay, age - Delay + seconds);
        age += seconds;
        var emits = to > 0 && (Loop || from <= Duration);
        if (!emits && particles.Count == 0)
            return;

        var toWorld = Node.FlatToWorld;
        if (particles.Count > 0)
            Move(seconds, toWorld);
        if (emits)
        {
            EmitBursts(from, to, toWorld);
            EmitSteadily(seconds, toWorld);
        }
    }

    private void EmitBursts(float from, float to, in Matrix3x2 toWorld)
    {
        if (IsDue(0, from, to))
            EmitBurst(Burst, toWorld);
        foreach (var (time, count) in Bursts)
        {
            if (IsDue(time, from, to))
                EmitBurst(count, toWorld);
        }
    }

    private bool IsDue(float time, float from, float to)
    {
        if (Loop && from > time && Duration > 0)
            time += MathF.Ceiling((from - time) / Duration) * Duration;
        return from <= time && time < to;
    }

    private void EmitBurst(int count, in Matrix3x2 toWorld)
    {
        for (var index = 0; index < count; index++)
            Emit(Even ? (index + 0.5f) / count : random.NextSingle(), toWorld);
    }

    private void EmitSteadily(float seconds, Matrix3x2 toWorld)
    {
        var origin = toWorld.Translation;
        var previous = lastOrigin ?? origin;
        lastOrigin = origin;
        var travelled = Vector2.Distance(previous, origin) / MathF.Max(ScaleOf(toWorld), 0.01f);
        owed += Rate * seconds + RatePerUnit * travelled;
        var count = Math.Min((int)owed, MostParticles);
        owed %= 1;

        // Spread along the way travelled, or a fast projectile would leave them in clumps.
        for (var index = 1; index <= count; index++)
        {
            toWorld.Translation = Fused.Blend(previous, origin, (float)index / count);
            Emit(random.NextSingle(), toWorld);
        }
    }

    /// <param name="share">Where in the fan, or round the ring, from 0 to 1.</param>
    private void Emit(float share, in Matrix3x2 toWorld)
    {
        if (particles.Count == MostParticles)
            return;

        var heading = Heading(Direction + (share - 0.5f) * Spread);
        var position = BirthPlace(Radial || Even ? heading : Heading(random.NextSingle() * 360));
        if (Radial && position != Vector2.Zero)
            heading = position / (Shape == EmitterShape.Box ? position.Length() : RadiusAt(position));

        var particle = new Particle
        {
            Position = position,
            Velocity = heading * Speed.Draw(random),
            Life = Life.Draw(random),
            Size = Size.Draw(random),
            Radians = float.DegreesToRadians(Rotation.Draw(random)),
            Spin = float.DegreesToRadians(Spin.Draw(random)),
            Color = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : Color.White,
            SpriteIndex = random.Next(Sprites.Length),
        };
        if (Space == ParticleSpace.World)
            CarryIntoWorld(ref particle, toWorld);
        particles.Add(particle);
    }

    private Vector2 BirthPlace(Vector2 outwards) =>
        Shape switch
        {
            EmitterShape.Disc => outwards * MathF.Sqrt(random.NextSingle()) * Area / 2,
            EmitterShape.Ring => outwards * Area / 2,
            EmitterShape.Box => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Area,
            _ => Vector2.Zero,
        };

    // Measured as if the area were round, so that a flattened ring keeps its shape as it spreads.
    private float RadiusAt(Vector2 position) =>
        new Vector2(position.X, Area.Y > 0 && Area.X > 0 ? position.Y * Area.X / Area.Y : position.Y).Length();

    private void CarryIntoWorld(ref Particle particle, in Matrix3x2 toWorld)
    {
        particle.Position = Fused.Transform(particle.Position, toWorld);
        particle.Velocity = Fused.TransformNormal(particle.Velocity, toWorld);
        particle.Size *= ScaleOf(toWorld);
        if (!AlignToMotion)
            particle.Radians += AngleOf(toWorld);
    }

    private void Move(float seconds, in Matrix3x2 toWorld)
    {
        var inWorld = Space == ParticleSpace.World;
        var down = inWorld ? -Vector2.UnitY * ScaleOf(toWorld) : -Heading(-float.RadiansToDegrees(AngleOf(toWorld)));
        var fall = down * Gravity * seconds;
        var speedKept = MathF.Exp(-Drag * seconds);
        var turn = Matrix3x2.CreateRotation(
            float.DegreesToRadians(Orbit) * seconds,
            inWorld ? toWorld.Translation : Vector2.Zero
        );

        // Those that live on close up in their order as they move, in one pass.
        var living = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (ref var particle in living)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;
            particle.Velocity = Fused.TransformNormal((particle.Velocity + fall) * speedKept, turn);
            particle.Position = Fused.Transform(particle.Position, turn) + particle.Velocity * seconds;
            particle.Radians += particle.Spin * seconds;
            living[kept++] = particle;
        }
        particles.RemoveRange(kept, living.Length - kept);
    }

    private static Vector2 Heading(float degreesFromUp)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degreesFromUp));
        return new Vector2(-sine, cosine);
    }

    private static float ScaleOf(in Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    private static float AngleOf(in Matrix3x2 matrix) => MathF.Atan2(-matrix.M21, matrix.M22);
}
