using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// The numbered pictures of one tour of the game, each with the windows and the faults that it shows.
/// </summary>
/// <param name="folder">Where the pictures go; without one the tour is walked and none is taken.</param>
internal sealed class Album(string? folder, string tour) : IDisposable
{
    private readonly List<Picture> pictures = [];
    private Playtester? player;
    private int errorsReported;

    /// <summary>Every window and launcher panel. Each has a layout of its own name.</summary>
    public static IReadOnlyList<string> WindowNames { get; } =
    [
        .. new[] { typeof(WWindow), typeof(BaseLancherUI) }
            .SelectMany(kind => kind.Assembly.GetTypes().Where(type => type.IsSubclassOf(kind)))
            .Where(type => type is { IsAbstract: false, IsGenericType: false })
            .Except([typeof(LangWindow)])
            .Select(type => type.Name),
    ];

    public IReadOnlyList<Picture> Pictures => pictures;

    /// <summary>Makes this game the one that is photographed, and quits it with the album.</summary>
    public Playtester Of(Playtester game) => player = game;

    /// <param name="after">Seconds to let pass first.</param>
    public void Take(string subject, double after = 0)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Wait(after);
        if (folder is null)
            return;

        var file = $"{tour}-{pictures.Count + 1:00}-{subject}.png";
        player.SavePicture(Path.Combine(folder, file));

        string[] errors = [.. player.Errors];
        pictures.Add(new Picture(file, [.. WindowNames.Where(IsDrawn)], [.. errors[errorsReported..], .. RawTexts()]));
        errorsReported = errors.Length;
    }

    public void Dispose() => player?.Dispose();

    private static bool IsDrawn(string window) => Playtester.Look(window)?.GetInChildren<Graphic>() is not null;

    private static IEnumerable<string> RawTexts() =>
        from root in Stage.Current.Roots
        from label in root.GetAllInChildren<Label>()
        where label.Node.ActiveInHierarchy && (label.Text.Contains('{') || LanguageTable.Get(label.Text) is not null)
        select $"{label.Node.Path} reads \"{label.Text}\".";

    /// <summary>A picture's file, the windows that were open, and what was wrong by then.</summary>
    public sealed record Picture(string File, string[] Windows, string[] Faults);
}
