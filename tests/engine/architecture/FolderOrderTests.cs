/*
 * Holds the engine to the order of folders in docs/architecture.md, which FolderOrder reads. One
 * test compares the listed folders with those on disk and with the namespaces of the compiled
 * types; another passes the references found in the engine's assembly through Against, which keeps
 * those that the order forbids. To show that this check can fail, Planted builds small assemblies
 * in memory with one forbidden reference each, and these take the same path through TypeReferences
 * and Against.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Engine.Tests.Architecture;

using Engine.Stage;

public class FolderOrderTests
{
    /// <summary>
    /// Read once for the whole class. If the document is missing or cannot be parsed, the tests
    /// that use the order fail with a TypeInitializationException that wraps the cause.
    /// </summary>
    private static readonly FolderOrder Order = FolderOrder.FromDocs(
        File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"))
    );

    [Fact]
    public void Every_folder_of_the_engine_has_its_place_in_the_order_and_every_type_the_namespace_of_its_folder()
    {
        // Only folders that hold C# files themselves count, so one that merely groups sub-folders
        // must not be listed. The separators become slashes because NamespaceOf splits on them:
        // ui/text gives Engine.Ui.Text.
        var engine = Path.Combine(RepositoryRoot(), "src", "engine");
        var fromFolders = Directory
            .EnumerateDirectories(engine, "*", SearchOption.AllDirectories)
            .Select(folder => Path.GetRelativePath(engine, folder).Replace('\\', '/'))
            .Where(folder => !folder.StartsWith("bin") && !folder.StartsWith("obj"))
            .Where(folder => Directory.EnumerateFiles(Path.Combine(engine, folder), "*.cs").Any())
            .Select(FolderOrder.NamespaceOf)
            .Order()
            .ToList();
        // Both sides are sorted, so this compares which folders there are, not their order. A
        // folder that is listed but has no code fails as well.
        Assert.Equal(fromFolders, Order.Namespaces.Order().ToList());

        // Types without a namespace are passed over. One directly in Engine is reported, since
        // Knows wants a folder's name after it.
        var misplaced = typeof(Stage)
            .Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith("Engine") == true && !Order.Knows(type.Namespace))
            .Select(type => type.FullName)
            .ToList();
        Assert.Empty(misplaced);
    }

    [Fact]
    public void The_engine_names_its_folders_only_in_their_order()
    {
        var against = Against(TypeReferences.Read(typeof(Stage).Assembly)).ToList();

        Assert.True(against.Count == 0, "Against the order of docs/architecture.md:\n" + string.Join('\n', against));
    }

    /// <summary>How a planted type of a lower folder names one of a higher folder.</summary>
    public static TheoryData<string> Ways =>
        [
            "a field",
            "its base type",
            "a local in a method body",
            "a call in a method body",
            "a call after a switch",
            "a generic argument",
            "an attribute",
            "a type given to an attribute",
        ];

    /// <summary>
    /// Each way must match a string that Planted tests for. A way it does not know plants no
    /// reference, and the test fails for want of a line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void The_check_names_both_types_of_a_reference_against_the_order(string way)
    {
        using var image = Planted(way);

        var against = Against(TypeReferences.Read(image)).ToList();

        var line = Assert.Single(against);
        Assert.Contains("Engine.Primitives.Low", line);
        Assert.Contains("Engine.Ui.High", line);
        Assert.Contains("Engine.Primitives may use only the folders listed before it", line);
    }

    [Fact]
    public void Sub_folders_keep_their_order_and_a_folder_and_its_sub_folders_use_each_other()
    {
        // The document lists graphics before text within ui, and scene before ui. So only the
        // second and the last of these are forbidden.
        string?[] rulings =
        [
            Order.Forbids("Engine.Ui.Text", "Engine.Ui.Graphics"),
            Order.Forbids("Engine.Ui.Graphics", "Engine.Ui.Text"),
            Order.Forbids("Engine.Ui", "Engine.Ui.Text"),
            Order.Forbids("Engine.Ui.Text", "Engine.Ui"),
            Order.Forbids("Engine.Ui.Text", "Engine.Scene"),
            Order.Forbids("Engine.Scene", "Engine.Ui.Text"),
        ];
        Assert.Equal([false, true, false, false, false, true], rulings.Select(ruling => ruling is not null));
    }

    /// <summary>
    /// The dot in the prefix limits the check to namespaces below Engine, which drops references to
    /// the platform's own types. Forbids looks folders up by key, so a reference between two
    /// folders of which one is unlisted throws a KeyNotFoundException instead of giving a line.
    /// </summary>
    private static IEnumerable<string> Against(IEnumerable<TypeReference> references) =>
        references
            .Where(reference =>
                reference.FromNamespace.StartsWith("Engine.") && reference.ToNamespace.StartsWith("Engine.")
            )
            .Select(reference => (reference, rule: Order.Forbids(reference.FromNamespace, reference.ToNamespace)))
            .Where(item => item.rule is not null)
            .Select(item => $"{item.reference.From} names {item.reference.To}: {item.rule}")
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// An assembly of two types, Engine.Ui.High and Engine.Primitives.Low, in which Low names High in one way only.
    /// </summary>
    private static MemoryStream Planted(string way)
    {
        // This kind of builder can save its assembly, so the image is read as metadata and its
        // code never runs.
        var assembly = new PersistedAssemblyBuilder(new AssemblyName("Planted"), typeof(object).Assembly);
        var module = assembly.DefineDynamicModule("Planted");
        // High derives from Attribute so that it can itself be put on Low; the other ways make no
        // use of that.
        var high = module.DefineType("Engine.Ui.High", TypeAttributes.Public | TypeAttributes.Class, typeof(Attribute));
        var highConstructor = high.DefineDefaultConstructor(MethodAttributes.Public);
        var highMethod = high.DefineMethod(
            "Answer",
            MethodAttributes.Public | MethodAttributes.Static,
            typeof(int),
            []
        );
        var answer = highMethod.GetILGenerator();
        answer.Emit(OpCodes.Ldc_I4_1);
        answer.Emit(OpCodes.Ret);

        var low = module.DefineType(
            "Engine.Primitives.Low",
            TypeAttributes.Public | TypeAttributes.Class,
            way == "its base type" ? high : typeof(object)
        );
        // The base type has no case here, as it was already given to DefineType above.
        switch (way)
        {
            case "a field":
                low.DefineField("high", high, FieldAttributes.Private);
                break;
            case "a generic argument":
                low.DefineField("highs", typeof(List<>).MakeGenericType(high), FieldAttributes.Private);
                break;
            case "an attribute":
                low.SetCustomAttribute(new CustomAttributeBuilder(highConstructor, []));
                break;
            case "a type given to an attribute":
                // An attribute's data stores a type argument as the type's name in text, not as a
                // token, so a reader has to look for it there.
                var proxy = typeof(System.Diagnostics.DebuggerTypeProxyAttribute).GetConstructor([typeof(Type)])!;
                low.SetCustomAttribute(new CustomAttributeBuilder(proxy, [high]));
                break;
            case "a local in a method body" or "a call in a method body" or "a call after a switch":
                var method = low.DefineMethod(
                    "Run",
                    MethodAttributes.Public | MethodAttributes.Static,
                    typeof(int),
                    []
                );
                var il = method.GetILGenerator();
                if (way == "a local in a method body")
                {
                    // Nothing uses the local, so High appears only in the method's signature of
                    // locals. The 0 is what Run returns.
                    il.DeclareLocal(high);
                    il.Emit(OpCodes.Ldc_I4_0);
                }
                else if (way == "a call in a method body")
                    il.Emit(OpCodes.Call, highMethod);
                else
                {
                    // The switch's target lies 32 bytes on, the code of an instruction with an operand of four
                    // bytes: a reader that skipped the targets four bytes short would take the call for its operand.
                    var past = il.DefineLabel();
                    il.Emit(OpCodes.Ldc_I4_0);
                    il.Emit(OpCodes.Switch, [past]);
                    il.Emit(OpCodes.Call, highMethod);
                    // Drops the call's result, so that the stack is empty at the label whether it
                    // is reached by the jump or by falling through.
                    il.Emit(OpCodes.Pop);
                    // The call takes 5 bytes and the pop 1, so 26 more of one byte each make the
                    // 32 between the switch and its target. Any change to the instructions here
                    // must keep that sum.
                    for (var padding = 0; padding < 26; padding++)
                        il.Emit(OpCodes.Nop);
                    il.MarkLabel(past);
                    il.Emit(OpCodes.Ldc_I4_0);
                }
                il.Emit(OpCodes.Ret);
                break;
        }
        // High is completed first because Low may derive from it, and both before the assembly is
        // saved.
        high.CreateType();
        low.CreateType();
        var image = new MemoryStream();
        assembly.Save(image);
        // Saving leaves the stream at its end, and the reader starts from the current position.
        // The caller disposes of the stream.
        image.Position = 0;
        return image;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries to the first one that holds the solution
        // file. Above the root of the drive Parent is null, which ends the search with the
        // exception.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(here.FullName, "Varnholt.slnx")))
            here = here.Parent ?? throw new DirectoryNotFoundException("The repository's root is not above the tests.");
        return here.FullName;
    }
}
