namespace Engine;

/// <summary>A clip's samples at the stream's rate, in half precision: 16 bits each, whatever their level.</summary>
/// <param name="Samples">One for each frame, or left and right in turn.</param>
/// <param name="Channels">One or two.</param>
/// <param name="Gain">What each sample is multiplied by as it is played.</param>
/// <param name="IsSeamless">Whether its end rings on into its start, which is therefore not silent.</param>
internal sealed record Recording(Half[] Samples, int Channels, float Gain = 1, bool IsSeamless = false)
{
    public int Frames => Samples.Length / Channels;

    public static Recording OfStereo(float[] samples) => new(Array.ConvertAll(samples, sample => (Half)sample), 2);

    public float Left(int frame) => (float)Samples[frame * Channels] * Gain;

    public float Right(int frame) => (float)Samples[(frame + 1) * Channels - 1] * Gain;
}
