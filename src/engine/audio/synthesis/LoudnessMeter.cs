namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>Measures a sound roughly as it is heard: deep bass counts for less, and treble for more.</summary>
internal sealed class LoudnessMeter
{
    // The ear sums over about a fifth of a second, so a shorter sound seems quieter than its samples are.
    private const float SummingFrames = 0.2f * IAudioStream.SampleRate;
    private const float BassRate = MathF.Tau * 100 / IAudioStream.SampleRate;
    private const float MiddleRate = MathF.Tau * 1500 / IAudioStream.SampleRate;
    private const float TrebleLift = 0.6f;

    private float bass;
    private float middle;
    private float power;
    private float highestPower;

    /// <summary>The amplitude at the loudest moment.</summary>
    public float Loudest => MathF.Sqrt(highestPower);

    public void Hear(float sample)
    {
        bass += BassRate * (sample - bass);
        middle += MiddleRate * (sample - middle);
        var heard = sample - bass + TrebleLift * (sample - middle);
        power += (heard * heard - power) * (1 / SummingFrames);
        highestPower = Math.Max(highestPower, power);
    }
}
