using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>One source of a wave. Its phases are unsigned integers, which wrap at a whole turn.</summary>
internal struct Oscillator(Wave wave, uint seed)
{
    private const float Turn = 1L << 32;
    private const int TableBits = 10;
    private const int FractionBits = 32 - TableBits;
    private const float HighestStep = 0.42f;

    private static readonly float[] SineTable =
    [
        .. Enumerable.Range(0, (1 << TableBits) + 1).Select(index => float.SinPi(2f * index / (1 << TableBits))),
    ];

    // Detuned saws that all set out together would start every note with the same sweep.
    private uint phase = wave == Wave.Sine ? 0 : seed;
    private uint modulatorPhase;
    private uint noise = seed | 1;

    /// <summary>Adds its next samples to a block.</summary>
    public void Add(Span<float> block, float hertz, float amplitude, Modulator fm = default)
    {
        var step = hertz / IAudioStream.SampleRate;
        switch (wave)
        {
            case Wave.Noise:
                AddNoise(block, amplitude);
                break;
            case Wave.Crackle:
                AddCrackle(block, step, amplitude);
                break;
            case Wave.Sine when step < HighestStep:
                AddSine(block, step, amplitude, fm);
                break;
            case Wave.Saw or Wave.Square when step < HighestStep:
                AddSawOrSquare(block, step, amplitude);
                break;
        }
    }

    // Called for every sample of every note that sounds: a call of its own would cost more than the sum. The table is
    // passed in, and read without a check of the index, which its bits keep within it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sine(ref float table, uint phase)
    {
        var index = (nint)(phase >> FractionBits);
        var fraction = (int)(phase & ((1 << FractionBits) - 1)) * (1f / (1 << FractionBits));
        var at = Unsafe.Add(ref table, index);
        return at + (Unsafe.Add(ref table, index + 1) - at) * fraction;
    }

    /// <summary>A ramp whose jump is rounded off over a sample each way, so that it does not alias.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Saw(uint phase, float step)
    {
        var position = (int)(phase >> 8) * (256 / Turn);
        var ramp = 2 * position - 1;
        if (position < step)
            return ramp + Squared(1 - position / step);
        return position > 1 - step ? ramp - Squared(1 - (1 - position) / step) : ramp;

        static float Squared(float value) => value * value;
    }

    private void AddSine(Span<float> block, float step, float amplitude, Modulator fm)
    {
        var advance = (uint)(step * Turn);
        var modulatorAdvance = (uint)(long)(step * fm.Ratio * Turn);
        var swing = fm.Depth / MathF.Tau * Turn;
        ref var table = ref MemoryMarshal.GetArrayDataReference(SineTable);
        var at = phase;
        if (swing == 0)
        {
            foreach (ref var sample in block)
                sample += amplitude * Sine(ref table, at += advance);
        }
        else
        {
            var modulatorAt = modulatorPhase;
            foreach (ref var sample in block)
            {
                var shift = (uint)(long)(swing * Sine(ref table, modulatorAt += modulatorAdvance));
                sample += amplitude * Sine(ref table, (at += advance) + shift);
            }
            modulatorPhase = modulatorAt;
        }
        phase = at;
    }

    // The phase and the noise are kept in locals while a block is made: a field, written for each sample, would be
    // stored and read again through memory on every one, as the block's samples might be the same memory.
    private void AddSawOrSquare(Span<float> block, float step, float amplitude)
    {
        const uint HalfTurn = 1u << 31;
        var advance = (uint)(step * Turn);
        var at = phase;
        if (wave == Wave.Saw)
        {
            foreach (ref var sample in block)
                sample += amplitude * Saw(at += advance, step);
        }
        else
        {
            foreach (ref var sample in block)
            {
                var saw = Saw(at += advance, step);
                sample += amplitude * (saw - Saw(at + HalfTurn, step));
            }
        }
        phase = at;
    }

    private void AddNoise(Span<float> block, float amplitude)
    {
        var state = noise;
        foreach (ref var sample in block)
            sample += amplitude * NextNoise(ref state);
        noise = state;
    }

    private void AddCrackle(Span<float> block, float chance, float amplitude)
    {
        // Between sparks a trace of noise keeps the filters out of the denormal numbers, which are very slow.
        const float Trace = 1e-6f;
        var state = noise;
        foreach (ref var sample in block)
            sample += amplitude * NextNoise(ref state) * (MathF.Abs(NextNoise(ref state)) < chance ? 1 : Trace);
        noise = state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float NextNoise(ref uint noise)
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise * (2 / Turn);
    }
}
