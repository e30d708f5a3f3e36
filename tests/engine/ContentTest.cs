/*
 * Gives a test a temporary package folder, a headless stage that works on it and a list of what
 * the engine logs. The constructor sets these up and adds the sprite white.svg; a test then writes
 * its own files with Write, or goes from YAML to a node in one call of Make. Dispose takes it all
 * down again.
 */
namespace Engine.Tests;

using Engine.Assets;
using Engine.Assets.Templates;
using Engine.Headless;
using Engine.Runtime;
using Engine.Scene;

/// <summary>A test whose stage has a content folder of its own. Write all files before loading the first.</summary>
public abstract class ContentTest : IDisposable
{
    private readonly DirectoryInfo package = Directory.CreateTempSubdirectory("content-");

    protected ContentTest()
    {
        EngineLog.Output = TextWriter.Null;
        // Attached before the stage is made, so that messages logged while it is being made are
        // recorded too.
        EngineLog.Message += Logged.Add;
        Stage = new HeadlessStage(new HeadlessPlatform(PathOf("saves")) { PackageFolder = package.FullName });
        Write("white.svg", Square("white"));
    }

    protected HeadlessStage Stage { get; }
    protected List<LogMessage> Logged { get; } = [];

    public void Dispose()
    {
        // The stage goes first, while the folder with its content and saves still exists.
        Stage.Dispose();
        EngineLog.Message -= Logged.Add;
        package.Delete(recursive: true);
    }

    /// <summary>A sprite of one colour, one board unit wide and high.</summary>
    protected static string Square(string color, string attributes = "") =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {attributes}>
              <rect width="100" height="100" fill="{color}"/>
            </svg>
            """;

    protected string PathOf(string name) => Path.Combine(package.FullName, name);

    protected void Write(string file, string text)
    {
        var path = PathOf($"content/{file}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    protected Template TemplateOf(string yaml)
    {
        Write("Thing.yaml", yaml);
        return Assets.Load<Template>("Thing")!;
    }

    protected Node Make(string yaml, Node? parent = null) => TemplateOf(yaml).Instantiate(parent);
}
