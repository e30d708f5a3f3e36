using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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
            // The processor's support is asked here, where the compiler knows it: a processor without it is left no
            // call, and the loop below keeps the amplitude in a register in place of storing it on every sample.
            var made = Avx2.IsSupported ? AddSineEightAtATime(block, advance, amplitude, at) : 0;
            at += advance * (uint)made;
            foreach (ref var sample in block[made..])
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

    // Eight samples at a time where the processor can read eight places of the table at once. Each sample is made by
    // the very operations of one made alone, in the same order and at the same precision: the phase by the same
    // wrapping sums, its index and fraction by the same shift, mask and exact conversion, the table's two values
    // mixed, scaled and added to the sample by one multiply and one add each, never fused (the runtime fuses no
    // multiply-add that the code does not ask for). So the samples are the same bits, whichever way they are made.
    private static unsafe int AddSineEightAtATime(Span<float> block, uint advance, float amplitude, uint at)
    {
        if (!Avx2.IsSupported || block.Length < Vector256<float>.Count)
            return 0;
        var made = block.Length & ~(Vector256<float>.Count - 1);
        var phases = Vector256.Create(at) + Vector256.Create(1u, 2, 3, 4, 5, 6, 7, 8) * advance;
        var stride = Vector256.Create(advance * (uint)Vector256<float>.Count);
        var fractionMask = Vector256.Create((1u << FractionBits) - 1);
        var fractionScale = Vector256.Create(1f / (1 << FractionBits));
        var gain = Vector256.Create(amplitude);
        ref var first = ref MemoryMarshal.GetReference(block);
        fixed (float* table = SineTable)
        {
            for (var index = 0; index < made; index += Vector256<float>.Count)
            {
                var places = (phases >>> FractionBits).AsInt32();
                var fraction = Vector256.ConvertToSingle((phases & fractionMask).AsInt32()) * fractionScale;
                var here = Avx2.GatherVector256(table, places, sizeof(float));
                var next = Avx2.GatherVector256(table + 1, places, sizeof(float));
                ref var samples = ref Unsafe.Add(ref first, index);
                (Vector256.LoadUnsafe(ref samples) + gain * (here + (next - here) * fraction)).StoreUnsafe(ref samples);
                phases += stride;
            }
        }
        return made;
    }

    // The phase and the noise are kept in locals while a block is made: a field, written for each sample, would be
    // stored and read again through memory on every one, as the block's samples might be the same memory.
    private void AddSawOrSquare(Span<float> block, float step, float amplitude)
    {
        const uint HalfTurn = 1u << 31;
        var advance = (uint)(step * Turn);
        var at = phase;
        // Asked here for the same reason as the sine's eight at a time.
        var made = Vector256.IsHardwareAccelerated
            ? AddSawsEightAtATime(block, advance, step, amplitude, wave == Wave.Square, at)
            : 0;
        at += advance * (uint)made;
        block = block[made..];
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

    // Eight samples at a time, each by the operations of one made alone (see AddSineEightAtATime): every sample's ramp
    // and both of its roundings are worked out, and the one that the same comparisons choose is kept.
    private static int AddSawsEightAtATime(
        Span<float> block,
        uint advance,
        float step,
        float amplitude,
        bool square,
        uint at
    )
    {
        const uint HalfTurn = 1u << 31;
        if (!Vector256.IsHardwareAccelerated || block.Length < Vector256<float>.Count)
            return 0;
        var made = block.Length & ~(Vector256<float>.Count - 1);
        var phases = Vector256.Create(at) + Vector256.Create(1u, 2, 3, 4, 5, 6, 7, 8) * advance;
        var stride = Vector256.Create(advance * (uint)Vector256<float>.Count);
        var (steps, top) = (Vector256.Create(step), Vector256.Create(1 - step));
        var gain = Vector256.Create(amplitude);
        ref var first = ref MemoryMarshal.GetReference(block);
        for (var index = 0; index < made; index += Vector256<float>.Count)
        {
            var value = Saws(phases, steps, top);
            if (square)
                value -= Saws(phases + Vector256.Create(HalfTurn), steps, top);
            ref var samples = ref Unsafe.Add(ref first, index);
            (Vector256.LoadUnsafe(ref samples) + gain * value).StoreUnsafe(ref samples);
            phases += stride;
        }
        return made;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Saws(Vector256<uint> phases, Vector256<float> step, Vector256<float> top)
    {
        var position = Vector256.ConvertToSingle((phases >>> 8).AsInt32()) * Vector256.Create(256 / Turn);
        var ramp = Vector256.Create(2f) * position - Vector256<float>.One;
        var rising = Vector256<float>.One - position / step;
        var falling = Vector256<float>.One - (Vector256<float>.One - position) / step;
        return Vector256.ConditionalSelect(
            Vector256.LessThan(position, step),
            ramp + rising * rising,
            Vector256.ConditionalSelect(Vector256.GreaterThan(position, top), ramp - falling * falling, ramp)
        );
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
