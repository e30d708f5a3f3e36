namespace Engine.Board.Effects;

using Engine.Primitives;

/// <summary>One living particle, in the space of its emitter.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Radians;
    public float Spin;
    public Color Color;
    public int SpriteIndex;

    public readonly float Progress => Life > 0 ? Age / Life : 1;
}
