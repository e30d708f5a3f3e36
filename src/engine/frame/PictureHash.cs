using System.Runtime.CompilerServices;

namespace Engine.Frame;

using Engine.Primitives;
using Engine.Scene;

/// <summary>
/// A fingerprint of what a frame draws: frames with the same one look the same. It takes in the values of each
/// drawing step in their order, so that a move, a change of colour or content, a step that came or went and a
/// change of order all tell.
/// </summary>
internal struct PictureHash()
{
    private const ulong Spreader = 0x9E3779B97F4A7C15;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    public void Add(ulong word) => Value = (BitOperations.RotateLeft(Value, 23) ^ word) * Spreader;

    public void Add(long word) => Add((ulong)word);

    public void Add(float number) => Add((ulong)BitConverter.SingleToUInt32Bits(number));

    public void Add(Vector2 pair)
    {
        Add(pair.X);
        Add(pair.Y);
    }

    public void Add(in Matrix3x2 matrix)
    {
        Add(matrix.M11);
        Add(matrix.M12);
        Add(matrix.M21);
        Add(matrix.M22);
        Add(matrix.Translation);
    }

    public void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    public void Add(Rect rect)
    {
        Add(rect.Min);
        Add(rect.Size);
    }

    /// <summary>A component as it shows: which one it is, and how far its own settings have come.</summary>
    public void Add(Component component)
    {
        Add(((long)component.Node.Id << 32) | (uint)RuntimeHelpers.GetHashCode(component));
        Add(component.ShownVersion);
    }
}
