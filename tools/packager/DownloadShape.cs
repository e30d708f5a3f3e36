/*
 * Checks a published folder for what its platform's desktop needs, without starting the program.
 * Faults picks one check by the platform's prefix, and the checks add their lines to one shared
 * list instead of stopping at the first, so a single run can report several faults. A check
 * returns early where a missing file or signature leaves it nothing to compare. Headers, icons and
 * signatures are read from the raw bytes, not through the system's own tools.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Xml.Linq;

namespace Varnholt.Packager;

/// <summary>
/// Looks over a published folder as each platform's players will meet it: a windowed Windows program with its icon
/// and file properties, a macOS bundle that Finder opens, a Linux desktop entry with its icons.
/// </summary>
public static class DownloadShape
{
    /// <summary>
    /// The subsystem number in the program's header; a console program carries 3 instead, and
    /// Windows would open a console for it.
    /// </summary>
    private const ushort WindowedProgram = 2;
    /// <summary>
    /// This and the next are resource type numbers, as they stand in the top level of a program's
    /// resource tree.
    /// </summary>
    private const int IconGroupResource = 14;
    private const int VersionResource = 16;

    /// <returns>What is amiss, one line each; empty when the download has its shape.</returns>
    public static List<string> Faults(string folder, string platform, string version)
    {
        var faults = new List<string>();
        // A platform with neither prefix is looked over as Linux.
        if (platform.StartsWith("win-", StringComparison.Ordinal))
            CheckWindows(Path.Combine(folder, "Varnholt.Desktop.exe"), faults);
        else if (platform.StartsWith("osx-", StringComparison.Ordinal))
            CheckBundle(Path.Combine(folder, MacBundle.Name), platform, version, faults);
        else
            CheckLinux(folder, faults);
        return faults;
    }

    private static void CheckWindows(string program, List<string> faults)
    {
        if (!File.Exists(program))
        {
            faults.Add($"{program} is missing");
            return;
        }
        var (programKind, resources) = ReadPortableExecutable(File.ReadAllBytes(program));
        if (programKind != WindowedProgram)
            faults.Add(
                $"{program}: its header marks it as a program of kind {programKind}, not a windowed one ({WindowedProgram})"
            );
        if (!resources.Contains(IconGroupResource))
            faults.Add($"{program}: carries no icon");
        if (!resources.Contains(VersionResource))
            faults.Add($"{program}: carries no version or name in its file properties");
    }

    /// <summary>The kind of a Windows program, as its header marks it, and the kinds of resource that it carries.</summary>
    public static (ushort ProgramKind, HashSet<int> Resources) ReadPortableExecutable(ReadOnlySpan<byte> file)
    {
        // The 64 bytes are the length of the DOS header, whose last field, at 0x3C, gives the
        // offset of the PE header; a shorter file is turned away before that read.
        if (file.Length < 64 || file[0] != 'M' || file[1] != 'Z')
            throw new PackagingException("not a Windows program");
        var header = BinaryPrimitives.ReadInt32LittleEndian(file[0x3C..]);
        if (!file[header..].StartsWith("PE\0\0"u8))
            throw new PackagingException("not a Windows program");
        // After the 4-byte signature comes a file header of 20 bytes, so counted from the
        // signature the number of sections is at 6, the size of the optional header at 20 and the
        // optional header itself at 24.
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(file[(header + 6)..]);
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(file[(header + 20)..]);
        var optional = header + 24;
        // 0x20B marks the 64-bit form, whose wider fields push the data directories from 96 to
        // 112. The subsystem stays at 68 in both forms.
        var isWide = BinaryPrimitives.ReadUInt16LittleEndian(file[optional..]) == 0x20B;
        var programKind = BinaryPrimitives.ReadUInt16LittleEndian(file[(optional + 68)..]);
        var directories = optional + (isWide ? 112 : 96);
        // Each directory entry is 8 bytes, an address and a size, and entry 2 is the resource
        // table. The address is the one in memory, not a place in the file.
        var resourceAddress = BinaryPrimitives.ReadUInt32LittleEndian(file[(directories + 2 * 8)..]);

        var kinds = new HashSet<int>();
        // Without a resource table the set stays empty, and CheckWindows then reports both the
        // icon and the file properties.
        if (resourceAddress == 0)
            return (programKind, kinds);
        // The section table follows the optional header, 40 bytes a row. The section that holds
        // the resource address tells where those bytes lie in the file.
        for (var section = optional + optionalSize; sections-- > 0; section += 40)
        {
            var start = BinaryPrimitives.ReadUInt32LittleEndian(file[(section + 12)..]);
            var length = BinaryPrimitives.ReadUInt32LittleEndian(file[(section + 16)..]);
            if (resourceAddress < start || resourceAddress >= start + length)
                continue;
            // Turns the memory address into a file offset: for a section loaded at 0x5000 whose
            // bytes begin at 0x3A00 in the file, a resource address of 0x5010 gives 0x3A10.
            var root = (int)(BinaryPrimitives.ReadUInt32LittleEndian(file[(section + 20)..]) + resourceAddress - start);
            // The root's 16-byte header ends with two counts. Named entries come before numbered
            // ones, 8 bytes each, and have no type number, so they are skipped: with one named
            // entry the first number is read at root + 24.
            var named = BinaryPrimitives.ReadUInt16LittleEndian(file[(root + 12)..]);
            var numbered = BinaryPrimitives.ReadUInt16LittleEndian(file[(root + 14)..]);
            for (var entry = 0; entry < numbered; entry++)
                kinds.Add(BinaryPrimitives.ReadInt32LittleEndian(file[(root + 16 + 8 * (named + entry))..]));
        }
        return (programKind, kinds);
    }

    private static void CheckBundle(string bundle, string platform, string version, List<string> faults)
    {
        var contents = Path.Combine(bundle, "Contents");
        var plistFile = Path.Combine(contents, "Info.plist");
        if (!File.Exists(plistFile))
        {
            faults.Add($"{plistFile} is missing");
            return;
        }
        var plist = ReadPropertyList(plistFile);
        // An absent key gives null, which matches no expected value and so is reported below.
        string? Key(string key) => plist.GetValueOrDefault(key);
        foreach (var (key, expected) in new[] { ("CFBundleShortVersionString", version), ("CFBundleVersion", version) })
            if (Key(key) != expected)
                faults.Add($"{plistFile}: {key} is {Key(key) ?? "missing"}, not {expected}");
        foreach (var key in new[] { "CFBundleName", "CFBundleIdentifier", "LSMinimumSystemVersion" })
            if (string.IsNullOrEmpty(Key(key)))
                faults.Add($"{plistFile}: {key} is missing");
        if (Key("NSHighResolutionCapable") != "true")
            faults.Add($"{plistFile}: NSHighResolutionCapable is not true");
        if (Key("CFBundlePackageType") != "APPL")
            faults.Add($"{plistFile}: CFBundlePackageType is not APPL");

        // With no CFBundleExecutable the path is the MacOS folder itself, for which File.Exists is
        // false, so the missing key shows up as a missing program. The icon below works the same
        // way.
        var program = Path.Combine(contents, "MacOS", Key("CFBundleExecutable") ?? "");
        if (!File.Exists(program) || !IsRunnable(program))
            faults.Add($"{program}: the bundle's program is missing or cannot be run");
        var icon = Path.Combine(contents, "Resources", Key("CFBundleIconFile") ?? "");
        if (!File.Exists(icon) || !IsIcns(File.ReadAllBytes(icon)))
            faults.Add($"{icon}: the bundle's icon is missing or not an .icns");
        CheckSignatures(Path.Combine(contents, "MacOS"), MachO.ProcessorOf(platform), faults);
        // The seal is read out of the program, so it is checked only when there is one; its
        // absence is already reported above.
        if (File.Exists(program))
            CheckSeal(contents, program, faults);
        foreach (var package in new[] { "content", "Varnholt/Config" })
            if (!Directory.Exists(Path.Combine(contents, "Resources", package)))
                faults.Add($"{bundle}: Contents/Resources/{package} is missing");
    }

    // Apple silicon starts no code that is unsigned, and an ad hoc signature is enough; an Intel Mac asks for none.
    private static void CheckSignatures(string folder, int processor, List<string> faults)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var slices = MachO.Read(File.ReadAllBytes(file));
            // A file without slices is taken to be no machine code, and needs neither a processor
            // nor a signature.
            if (slices.Count == 0)
                continue;
            // One fitting slice is enough, so a universal library passes with code for other
            // processors beside it.
            if (!slices.Exists(slice => slice.Processor == processor))
                faults.Add($"{file}: holds no code for this processor");
            else if (
                processor == MachO.Arm64
                && !slices.Exists(slice => slice.Processor == processor && slice.IsSigned)
            )
                faults.Add($"{file}: its code for this processor is not signed");
        }
    }

    // The program's signature binds the bundle's Info.plist and its list of sealed files, as they now stand.
    private static void CheckSeal(string contents, string program, List<string> faults)
    {
        var resources = Path.Combine(contents, BundleSeal.ResourcesFile);
        if (!File.Exists(resources))
        {
            faults.Add($"{resources} is missing, so the bundle is not sealed");
            return;
        }
        var bytes = File.ReadAllBytes(program);
        // Byte 37 of a code directory is its hash type. The digests compared below are SHA-256, so
        // a directory of another type is passed over.
        var directory = AdHocSignature.IsThinMachO(bytes)
            ? AdHocSignature.CodeDirectories(bytes).FirstOrDefault(found => found[37] == AdHocSignature.Sha256)
            : null;
        if (directory is null)
        {
            faults.Add($"{program}: has no SHA-256 code directory");
            return;
        }
        // Each slot must hold the digest of the whole file, so editing Info.plist or the list
        // after BundleSeal.Seal has run is a fault until the bundle is sealed again. An absent
        // slot counts as not bound.
        foreach (
            var (slot, file) in new[]
            {
                (AdHocSignature.InfoSlot, "Info.plist"),
                (AdHocSignature.ResourcesSlot, BundleSeal.ResourcesFile),
            }
        )
            if (
                AdHocSignature.SpecialSlot(directory, slot) is not { } hash
                || !hash.AsSpan().SequenceEqual(SHA256.HashData(File.ReadAllBytes(Path.Combine(contents, file))))
            )
                faults.Add($"{program}: its signature does not bind {file} as it stands");
    }

    /// <summary>The top-level keys of a property list, with booleans as "true" or "false".</summary>
    public static Dictionary<string, string> ReadPropertyList(string file)
    {
        // A dictionary's keys and values are siblings in turn, hence the step of two. A boolean is
        // an empty element, so its name serves as its value. A repeated key keeps its last value,
        // and a file without a top-level dictionary gives no keys.
        var entries = XDocument.Load(file).Root?.Element("dict")?.Elements().ToList() ?? [];
        var keys = new Dictionary<string, string>();
        for (var index = 0; index + 1 < entries.Count; index += 2)
            if (entries[index].Name == "key")
                keys[entries[index].Value] = entries[index + 1].Name.LocalName switch
                {
                    "true" or "false" => entries[index + 1].Name.LocalName,
                    _ => entries[index + 1].Value,
                };
        return keys;
    }

    /// <summary>Whether the bytes are an .icns whose length, as its header gives it, is theirs.</summary>
    public static bool IsIcns(ReadOnlySpan<byte> file) =>
        file.Length > 16 && file.StartsWith("icns"u8) && BinaryPrimitives.ReadInt32BigEndian(file[4..]) == file.Length;

    private static void CheckLinux(string folder, List<string> faults)
    {
        var entryFile = Path.Combine(folder, "varnholt.desktop");
        if (!File.Exists(entryFile))
        {
            faults.Add($"{entryFile} is missing");
            return;
        }
        // Splitting at the first equals sign only keeps any later ones in the value. Lines without
        // one, such as the [Desktop Entry] heading, drop out. A key may stand only once, as
        // ToDictionary throws on a second.
        var entry = File.ReadAllLines(entryFile)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        foreach (var key in new[] { "Name", "Comment", "Icon", "Exec" })
            if (string.IsNullOrEmpty(entry.GetValueOrDefault(key)))
                faults.Add($"{entryFile}: {key} is missing");
        // The comparison is exact, down to the order and the closing semicolon.
        if (entry.GetValueOrDefault("Categories") != "Game;StrategyGame;")
            faults.Add($"{entryFile}: Categories is not Game;StrategyGame;");
        // The list is the one that AppIcons.Write draws from, so a size added there is asked for
        // here too: 48 needs icons/48x48/varnholt.png.
        foreach (var size in AppIcons.PngSizes)
        {
            var icon = Path.Combine(folder, "icons", $"{size}x{size}", "varnholt.png");
            if (!File.Exists(icon))
                faults.Add($"{icon} is missing");
        }
        var install = Path.Combine(folder, "install.sh");
        // Existence is tested first, because reading the mode of a missing file throws.
        if (!File.Exists(install) || !IsRunnable(install))
            faults.Add($"{install} is missing or cannot be run");
    }

    // An archive made on Windows keeps no mode bits, and there every file can be started.
    private static bool IsRunnable(string file) =>
        OperatingSystem.IsWindows() || File.GetUnixFileMode(file).HasFlag(UnixFileMode.UserExecute);
}
