using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>A two-pole state-variable filter, which stays stable however fast its frequency moves.</summary>
internal struct Filter
{
    /// <summary>The low-pass filters that <see cref="LowpassFour"/> runs together.</summary>
    public const int Together = 4;

    private const float FlatResonance = 0.707f;

    private float bandState;
    private float lowState;

    public void Lowpass(Span<float> block, float hertz) => Run(block, hertz, FlatResonance, low: 1);

    public void Highpass(Span<float> block, float hertz) =>
        Run(block, hertz, FlatResonance, input: 1, band: -1 / FlatResonance, low: -1);

    public void Bandpass(Span<float> block, float hertz, float resonance) => Run(block, hertz, resonance, band: 1);

    /// <summary>
    /// Four low-pass filters over four blocks of one length, each to the very samples that <see cref="Lowpass"/> gives:
    /// every filter does the same operations in the same order, only interleaved. Each sample of a filter waits on the
    /// one before it, so one filter alone leaves the processor idle for most of each sample; four fill that time.
    /// </summary>
    public static void LowpassFour(
        ref Filter first,
        Span<float> firstBlock,
        float firstHertz,
        ref Filter second,
        Span<float> secondBlock,
        float secondHertz,
        ref Filter third,
        Span<float> thirdBlock,
        float thirdHertz,
        ref Filter fourth,
        Span<float> fourthBlock,
        float fourthHertz
    )
    {
        var length = firstBlock.Length;
        if (secondBlock.Length != length || thirdBlock.Length != length || fourthBlock.Length != length)
            throw new ArgumentException("The blocks differ in length.");
        var (warpedA, scaleA) = Coefficients(firstHertz, FlatResonance);
        var (warpedB, scaleB) = Coefficients(secondHertz, FlatResonance);
        var (warpedC, scaleC) = Coefficients(thirdHertz, FlatResonance);
        var (warpedD, scaleD) = Coefficients(fourthHertz, FlatResonance);
        var (bandA, lowA) = (first.bandState, first.lowState);
        var (bandB, lowB) = (second.bandState, second.lowState);
        var (bandC, lowC) = (third.bandState, third.lowState);
        var (bandD, lowD) = (fourth.bandState, fourth.lowState);
        ref var a = ref MemoryMarshal.GetReference(firstBlock);
        ref var b = ref MemoryMarshal.GetReference(secondBlock);
        ref var c = ref MemoryMarshal.GetReference(thirdBlock);
        ref var d = ref MemoryMarshal.GetReference(fourthBlock);
        for (nint i = 0; i < length; i++)
        {
            Step(ref Unsafe.Add(ref a, i), warpedA, scaleA, ref bandA, ref lowA);
            Step(ref Unsafe.Add(ref b, i), warpedB, scaleB, ref bandB, ref lowB);
            Step(ref Unsafe.Add(ref c, i), warpedC, scaleC, ref bandC, ref lowC);
            Step(ref Unsafe.Add(ref d, i), warpedD, scaleD, ref bandD, ref lowD);
        }
        (first.bandState, first.lowState) = (bandA, lowA);
        (second.bandState, second.lowState) = (bandB, lowB);
        (third.bandState, third.lowState) = (bandC, lowC);
        (fourth.bandState, fourth.lowState) = (bandD, lowD);

        // One sample, as Run works it out for a low-pass filter.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static void Step(ref float sample, float warped, float scale, ref float bandMemory, ref float lowMemory)
        {
            var bandOutput = scale * (bandMemory + warped * (sample - lowMemory));
            var lowOutput = lowMemory + warped * bandOutput;
            bandMemory = 2 * bandOutput - bandMemory;
            lowMemory = 2 * lowOutput - lowMemory;
            sample = 0f * sample + 0f * bandOutput + 1f * lowOutput;
        }
    }

    private static (float Warped, float Scale) Coefficients(float hertz, float resonance)
    {
        var warped = MathF.Tan(MathF.PI * Math.Clamp(hertz / IAudioStream.SampleRate, 0.0005f, 0.45f));
        return (warped, 1 / (1 + warped * (warped + 1 / resonance)));
    }

    /// <summary>Replaces a block by a mix of itself and of its band-pass and low-pass responses.</summary>
    private void Run(Span<float> block, float hertz, float resonance, float input = 0, float band = 0, float low = 0)
    {
        var (warped, scale) = Coefficients(hertz, resonance);
        var (bandMemory, lowMemory) = (bandState, lowState);
        foreach (ref var sample in block)
        {
            var bandOutput = scale * (bandMemory + warped * (sample - lowMemory));
            var lowOutput = lowMemory + warped * bandOutput;
            bandMemory = 2 * bandOutput - bandMemory;
            lowMemory = 2 * lowOutput - lowMemory;
            sample = input * sample + band * bandOutput + low * lowOutput;
        }
        (bandState, lowState) = (bandMemory, lowMemory);
    }
}
