/*
 * Holds the content folder against the asset registry, checks that the converted pictures are
 * current, and opens each asset once. FaultsOf gathers whatever goes wrong with one path, both
 * exceptions and logged errors, so that a single run reports all faults together. Sprites are
 * prepared, and templates outside Scenes are shown on a headless stage.
 */
namespace Varnholt.Tests;

/// <summary>Every content file opens as what it claims to be.</summary>
public sealed class ContentFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_file_is_an_asset_or_a_style_sheet()
    {
        // Assets are known by their path without extension and with forward slashes, so file names
        // are brought to that form. Both sides are sorted, as the file system's order means
        // nothing.
        var paths = Directory
            .GetFiles(Folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != ConvertedPictures.FileName)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'))
            .Where(path => !path.StartsWith("Styles/"));

        Assert.Equal(paths.Order(), Assets.Paths.Order());
    }

    [Fact]
    public void Every_picture_is_read_in_the_drawing_librarys_own_form_and_draws_as_its_document_parsed()
    {
        var stale = ConvertedPictures.Stale(Folder).ToList();

        Assert.True(
            stale.Count == 0,
            $"Not converted, or drawn otherwise (run the playtest's \"pictures content\"): {string.Join(", ", stale)}"
        );
    }

    [Fact]
    public void Every_file_opens_and_every_template_can_be_made_and_drawn()
    {
        // Layouts name the host's components, which are only found once its assembly is loaded.
        _ = typeof(PathUtils).Assembly;

        // Distinct, because a ContentException's message is kept without the path, and several
        // assets may fail with the same one.
        var faults = Assets.Paths.SelectMany(FaultsOf).Distinct().ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<string> FaultsOf(string path)
    {
        var faults = new List<string>();
        EngineLog.Message += Note;
        try
        {
            Open(path);
        }
        catch (Exception error)
        {
            faults.Add(error is ContentException ? error.Message : $"{path}: {error}");
        }
        // Reached after a failure too, since the catch takes every exception. Left subscribed,
        // Note would go on collecting the errors of later paths.
        EngineLog.Message -= Note;
        return faults;

        void Note(LogMessage message)
        {
            if (message.Level >= LogLevel.Error)
                faults.Add($"{path}: {message.Text}");
        }
    }

    private static void Open(string path)
    {
        switch (Assets.Load<Asset>(path))
        {
            case Sprite sprite:
                sprite.Prepare();
                break;

            // Making a scene would start the game, which is the playthroughs' business.
            case Template template when !path.StartsWith("Scenes/"):
                Show(template);
                break;
        }
    }

    private static void Show(Template template)
    {
        // The camera has to be there before Render, and a UI root gets a Canvas if it has none.
        // The picture is thrown away: only faults while drawing matter.
        using var stage = new HeadlessStage();
        new Node("camera").Add<Camera>();
        var root = template.Instantiate();
        if (root is UiNode)
            root.GetOrAdd<Canvas>();

        // Animations look for their children only once they are active.
        ActivateAll(root);
        stage.Step(3);
        stage.Render(scale: 0.05f).Dispose();
    }

    private static void ActivateAll(Node node)
    {
        node.SetActive(true);
        // Walks a copy, so that a child list changed by an activation does not break the loop.
        foreach (var child in node.Children.ToArray())
            ActivateAll(child);
    }
}
