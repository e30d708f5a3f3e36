namespace Engine.Tests;

using Engine.Assets;
using Engine.Assets.Yaml;
using Engine.Curves;

/// <summary>A curve between its keys, the same on every processor.</summary>
public sealed class CurveTests
{
    /// <summary>
    /// Three tenths of the way from 0.2 to 0.9 is 0.41. A blend that rounds its first product before the sum comes out
    /// a step above the nearest float to it, as it does where the processor has no fused multiply-add; every sound
    /// swept or bent by a curve was made with the nearest.
    /// </summary>
    [Theory]
    [InlineData("{ 0: 0.2, 1: 0.9 }", 0.3f, 0.41f)]
    [InlineData("{ 0: 0.2, 0.5: 0.2, 1.5: 0.9 }", 0.8f, 0.41f)]
    [InlineData("{ 0: 0.2, 1: 0.9 }", 0, 0.2f)]
    [InlineData("{ 0: 0.2, 1: 0.9 }", 1, 0.9f)]
    public void A_share_of_the_way_between_two_keys_is_rounded_once(string keys, float progress, float value)
    {
        var curve = new ValueBinder(Assets.BuiltIn).Read<Curve>(YamlReader.Read("test.yaml", keys));

        Assert.Equal(BitConverter.SingleToUInt32Bits(value), BitConverter.SingleToUInt32Bits(curve.At(progress)));
    }
}
