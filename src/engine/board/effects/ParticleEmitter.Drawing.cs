/*
 * Draws the emitter's living particles as tinted quads and works out which part of the world they
 * may cover. Both paths size a particle through ExtentOf, so the bounds follow the same curve and
 * stretch as the quads. Drawing goes sprite by sprite, gathering the matching particles in
 * QuadBatch and flushing them with that sprite's shader.
 */
using SkiaSharp;

namespace Engine.Board.Effects;

using Engine.Assets.Sprites;
using Engine.Primitives;

public sealed partial class ParticleEmitter
{
    internal override bool MayShowIn(Rect view) => ReachInWorld is { } reach && view.Overlaps(reach);

    internal override Rect? ReachInWorld
    {
        get
        {
            if (particles.Count == 0)
                return null;

            // The inverted bounds let the first particle set both corners, which is why an empty
            // list returns earlier.
            var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
            var speedUnit = SpeedUnit();
            foreach (var particle in particles)
            {
                // The diagonal covers the quad at any angle while the pivot lies within the
                // sprite: 3 by 4 reaches 5 each way.
                var reach = new Vector2(ExtentOf(particle, SpriteAt(particle.SpriteIndex), speedUnit).Length());
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }
            var bounds = Rect.Between(min, max);
            return Space == ParticleSpace.World ? bounds : bounds.Transformed(Node.FlatToWorld);
        }
    }

    private protected override void Draw(SKCanvas canvas, in Matrix3x2 worldToCanvas, Color tint)
    {
        if (particles.Count == 0)
            return;

        CanvasMatrix.Set(canvas, worldToCanvas);
        var toWorld = Node.FlatToWorld;

        // One bitmap, as large as a particle ever gets, serves them all through their lives.
        var widestPixels =
            Size.Most * (SizeOverLife?.Peak ?? 1) * ScaleOf(toWorld) * CanvasMatrix.PixelScale(worldToCanvas).X;
        // World particles were carried into the world at birth, so applying the node's matrix
        // again would move them twice.
        var space = Space == ParticleSpace.World ? Matrix3x2.Identity : toWorld;
        var speedUnit = SpeedUnit();
        // Without Sprites one pass still runs, for Sprite, and matches because such particles are
        // born with index 0.
        for (var kind = 0; kind < Math.Max(Sprites.Length, 1); kind++)
        {
            if (SpriteAt(kind) is not { } sprite)
                continue;

            var (shader, image, bitmapSize) = sprite.ShaderFor(canvas, sprite.Size * (widestPixels / sprite.Width));
            foreach (var particle in particles)
            {
                if (particle.SpriteIndex == kind)
                    AddQuad(PlacementOf(particle, sprite, speedUnit) * space, bitmapSize, ColorOf(particle, tint));
            }
            // The batch takes one shader, so it must be emptied before the next sprite's quads are
            // added.
            QuadBatch.Flush(canvas, shader, image, Blend);
        }
    }

    private static void AddQuad(Matrix3x2 placement, Vector2 bitmapSize, Color color)
    {
        QuadBatch.Add(At(0, 0), At(1, 0), At(1, 1), At(0, 1));

        // Pixel rows run down while y runs up, so the corner at (0, 0) shows the bitmap's bottom
        // left.
        Corner At(float x, float y) =>
            new(Fused.Transform(new Vector2(x, y), placement), new Vector2(x, 1 - y) * bitmapSize, color);
    }

    /// <summary>Takes the unit square to the particle's place.</summary>
    private Matrix3x2 PlacementOf(in Particle particle, Sprite sprite, float speedUnit) =>
        Matrix3x2.CreateTranslation(-sprite.Pivot)
        * Matrix3x2.CreateScale(ExtentOf(particle, sprite, speedUnit))
        * Matrix3x2.CreateRotation(AngleOf(particle))
        * Matrix3x2.CreateTranslation(particle.Position);

    private Sprite? SpriteAt(int kind) => Sprites.Length == 0 ? Sprite : Sprites[kind];

    // A particle left in the world is stretched by its speed in the emitter's units, as one that moves with it is.
    private float SpeedUnit() => Space == ParticleSpace.World ? ScaleOf(Node.FlatToWorld) : 1;

    private Vector2 ExtentOf(in Particle particle, Sprite? sprite, float speedUnit)
    {
        var width = particle.Size * (SizeOverLife?.At(particle.Progress) ?? 1);
        var shape = sprite is null ? 1 : sprite.Height / sprite.Width;
        var speed = particle.Velocity.Length() / speedUnit;
        // Width 2, shape 0.5, Aspect 1, Stretch 0.1 and speed 5 give a height of 1.5.
        return new Vector2(width, width * shape * Aspect * (1 + Stretch * speed));
    }

    /// <summary>
    /// Zero points up and angles grow anticlockwise, so a velocity of (1, 0) adds minus 90 degrees.
    /// </summary>
    private float AngleOf(in Particle particle) =>
        particle.Radians + (AlignToMotion ? MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y) : 0);

    private Color ColorOf(in Particle particle, Color tint)
    {
        var color = tint * particle.Color * (ColorOverLife?.At(particle.Progress) ?? Color.White);
        return color.WithAlpha(color.A * (AlphaOverLife?.At(particle.Progress) ?? 1));
    }
}
