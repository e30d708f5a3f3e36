namespace Engine.Audio.Synthesis;

/// <summary>Levels as the ear counts them.</summary>
internal static class Decibels
{
    public static float ToAmplitude(float decibels) => MathF.Exp(decibels * (MathF.Log(10) / 20));

    /// <summary>What is left, after a time, of a sound that takes a given time to fall by 60 dB.</summary>
    public static float Fading(float time, float decay) => time <= 0 ? 1 : ToAmplitude(-60 * time / decay);
}
