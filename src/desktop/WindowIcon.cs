namespace Varnholt.Desktop;

/// <summary>The window's icon, from the content.</summary>
internal static class WindowIcon
{
    private const string Path = "Textures/UI/app_icon";

    /// <summary>The icon, drawn at its own size on a worker thread; null when it is missing or faulty.</summary>
    public static Task<SkiaSharp.SKImage?> DrawInBackground() =>
        Task.Run(() =>
            Load() is { } icon ? icon.RasteriseAlone(new SkiaSharp.SKSizeI((int)icon.Width, (int)icon.Height)) : null
        );

    /// <summary>The icon's picture; null when it is missing or faulty, which costs the window only its icon.</summary>
    private static Sprite? Load()
    {
        try
        {
            return Assets.Load<Sprite>(Path);
        }
        catch (ContentException fault)
        {
            EngineLog.ContentError(fault);
            return null;
        }
    }
}
