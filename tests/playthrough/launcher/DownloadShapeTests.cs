using System.Buffers.Binary;
using SkiaSharp;
using Varnholt.Packager;

namespace Varnholt.Tests;

/// <summary>
/// The icons drawn from the crest, the macOS bundle made of a published folder, and the check that each platform's
/// download has the shape that its players expect, on small programs and folders made here.
/// </summary>
// Publishing runs where files carry Unix modes, which the Linux and macOS downloads keep.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DownloadShapeTests : IDisposable
{
    private const string Version = "1.2.3";
    private readonly string folder = Directory.CreateTempSubdirectory("download-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_crest_is_drawn_as_each_desktops_icon_file()
    {
        AppIcons.Write(AppContext.BaseDirectory, folder);

        foreach (var size in AppIcons.PngSizes)
        {
            using var png = SKBitmap.Decode(Path.Combine(folder, $"varnholt-{size}.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            // The crest fills the middle of its square.
            Assert.NotEqual(0, png.GetPixel(size / 2, size / 2).Alpha);
        }

        var ico = File.ReadAllBytes(Path.Combine(folder, "varnholt.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = Enumerable.Range(0, count).Select(entry => ico[6 + 16 * entry]).ToArray();
        Assert.Equal(new byte[] { 16, 20, 24, 32, 40, 48, 64, 0 }, sides);
        var largest = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 * (count - 1) + 12));
        Assert.True(ico.AsSpan(largest).StartsWith((byte[])[0x89, .. "PNG"u8]), "The 256 image is kept as PNG.");
        var smallest = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 12));
        Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(smallest)));
        // A bitmap in an icon counts its colours and its mask: twice the side.
        Assert.Equal(32, BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(smallest + 8)));

        var icns = File.ReadAllBytes(Path.Combine(folder, "varnholt.icns"));
        Assert.True(DownloadShape.IsIcns(icns));
        Assert.Contains("ic10", Slots(icns));
        Assert.False(DownloadShape.IsIcns(icns.AsSpan(0, icns.Length - 1)), "A cut .icns is not one.");
    }

    [Fact]
    public void A_published_mac_folder_becomes_a_bundle_that_names_the_runtimes_least_system()
    {
        var published = PublishedMacFolder(MachO.Arm64);
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "icons"));

        MacBundle.Make(published, "osx-arm64", Version, InfoTemplate, Path.Combine(folder, "icons"));

        Assert.Empty(DownloadShape.Faults(published, "osx-arm64", Version));
        var contents = Path.Combine(published, "Varnholt.app", "Contents");
        var plist = DownloadShape.ReadPropertyList(Path.Combine(contents, "Info.plist"));
        Assert.Equal(
            ("12.0", Version, "true"),
            (plist["LSMinimumSystemVersion"], plist["CFBundleVersion"], plist["NSHighResolutionCapable"])
        );
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", "libcoreclr.dylib")));
        Assert.Equal(Path.Combine(contents, "Resources"), PackageFolder.Of(Path.Combine(contents, "MacOS")));
        Assert.Equal([Path.Combine(published, "Varnholt.app")], Directory.GetFileSystemEntries(published));
    }

    [Theory]
    [InlineData("osx-arm64", MachO.Arm64, false, "its code for this processor is not signed")]
    [InlineData("osx-x64", MachO.X64, false, null)]
    [InlineData("osx-arm64", MachO.X64, true, "holds no code for this processor")]
    public void A_bundles_libraries_must_hold_signed_code_where_apple_silicon_asks(
        string platform,
        int processor,
        bool signed,
        string? fault
    )
    {
        var published = PublishedMacFolder(MachO.ProcessorOf(platform));
        File.WriteAllBytes(Path.Combine(published, "libSDL3.dylib"), MachOFile(processor, signed, least: null));
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "icons"));
        MacBundle.Make(published, platform, Version, InfoTemplate, Path.Combine(folder, "icons"));

        var faults = DownloadShape.Faults(published, platform, Version);

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.EndsWith($"libSDL3.dylib: {fault}", Assert.Single(faults));
    }

    [Fact]
    public void A_mac_download_without_its_bundle_or_with_another_version_is_named()
    {
        Assert.EndsWith("Info.plist is missing", Assert.Single(DownloadShape.Faults(folder, "osx-x64", Version)));

        var published = PublishedMacFolder(MachO.X64);
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "icons"));
        MacBundle.Make(published, "osx-x64", "1.0.0", InfoTemplate, Path.Combine(folder, "icons"));
        File.WriteAllText(Path.Combine(published, "Varnholt.app", "Contents", "Resources", "varnholt.icns"), "icns");

        Assert.Equal(
            [
                "CFBundleShortVersionString is 1.0.0, not 1.2.3",
                "CFBundleVersion is 1.0.0, not 1.2.3",
                "the bundle's icon is missing or not an .icns",
            ],
            DownloadShape.Faults(published, "osx-x64", Version).Select(line => line[(line.LastIndexOf(": ") + 2)..])
        );
    }

    [Theory]
    [InlineData(2, new[] { 14, 16 }, new string[0])]
    [InlineData(3, new[] { 14, 16 }, new[] { "subsystem 3, not a windowed program (2)" })]
    [InlineData(2, new[] { 16 }, new[] { "carries no icon" })]
    [InlineData(2, new int[0], new[] { "carries no icon", "carries no version or name in its file properties" })]
    public void A_windows_program_must_be_windowed_and_carry_its_icon_and_properties(
        int subsystem,
        int[] resources,
        string[] faults
    )
    {
        File.WriteAllBytes(
            Path.Combine(folder, "Varnholt.Desktop.exe"),
            PortableExecutable((ushort)subsystem, resources)
        );

        Assert.Equal(
            faults,
            DownloadShape.Faults(folder, "win-x64", Version).Select(line => line[(line.LastIndexOf(": ") + 2)..])
        );
    }

    [Fact]
    public void A_linux_download_needs_its_desktop_entry_icons_and_installer()
    {
        var entry = File.ReadAllText(Path.Combine(Repository, "scripts", "download", "varnholt.desktop"));
        File.WriteAllText(Path.Combine(folder, "varnholt.desktop"), entry.Replace("StrategyGame;", ""));
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "drawn"));
        foreach (var size in AppIcons.PngSizes.Where(size => size != 512))
        {
            Directory.CreateDirectory(Path.Combine(folder, "icons", $"{size}x{size}"));
            File.Copy(
                Path.Combine(folder, "drawn", $"varnholt-{size}.png"),
                Path.Combine(folder, "icons", $"{size}x{size}", "varnholt.png")
            );
        }
        File.Copy(Path.Combine(Repository, "scripts", "download", "install.sh"), Path.Combine(folder, "install.sh"));
        File.SetUnixFileMode(Path.Combine(folder, "install.sh"), UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Equal(
            [
                "varnholt.desktop: Categories is not Game;StrategyGame;",
                "varnholt.png is missing",
                "install.sh is missing or cannot be run",
            ],
            DownloadShape.Faults(folder, "linux-x64", Version).Select(line => Path.GetFileName(line))
        );
        Assert.Contains("icons/512x512/", string.Join('\n', DownloadShape.Faults(folder, "linux-x64", Version)));
    }

    [Fact]
    public void The_installer_names_a_folder_of_any_name_in_the_menu_and_takes_it_away_again()
    {
        var unpacked = Path.Combine(folder, """it's $5 "a\b" 50% `x`""");
        Directory.CreateDirectory(unpacked);
        foreach (var file in new[] { "install.sh", "varnholt.desktop" })
            File.Copy(Path.Combine(Repository, "scripts", "download", file), Path.Combine(unpacked, file));
        foreach (var size in AppIcons.PngSizes)
        {
            Directory.CreateDirectory(Path.Combine(unpacked, "icons", $"{size}x{size}"));
            File.WriteAllBytes(Path.Combine(unpacked, "icons", $"{size}x{size}", "varnholt.png"), [0x89]);
        }
        var data = Path.Combine(folder, "data");
        var entry = Path.Combine(data, "applications", "varnholt.desktop");

        var (code, said) = Install();
        Assert.Equal((0, $"Varnholt is in the menu, started from {unpacked}.\n"), (code, said));
        var exec = File.ReadLines(entry).Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))[5..];
        Assert.Equal($"\"{Path.Combine(unpacked, "Varnholt.Desktop")}\"", ProgramOf(exec));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "512x512", "apps", "varnholt.png")));

        Assert.Equal(0, Install("--uninstall").Code);
        Assert.False(File.Exists(entry));
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(data, "icons"), "*.png", SearchOption.AllDirectories));

        (int Code, string Said) Install(params string[] arguments)
        {
            using var install = new ChildProcess(
                "sh",
                [Path.Combine(unpacked, "install.sh"), .. arguments],
                new() { ["XDG_DATA_HOME"] = data }
            );
            var said = "";
            while (install.ReadLineOrNull() is { } line)
                said += line + "\n";
            return (install.WaitForExit().Code, said);
        }

        // What a desktop makes of an entry's value: the value's own escapes, then those inside the quotes, then %%.
        static string ProgramOf(string exec)
        {
            var value = exec.Replace(@"\\", "\u0001", StringComparison.Ordinal).Replace('\u0001', '\\');
            var quoted = new System.Text.StringBuilder();
            for (var at = 0; at < value.Length; at++)
                quoted.Append(IsEscape(value, at) ? value[++at] : value[at]);
            return quoted.ToString().Replace("%%", "%", StringComparison.Ordinal);
        }

        static bool IsEscape(string value, int at) =>
            value[at] == '\\' && at + 1 < value.Length && value[at + 1] is '"' or '`' or '$' or '\\';
    }

    private static string Repository
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(here.FullName, "Varnholt.slnx")))
                here = here.Parent ?? throw new InvalidOperationException("The tests run outside the repository.");
            return here.FullName;
        }
    }

    private static string InfoTemplate => Path.Combine(Repository, "scripts", "download", "Info.plist");

    /// <summary>What publishing leaves for a Mac: the program, the runtime that names its least macOS, the content.</summary>
    private string PublishedMacFolder(int processor)
    {
        var published = Path.Combine(folder, "published");
        Directory.CreateDirectory(Path.Combine(published, "content"));
        Directory.CreateDirectory(Path.Combine(published, "Varnholt", "Config"));
        var program = Path.Combine(published, "Varnholt.Desktop");
        File.WriteAllBytes(program, MachOFile(processor, signed: true, least: null));
        File.SetUnixFileMode(program, File.GetUnixFileMode(program) | UnixFileMode.UserExecute);
        File.WriteAllBytes(
            Path.Combine(published, "libcoreclr.dylib"),
            MachOFile(processor, signed: true, least: new Version(12, 0))
        );
        File.WriteAllText(Path.Combine(published, "Varnholt.Desktop.dll"), "not native code");
        return published;
    }

    /// <summary>A 64-bit Mach-O header with a build version and a code signature command, as asked.</summary>
    private static byte[] MachOFile(int processor, bool signed, Version? least)
    {
        var commands = new List<byte[]>();
        if (least is not null)
            commands.Add(Words(0x32, 24, 1, (uint)(least.Major << 16 | least.Minor << 8), 0, 0));
        if (signed)
            commands.Add(Words(0x1D, 16, 0x1000, 0x100));
        var header = Words(
            0xFEEDFACF,
            (uint)processor,
            0,
            2,
            (uint)commands.Count,
            (uint)commands.Sum(c => c.Length),
            0,
            0
        );
        return [.. header, .. commands.SelectMany(command => command)];
    }

    /// <summary>A Windows program's headers and a resource directory of the given kinds, nothing more.</summary>
    private static byte[] PortableExecutable(ushort subsystem, int[] resources)
    {
        const int PeHeader = 0x40,
            Optional = PeHeader + 24,
            OptionalSize = 240,
            Section = Optional + OptionalSize;
        const int Raw = 0x200,
            Address = 0x1000;
        var file = new byte[Raw + 16 + 8 * resources.Length];
        "MZ"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(0x3C), PeHeader);
        "PE\0\0"u8.CopyTo(file.AsSpan(PeHeader));
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 20), OptionalSize);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Optional), 0x20B);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Optional + 68), subsystem);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Optional + 112 + 2 * 8), Address);
        ".rsrc"u8.CopyTo(file.AsSpan(Section));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Section + 12), Address);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Section + 16), file.Length - Raw);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Section + 20), Raw);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Raw + 14), (ushort)resources.Length);
        for (var entry = 0; entry < resources.Length; entry++)
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Raw + 16 + 8 * entry), resources[entry]);
        return file;
    }

    private static byte[] Words(params uint[] words)
    {
        var bytes = new byte[4 * words.Length];
        for (var index = 0; index < words.Length; index++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4 * index), words[index]);
        return bytes;
    }

    private static IEnumerable<string> Slots(byte[] icns)
    {
        for (var at = 8; at + 8 <= icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            yield return System.Text.Encoding.ASCII.GetString(icns, at, 4);
    }
}
