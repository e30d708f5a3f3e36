namespace Engine.Audio.Synthesis;

using Engine.Platform;

/// <summary>A room: all-pass filters smear the sound, and eight delay lines pass it round, duller each time.</summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.6f;
    private const float Brightness = 0.55f;
    private const float OutputGain = 0.3f;
    private const int LineCount = 8;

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

    /// <summary>Takes the next samples, and gives the room's answer to each on the left and on the right.</summary>
    public void Answer(ReadOnlySpan<float> samples, Span<Vector2> answers)
    {
        Span<float> diffused = stackalloc float[samples.Length];
        samples.CopyTo(diffused);
        foreach (ref var diffuser in diffusers.AsSpan())
            diffuser.Diffuse(diffused);

        var echoes = this.echoes.AsSpan(0, LineCount);
        var feedback = this.feedback.AsSpan(0, LineCount);
        var lines = this.lines.AsSpan(0, LineCount);
        for (var k = 0; k < diffused.Length; k++)
        {
            var sample = diffused[k];
            var sum = 0f;
            for (var i = 0; i < LineCount; i++)
                sum += echoes[i] += Brightness * (lines[i].Oldest * feedback[i] - echoes[i]);

            // A Householder reflection: every line feeds every other, and no energy is made or lost.
            var shared = sum * 2 / LineCount;
            for (var i = 0; i < LineCount; i++)
                lines[i].Push(sample + echoes[i] - shared);

            var left = echoes[0] - echoes[2] + echoes[4] - echoes[6];
            var right = echoes[1] - echoes[3] + echoes[5] - echoes[7];
            answers[k] = new Vector2(left, right) * OutputGain;
        }
    }

    /// <summary>A ring of samples that gives each back a fixed time later.</summary>
    private struct DelayLine(int length)
    {
        private readonly float[] samples = new float[length];
        private int position;

        public readonly float Oldest => samples[position];

        /// <summary>Passes samples through as an all-pass filter, which smears them without colouring them.</summary>
        public void Diffuse(Span<float> block)
        {
            var at = position;
            foreach (ref var sample in block)
            {
                var oldest = samples[at];
                var fed = sample + Diffusion * oldest;
                sample = oldest - Diffusion * fed;
                samples[at] = fed;
                if (++at == samples.Length)
                    at = 0;
            }
            position = at;
        }

        public void Push(float sample)
        {
            samples[position] = sample;
            if (++position == samples.Length)
                position = 0;
        }
    }
}
