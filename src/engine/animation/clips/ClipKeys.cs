namespace Engine.Animation.Clips;

using Engine.Tweens;

/// <summary>
/// The keys of all of a clip's tracks in one array, each track a stretch of it, as each running clip reads them
/// every frame.
/// </summary>
internal sealed class ClipKeys
{
    private readonly (float Time, Ease Ease, Pose Value)[] keys;
    private readonly (int First, int Count, bool IsGradual)[] tracks;

    public ClipKeys(Track[] written)
    {
        tracks = new (int, int, bool)[written.Length];
        List<(float, Ease, Pose)> all = [];
        for (var index = 0; index < written.Length; index++)
        {
            var points = written[index].Points;
            tracks[index] = (all.Count, points.Length, written[index].IsGradual);
            foreach (var point in points)
                all.Add(point);
        }
        keys = [.. all];
    }

    /// <summary>Whether every track is past its last key at a time: the clip holds still from then until it ends.</summary>
    public bool HoldsStillAt(float time)
    {
        foreach (var (first, count, _) in tracks)
        {
            if (time < keys[first + count - 1].Time)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The pose of a track at a time: from the value before to the key after, by the key's ease, or held at the value
    /// before for what cannot change gradually.
    /// </summary>
    /// <param name="track">The track's place among the clip's tracks.</param>
    /// <param name="time">When.</param>
    /// <param name="start">The value at time 0, for keys that begin later.</param>
    public Pose At(int track, float time, in Pose start)
    {
        var (first, count, isGradual) = tracks[track];
        var span = keys.AsSpan(first, count);
        // Past its last key a track holds still: a lone value always, a track shorter than its clip once it is over.
        ref readonly var last = ref span[^1];
        if (time >= last.Time)
            return last.Value;

        var (fromTime, from) = (0f, start);
        for (var index = 0; index < span.Length; index++)
        {
            ref readonly var key = ref span[index];
            if (time < key.Time)
            {
                if (!isGradual)
                    return from;
                return Pose.Lerp(from, key.Value, key.Ease.Evaluate((time - fromTime) / (key.Time - fromTime)));
            }
            (fromTime, from) = (key.Time, key.Value);
        }
        return from;
    }
}
