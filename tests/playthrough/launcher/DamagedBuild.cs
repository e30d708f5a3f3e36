using System.Text.Json.Nodes;

namespace Varnholt.Tests;

/// <summary>A copy of the game's content and settings that a test may damage, with a player's folder and save.</summary>
internal sealed class DamagedBuild : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("damaged-").FullName;

    /// <param name="withProgram">Whether to copy the program too, so that the copy can be run on a desktop.</param>
    public DamagedBuild(bool withProgram = false)
    {
        foreach (var folder in new[] { "content", "Varnholt" })
            PathUtils.DirectoryCopy(Path.Combine(AppContext.BaseDirectory, folder), Path.Combine(Package, folder));
        foreach (var file in withProgram ? Directory.GetFiles(AppContext.BaseDirectory) : [])
            File.Copy(file, Path.Combine(Package, Path.GetFileName(file)));
    }

    /// <summary>A folder laid out like the installed game.</summary>
    public string Package => Path.Combine(root, "game");

    private string Player => Directory.CreateDirectory(Path.Combine(root, "player")).FullName;

    /// <param name="file">A content file, by its path under the content folder.</param>
    /// <param name="how">
    /// "prepend" or "write" the text, "truncate" to its first three lines, "delete" it, or put a "folder" there.
    /// </param>
    public void Damage(string file, string how, string text)
    {
        var path = Path.Combine(Package, "content", file);
        switch (how)
        {
            case "prepend":
                File.WriteAllText(path, text + File.ReadAllText(path));
                break;
            case "write":
                File.WriteAllText(path, text);
                break;
            case "truncate":
                File.WriteAllLines(path, File.ReadAllLines(path)[..3]);
                break;
            case "delete":
                File.Delete(path);
                break;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"No such damage: {how}", nameof(how));
        }
    }

    /// <summary>Starts the damaged game on a save from the middle of the campaign, which opens in the lobby.</summary>
    public Playtester Launch() => Playtester.Launch(Saves.MidCampaign, folder: Player, package: Package);

    /// <summary>The save that <see cref="Launch"/> starts from, as the program keeps it.</summary>
    public static string SaveText => JsonMapper.ToJson(Saves.MidCampaign);

    /// <summary>The progress in the player's save: the heroes, the items and the levels won.</summary>
    public string ReadProgress() => ProgressIn(Path.Combine(Player, "prefs.json"));

    /// <inheritdoc cref="ReadProgress"/>
    public static string ProgressIn(string prefsFile)
    {
        var save = JsonNode.Parse(File.ReadAllText(prefsFile))!;
        var user = JsonNode.Parse(save["Varnholt.UserDB+DBDataUserData"]!.GetValue<string>())!;
        return $"{user["HeroDb"]}\n{user["ItemDb"]}\n{user["ChapterDb"]!["Levels"]}";
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
