/*
 * Appends a block of plain text to the named file at fixed battle numbers, for reading how the
 * process's memory changes over a long trial. After is the way in: it passes one StringBuilder
 * through a row of writers and appends the result to the file in one go. The calls for battles 1
 * and 2 also store baselines of the mappings and of the collection counts, which later calls
 * subtract, so battles must be reported in rising order. The figures come from Linux's /proc, the
 * runtime's own counters, reflection over loaded assemblies and the C library's mallinfo2.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Varnholt.Playtest;

/// <summary>
/// Where the process's memory lies, written after chosen battles of the memory trial to see what grows: the kinds of
/// mapping and the mappings that grew since the second battle, the managed heap, compiled code, the C heap and the
/// sprites' bitmaps; with the walk set as well, the collections reachable from the program's statics whose counts
/// changed. Asked for by naming a file in <see cref="BreakdownVariable"/>; the walk loads type data of its own, so the
/// figures after it are a little higher than the trial's.
/// </summary>
internal sealed class MemoryBreakdown(string path)
{
    public const string BreakdownVariable = "VARNHOLT_BENCH_MEMORY_BREAKDOWN";
    /// <summary>
    /// Read again at each checkpoint, and it must be exactly "1": any other value leaves the walk
    /// out.
    /// </summary>
    public const string WalkVariable = "VARNHOLT_BENCH_MEMORY_WALK";

    /// <summary>
    /// A double, so that dividing a whole number of bytes by it keeps the fraction.
    /// </summary>
    private const double Kilobyte = 1024;
    /// <summary>
    /// 1 and 2 have to stay in the list, since their calls fill the baselines that the growth
    /// tables are measured against.
    /// </summary>
    private static readonly int[] Checkpoints = [1, 2, 3, 5, 10, 25, 50, 75, 100, 101];

    /// <summary>
    /// Resident kB by address range, permissions and name, as they stood at the baseline.
    /// </summary>
    private readonly Dictionary<string, long> firstMappings = [];
    /// <summary>
    /// The size of each collection at the baseline, by the path on which the walk reached it.
    /// </summary>
    private readonly Dictionary<string, long> firstCounts = [];
    private readonly string path = path;

    /// <summary>
    /// An unset or empty variable gives null, so a trial without it has no breakdown to call.
    /// </summary>
    public static MemoryBreakdown? FromEnvironment() =>
        Environment.GetEnvironmentVariable(BreakdownVariable) is { Length: > 0 } path
            ? new MemoryBreakdown(path)
            : null;

    public void After(int battle)
    {
        if (!Checkpoints.Contains(battle))
            return;
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"=== battle {battle} rss {Environment.WorkingSet / Kilobyte / 1024:0.00} MB"
        );
        Rollup(text);
        Mappings(text, battle);
        Managed(text);
        CHeap(text);
        Sprites(text);
        // Last, because the walk allocates and loads type data: run earlier, it would raise the
        // figures of its own block.
        if (Environment.GetEnvironmentVariable(WalkVariable) == "1")
            Counts(text, battle);
        // Creates the file if need be and keeps the blocks already there. A writer that throws
        // leaves nothing of its block behind.
        File.AppendAllText(path, text.ToString());
    }

    private static void Rollup(StringBuilder text)
    {
        // The first line is the header with the address range; the totals follow it.
        foreach (var line in File.ReadAllLines("/proc/self/smaps_rollup").Skip(1))
            text.Append("  ").AppendLine(line);
        // "Rss" picks the split of resident memory into anonymous, file and shared pages; the
        // total is named VmRSS and does not match.
        foreach (var line in File.ReadAllLines("/proc/self/status"))
            if (
                line.StartsWith("Threads", StringComparison.Ordinal) || line.StartsWith("Rss", StringComparison.Ordinal)
            )
                text.Append("  ").AppendLine(line);
    }

    private void Mappings(StringBuilder text, int battle)
    {
        var byKind = new Dictionary<string, long>();
        var byMapping = new Dictionary<string, long>();
        string? kind = null;
        string? mapping = null;
        // Each mapping is a header line followed by lines of fields, so kind and mapping carry the
        // last header down to its Rss line.
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A header starts with a range such as 7f10a000-7f10b000 and has at least five fields.
            // The colon test keeps out field lines, of which VmFlags can be just as long.
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                // A path with spaces was split too, so it is joined again. Five fields mean a
                // mapping without a name.
                var name = fields.Length >= 6 ? string.Join(' ', fields[5..]) : "[anon]";
                kind = name.StartsWith('/') ? Path.GetFileName(name) : name;
                // Anonymous memory is divided by permissions, as in "[anon rw-p]", so that
                // writable data is not summed with executable pages.
                if (kind == "[anon]")
                    kind = $"[anon {fields[1]}]";
                // The address range is part of the key, so a mapping that is extended counts as
                // one gone and one new: 400 kB becoming 500 kB gives -400 and +500, and the sum is
                // still 100.
                mapping = $"{fields[0]} {fields[1]} {kind}";
            }
            else if (fields.Length >= 2 && fields[0] == "Rss:" && kind is not null && mapping is not null)
            {
                var kb = long.Parse(fields[1], CultureInfo.InvariantCulture);
                byKind[kind] = byKind.GetValueOrDefault(kind) + kb;
                byMapping[mapping] = byMapping.GetValueOrDefault(mapping) + kb;
            }
        }
        text.AppendLine("  by kind (kB):");
        foreach (var (name, kb) in byKind.OrderByDescending(p => p.Value).Take(40))
            text.AppendLine(CultureInfo.InvariantCulture, $"    {kb, 8} {name}");
        // Battle 2 overwrites what battle 1 stored, so pages first touched in the first battle do
        // not count as growth. With no baseline yet, this checkpoint becomes it.
        if (firstMappings.Count == 0 || battle <= 2)
        {
            firstMappings.Clear();
            foreach (var (name, kb) in byMapping)
                firstMappings[name] = kb;
            return;
        }
        text.AppendLine("  mappings grown since battle 2 (kB):");
        // A mapping missing from the baseline counts in full, and one that has since gone is added
        // with its size negated; without the second part the sum would overstate the growth.
        var grown = byMapping
            .Select(p => (p.Key, Change: p.Value - firstMappings.GetValueOrDefault(p.Key)))
            .Concat(firstMappings.Where(p => !byMapping.ContainsKey(p.Key)).Select(p => (p.Key, Change: -p.Value)))
            .Where(p => p.Change != 0)
            .OrderByDescending(p => Math.Abs(p.Change))
            .ToList();
        // The sum covers the whole list, of which the lines below show the 25 largest changes in
        // either direction.
        text.AppendLine(CultureInfo.InvariantCulture, $"    sum {grown.Sum(p => p.Change)} in {grown.Count}");
        foreach (var (name, change) in grown.Take(25))
            text.AppendLine(CultureInfo.InvariantCulture, $"    {change, 8} {name}");
    }

    private static void Managed(StringBuilder text)
    {
        // This describes the last collection and not the present moment, while
        // GetTotalMemory(false) gives the present figure without forcing a collection that would
        // change what is measured.
        var info = GC.GetGCMemoryInfo();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"  gc: heap {info.HeapSizeBytes / Kilobyte:0} kB committed {info.TotalCommittedBytes / Kilobyte:0} fragmented {info.FragmentedBytes / Kilobyte:0} promoted {info.PromotedBytes / Kilobyte:0} total {GC.GetTotalMemory(false) / Kilobyte:0} index {info.Index} gen2 {GC.CollectionCount(2)}"
        );
        var generations = info.GenerationInfo;
        // Indexes 3 and 4 are the large object heap and the pinned object heap.
        for (var g = 0; g < generations.Length; g++)
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"    gen{g}: after {generations[g].SizeAfterBytes / Kilobyte:0} kB frag {generations[g].FragmentationAfterBytes / Kilobyte:0}"
            );
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"  jit: methods {System.Runtime.JitInfo.GetCompiledMethodCount()} il {System.Runtime.JitInfo.GetCompiledILBytes() / Kilobyte:0} kB time {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms; assemblies {AppDomain.CurrentDomain.GetAssemblies().Length}"
        );
    }

    private static void Sprites(StringBuilder text)
    {
        // Looked up by name, so the compiler does not notice a rename: a type or member that is
        // not found gives null, and its figure is printed as a gap.
        var type = Type.GetType("Engine.Assets.Sprites.SpriteBitmaps, Varnholt.Engine");
        var flags = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;
        var held = type?.GetField("bytesHeld", flags)?.GetValue(null);
        var budget = type?.GetField("budgetBytes", flags)?.GetValue(null);
        var count = (type?.GetField("Everyones", flags)?.GetValue(null) as ICollection)?.Count;
        var made = type?.GetProperty("MadeByAll", flags)?.GetValue(null);
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"  sprites: {count} bitmaps, {held} of {budget} bytes, {made} made"
        );
    }

    private static void CHeap(StringBuilder text)
    {
        // All zero where the C library has no mallinfo2. The divisions below are of whole numbers
        // and round down.
        var heap = MallInfo();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"  malloc: arena {heap.Arena / 1024} kB, in use {heap.InUse / 1024}, free {heap.Free / 1024}, mmapped {heap.Mapped / 1024} in {heap.MappedBlocks}, top pad {heap.KeepCost / 1024}, free blocks {heap.FreeBlocks}"
        );
    }

    private void Counts(StringBuilder text, int battle)
    {
        var counts = new Dictionary<string, long>();
        // Shared by all the statics, so an object reachable from several is counted once, under
        // the path that came first. Comparing by reference keeps equal but separate objects apart.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var name = assembly.GetName().Name ?? "";
            if (!name.StartsWith("Varnholt", StringComparison.Ordinal))
                continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException partial)
            {
                // Types that failed to load are null in this array, and OfType drops them.
                types = [.. partial.Types.OfType<Type>()];
            }
            foreach (var type in types)
            {
                // An open generic type has no static values to read; they belong to its closed
                // forms.
                if (type.ContainsGenericParameters)
                    continue;
                foreach (
                    var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                )
                {
                    if (field.IsLiteral)
                        continue;
                    object? value;
                    // Reading a static can run its type's initializer, and one that throws costs
                    // this field and not the whole walk.
                    try
                    {
                        value = field.GetValue(null);
                    }
                    catch (Exception)
                    {
                        continue;
                    }
                    Walk(value, $"{type.FullName}.{field.Name}", 0, counts, seen);
                }
            }
        }
        if (battle <= 2)
        {
            firstCounts.Clear();
            foreach (var (name, count) in counts)
                firstCounts[name] = count;
            text.AppendLine(CultureInfo.InvariantCulture, $"  counted {counts.Count} collections");
            return;
        }
        text.AppendLine("  counts grown since battle 2:");
        // Only paths found now are compared. The greatest growth comes first, so collections that
        // shrank fall to the end and are the first cut off.
        foreach (
            var (name, count) in counts
                .Where(p => p.Value != firstCounts.GetValueOrDefault(p.Key))
                .OrderByDescending(p => p.Value - firstCounts.GetValueOrDefault(p.Key))
                .Take(30)
        )
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"    {firstCounts.GetValueOrDefault(name), 7} -> {count, 7} {name}"
            );
    }

    /// <summary>
    /// Goes depth first from one static value, recording the size of each collection and delegate
    /// under its path of field names.
    /// </summary>
    private static void Walk(
        object? value,
        string path,
        int depth,
        Dictionary<string, long> counts,
        HashSet<object> seen
    )
    {
        if (value is null || value is string || value is Type || value is Pointer || value.GetType().IsPrimitive)
            return;
        // A struct is entered only when it is the static's own value. A dictionary's entries are
        // structs, so the dictionary is counted but its entries are not followed.
        if (value.GetType().IsValueType && depth > 0)
            return;
        // Stops cycles. Structs are left out, since each boxing is a new object and would never be
        // found again.
        if (!value.GetType().IsValueType && !seen.Add(value))
            return;
        switch (value)
        {
            // The number of subscribers, which shows handlers that are added and not removed.
            // Their targets are not followed.
            case Delegate action:
                counts[path] = action.GetInvocationList().Length;
                return;
            // Sets that implement just the generic interface do not match, and those of the System
            // namespaces end at the test below.
            case ICollection collection:
                counts[path] = collection.Count;
                if (depth < 4 && collection.Count < 5000)
                {
                    var i = 0;
                    // Positions fold into four, which bounds the number of paths: items 1 and 5
                    // both write under [1], and the later count replaces the earlier.
                    foreach (var item in collection)
                        if (item is not null && !item.GetType().IsPrimitive && item is not string)
                            Walk(item, $"{path}[{i++ % 4}]", depth + 1, counts, seen);
                }
                return;
        }
        // After the switch, so that a collection at this depth is still counted though no object
        // is entered.
        if (depth >= 5)
            return;
        var type = value.GetType();
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return;
        if (type.Namespace?.StartsWith("SkiaSharp", StringComparison.Ordinal) == true)
            return;
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (
                var field in t.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                if (field.FieldType.IsPrimitive || field.FieldType == typeof(string) || field.FieldType.IsPointer)
                    continue;
                object? inner;
                try
                {
                    inner = field.GetValue(value);
                }
                catch (Exception)
                {
                    continue;
                }
                Walk(inner, $"{path}.{field.Name}", depth + 1, counts, seen);
            }
    }

    private static Info MallInfo()
    {
        // A missing library or entry point throws on the call; the breakdown then goes on with
        // zeros.
        try
        {
            return MallInfo2();
        }
        catch (Exception)
        {
            return default;
        }
    }

    /// <summary>
    /// Filled by position from the C struct of ten size_t values: the order, number and width of
    /// the fields must match it, whatever their names.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Info(
        nuint Arena,
        nuint FreeBlocks,
        nuint FastBlocks,
        nuint MappedBlocks,
        nuint Mapped,
        nuint MostInUse,
        nuint FastFree,
        nuint InUse,
        nuint Free,
        nuint KeepCost
    );

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Info MallInfo2();
}
