using SkiaSharp;

namespace Engine;

public sealed partial class ParticleEmitter
{
    // Few enough shades that their colour filters stay cached, and too many for the eye to count.
    private const float ShadesPerChannel = 31;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    internal override bool MayShowIn(Rect view)
    {
        if (particles.Count == 0)
            return false;

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var particle in particles)
        {
            var reach = new Vector2(ExtentOf(particle, SpriteOf(particle)).Length());
            (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
        }
        var bounds = Rect.Between(min, max);
        return view.Overlaps(Space == ParticleSpace.World ? bounds : bounds.Transformed(Node.FlatToWorld));
    }

    private protected override void Draw(SKCanvas canvas, Color tint)
    {
        var toWorld = Node.FlatToWorld;

        // One bitmap, as large as a particle ever gets, serves them all through their lives.
        var widestPixels = Size.Most * (SizeOverLife?.Peak ?? 1) * ScaleOf(toWorld) * canvas.PixelScale().X;
        var space = Space == ParticleSpace.World ? Matrix3x2.Identity : toWorld;
        foreach (var particle in particles)
        {
            if (SpriteOf(particle) is not { } sprite)
                continue;

            var image = sprite.ImageFor(sprite.Size * (widestPixels / sprite.Width));
            var unitSquare = SKRect.Create(-sprite.Pivot.X, sprite.Pivot.Y - 1, 1, 1);
            var extent = ExtentOf(particle, sprite);
            var placement = Matrix3x2.CreateScale(extent.X, -extent.Y) * Matrix3x2.CreateRotation(AngleOf(particle));
            placement.Translation = particle.Position;

            canvas.Save();
            Transform(canvas, placement * space);
            canvas.DrawImage(image, unitSquare, Smooth, TintPaint.For(ColorOf(particle, tint), Blend));
            canvas.Restore();
        }
    }

    private Sprite? SpriteOf(in Particle particle) =>
        Sprites.Length == 0 ? Sprite
        : Flipbook ? Sprites[Math.Min((int)(particle.Progress * Sprites.Length), Sprites.Length - 1)]
        : Sprites[particle.SpriteIndex];

    private Vector2 ExtentOf(in Particle particle, Sprite? sprite)
    {
        var width = particle.Size * (SizeOverLife?.At(particle.Progress) ?? 1);
        var shape = sprite is null ? 1 : sprite.Height / sprite.Width;
        var speed = particle.Velocity.Length() / (Space == ParticleSpace.World ? ScaleOf(Node.FlatToWorld) : 1);
        return new Vector2(width, width * shape * Aspect * (1 + Stretch * speed));
    }

    private float AngleOf(in Particle particle) =>
        particle.Radians + (AlignToMotion ? MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y) : 0);

    private Color ColorOf(in Particle particle, Color tint)
    {
        var (red, green, blue, alpha) = tint * particle.Color * (ColorOverLife?.At(particle.Progress) ?? Color.White);
        return new Color(Shade(red), Shade(green), Shade(blue), alpha * (AlphaOverLife?.At(particle.Progress) ?? 1));
    }

    private static float Shade(float channel) => MathF.Round(channel * ShadesPerChannel) / ShadesPerChannel;
}
