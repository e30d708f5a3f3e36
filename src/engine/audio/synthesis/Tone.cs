using System.Runtime.Intrinsics;

namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>A note while it sounds. It makes a block of samples at a time, and moves its controls in between.</summary>
internal sealed class Tone
{
    public const int BlockFrames = 64;

    // Players let a note settle before they give it vibrato.
    private const float VibratoOnset = 0.25f;
    private const float Inaudible = 0.001f;

    private readonly Instrument instrument;
    private readonly float hertz;
    private readonly float held;
    private readonly float life;
    private readonly (float Ratio, float Amplitude, Oscillator Oscillator)[] partials;
    private readonly Filter[] bands;
    private Oscillator breath;
    private Filter lowpass;
    private Filter highpass;
    private int frame;
    private float amplitude;

    /// <param name="random">Seeds its noise, so that a score sounds the same each time that it is rendered.</param>
    public Tone(Instrument instrument, Pitch pitch, float held, Random random)
    {
        (this.instrument, this.held) = (instrument, held);
        hertz = pitch.Hertz;
        life = instrument.LifeOf(held);
        partials = [.. instrument.Partials.Select(each => (each.Key, each.Value, Make(instrument.Wave)))];
        breath = Make(Wave.Noise);
        bands = new Filter[instrument.Bands.Length];

        Oscillator Make(Wave wave) => new(wave, (uint)random.NextInt64());
    }

    public bool HasEnded => Time >= life;

    private float Time => (float)frame / IAudioStream.SampleRate;

    /// <summary>The low-pass filter that <see cref="Begin"/> leaves to its caller.</summary>
    public ref Filter Lowpass => ref lowpass;

    /// <summary>Overwrites a block with its next samples.</summary>
    public void Fill(Span<float> block)
    {
        if (Begin(block) is { } hertz)
            lowpass.Lowpass(block, hertz);
        Finish(block);
    }

    /// <summary>
    /// Overwrites a block with its next samples up to the low-pass filter, which is left to the caller, so that several
    /// tones' filters may run together; <see cref="Finish"/> does the rest.
    /// </summary>
    /// <returns>The low-pass filter's frequency for this block; null for an instrument without one.</returns>
    public float? Begin(Span<float> block)
    {
        block.Clear();
        Oscillate(block);
        var sweep = instrument.Sweep is { } octaves ? float.Exp2(octaves.At(Time / life)) : 1;
        if (bands.Length > 0)
            PassBands(block, sweep);
        return instrument.Lowpass is { } top ? top * sweep : null;
    }

    /// <summary>Finishes a block begun by <see cref="Begin"/>, once it has been through the low-pass filter.</summary>
    public void Finish(Span<float> block)
    {
        if (instrument.Highpass is { } bottom)
            highpass.Highpass(block, bottom);
        frame += block.Length;
        ApplyEnvelope(block);
    }

    private void Oscillate(Span<float> block)
    {
        var time = Time;
        var vibrato = instrument.Vibrato.At(time) * Math.Min(1, time / VibratoOnset);
        var bent = hertz * float.Exp2(((instrument.Bend?.At(time / life) ?? 0) + vibrato) / Pitch.Octave);
        var fm = instrument.Fm;
        if (fm.Depth != 0)
            fm = fm with { Depth = fm.Depth * Decibels.Fading(time, fm.Decay) };

        foreach (ref var partial in partials.AsSpan())
        {
            // A partial at or below the note's own is not damped: its exponent is zero, and what is left is one.
            var left =
                partial.Ratio <= 1 && float.IsFinite(instrument.Damping)
                    ? 1
                    : MathF.Exp(-instrument.Damping * Math.Max(0, partial.Ratio - 1) * time);
            if (left > Inaudible)
                partial.Oscillator.Add(block, bent * partial.Ratio, partial.Amplitude * left, fm);
        }
        if (instrument.Breath > 0)
            breath.Add(block, bent, instrument.Breath);
    }

    private void PassBands(Span<float> block, float sweep)
    {
        Span<float> input = stackalloc float[block.Length];
        Span<float> band = stackalloc float[block.Length];
        block.CopyTo(input);
        block.Clear();
        for (var index = 0; index < bands.Length; index++)
        {
            input.CopyTo(band);
            bands[index].Bandpass(band, instrument.Bands[index] * sweep, instrument.Resonance);
            for (var i = 0; i < block.Length; i++)
                block[i] += band[i];
        }
    }

    private void ApplyEnvelope(Span<float> block)
    {
        var tremolo = 1 - (instrument.Tremolo.Depth - instrument.Tremolo.At(Time)) / 2;
        var target = instrument.AmplitudeAt(Time, held) * tremolo;
        var step = (target - amplitude) / block.Length;
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            // Eight at a time, each sample by the one multiply, add and multiply of the loop below, never fused.
            var (from, steps) = (Vector256.Create(amplitude), Vector256.Create(step));
            var places = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            for (; i + Vector256<float>.Count <= block.Length; i += Vector256<float>.Count)
            {
                var samples = block.Slice(i, Vector256<float>.Count);
                (Vector256.Create(samples) * (from + steps * places)).CopyTo(samples);
                places += Vector256.Create((float)Vector256<float>.Count);
            }
        }
        for (; i < block.Length; i++)
            block[i] *= amplitude + step * i;
        amplitude = target;
    }
}
