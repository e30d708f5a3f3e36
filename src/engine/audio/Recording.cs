namespace Engine;

/// <summary>A clip's samples at the stream's rate, kept in half precision to save memory.</summary>
internal sealed class Recording
{
    private readonly Half[] samples;
    private readonly int channels;

    /// <param name="samples">One for each frame, or left and right in turn.</param>
    /// <param name="channels">One or two.</param>
    public Recording(float[] samples, int channels) =>
        (this.samples, this.channels) = (Array.ConvertAll(samples, sample => (Half)sample), channels);

    public IPlayback Play() => new Playback(samples, channels);

    /// <summary>One pass through the recorded samples.</summary>
    private sealed class Playback(Half[] samples, int channels) : IPlayback
    {
        private int position;

        public bool HasEnded(bool loop) => samples.Length == 0 || (position == samples.Length && !loop);

        public Vector2 Next(bool loop)
        {
            var first = position % samples.Length;
            position = first + channels;
            return new Vector2((float)samples[first], (float)samples[position - 1]);
        }
    }
}
