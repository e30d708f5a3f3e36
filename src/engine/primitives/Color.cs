/*
 * Keeps a colour as four floats, which bytes and hexadecimal text enter through FromBytes and
 * which ToSkia turns back into bytes. Arithmetic in between does not clamp, so a channel may leave
 * 0 to 1 until ToByte brings it back.
 */
using System.Globalization;
using SkiaSharp;

namespace Engine.Primitives;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte red, byte green, byte blue, byte alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length is checked first, so the digits always fit the 32 bits; a sign, a space or a
        // missing '#' fails, with the colour left at default.
        if (
            text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
        )
            return false;

        // Six digits carry no alpha, so an opaque one is appended: 336699 becomes 336699ff, and
        // both forms unpack alike below.
        if (digits.Length == 6)
            bits = bits << 8 | 0xff;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// An amount outside 0 to 1 carries on past the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        new(
            Fused.Blend(from.R, to.R, amount),
            Fused.Blend(from.G, to.G, amount),
            Fused.Blend(from.B, to.B, amount),
            Fused.Blend(from.A, to.A, amount)
        );

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast cuts off the fraction, so the added half rounds to nearest: 0.5 gives 128, and 1
    /// gives 255.5, cut to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
