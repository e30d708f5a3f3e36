namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>A room: all-pass filters smear the sound, and eight delay lines pass it round, duller each time.</summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.6f;
    private const float Brightness = 0.55f;
    private const float OutputGain = 0.3f;

    // In frames; primes, so that their echoes never fall together.
    private static readonly int[] DiffuserLengths = [139, 211, 379, 547];
    private static readonly int[] LineLengths = [1009, 1237, 1481, 1693, 1949, 2213, 2503, 2833];

    private readonly DelayLine[] diffusers = Array.ConvertAll(DiffuserLengths, length => new DelayLine(length));
    private readonly DelayLine[] lines = Array.ConvertAll(LineLengths, length => new DelayLine(length));
    private readonly float[] echoes = new float[LineLengths.Length];
    private readonly float[] feedback;

    /// <param name="decay">The seconds in which it falls by 60 dB.</param>
    public Reverb(float decay) =>
        feedback = Array.ConvertAll(
            LineLengths,
            length => Decibels.Fading((float)length / IAudioStream.SampleRate, decay)
        );

    /// <summary>Takes the next sample, and gives the room's answer on the left and on the right.</summary>
    public Vector2 Answer(float sample)
    {
        sample = Diffuse(sample);
        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += echoes[i] += Brightness * (lines[i].Oldest * feedback[i] - echoes[i]);

        // A Householder reflection: every line feeds every other, and no energy is made or lost.
        var shared = sum * 2 / lines.Length;
        for (var i = 0; i < lines.Length; i++)
            lines[i].Push(sample + echoes[i] - shared);

        var left = echoes[0] - echoes[2] + echoes[4] - echoes[6];
        var right = echoes[1] - echoes[3] + echoes[5] - echoes[7];
        return new Vector2(left, right) * OutputGain;
    }

    private float Diffuse(float sample)
    {
        foreach (ref var diffuser in diffusers.AsSpan())
        {
            var fed = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * fed;
            diffuser.Push(fed);
        }
        return sample;
    }

    /// <summary>A ring of samples that gives each back a fixed time later.</summary>
    private struct DelayLine(int length)
    {
        private readonly float[] samples = new float[length];
        private int position;

        public readonly float Oldest => samples[position];

        public void Push(float sample)
        {
            samples[position] = sample;
            if (++position == samples.Length)
                position = 0;
        }
    }
}
