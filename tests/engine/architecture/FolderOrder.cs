using System.Text.RegularExpressions;

namespace Engine.Tests.Architecture;

/// <summary>
/// The order of the engine's folders, as docs/architecture.md lists them: a folder may use itself and the folders
/// listed before it; sub-folders keep their order under their folder, and a folder's own namespace and its sub-folders
/// may use each other.
/// </summary>
internal sealed partial class FolderOrder
{
    private readonly Dictionary<string, int> folders = [];
    private readonly Dictionary<string, int> subFolders = [];

    public FolderOrder(IEnumerable<string> folderPaths)
    {
        foreach (var path in folderPaths)
        {
            var name = NamespaceOf(path);
            var parts = name.Split('.');
            if (parts.Length == 2)
                folders.Add(name, folders.Count);
            else
                subFolders.Add(name, subFolders.Count);
        }
    }

    /// <summary>Every namespace that the order gives a place, in its order.</summary>
    public IEnumerable<string> Namespaces =>
        folders.Keys.SelectMany(folder => subFolders.Keys.Where(sub => sub.StartsWith(folder + '.')).Prepend(folder));

    /// <summary>The namespace of a folder of src/engine: Engine and the PascalCase of each folder's name.</summary>
    public static string NamespaceOf(string folderPath) =>
        string.Join(
            '.',
            folderPath.Split('/').Select(part => char.ToUpperInvariant(part[0]) + part[1..]).Prepend("Engine")
        );

    /// <summary>The order listed in the section of the engine's folders in docs/architecture.md.</summary>
    public static FolderOrder FromDocs(string text)
    {
        var section = text.Split("\n## ").Single(part => part.StartsWith("The engine's folders\n"));
        var paths = new List<string>();
        var folder = "";
        foreach (Match item in ListItem().Matches(section))
        {
            if (item.Groups["indent"].Length == 0)
                paths.Add(folder = item.Groups["folder"].Value);
            else
                paths.Add($"{folder}/{item.Groups["folder"].Value}");
        }
        return new FolderOrder(paths);
    }

    public bool Knows(string space) =>
        folders.ContainsKey(Folder(space)) && (IsFolder(space) || subFolders.ContainsKey(space));

    /// <summary>Why a type of one namespace may not name a type of the other; null when it may.</summary>
    public string? Forbids(string from, string to)
    {
        if (from == to)
            return null;
        var (fromFolder, toFolder) = (Folder(from), Folder(to));
        if (fromFolder != toFolder)
            return folders[toFolder] < folders[fromFolder]
                ? null
                : $"{fromFolder} may use only the folders listed before it, and {toFolder} comes after it";
        if (IsFolder(from) || IsFolder(to))
            return null;
        return subFolders[to] < subFolders[from]
            ? null
            : $"in {fromFolder}, {from} may use only the sub-folders listed before it, and {to} comes after it";
    }

    private static string Folder(string space) => string.Join('.', space.Split('.').Take(2));

    private static bool IsFolder(string space) => space.Count(c => c == '.') == 1;

    [GeneratedRegex(@"^(?<indent>[ ]*)\d+\. `(?<folder>[a-z]+)/`", RegexOptions.Multiline)]
    private static partial Regex ListItem();
}
