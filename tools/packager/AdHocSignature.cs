/*
 * Builds an ad hoc signature in memory and reads signatures back. Signed finds the load commands
 * through Layout, fixes the sizes of the new signature, writes them into the header and only then
 * hashes the pages, because the first page contains that header. CodeDirectories finds the
 * directories in a signed file, and CodeHash and SpecialSlot take their values from these. Mach-O
 * fields are little-endian while the signature's own fields are big-endian, so each side has its
 * own write helper.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Varnholt.Packager;

/// <summary>
/// Writes and reads the ad hoc code signature of a 64-bit Mach-O file: a superblob at the end of its __LINKEDIT
/// segment that holds a SHA-256 code directory (a hash of each 4 KiB page up to the signature, and the special slots
/// that bind the bundle's Info.plist, requirements and resources), an empty requirement set and an empty signature
/// wrapper, as an ad hoc signature has no certificate.
/// </summary>
public static class AdHocSignature
{
    /// <summary>
    /// The magic numbers open the blobs of the signature and are stored big-endian.
    /// </summary>
    public const uint SuperBlobMagic = 0xFADE0CC0;
    public const uint CodeDirectoryMagic = 0xFADE0C02;
    public const uint RequirementsMagic = 0xFADE0C01;
    public const uint WrapperMagic = 0xFADE0B01;
    /// <summary>
    /// Slot numbers in the superblob's index say what each blob is. They are separate from the
    /// special slots of the code directory below, though requirements have the number 2 in both.
    /// </summary>
    public const uint CodeDirectorySlot = 0;
    public const uint RequirementsSlot = 2;
    public const uint AlternateCodeDirectorySlot = 0x1000;
    public const uint SignatureSlot = 0x10000;
    /// <summary>
    /// Special slots are counted backwards from the first page hash, so slot 1 lies directly before
    /// it and slot 3 furthest away of those used here.
    /// </summary>
    public const int InfoSlot = 1;
    public const int ResourcesSlot = 3;
    /// <summary>
    /// The page size is stored as a power of two: 1 &lt;&lt; 12 is 4096 bytes. This is the hashing
    /// page, not the memory page used for the segment's size.
    /// </summary>
    public const int PageShift = 12;
    public const byte Sha256 = 2;
    public const uint AdHocFlag = 0x2;
    public const ulong MainBinaryFlag = 0x1;

    /// <summary>
    /// These are values in the Mach-O header and its load commands, read little-endian.
    /// </summary>
    private const uint Thin64 = 0xFEEDFACF;
    private const uint Segment64 = 0x19;
    private const uint SignatureCommand = 0x1D;
    private const int HeaderSize = 32;
    /// <summary>
    /// The fixed fields of the directory end with the 8-byte flags at offset 80, so the identifier
    /// starts at 88.
    /// </summary>
    private const int CodeDirectoryHeader = 88;
    /// <summary>
    /// This version of the directory has the fields for the executable segment at 64 to 87; an
    /// older number would mean a shorter header.
    /// </summary>
    private const uint CodeDirectoryVersion = 0x20400;
    private const int HashSize = 32;

    /// <summary>The empty requirement set of an ad hoc signature, as its slot in the code directory hashes it.</summary>
    public static readonly byte[] EmptyRequirements = BigEndian(RequirementsMagic, 12, 0);

    /// <summary>What the code directory binds besides the pages: for a bundle's program its Info.plist and sealed
    /// resources; for a library nothing.</summary>
    public readonly record struct Bound(byte[]? InfoPlist, byte[]? Resources, bool IsMainProgram);

    /// <summary>Signs the file ad hoc in place, in place of any signature that it had.</summary>
    public static void Sign(string file, string identifier, Bound bound)
    {
        // The new bytes are complete before the file is opened for writing, so a file that is
        // refused with an exception stays as it was.
        var signed = Signed(File.ReadAllBytes(file), identifier, bound);
        File.WriteAllBytes(file, signed);
    }

    /// <returns>The file signed ad hoc: cut at its old signature, its __LINKEDIT segment and signature command grown
    /// to hold the new one.</returns>
    public static byte[] Signed(byte[] file, string identifier, Bound bound)
    {
        var layout = Layout.Of(file);
        // Code ends where the old signature began, or at the end of __LINKEDIT rounded up to 16:
        // 1000 becomes 1008. The signature starts there, and the bytes before it are hashed.
        var codeLimit = layout.SignatureOffset ?? Align(layout.LinkEditEnd, 16);
        // Bytes past the segment would be cut off or overwritten by the signature, so such a file
        // is refused.
        if (layout.SignatureOffset is null && file.Length > codeLimit)
            throw new PackagingException("it holds data past its __LINKEDIT segment");

        // A library binds only the requirements; the slots below the highest that is bound stay zero.
        var special = bound.Resources is null && bound.InfoPlist is null ? (int)RequirementsSlot : ResourcesSlot;
        // Rounds up, so a partial last page gets a hash of its own: a limit of 10000 gives 3
        // pages, the last of 1808 bytes.
        var pages = (int)((codeLimit + (1 << PageShift) - 1) >> PageShift);
        var identBytes = Encoding.UTF8.GetBytes(identifier + "\0");
        // With a one-letter identifier and its closing zero, 3 special slots and 3 pages this is
        // 88 + 2 + 6 * 32 = 282.
        var directoryLength = CodeDirectoryHeader + identBytes.Length + (special + pages) * HashSize;
        const int IndexEntries = 3;
        // A 12-byte head, three index entries of 8, the directory, the requirements and an 8-byte
        // wrapper: a directory of 282 gives 12 + 24 + 282 + 12 + 8 = 338, and 352 once aligned.
        // The size depends only on lengths, so it is known before anything is hashed.
        var superLength = 12 + 8 * IndexEntries + directoryLength + EmptyRequirements.Length + 8;
        var signatureSize = Align(superLength, 16);

        var output = new byte[codeLimit + signatureSize];
        // An old signature is left behind by copying only up to the limit. An unsigned file may
        // end a few bytes short of it, and that gap stays zero.
        file.AsSpan(0, (int)Math.Min(codeLimit, file.Length)).CopyTo(output);
        var end = (ulong)output.Length;
        if (layout.CodeSignatureCommand is { } command)
        {
            // Offsets 8 and 12 of the command hold where the signature starts and how long it is.
            WriteUInt32(output, command + 8, (uint)codeLimit);
            WriteUInt32(output, command + 12, (uint)signatureSize);
        }
        else
            AddCodeSignatureCommand(output, layout, (uint)codeLimit, (uint)signatureSize);
        var linkEdit = layout.LinkEditCommand;
        var fileOffset = BinaryPrimitives.ReadUInt64LittleEndian(output.AsSpan(linkEdit + 40));
        // The segment must reach to the end of the file, or the signature would lie outside it.
        BinaryPrimitives.WriteUInt64LittleEndian(output.AsSpan(linkEdit + 48), end - fileOffset);
        var vmSize = BinaryPrimitives.ReadUInt64LittleEndian(output.AsSpan(linkEdit + 32));
        var pageSize = layout.IsArm64 ? 0x4000UL : 0x1000UL;
        // The size in memory is rounded up to whole pages, 16 KiB on arm64 and 4 KiB otherwise:
        // 0x4100 bytes need 0x8000 on arm64. It is only ever raised, so a larger size in the file
        // stays.
        var needed = (end - fileOffset + pageSize - 1) / pageSize * pageSize;
        if (vmSize < needed)
            BinaryPrimitives.WriteUInt64LittleEndian(output.AsSpan(linkEdit + 32), needed);

        // The code directory hashes the header as it now stands, with the new sizes.
        var directory = new byte[directoryLength];
        // Points at the hash of page 0, with the special slots in front of it. For a 2-byte
        // identifier and 3 slots it is 88 + 2 + 96 = 186, slot 1 is at 154 and slot 3 at 90, right
        // after the identifier.
        var hashOffset = CodeDirectoryHeader + identBytes.Length + special * HashSize;
        WriteBig(directory, 0, CodeDirectoryMagic, (uint)directoryLength, CodeDirectoryVersion, AdHocFlag);
        // Five words fill offsets 16 to 35; SpecialSlot reads the first and the third of them
        // back.
        WriteBig(directory, 16, (uint)hashOffset, CodeDirectoryHeader, (uint)special, (uint)pages, (uint)codeLimit);
        directory[36] = HashSize;
        directory[37] = Sha256;
        directory[38] = 0;
        directory[39] = PageShift;
        // The 64-bit code limit stays zero because the 32-bit one at offset 32 is used.
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(56), 0);
        // Offsets 64, 72 and 80 describe the executable segment: its place in the file, its size
        // and its flags.
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(64), layout.TextOffset);
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(72), layout.TextSize);
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(80), bound.IsMainProgram ? MainBinaryFlag : 0);
        identBytes.CopyTo(directory, CodeDirectoryHeader);
        // A slot whose content is null keeps its zeros, which stand for nothing bound.
        if (special >= InfoSlot && bound.InfoPlist is { } info)
            SHA256.HashData(info).CopyTo(directory, hashOffset - InfoSlot * HashSize);
        if (special >= RequirementsSlot)
            SHA256.HashData(EmptyRequirements).CopyTo(directory, hashOffset - RequirementsSlot * HashSize);
        if (special >= ResourcesSlot && bound.Resources is { } resources)
            SHA256.HashData(resources).CopyTo(directory, hashOffset - ResourcesSlot * HashSize);
        // No byte before the code limit may change after this loop, or its page would no longer
        // match its hash.
        for (var page = 0; page < pages; page++)
        {
            var start = page << PageShift;
            // The last page is hashed at its true length, without padding up to 4096.
            var length = (int)Math.Min(1 << PageShift, codeLimit - start);
            SHA256.HashData(output.AsSpan(start, length)).CopyTo(directory, hashOffset + page * HashSize);
        }

        var blob = output.AsSpan((int)codeLimit);
        WriteBig(blob, 0, SuperBlobMagic, (uint)superLength, IndexEntries);
        // Offsets in the index count from the start of the superblob, not of the file. With a
        // directory of 282 bytes the blobs lie at 36, 318 and 330, and the wrapper ends at 338,
        // the length written in the head.
        var at = 12 + 8 * IndexEntries;
        WriteBig(blob, 12, CodeDirectorySlot, (uint)at);
        directory.CopyTo(blob[at..]);
        at += directoryLength;
        WriteBig(blob, 20, RequirementsSlot, (uint)at);
        EmptyRequirements.CopyTo(blob[at..]);
        at += EmptyRequirements.Length;
        WriteBig(blob, 28, SignatureSlot, (uint)at);
        // The wrapper is only its magic and its length of 8, with no content. Bytes from here to
        // the aligned size stay zero.
        WriteBig(blob, at, WrapperMagic, 8);
        return output;
    }

    /// <returns>The code directories of the file's signature, each as its bytes; none when it is unsigned.</returns>
    public static List<byte[]> CodeDirectories(ReadOnlySpan<byte> file)
    {
        var layout = Layout.Of(file);
        // Without a signature command the file counts as unsigned and gives an empty list, while a
        // command that leads to something else throws below.
        if (layout.CodeSignatureCommand is not { } command)
            return [];
        var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(command + 8)..]);
        var blob = file[offset..];
        if (BinaryPrimitives.ReadUInt32BigEndian(blob) != SuperBlobMagic)
            throw new PackagingException("its signature is no superblob");
        var directories = new List<byte[]>();
        var count = BinaryPrimitives.ReadInt32BigEndian(blob[8..]);
        for (var index = 0; index < count; index++)
        {
            var slot = BinaryPrimitives.ReadUInt32BigEndian(blob[(12 + 8 * index)..]);
            // Index entries are 8 bytes each from offset 12: the slot, then the offset of its blob
            // within the superblob.
            var at = BinaryPrimitives.ReadInt32BigEndian(blob[(16 + 8 * index)..]);
            // A file may hold further directories with other hash types, in the five slots from
            // 0x1000 to 0x1004; the other slots are passed over.
            if (
                slot != CodeDirectorySlot
                && (slot < AlternateCodeDirectorySlot || slot >= AlternateCodeDirectorySlot + 5)
            )
                continue;
            var length = BinaryPrimitives.ReadInt32BigEndian(blob[(at + 4)..]);
            if (BinaryPrimitives.ReadUInt32BigEndian(blob[at..]) == CodeDirectoryMagic)
                directories.Add(blob.Slice(at, length).ToArray());
        }
        return directories;
    }

    /// <returns>The hash that names this signed code: SHA-256 of its SHA-256 code directory, cut to 20 bytes.</returns>
    public static byte[]? CodeHash(ReadOnlySpan<byte> file) =>
        CodeDirectories(file).FirstOrDefault(directory => directory[37] == Sha256) is { } directory
            ? SHA256.HashData(directory)[..20]
            : null;

    /// <returns>The hash that a code directory holds in a special slot; none when it has no such slot.</returns>
    public static byte[]? SpecialSlot(byte[] directory, int slot)
    {
        // Both numbers come from the directory itself, so this also reads directories that Signed
        // did not write. Slots start at 1; a slot that exists but binds nothing comes back as
        // zeros rather than null.
        var hashOffset = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(16));
        var special = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(24));
        var size = directory[36];
        return slot <= special ? directory.AsSpan(hashOffset - slot * size, size).ToArray() : null;
    }

    /// <summary>
    /// The length is tested first, so a file shorter than a header gives false instead of a failed
    /// read. A file for several processors has another magic and gives false too.
    /// </summary>
    public static bool IsThinMachO(ReadOnlySpan<byte> file) =>
        file.Length >= HeaderSize && BinaryPrimitives.ReadUInt32LittleEndian(file) == Thin64;

    // Room for a new load command is taken from the padding between the commands and the first section's bytes.
    private static void AddCodeSignatureCommand(byte[] output, Layout layout, uint offset, uint size)
    {
        var commandsEnd = HeaderSize + (int)BinaryPrimitives.ReadUInt32LittleEndian(output.AsSpan(20));
        // The 16 new bytes must end before the first section's content and must be zero now, as
        // otherwise something already uses them.
        if (commandsEnd + 16 > layout.FirstSectionOffset || output.AsSpan(commandsEnd, 16).ContainsAnyExcept((byte)0))
            throw new PackagingException("there is no room for a signature command after its load commands");
        WriteUInt32(output, commandsEnd, SignatureCommand);
        WriteUInt32(output, commandsEnd + 4, 16);
        WriteUInt32(output, commandsEnd + 8, offset);
        WriteUInt32(output, commandsEnd + 12, size);
        // The header's count of commands at 16 and their total size at 20 must both grow, or a
        // reader would stop before the new command.
        WriteUInt32(output, 16, BinaryPrimitives.ReadUInt32LittleEndian(output.AsSpan(16)) + 1);
        WriteUInt32(output, 20, (uint)(commandsEnd + 16 - HeaderSize));
    }

    /// <summary>
    /// Where the parts that signing needs lie in a file. The two command fields are offsets of load
    /// commands, the others are values read from them, and both signature fields are null when the
    /// file is unsigned.
    /// </summary>
    private sealed record Layout(
        bool IsArm64,
        int LinkEditCommand,
        long LinkEditEnd,
        ulong TextOffset,
        ulong TextSize,
        int? CodeSignatureCommand,
        long? SignatureOffset,
        long FirstSectionOffset
    )
    {
        /// <summary>
        /// Walks the load commands once and throws when the file is not of the right kind, lacks
        /// __LINKEDIT or has its signature elsewhere than at that segment's end.
        /// </summary>
        public static Layout Of(ReadOnlySpan<byte> file)
        {
            if (!IsThinMachO(file))
                throw new PackagingException("not a 64-bit Mach-O file for one processor");
            var count = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
            var (linkEdit, linkEditEnd, textOffset, textSize) = (-1, 0L, 0UL, 0UL);
            // The first section starts out as the file's length, so that the smallest section
            // offset found can replace it.
            var (signature, signatureOffset, firstSection) = ((int?)null, (long?)null, (long)file.Length);
            for (var (at, index) = (HeaderSize, 0); index < count; index++)
            {
                var command = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
                if (command == Segment64)
                {
                    // Segment names fill 16 bytes and are padded with zeros, which must go before
                    // comparing.
                    var name = Encoding.ASCII.GetString(file.Slice(at + 8, 16)).TrimEnd('\0');
                    var offset = BinaryPrimitives.ReadUInt64LittleEndian(file[(at + 40)..]);
                    var size = BinaryPrimitives.ReadUInt64LittleEndian(file[(at + 48)..]);
                    if (name == "__LINKEDIT")
                        (linkEdit, linkEditEnd) = (at, (long)(offset + size));
                    else if (name == "__TEXT")
                        (textOffset, textSize) = (offset, size);
                    var sections = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 64)..]);
                    // Section headers of 80 bytes follow the segment's 72, each with its file
                    // offset at 48.
                    for (var section = 0; section < sections; section++)
                    {
                        var sectionOffset = BinaryPrimitives.ReadUInt32LittleEndian(
                            file[(at + 72 + 80 * section + 48)..]
                        );
                        // An offset of zero marks a section without bytes in the file, such as
                        // zero-filled data; counting it would leave no room for a new command.
                        if (sectionOffset != 0)
                            firstSection = Math.Min(firstSection, sectionOffset);
                    }
                }
                else if (command == SignatureCommand)
                    (signature, signatureOffset) = (at, BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 8)..]));
                // Each command states its own length at offset 4, so kinds that are not handled
                // here are stepped over.
                at += BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            }
            if (linkEdit < 0)
                throw new PackagingException("it has no __LINKEDIT segment to hold a signature");
            // Signed cuts the file at the old signature, so anything behind it within the segment
            // would be lost.
            if (
                signatureOffset is { } old
                && old + BinaryPrimitives.ReadUInt32LittleEndian(file[(signature!.Value + 12)..]) != linkEditEnd
            )
                throw new PackagingException("its signature is not the last thing in its __LINKEDIT segment");
            return new(
                BinaryPrimitives.ReadInt32LittleEndian(file[4..]) == MachO.Arm64,
                linkEdit,
                linkEditEnd,
                textOffset,
                textSize,
                signature,
                signatureOffset,
                firstSection
            );
        }
    }

    /// <summary>
    /// Rounds up to a multiple: 338 to 16 gives 352, and 352 stays 352.
    /// </summary>
    private static long Align(long value, int to) => (value + to - 1) / to * to;

    private static void WriteUInt32(byte[] bytes, int at, uint value) =>
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), value);

    /// <summary>
    /// Writes the words one after another, 4 bytes each, so a call at 16 with five words fills 16
    /// to 35.
    /// </summary>
    private static void WriteBig(Span<byte> bytes, int at, params uint[] words)
    {
        for (var index = 0; index < words.Length; index++)
            BinaryPrimitives.WriteUInt32BigEndian(bytes[(at + 4 * index)..], words[index]);
    }

    private static byte[] BigEndian(params uint[] words)
    {
        var bytes = new byte[4 * words.Length];
        WriteBig(bytes, 0, words);
        return bytes;
    }
}
