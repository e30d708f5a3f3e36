namespace Engine.Tests;

using Engine.Platform;

/// <summary>Where a desktop program looks for its content.</summary>
public sealed class PackageFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("package-").FullName;

    [Theory]
    [InlineData("Game", "Game/content", "Game")]
    [InlineData(
        "Varnholt.app/Contents/MacOS",
        "Varnholt.app/Contents/Resources/content",
        "Varnholt.app/Contents/Resources"
    )]
    [InlineData(
        "Varnholt.app/Contents/MacOS/",
        "Varnholt.app/Contents/Resources/content",
        "Varnholt.app/Contents/Resources"
    )]
    [InlineData("Varnholt.app/Contents/MacOS", "Varnholt.app/Contents/MacOS/content", "Varnholt.app/Contents/MacOS")]
    [InlineData("Elsewhere/MacOS", "Elsewhere/Resources/content", "Elsewhere/MacOS")]
    public void A_bundle_keeps_its_content_in_its_resources_and_any_other_program_beside_itself(
        string program,
        string content,
        string expected
    )
    {
        Directory.CreateDirectory(Path.Combine(root, program));
        Directory.CreateDirectory(Path.Combine(root, content));

        Assert.Equal(Path.Combine(root, expected), PackageFolder.Of(Path.Combine(root, program)));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
