namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>A two-pole state-variable filter, which stays stable however fast its frequency moves.</summary>
internal struct Filter
{
    private const float FlatResonance = 0.707f;

    private float bandState;
    private float lowState;

    public void Lowpass(Span<float> block, float hertz) => Run(block, hertz, FlatResonance, low: 1);

    public void Highpass(Span<float> block, float hertz) =>
        Run(block, hertz, FlatResonance, input: 1, band: -1 / FlatResonance, low: -1);

    public void Bandpass(Span<float> block, float hertz, float resonance) => Run(block, hertz, resonance, band: 1);

    /// <summary>Replaces a block by a mix of itself and of its band-pass and low-pass responses.</summary>
    private void Run(Span<float> block, float hertz, float resonance, float input = 0, float band = 0, float low = 0)
    {
        var warped = MathF.Tan(MathF.PI * Math.Clamp(hertz / IAudioStream.SampleRate, 0.0005f, 0.45f));
        var scale = 1 / (1 + warped * (warped + 1 / resonance));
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
