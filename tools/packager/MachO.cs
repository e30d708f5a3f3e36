/*
 * Reads the headers of Mach-O bytes by hand, without help from a system tool. Read gives one slice
 * for a thin 64-bit file, and for a fat one it calls itself on each file inside and joins the
 * results. MacBundle then takes the slice whose processor matches ProcessorOf and writes its least
 * system into Info.plist.
 */
using System.Buffers.Binary;

namespace Varnholt.Packager;

/// <summary>What a macOS program or library says of itself: for each processor that it holds code for, whether that
/// code is signed and the least macOS that it was built for.</summary>
public static class MachO
{
    public const int Arm64 = 0x0100000C;
    public const int X64 = 0x01000007;

    private const uint Thin64 = 0xFEEDFACF;
    private const uint Fat = 0xCAFEBABE;
    private const uint CodeSignature = 0x1D;
    private const uint BuildVersion = 0x32;

    public readonly record struct Slice(int Processor, bool IsSigned, Version? LeastSystem);

    /// <returns>The slices; none when the bytes are no Mach-O file.</returns>
    public static List<Slice> Read(ReadOnlySpan<byte> file)
    {
        // A thin 64-bit header takes 32 bytes, so the fixed offsets read below stay inside the
        // bytes.
        if (file.Length < 32)
            return [];
        if (BinaryPrimitives.ReadUInt32BigEndian(file) == Fat)
        {
            var slices = new List<Slice>();
            var count = BinaryPrimitives.ReadInt32BigEndian(file[4..]);
            for (var index = 0; index < count; index++)
            {
                // Entries of 20 bytes follow an 8-byte header, so the third starts at 8 + 20 * 2 =
                // 48. Their numbers are big-endian, while those of the thin files inside are read
                // as little-endian.
                var entry = file[(8 + 20 * index)..];
                var offset = BinaryPrimitives.ReadInt32BigEndian(entry[8..]);
                var length = BinaryPrimitives.ReadInt32BigEndian(entry[12..]);
                slices.AddRange(Read(file.Slice(offset, length)));
            }
            return slices;
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(file) != Thin64)
            return [];

        var processor = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
        var commands = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        var (isSigned, leastSystem) = (false, (Version?)null);
        for (var (at, index) = (32, 0); index < commands; index++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
            if (command == CodeSignature)
                isSigned = true;
            else if (command == BuildVersion)
            {
                // Written as nibbles: xxxx.yy.zz.
                var packed = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 12)..]);
                // For example, 0x000B0300 gives 11.3.0.
                leastSystem = new Version((int)(packed >> 16), (int)(packed >> 8 & 0xFF), (int)(packed & 0xFF));
            }
            // Each command holds its own size in its second word, which lets the loop step over
            // kinds it does not know.
            at += BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
        }
        return [new Slice(processor, isSigned, leastSystem)];
    }

    /// <summary>
    /// A platform with any other ending counts as X64.
    /// </summary>
    public static int ProcessorOf(string platform) =>
        platform.EndsWith("arm64", StringComparison.Ordinal) ? Arm64 : X64;
}
