/*
 * Builds the packager's command line and runs the one command that the arguments name. The root
 * command packages a build through Package, while icons, bundle and shape each hand their
 * arguments to one class. Report wraps the work of all but shape, which turns its list of faults
 * into an exit code itself. The code that the chosen action returns becomes the exit code of the
 * process.
 */
using System.CommandLine;
using Varnholt.Packager;

// A path that does not exist is refused while parsing, before an action runs.
var build = new Argument<DirectoryInfo>("build") { Description = "The folder of a built game" }.AcceptExistingOnly();
var output = new Option<DirectoryInfo>("--out")
{
    Description = "Where the files go, to be published as an update; by default into the build's own package",
};
var privateKey = new Option<FileInfo>("--key")
{
    Description = "A PEM file with the P-256 private key that signs the module",
}.AcceptExistingOnly();

var iconFolder = new Argument<DirectoryInfo>("folder") { Description = "Where the icons go" };
var icons = new Command("icons", "Draws the program's icons from the crest: PNGs, a Windows .ico and a macOS .icns")
{
    iconFolder,
};
// The current directory is passed on as the source, so the command depends on where it is started.
icons.SetAction(given =>
    Report(() => AppIcons.Write(Directory.GetCurrentDirectory(), given.GetRequiredValue(iconFolder).FullName))
);

var download = new Argument<DirectoryInfo>("download") { Description = "A published folder" }.AcceptExistingOnly();
var platform = new Argument<string>("platform") { Description = "linux-x64, win-x64, osx-x64 or osx-arm64" };
var version = new Argument<string>("version") { Description = "The version that it must carry" };
var shape = new Command("shape", "Checks that a published folder opens the way its platform's players expect")
{
    download,
    platform,
    version,
};
shape.SetAction(given =>
{
    var faults = DownloadShape.Faults(
        given.GetRequiredValue(download).FullName,
        given.GetRequiredValue(platform),
        given.GetRequiredValue(version)
    );
    // Every fault goes to the error stream, and a single one is enough for exit code 1.
    faults.ForEach(Console.Error.WriteLine);
    return faults.Count == 0 ? 0 : 1;
});

var published = new Argument<DirectoryInfo>("published")
{
    Description = "A published macOS folder",
}.AcceptExistingOnly();
var bundlePlatform = new Argument<string>("platform") { Description = "osx-x64 or osx-arm64" };
var bundleVersion = new Argument<string>("version") { Description = "The game's version" };
var bundleIcons = new Argument<DirectoryInfo>("icons")
{
    Description = "The folder of the drawn icons",
}.AcceptExistingOnly();
var bundle = new Command("bundle", "Makes a published macOS folder into an application bundle")
{
    published,
    bundlePlatform,
    bundleVersion,
    bundleIcons,
};
// The Info.plist template is found relative to the current directory, so this must run from the
// folder that holds scripts/download.
bundle.SetAction(given =>
    Report(() =>
        MacBundle.Make(
            given.GetRequiredValue(published).FullName,
            given.GetRequiredValue(bundlePlatform),
            given.GetRequiredValue(bundleVersion),
            Path.Combine(Directory.GetCurrentDirectory(), "scripts", "download", "Info.plist"),
            given.GetRequiredValue(bundleIcons).FullName
        )
    )
);

var command = new RootCommand("Makes a build's bundles, asset map, encrypted module and resource list")
{
    build,
    output,
    privateKey,
    icons,
    bundle,
    shape,
};
command.SetAction(given =>
    Report(() =>
    {
        // Without --key the path is null, and Package.Of leaves the signature file out.
        var package = Package.Of(given.GetRequiredValue(build).FullName, given.GetValue(privateKey)?.FullName);
        var folder = given.GetValue(output)?.FullName ?? package.FolderInBuild;
        package.WriteTo(folder);
        Console.WriteLine($"Wrote {package.Files.Count} files to {folder}");
    })
);
return command.Parse(args).Invoke();

// Expected failures, which are packaging and file errors, become a one-line message and exit code
// 1. Any other exception passes through the filter uncaught, so a programming error is not passed
// off as bad input.
static int Report(Action work)
{
    try
    {
        work();
        return 0;
    }
    catch (Exception error) when (error is PackagingException || FileUtils.IsFileError(error))
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
