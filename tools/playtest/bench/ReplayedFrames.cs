using SkiaSharp;

namespace Varnholt.Playtest;

/// <summary>The recorded frames, each cut out as a picture of its own just before it is shown.</summary>
internal sealed class ReplayedFrames : IDisposable
{
    private readonly SKPicture all;

    public ReplayedFrames()
    {
        var (stored, count, size) = FloorFrames.Load();
        using (stored)
            all = Searchable(stored);
        (Count, Size) = (count, size);
    }

    public int Count { get; }
    public SKSizeI Size { get; }

    public SKPicture Cut(int frame)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size));
        var origin = FloorFrames.Origin(frame, Size);
        canvas.ClipRect(SKRect.Create(Size));
        canvas.Translate(-origin.X, -origin.Y);
        all.Playback(canvas);
        return recorder.EndRecording();
    }

    public void Dispose() => all.Dispose();

    // A stored picture has lost its index of where each draw lands, without which every frame would visit them all.
    private static SKPicture Searchable(SKPicture stored)
    {
        using var recorder = new SKPictureRecorder();
        stored.Playback(recorder.BeginRecording(stored.CullRect, useRTree: true));
        return recorder.EndRecording();
    }
}
