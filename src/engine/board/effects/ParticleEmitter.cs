namespace Engine.Board.Effects;

using Engine.Assets.Sprites;
using Engine.Curves;
using Engine.Primitives;

/// <summary>Where an emitter's particles are born.</summary>
public enum EmitterShape
{
    Point,
    Disc,
    Ring,
    Box,
}

/// <summary>Whether particles move with their emitter or stay behind.</summary>
public enum ParticleSpace
{
    Local,
    World,
}

/// <summary>
/// Throws out short-lived sprites, afresh each time it becomes active. docs/content.md explains the keys.
/// </summary>
public sealed partial class ParticleEmitter() : Renderer(SortingLayers.Effect)
{
    public Sprite? Sprite { get; set; }
    public Sprite[] Sprites { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public ParticleSpace Space { get; set; }

    // These three decide whether an emitter that has ended may emit again.
    public float Delay
    {
        get;
        set
        {
            field = value;
            WakeAfterFrame();
        }
    }

    public float Duration
    {
        get;
        set
        {
            field = value;
            WakeAfterFrame();
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            WakeAfterFrame();
        }
    }

    public bool Prewarm { get; set; }
    public int Burst { get; set; }
    public Dictionary<float, int> Bursts { get; set; } = [];
    public float Rate { get; set; }
    public float RatePerUnit { get; set; }

    public EmitterShape Shape { get; set; }
    public Vector2 Area { get; set; } = Vector2.One;
    public float Direction { get; set; }
    public float Spread { get; set; } = 360;
    public bool Radial { get; set; }
    public bool Even { get; set; }

    public FloatRange Life { get; set; } = new(1);
    public FloatRange Speed { get; set; }
    public float Gravity { get; set; }
    public float Drag { get; set; }
    public float Orbit { get; set; }

    public FloatRange Size { get; set; } = new(1);
    public float Aspect { get; set; } = 1;
    public FloatRange Rotation { get; set; }
    public FloatRange Spin { get; set; }
    public bool AlignToMotion { get; set; }
    public float Stretch { get; set; }
    public Curve? SizeOverLife { get; set; }
    public Curve? AlphaOverLife { get; set; }
    public Gradient? ColorOverLife { get; set; }
}
