/*
 * Runs the packager against a private TestBuild, either as a child process through Run, which
 * yields its exit code and error text, or in the test's own process through Package.Of. The
 * results are then checked against version.json, the list that the packager writes beside its
 * files. The build is made anew for a test and deleted in Dispose.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Varnholt.Packager;

namespace Varnholt.Tests;

/// <summary>The files that the packager makes, and the keys that it refuses.</summary>
public sealed class PackagerTests : IDisposable
{
    private readonly TestBuild build = new();

    public void Dispose() => build.Dispose();

    [Fact]
    public void One_command_makes_every_file_and_a_true_list_of_them()
    {
        Assert.Equal(0, Run(build.Folder, "--key", build.KeyFile).ExitCode);

        var list = JsonMapper.FromJson<List<ResInfo>>(File.ReadAllText(Path.Combine(build.Packaged, "version.json")))!;
        Assert.Equal(["resourceinfo", "Varnholt.bytes", "Varnholt.bytes.sig"], list[^3..].Select(file => file.name));
        // The one extra file is version.json itself, which the list does not name. A file left
        // over in the folder would break the count too.
        Assert.Equal(list.Count + 1, Directory.GetFiles(build.Packaged).Length);
        Assert.All(
            list,
            file =>
            {
                var path = Path.Combine(build.Packaged, file.name);
                Assert.Equal((FileUtils.GenMd5Str(path), new FileInfo(path).Length), (file.md5, file.size));
            }
        );
    }

    [Fact]
    public void Every_file_that_the_packager_lists_passes_the_updaters_check_and_a_changed_one_fails_it()
    {
        var output = Path.Combine(build.Root, "update");
        Package.Of(build.Folder).WriteTo(output);
        var list = JsonMapper.FromJson<List<ResInfo>>(File.ReadAllText(Path.Combine(output, "version.json")))!;

        Assert.NotEmpty(list);
        Assert.All(list, file => Assert.True(VersionUpgradeManager.IsIntact(Path.Combine(output, file.name), file)));

        var changed = Path.Combine(output, list[0].name);
        var bytes = File.ReadAllBytes(changed);
        // One flipped bit leaves the length as listed, so only the checksum can give the change
        // away.
        bytes[^1] ^= 1;
        File.WriteAllBytes(changed, bytes);
        Assert.False(VersionUpgradeManager.IsIntact(changed, list[0]));
    }

    [Fact]
    public void A_key_that_the_build_does_not_trust_is_refused_before_anything_is_written()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The new key replaces the one in the file, while module.json still names the key that
        // TestBuild made, so the two no longer match.
        File.WriteAllText(build.KeyFile, key.ExportPkcs8PrivateKeyPem());
        var output = Path.Combine(build.Root, "update");

        var (exitCode, errors) = Run(build.Folder, "--key", build.KeyFile, "--out", output);

        Assert.Equal(1, exitCode);
        Assert.Contains(ModuleSignature.PublicKeyOf(key), errors);
        Assert.False(Directory.Exists(output));
    }

    private static (int ExitCode, string Errors) Run(params string[] arguments)
    {
        // The packager's own assembly is the first argument to dotnet, so the real command line is
        // tried, exit code included.
        var start = new ProcessStartInfo("dotnet", [typeof(Package).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var packager = Process.Start(start)!;
        var errors = packager.StandardError.ReadToEnd();
        packager.WaitForExit();
        return (packager.ExitCode, errors);
    }
}
