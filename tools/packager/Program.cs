using System.CommandLine;
using Varnholt.Packager;

var build = new Argument<DirectoryInfo>("build") { Description = "The folder of a built game" }.AcceptExistingOnly();
var output = new Option<DirectoryInfo>("--out")
{
    Description = "Where the files go, to be published as an update; by default into the build's own package",
};
var privateKey = new Option<FileInfo>("--key")
{
    Description = "A PEM file with the P-256 private key that signs the module",
}.AcceptExistingOnly();

var command = new RootCommand("Makes a build's bundles, asset map, encrypted module and resource list")
{
    build,
    output,
    privateKey,
};
command.SetAction(given =>
{
    try
    {
        var package = Package.Of(given.GetRequiredValue(build).FullName, given.GetValue(privateKey)?.FullName);
        var folder = given.GetValue(output)?.FullName ?? package.FolderInBuild;
        package.WriteTo(folder);
        Console.WriteLine($"Wrote {package.Files.Count} files to {folder}");
        return 0;
    }
    catch (Exception error) when (error is PackagingException || FileUtils.IsFileError(error))
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
