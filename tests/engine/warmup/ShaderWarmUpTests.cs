using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets.Sprites;
using Engine.Warmup;

/// <summary>What the samples that warm up the graphics driver must come to, to be worth their time.</summary>
public sealed class ShaderWarmUpTests
{
    // Skia draws a rounded clip with one shader when its four corners are alike, and with another when they differ;
    // the sample at the interface's scale stands for the second, which a round scale would not reach.
    [Theory]
    [InlineData(ShaderWarmUp.InterfaceScale, SKRoundRectType.NinePatch)]
    [InlineData(0.5f, SKRoundRectType.Simple)]
    public void The_sample_at_the_interface_s_scale_has_corners_a_hair_apart(float scale, SKRoundRectType mapped)
    {
        using var clip = new SKRoundRect(
            ShaderWarmUp.ClipAtInterfaceScale,
            ShaderWarmUp.ClipRadiusAtInterfaceScale,
            ShaderWarmUp.ClipRadiusAtInterfaceScale
        );

        using var onPixels = clip.Transform(SKMatrix.CreateScale(scale, scale));

        Assert.Equal(SKRoundRectType.Simple, clip.Type);
        Assert.Equal(mapped, onPixels!.Type);
    }

    [Theory]
    [InlineData(9, 9)]
    [InlineData(8, 9)]
    [InlineData(9, 8)]
    [InlineData(8, 8)]
    public void A_samples_picture_is_given_the_header_that_its_document_reads_as(int width, int height)
    {
        var document = ShaderWarmUp.DocumentOfSize(width, height);

        Assert.Equal(SvgHeader.Read(document, "sample"), ShaderWarmUp.HeaderOfSize(width, height));
        SvgBody.Check(document, "sample");
    }
}
