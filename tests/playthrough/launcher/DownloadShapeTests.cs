/*
 * Builds small stand-alone inputs in a temporary folder and checks the packager's results against
 * the byte layouts that Windows, macOS and Linux read. The macOS tests write hand-made Mach-O
 * files into a published folder, draw the icons, run MacBundle.Make on them and then read the
 * bundle back, both through DownloadShape.Faults and through parsers written here. Those parsers
 * decode the code signature, the sealed resource list and the icon containers without the
 * packager's help, so a mistake shared by its writer and its checker still shows. The Windows and
 * Linux tests lay out a program or an unpacked folder with chosen defects and compare the faults
 * named. The installer test runs the real shell script with its data folder redirected into the
 * temporary one.
 */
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
    /// <summary>
    /// The version that the checks expect; one test bundles 1.0.0 on purpose to disagree with it.
    /// Where a type is called for, as in MachOFile's parameter, the name still means
    /// System.Version.
    /// </summary>
    private const string Version = "1.2.3";
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases never share this folder, and Dispose
    /// removes it with whatever the case wrote.
    /// </summary>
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
        // An .ico starts with a 6-byte header whose count is at byte 4, followed by 16-byte
        // entries. An entry's first byte is the width, and since 256 does not fit in a byte it is
        // stored as 0, which is why the expected list ends in 0.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = Enumerable.Range(0, count).Select(entry => ico[6 + 16 * entry]).ToArray();
        Assert.Equal(new byte[] { 16, 20, 24, 32, 40, 48, 64, 0 }, sides);
        // An entry keeps the file offset of its image at byte 12. With eight entries the last
        // one's offset is read at 6 + 16 * 7 + 12 = 130.
        var largest = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 * (count - 1) + 12));
        Assert.True(ico.AsSpan(largest).StartsWith((byte[])[0x89, .. "PNG"u8]), "The 256 image is kept as PNG.");
        var smallest = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 12));
        // The smallest image must start with a bitmap header, whose first field is its own size of
        // 40 bytes. The height follows at byte 8.
        Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(smallest)));
        // A bitmap in an icon counts its colours and its mask: twice the side.
        Assert.Equal(32, BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(smallest + 8)));

        var icns = File.ReadAllBytes(Path.Combine(folder, "varnholt.icns"));
        Assert.True(DownloadShape.IsIcns(icns));
        Assert.Contains("ic10", Slots(icns));
        // Dropping one byte leaves the leading letters intact, so this passes only if the length
        // in the header is compared with the real one.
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
        // 12.0 is not passed to MacBundle.Make: it comes from the build version that
        // PublishedMacFolder writes into libcoreclr.dylib.
        Assert.Equal(
            ("12.0", Version, "true"),
            (plist["LSMinimumSystemVersion"], plist["CFBundleVersion"], plist["NSHighResolutionCapable"])
        );
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", "libcoreclr.dylib")));
        // The program runs from MacOS while its content lies in Resources, so the folder lookup
        // has to cross from one to the other.
        Assert.Equal(Path.Combine(contents, "Resources"), PackageFolder.Of(Path.Combine(contents, "MacOS")));
        // The bundle must be the sole entry left, so the loose published files have to be moved
        // into it and not copied.
        Assert.Equal([Path.Combine(published, "Varnholt.app")], Directory.GetFileSystemEntries(published));
    }

    [Fact]
    public void A_sealed_bundle_lists_every_file_and_its_program_signs_the_list_and_the_info()
    {
        var published = PublishedMacFolder(MachO.Arm64);
        Directory.CreateDirectory(Path.Combine(published, "content", "Maps"));
        // The space, ampersand and angle brackets in this name break the resource list's XML or
        // its keys unless they are escaped; the list is parsed and searched for the same name
        // below.
        File.WriteAllText(Path.Combine(published, "content", "Maps", "level 1 & <2>.json"), "{}");
        // This library is left unsigned so that sealing has to sign it, while the universal one
        // below arrives with a signature in both slices.
        File.WriteAllBytes(Path.Combine(published, "libSDL3.dylib"), MachOFile(MachO.Arm64, signed: false, null));
        File.WriteAllBytes(
            Path.Combine(published, "libSkiaSharp.dylib"),
            Universal(
                (MachO.X64, MachOFile(MachO.X64, signed: true, null)),
                (MachO.Arm64, MachOFile(MachO.Arm64, signed: true, null))
            )
        );
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "icons"));

        MacBundle.Make(published, "osx-arm64", Version, InfoTemplate, Path.Combine(folder, "icons"));

        var contents = Path.Combine(published, "Varnholt.app", "Contents");
        var sealedList = File.ReadAllBytes(Path.Combine(contents, "_CodeSignature", "CodeResources"));
        var program = File.ReadAllBytes(Path.Combine(contents, "MacOS", "Varnholt.Desktop"));
        var (directory, requirements) = VerifiedSignature(program);
        Assert.Equal("org.varnholt.Varnholt", Identifier(directory));
        Assert.Equal(1UL, BinaryPrimitives.ReadUInt64BigEndian(directory.AsSpan(80))); // the main program
        // Byte 24 of a code directory counts its special slots. Three are needed to reach slot 3,
        // the resource list; slot 1 is Info.plist and slot 2 the requirement set.
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(24)));
        Assert.Equal(
            [Sha256(File.ReadAllBytes(Path.Combine(contents, "Info.plist"))), Sha256(requirements), Sha256(sealedList)],
            new[] { 1, 2, 3 }.Select(slot => SpecialSlot(directory, slot))
        );
        Assert.Equal(BigWords(0xFADE0C01, 12, 0), requirements); // no requirement, as ad hoc code has

        var list = (Dictionary<string, object>)Plist(System.Xml.Linq.XDocument.Parse(Text(sealedList)).Root!);
        var files = (Dictionary<string, object>)list["files"];
        var files2 = (Dictionary<string, object>)list["files2"];
        // The files left out here are bound in another way: the program's own signature covers its
        // code, Info.plist and the list, and the list cannot contain its own hash.
        var onDisk = Directory
            .EnumerateFiles(contents, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(contents, file))
            .Where(path => path is not ("Info.plist" or "MacOS/Varnholt.Desktop") && !path.StartsWith("_CodeSignature"))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Equal(onDisk, files2.Keys.Order(StringComparer.Ordinal));
        // The older list covers Resources alone, while files2 also covers what lies in MacOS.
        // Filtering keeps the ordinal order of onDisk, so both sides compare in sequence.
        Assert.Equal(onDisk.Where(path => path.StartsWith("Resources/")), files.Keys.Order(StringComparer.Ordinal));
        Assert.Contains("Resources/content/Maps/level 1 & <2>.json", files.Keys);
        foreach (var path in onDisk)
        {
            var bytes = File.ReadAllBytes(Path.Combine(contents, path));
            // The lookup comes before the skip, so a library missing from files2 still fails.
            // Libraries have a code hash in place of file digests and are checked after the loop.
            var entry = (Dictionary<string, object>)files2[path];
            if (path.EndsWith(".dylib"))
                continue;
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(bytes), entry["hash2"]);
            Assert.Equal(Sha1(bytes), entry["hash"]);
            // An entry of the older list is the bare SHA-1 digest, not a dictionary as in files2.
            if (files.TryGetValue(path, out var first))
                Assert.Equal(Sha1(bytes), first);
        }

        // Code beside the program is named by its own signature; what came unsigned is signed ad hoc, in full.
        var sdl = File.ReadAllBytes(Path.Combine(contents, "MacOS", "libSDL3.dylib"));
        var (sdlDirectory, _) = VerifiedSignature(sdl);
        Assert.Equal("libSDL3", Identifier(sdlDirectory));
        Assert.Equal(CodeHash(sdlDirectory), ((Dictionary<string, object>)files2["MacOS/libSDL3.dylib"])["cdhash"]);
        Assert.Equal(
            $"cdhash H\"{Convert.ToHexStringLower(CodeHash(sdlDirectory))}\"",
            ((Dictionary<string, object>)files2["MacOS/libSDL3.dylib"])["requirement"]
        );
        var skia = File.ReadAllBytes(Path.Combine(contents, "MacOS", "libSkiaSharp.dylib"));
        // Universal puts the first slice at 0x4000 and pads it to 0x4000 bytes, so the second
        // starts at 0x8000. The Arm64 slice is second in the file, yet its hash is expected first,
        // both as the cdhash and in the requirement.
        var hashes = new[] { 0x4000 + 0x4000, 0x4000 }
            .Select(offset => CodeHash(FirstDirectory(skia.AsSpan(offset).ToArray())))
            .ToList();
        var skiaEntry = (Dictionary<string, object>)files2["MacOS/libSkiaSharp.dylib"];
        Assert.Equal(hashes[0], skiaEntry["cdhash"]);
        Assert.Equal(
            string.Join(" or ", hashes.Select(hash => $"cdhash H\"{Convert.ToHexStringLower(hash)}\"")),
            skiaEntry["requirement"]
        );

        var rules2 = (Dictionary<string, object>)list["rules2"];
        var nested =
            (Dictionary<string, object>)
                rules2[
                    "^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|LoginItems))/"
                ];
        // Plist parses integers and reals alike as double, hence 10.0. The nested rule is what
        // makes code under MacOS count by its signature and not by its file hash.
        Assert.Equal((true, 10.0), ((bool)nested["nested"], (double)nested["weight"]));
        Assert.Equal((true, 20.0), Omitted(rules2[@"^Info\.plist$"]));
        Assert.Equal(true, ((Dictionary<string, object>)list["rules"])["^Resources/"]);

        Assert.Empty(DownloadShape.Faults(published, "osx-arm64", Version));
        // One added newline leaves the property list readable with the same values but changes its
        // SHA-256, so slot 1 of the program's code directory no longer matches. Exactly one fault
        // must come of it.
        File.AppendAllText(Path.Combine(contents, "Info.plist"), "\n");
        Assert.EndsWith(
            "its signature does not bind Info.plist as it stands",
            Assert.Single(DownloadShape.Faults(published, "osx-arm64", Version))
        );
    }

    private static (bool, double) Omitted(object rule) =>
        ((bool)((Dictionary<string, object>)rule)["omit"], (double)((Dictionary<string, object>)rule)["weight"]);

    /// <summary>Checks a thin file's signature as a loader would: where it sits, and each page's hash.</summary>
    /// <returns>Its code directory and its requirement set.</returns>
    private static (byte[] Directory, byte[] Requirements) VerifiedSignature(byte[] file)
    {
        // The signature has to be the last thing in the file, and __LINKEDIT has to end at the
        // same byte, or the first comparison fails. A slice cut from a universal file with its
        // padding would not pass, which is why those go through FirstDirectory.
        var (offset, size, linkEditEnd, linkEditMemory, text) = Commands(file);
        Assert.Equal((file.Length, file.Length), (offset + size, linkEditEnd));
        // The files made here have one 0x1000-byte page of text before __LINKEDIT, so its size in
        // the file is its end less 0x1000. The size in memory may be rounded up but must not be
        // smaller.
        Assert.True(linkEditMemory >= (ulong)(linkEditEnd - 0x1000), "__LINKEDIT maps the whole signature.");
        var blob = file.AsSpan(offset, size);
        Assert.Equal(0xFADE0CC0, BinaryPrimitives.ReadUInt32BigEndian(blob));
        var slots = new Dictionary<uint, byte[]>();
        // The signature's outer blob holds a magic, a length and a count, then 8-byte index
        // entries from byte 12, each a slot type and an offset from the blob's start. Every inner
        // blob repeats its own length at byte 4. These numbers are big-endian, unlike the Mach-O
        // header around them.
        for (var index = 0; index < BinaryPrimitives.ReadInt32BigEndian(blob[8..]); index++)
        {
            var at = BinaryPrimitives.ReadInt32BigEndian(blob[(16 + 8 * index)..]);
            var length = BinaryPrimitives.ReadInt32BigEndian(blob[(at + 4)..]);
            slots[BinaryPrimitives.ReadUInt32BigEndian(blob[(12 + 8 * index)..])] = blob.Slice(at, length).ToArray();
        }
        // Slot 0 is the code directory, 2 the requirement set and 0x10000 the certificate wrapper.
        // Sorting makes the check independent of the order in the index.
        Assert.Equal([0u, 2u, 0x10000u], slots.Keys.Order());
        Assert.Equal(BigWords(0xFADE0B01, 8), slots[0x10000]); // an empty signature wrapper: no certificate

        var directory = slots[0];
        uint Word(int at) => BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(at));
        // Checks magic, length, format version and flags in turn; flag 2 marks an ad hoc
        // signature. The length must equal the blob's, since the code hash is taken over the whole
        // directory.
        Assert.Equal((0xFADE0C02u, (uint)directory.Length, 0x20400u, 2u), (Word(0), Word(4), Word(8), Word(12)));
        // These bytes are the hash size (32), the hash type (2, SHA-256) and the page size as a
        // power of two (12, so 4096).
        Assert.Equal((32, 2, 12), (directory[36], directory[37], directory[39]));
        // Hashing stops where the signature starts, as a signature cannot contain a hash of
        // itself.
        Assert.Equal((uint)offset, Word(32));
        Assert.Equal(
            text,
            (
                BinaryPrimitives.ReadUInt64BigEndian(directory.AsSpan(64)),
                BinaryPrimitives.ReadUInt64BigEndian(directory.AsSpan(72))
            )
        );
        // Rounds up so that a partial last page has a hash too. Code that ends at 0x1040 = 4160
        // gives (4160 + 4095) / 4096 = 2 pages, and the second hash covers just 64 bytes, with no
        // zero padding.
        var pages = (offset + 4095) / 4096;
        Assert.Equal((uint)pages, Word(28));
        for (var page = 0; page < pages; page++)
            Assert.Equal(
                Sha256(file.AsSpan(page * 4096, Math.Min(4096, offset - page * 4096)).ToArray()),
                directory.AsSpan((int)Word(16) + 32 * page, 32).ToArray()
            );
        return (directory, slots[2]);
    }

    private static (int Offset, int Size, int LinkEditEnd, ulong LinkEditMemory, (ulong, ulong) Text) Commands(
        byte[] file
    )
    {
        // What a file lacks stays zero: without a signature command both offset and size are 0.
        var (offset, size, linkEditEnd, memory, text) = (0, 0, 0, 0UL, (0UL, 0UL));
        // Load commands start after the 32-byte header, whose byte 16 holds their count. Each
        // gives its own length at byte 4, which is the step to the next.
        for (var (at, index) = (32, 0); index < BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16)); index++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            // The segment fields are read before the command's kind is known, so for a shorter
            // command they hold bytes of whatever follows and go unused. The file must run on for
            // at least 56 bytes from each command's start; here the text page sees to that.
            var name = System.Text.Encoding.ASCII.GetString(file, at + 8, 16).TrimEnd('\0');
            var fileOffset = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 40));
            var fileSize = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 48));
            // 0x1D is the code signature command, with its file offset at byte 8 and size at byte
            // 12. 0x19 is a 64-bit segment, with its memory size at 32, file offset at 40 and file
            // size at 48.
            if (command == 0x1D)
                (offset, size) = (
                    BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 8)),
                    BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 12))
                );
            else if (command == 0x19 && name == "__LINKEDIT")
                (linkEditEnd, memory) = (
                    (int)(fileOffset + fileSize),
                    BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 32))
                );
            else if (command == 0x19 && name == "__TEXT")
                text = (fileOffset, fileSize);
            at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
        return (offset, size, linkEditEnd, memory, text);
    }

    private static byte[] FirstDirectory(byte[] file)
    {
        // Commands gives offsets from the slice's own start, so the caller must pass bytes that
        // begin at the slice; padding after it does no harm. Byte 16 of the signature is the
        // offset in the first index entry, which must be the code directory's.
        var (offset, _, _, _, _) = Commands(file);
        var at = offset + BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset + 16));
        return file.AsSpan(at, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4))).ToArray();
    }

    private static string Identifier(byte[] directory)
    {
        // Byte 20 holds the offset of the identifier, which runs to the next zero byte.
        var at = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(20));
        return System.Text.Encoding.UTF8.GetString(directory, at, Array.IndexOf(directory, (byte)0, at) - at);
    }

    /// <summary>
    /// Byte 16 gives where the page hashes start, and the special slots are stored backwards from
    /// there. With page hashes at 200, slot 1 would be bytes 168 to 199 and slot 3 would start at
    /// 104.
    /// </summary>
    private static byte[] SpecialSlot(byte[] directory, int slot) =>
        directory.AsSpan(BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(16)) - 32 * slot, 32).ToArray();

    /// <summary>
    /// A code hash is the SHA-256 of the whole directory cut to its first 20 bytes, the length that
    /// cdhash entries use.
    /// </summary>
    private static byte[] CodeHash(byte[] directory) => Sha256(directory)[..20];

    private static byte[] Sha256(byte[] bytes) => System.Security.Cryptography.SHA256.HashData(bytes);

#pragma warning disable CA5350 // the resource list keeps SHA-1 digests for older systems
    private static byte[] Sha1(byte[] bytes) => System.Security.Cryptography.SHA1.HashData(bytes);
#pragma warning restore CA5350

    private static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>A property list's value: dictionaries, data, strings, booleans and numbers.</summary>
    private static object Plist(System.Xml.Linq.XElement element) =>
        element.Name.LocalName switch
        {
            "plist" => Plist(element.Elements().Single()),
            "dict" => element.Elements().Chunk(2).ToDictionary(pair => pair[0].Value, pair => Plist(pair[1])),
            "data" => Convert.FromBase64String(element.Value),
            "string" => element.Value,
            "true" => true,
            "false" => false,
            "real" or "integer" => double.Parse(element.Value, System.Globalization.CultureInfo.InvariantCulture),
            var other => throw new InvalidDataException($"no property list value: {other}"),
        };

    /// <summary>
    /// The cases show that an unsigned library is a fault on Arm64 but not on x64, and that a valid
    /// signature does not help a library built for the other processor.
    /// </summary>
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
        // The rest of the bundle is made for the platform under test, so the library put in later
        // is the one thing that can be at fault.
        var published = PublishedMacFolder(MachO.ProcessorOf(platform));
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "icons"));
        MacBundle.Make(published, platform, Version, InfoTemplate, Path.Combine(folder, "icons"));
        // Put in after the bundle was made, as sealing signs what it finds unsigned.
        File.WriteAllBytes(
            Path.Combine(published, "Varnholt.app", "Contents", "MacOS", "libSDL3.dylib"),
            MachOFile(processor, signed, least: null)
        );

        var faults = DownloadShape.Faults(published, platform, Version);

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.EndsWith($"libSDL3.dylib: {fault}", Assert.Single(faults));
    }

    [Fact]
    public void A_mac_download_without_its_bundle_or_with_another_version_is_named()
    {
        // The folder is still empty here. A missing Info.plist is named alone, without further
        // faults for the icon or program that are absent as well.
        Assert.EndsWith("Info.plist is missing", Assert.Single(DownloadShape.Faults(folder, "osx-x64", Version)));

        var published = PublishedMacFolder(MachO.X64);
        AppIcons.Write(AppContext.BaseDirectory, Path.Combine(folder, "icons"));
        MacBundle.Make(published, "osx-x64", "1.0.0", InfoTemplate, Path.Combine(folder, "icons"));
        // The four letters are right but no length follows them, so the file must still be refused
        // as an icon.
        File.WriteAllText(Path.Combine(published, "Varnholt.app", "Contents", "Resources", "varnholt.icns"), "icns");

        // A fault is a path, a colon and a message. Cutting after the last colon and space leaves
        // the message, and the comparison also fixes the order in which the faults are listed.
        Assert.Equal(
            [
                "CFBundleShortVersionString is 1.0.0, not 1.2.3",
                "CFBundleVersion is 1.0.0, not 1.2.3",
                "the bundle's icon is missing or not an .icns",
            ],
            DownloadShape.Faults(published, "osx-x64", Version).Select(line => line[(line.LastIndexOf(": ") + 2)..])
        );
    }

    /// <summary>
    /// Kind 2 is a windowed program and 3 a console one. Resource type 14 is an icon group and 16
    /// the version information, so leaving out a number from the list produces the matching fault.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 14, 16 }, new string[0])]
    [InlineData(3, new[] { 14, 16 }, new[] { "its header marks it as a program of kind 3, not a windowed one (2)" })]
    [InlineData(2, new[] { 16 }, new[] { "carries no icon" })]
    [InlineData(2, new int[0], new[] { "carries no icon", "carries no version or name in its file properties" })]
    public void A_windows_program_must_be_windowed_and_carry_its_icon_and_properties(
        int programKind,
        int[] resources,
        string[] faults
    )
    {
        File.WriteAllBytes(
            Path.Combine(folder, "Varnholt.Desktop.exe"),
            PortableExecutable((ushort)programKind, resources)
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
        // Three defects are planted, one for each expected fault: a category is taken out here,
        // the 512 icon is not copied, and the installer loses its execute permission.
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
        // File.Copy carries the Unix mode along, so the execute bits have to be taken away
        // explicitly.
        File.SetUnixFileMode(Path.Combine(folder, "install.sh"), UnixFileMode.UserRead | UnixFileMode.UserWrite);

        // GetFileName keeps what follows the last slash, which drops the temporary path but also
        // the icon's size folder. The check after this one therefore looks for icons/512x512/ in
        // the full text.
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
        // The name holds characters that a shell, a quoted Exec argument or a desktop entry treats
        // specially: both quotes, a dollar sign, a backslash, a percent sign, backticks and
        // spaces.
        var unpacked = Path.Combine(folder, """it's $5 "a\b" 50% `x`""");
        Directory.CreateDirectory(unpacked);
        foreach (var file in new[] { "install.sh", "varnholt.desktop" })
            File.Copy(Path.Combine(Repository, "scripts", "download", file), Path.Combine(unpacked, file));
        foreach (var size in AppIcons.PngSizes)
        {
            Directory.CreateDirectory(Path.Combine(unpacked, "icons", $"{size}x{size}"));
            // One byte is enough, as this test follows where the icons go and not what they show.
            File.WriteAllBytes(Path.Combine(unpacked, "icons", $"{size}x{size}", "varnholt.png"), [0x89]);
        }
        // Passed to the script as XDG_DATA_HOME, so that installing writes here and leaves the
        // user's own menu alone.
        var data = Path.Combine(folder, "data");
        var entry = Path.Combine(data, "applications", "varnholt.desktop");

        var (code, said) = Install();
        Assert.Equal((0, $"Varnholt is in the menu, started from {unpacked}.\n"), (code, said));
        // Single fails if the entry has no Exec line or several; the range then cuts off the five
        // characters of "Exec=".
        var exec = File.ReadLines(entry).Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))[5..];
        Assert.Equal($"\"{Path.Combine(unpacked, "Varnholt.Desktop")}\"", ProgramOf(exec));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "512x512", "apps", "varnholt.png")));

        Assert.Equal(0, Install("--uninstall").Code);
        Assert.False(File.Exists(entry));
        // The icons folder itself has to remain after uninstalling, since enumerating a missing
        // folder throws.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(data, "icons"), "*.png", SearchOption.AllDirectories));

        (int Code, string Said) Install(params string[] arguments)
        {
            using var install = new ChildProcess(
                "sh",
                [Path.Combine(unpacked, "install.sh"), .. arguments],
                new() { ["XDG_DATA_HOME"] = data }
            );
            var said = "";
            // The output is read to its end before the exit code is asked for. The newline is put
            // back after each line, so the expected text ends in one.
            while (install.ReadLineOrNull() is { } line)
                said += line + "\n";
            return (install.WaitForExit().Code, said);
        }

        // What a desktop makes of an entry's value: the value's own escapes, then those inside the quotes, then %%.
        static string ProgramOf(string exec)
        {
            // Undoes the escaping of the entry's value first, halving each pair of backslashes. A
            // dollar sign in the path arrives as \\$, becomes \$ here and $ in the loop; a
            // backslash arrives as four, becomes two here and one in the loop.
            var value = exec.Replace(@"\\", "\u0001", StringComparison.Ordinal).Replace('\u0001', '\\');
            var quoted = new System.Text.StringBuilder();
            // An escape appends the character after the backslash and moves past it, so that
            // character is not taken for the start of another escape. The outer quotes have no
            // backslash and stay, as the expected text has them.
            for (var at = 0; at < value.Length; at++)
                quoted.Append(IsEscape(value, at) ? value[++at] : value[at]);
            return quoted.ToString().Replace("%%", "%", StringComparison.Ordinal);
        }

        // A backslash at the very end, or before another character, stands for itself. The length
        // is tested before the next character is read.
        static bool IsEscape(string value, int at) =>
            value[at] == '\\' && at + 1 < value.Length && value[at + 1] is '"' or '`' or '$' or '\\';
    }

    private static string Repository
    {
        get
        {
            // Climbs from the test binaries until a folder holds the solution file, and throws
            // once there is no parent left.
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
        // WriteAllBytes creates a file without the execute permission that a published program
        // has, so it is added to the existing mode.
        File.SetUnixFileMode(program, File.GetUnixFileMode(program) | UnixFileMode.UserExecute);
        // Of the files written here, this one alone has a build version, so the least system in
        // Info.plist can be traced to it.
        File.WriteAllBytes(
            Path.Combine(published, "libcoreclr.dylib"),
            MachOFile(processor, signed: true, least: new Version(12, 0))
        );
        File.WriteAllText(Path.Combine(published, "Varnholt.Desktop.dll"), "not native code");
        return published;
    }

    /// <summary>A 64-bit Mach-O file: a page of text, a __LINKEDIT segment, a build version and, as asked, an ad hoc
    /// signature with one code directory at the end.</summary>
    private static byte[] MachOFile(int processor, bool signed, Version? least)
    {
        const int Text = 0x1000,
            LinkEdit = 0x40;
        // Only the first 40 bytes of the directory are given; the rest stays zero up to its stated
        // length of 128. The page hashes start at 96 and the identifier at 88, where the zeros
        // make it empty. The last word packs hash size 32, type 2, a zero byte and page size 2^12.
        var directory = BigWords(0xFADE0C02, 128, 0x20400, 2, 96, 88, 0, 1, Text + LinkEdit, 0x20_02_00_0C);
        // The outer blob takes 20 bytes: magic, total length, a count of 1, and one index entry of
        // type 0 at offset 20. With the directory the signature is 148 bytes.
        byte[] signature = signed
            ? [.. BigWords(0xFADE0CC0, 20 + 128, 1, 0, 20), .. directory, .. new byte[128 - directory.Length]]
            : [];
        var commands = new List<byte[]>
        {
            Segment("__TEXT", 0, Text),
            Segment("__LINKEDIT", Text, LinkEdit + signature.Length),
        };
        // The version packs the major number above bit 16 and the minor above bit 8, so 12.0
        // becomes 0x000C0000.
        if (least is not null)
            commands.Add(Words(0x32, 24, 1, (uint)(least.Major << 16 | least.Minor << 8), 0, 0));
        if (signed)
            commands.Add(Words(0x1D, 16, Text + LinkEdit, (uint)signature.Length));
        // Eight words make the 32 bytes that Commands skips. The count and total size come from
        // the list, so the optional commands must be added before this point.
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
        // A signed file is 0x1000 + 0x40 + 148 = 0x10D4 bytes. Header and commands take at most 32
        // + 72 + 72 + 24 + 16 = 216 bytes, well short of the filling that starts at 0x200.
        var file = new byte[Text + LinkEdit + signature.Length];
        byte[] start = [.. header, .. commands.SelectMany(command => command)];
        start.CopyTo(file, 0);
        // Zeros after the load commands, as a linker leaves room there.
        for (var at = 0x200; at < Text + LinkEdit; at++)
            file[at] = (byte)(at * 7 + processor);
        signature.CopyTo(file, Text + LinkEdit);
        // The hash goes at 96 within the directory, which itself lies 20 bytes into the signature.
        // It must be taken after the header and filling are in place, as both are part of the
        // first page.
        if (signed) // the first page's hash, so that each file's directory is its own
            Sha256(file[..Text]).CopyTo(file, Text + LinkEdit + 20 + 96);
        return file;
    }

    /// <summary>
    /// Builds a 72-byte segment command without sections. Its name has a field of 16 bytes, and
    /// longer text would run into the address at byte 24. File and memory sizes are equal, and
    /// addresses start at 4 GiB.
    /// </summary>
    private static byte[] Segment(string name, ulong offset, long size)
    {
        var command = new byte[72];
        Words(0x19, 72).CopyTo(command, 0);
        System.Text.Encoding.ASCII.GetBytes(name).CopyTo(command, 8);
        BinaryPrimitives.WriteUInt64LittleEndian(command.AsSpan(24), 0x1_0000_0000 + offset);
        BinaryPrimitives.WriteUInt64LittleEndian(command.AsSpan(32), (ulong)size);
        BinaryPrimitives.WriteUInt64LittleEndian(command.AsSpan(40), offset);
        BinaryPrimitives.WriteUInt64LittleEndian(command.AsSpan(48), (ulong)size);
        return command;
    }

    /// <summary>A universal file that holds each of the thin files, on 16 KiB boundaries.</summary>
    private static byte[] Universal(params (int Processor, byte[] File)[] slices)
    {
        // The header is 8 bytes plus 20 for each slice, in big-endian order. It is filled up to
        // 0x4000 after the loop, which is why the first slice's offset can be fixed beforehand.
        var file = new List<byte>(BigWords(0xCAFEBABE, (uint)slices.Length));
        var offset = 0x4000;
        var bodies = new List<byte>();
        foreach (var (processor, slice) in slices)
        {
            file.AddRange(BigWords((uint)processor, 0, (uint)offset, (uint)slice.Length, 14));
            // Rounds up to the next 16 KiB: a slice of 0x10D4 bytes takes 0x4000, and one of
            // exactly 0x4000 gets no padding. The header records the unpadded length, with 14 as
            // the alignment's power of two.
            var padded = (slice.Length + 0x3FFF) / 0x4000 * 0x4000;
            bodies.AddRange(slice);
            bodies.AddRange(new byte[padded - slice.Length]);
            offset += padded;
        }
        file.AddRange(new byte[0x4000 - file.Count]);
        return [.. file, .. bodies];
    }

    /// <summary>
    /// Signature blobs and universal headers are big-endian, while the thin Mach-O headers and
    /// commands made by Words are little-endian; swapping the two helpers yields unreadable files.
    /// </summary>
    private static byte[] BigWords(params uint[] words)
    {
        var bytes = new byte[4 * words.Length];
        for (var index = 0; index < words.Length; index++)
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4 * index), words[index]);
        return bytes;
    }

    /// <summary>A Windows program's headers and a resource directory of the given kinds, nothing more.</summary>
    private static byte[] PortableExecutable(ushort programKind, int[] resources)
    {
        // The headers follow one another: the optional header starts at 64 + 24 = 88 and the
        // section header at 88 + 240 = 328. That one is 40 bytes long and ends at 368, before the
        // section's data at 0x200.
        const int PeHeader = 0x40,
            Optional = PeHeader + 24,
            OptionalSize = 240,
            Section = Optional + OptionalSize;
        const int Raw = 0x200,
            Address = 0x1000;
        var file = new byte[Raw + 16 + 8 * resources.Length];
        "MZ"u8.CopyTo(file);
        // Byte 0x3C of the DOS header points to the PE header, where a reader goes next.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(0x3C), PeHeader);
        "PE\0\0"u8.CopyTo(file.AsSpan(PeHeader));
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 20), OptionalSize);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Optional), 0x20B);
        // 0x20B above marks the 64-bit layout, in which the program kind is at byte 68 and the
        // data directories start at 112. Resources are the third directory, 2 * 8 bytes further
        // on.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Optional + 68), programKind);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Optional + 112 + 2 * 8), Address);
        ".rsrc"u8.CopyTo(file.AsSpan(Section));
        // The resource directory is given by memory address, so a reader needs this section to
        // find it in the file: 0x1000 - 0x1000 + 0x200 = 0x200.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Section + 12), Address);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Section + 16), file.Length - Raw);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Section + 20), Raw);
        // Byte 14 of a resource directory counts the entries named by number. Entries are 8 bytes
        // with the type first, and their data offsets stay zero. With no resources the directory
        // is still there, with a count of 0.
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
        // After an 8-byte file header come elements made of a four-letter type, a big-endian
        // length and the data. The length includes the element's own 8 header bytes, so adding it
        // lands on the next type.
        for (var at = 8; at + 8 <= icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            yield return System.Text.Encoding.ASCII.GetString(icns, at, 4);
    }
}
