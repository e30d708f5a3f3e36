using System.CommandLine;
using System.Reflection;
using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// The "check" verb: reads all content and every table as the game would, without a window, and prints each fault with
/// its place.
/// </summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo?>("CONTENT_DIR")
        {
            Description = "The content folder to read; by default the game's own",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("check", "Prints every fault in the content and the tables; fails if there is one")
        {
            folder,
        };
        command.SetAction(given => Run(given.GetValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo? folder)
    {
        if (folder is { Exists: false })
        {
            Console.Error.WriteLine($"There is no folder {folder.FullName}.");
            return 2;
        }

        // Layouts name the host's components, which are only found once its assembly is loaded.
        _ = typeof(PathUtils).Assembly;

        using var stage = new HeadlessStage();
        var faults = new List<string>();
        EngineLog.Output = TextWriter.Null;
        EngineLog.Message += message =>
        {
            if (message.Level >= LogLevel.Error)
                faults.Add(message.Level == LogLevel.Exception ? message.Stack : message.Text);
        };

        var files = Assets.ReadAll(folder?.FullName);
        var tables = ReadTables(out var allBuilt);
        // A table that could not be built is named already, and the rules cannot be held against half the tables.
        if (allBuilt)
            faults.AddRange(TableAudit.Run());
        FindMissingSounds(folder?.FullName ?? Path.Combine(AppContext.BaseDirectory, "content"));

        // By place, so that the faults of one file stand together.
        foreach (var fault in faults.Order(StringComparer.Ordinal))
            Console.WriteLine(fault);
        Console.WriteLine($"{files} files and {tables} tables read; {Faults(faults.Count)}.");
        return faults.Count == 0 ? 0 : 1;
    }

    private static string Faults(int count) =>
        count switch
        {
            0 => "no faults",
            1 => "1 fault",
            _ => $"{count} faults",
        };

    /// <summary>Builds every table of the game, the level maps among them.</summary>
    /// <returns>How many were built without a fault.</returns>
    private static int ReadTables(out bool allBuilt)
    {
        var built = 0;
        allBuilt = true;
        foreach (var table in typeof(MapTable).Assembly.GetTypes().Where(IsTable).OrderBy(type => type.Name))
        {
            try
            {
                _ = table
                    .GetProperty("rows", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!
                    .GetValue(null);
                built++;
            }
            catch (TargetInvocationException error) when (ContentException.Of(error) is { } fault)
            {
                EngineLog.ContentError(fault);
                allBuilt = false;
            }
        }
        return built;
    }

    /// <summary>
    /// Names each clip of the audio table that the folder lacks: the game plays such a sound as silence, and says
    /// nothing of it.
    /// </summary>
    private static void FindMissingSounds(string folder)
    {
        foreach (var row in AudioTable.rows)
        {
            var file = RPrefab.AudioPath + row.Path + ".score";
            if (!File.Exists(Path.Combine(folder, file)))
                EngineLog.ContentError(new ContentException(file, "the sound is missing"));
        }
    }

    private static bool IsTable(Type type)
    {
        if (type.IsAbstract || type.ContainsGenericParameters)
            return false;
        for (var above = type.BaseType; above is not null; above = above.BaseType)
            if (above.IsGenericType && above.GetGenericTypeDefinition() == typeof(TableBase<,>))
                return true;
        return false;
    }
}
