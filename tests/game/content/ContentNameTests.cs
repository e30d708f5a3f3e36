/*
 * Gathers all the names by which content can be loaded and compares them with the files in both
 * directions. The names come from table columns, enum names, string literals in the game's
 * assembly and paths written inside content files. Pictures, Templates, Sounds and Settings each
 * turn their sources into full asset paths, mostly through In. A name without a file, a file
 * without a name and two files with equal text are all faults, so new content needs a source that
 * one of these methods reads.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The names that the tables, the code and the content give, held against the files that there are.</summary>
public sealed partial class ContentNameTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Stops at the first character that is neither a word character nor a slash, so
    /// "Textures/UI/app_icon.x" yields "Textures/UI/app_icon", the form in which assets are named.
    /// </summary>
    [GeneratedRegex(@"\b(Textures|Prefabs|Animations|Materials|Fonts)/[\w/]+")]
    private static partial Regex LoadPath { get; }

    /// <summary>
    /// Titles and lines starting with # are cut out before comparing. Two files that differ only
    /// there count as alike, and a path mentioned only there does not count as a use.
    /// </summary>
    [GeneratedRegex(@"<title>.*</title>|^#.*\n", RegexOptions.Multiline)]
    private static partial Regex Remark { get; }

    [Fact]
    public void Every_name_loads_content_of_its_own_and_no_file_is_without_a_name()
    {
        // Layouts name the host's components, which are only found once its assembly is loaded.
        _ = typeof(PathUtils).Assembly;
        var texts = Directory
            .GetFiles(Folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != ConvertedPictures.FileName)
            .ToDictionary(file => file, file => Remark.Replace(File.ReadAllText(file), ""));
        var inContent = texts.Values.SelectMany(text => LoadPath.Matches(text)).Select(match => match.Value);
        // Loading and comparing work on a set, since many rows share an icon, an effect or a
        // model.
        HashSet<string> names = [.. Pictures(), .. Templates(), .. Sounds(), .. Settings(), .. inContent];

        var missing = names.Where(name => Assets.Load<Asset>(name) is null);
        var unnamed = Assets.Paths.Except(names);
        var copies = texts.GroupBy(file => file.Value, file => file.Key).Where(alike => alike.Count() > 1);

        // Runs all three checks even if the first fails, so one run shows the missing, the unnamed
        // and the duplicated.
        Assert.Multiple(
            () => AssertNone("No file has the name", missing),
            () => AssertNone("Nothing names", unnamed),
            () => AssertNone("These are alike", copies.SelectMany(alike => alike))
        );
    }

    private static void AssertNone(string fault, IEnumerable<string> paths) =>
        Assert.False(paths.Any(), $"{fault}: {string.Join(", ", paths)}");

    private static IEnumerable<string> Pictures() =>
        [
            .. In("Textures/Role", HeroTable.rows.SelectMany(row => new[] { row.HeadIcon, row.BodyIcon })),
            .. In("Textures/Role", HeroVacancyTable.rows.SelectMany(row => new[] { row.BodyIcon, row.VacancyIcon })),
            .. In("Textures/Role", PlotTable.rows.Select(row => row.Role)),
            .. In("Textures/RoleType", Heroes().Select(row => $"profession_{row.Profession}")),
            .. In("Textures/Items", ItemTable.rows.Select(row => row.Icon)),
            .. In("Textures/Skill", SkillTable.rows.Select(row => row.Icon)),
            .. In("Textures/Skill", SkillUpgradeTable.rows.Select(row => row.Icon)),
            .. In("Textures/Chapter", ChapterTable.rows.SelectMany(PicturesOf)),
            .. In("Textures", Literals().Where(text => text.StartsWith("UI/"))),
            "Textures/UI/app_icon",
        ];

    private static IEnumerable<HeroRow> Heroes() => HeroTable.rows.Where(row => row.Type == HeroRow.HeroType);

    /// <summary>
    /// Four pictures for the chapter and three for each star box: a chapter with three boxes needs
    /// 4 + 3 * 3 = 13.
    /// </summary>
    private static IEnumerable<string> PicturesOf(ChapterRow chapter) =>
        [
            chapter.ResName,
            chapter.ResName + "_1",
            chapter.LevelResName + "_1",
            chapter.LevelResName + "_2",
            .. Enumerable
                .Range(0, chapter.StarBoxs.Length)
                .Select(ChapterStarBoxComp.GetBoxName)
                .SelectMany(box => new[] { box + "1", box + "2", box + "small_1" }),
        ];

    /// <summary>
    /// Columns with both Effect and Sound in their name hold audio keys, so their values are taken
    /// out of the effects again. The UIType properties are read as static ones; the values of
    /// ItemPath and SharedPath are left out, as they are not templates themselves.
    /// </summary>
    private static IEnumerable<string> Templates() =>
        [
            .. In(GameConst.ModelRolePath, [.. HeroTable.rows.Select(row => row.Model), "tombstone"]),
            .. In(GameConst.ModelObstaclePath, ObstacleTable.rows.Select(row => row.ResName)),
            .. ChapterIndexTable.rows.Select(row => MapViewLoader.GetMapPath(row.mapName)),
            GameConst.ModelDropItemPath,
            GameConst.SkillAreaPath,
            GameConst.SkillAreaCurePath,
            GameConst.WaringLinePath,
            .. In(RPrefab.PrefabEffectPath, CombatColumns("Effect").Except(CombatColumns("Sound"))),
            .. In(RPrefab.PrefabEffectPath, Literals().Where(text => text.StartsWith("effect_"))),
            .. typeof(UIType)
                .GetProperties()
                .Select(layout => (string)layout.GetValue(null)!)
                .Except([UIType.ItemPath, UIType.SharedPath]),
            .. In(
                RPrefab.PrefabCommonPath,
                [nameof(Bubble), nameof(BubbleTitle), "DialogBox", "Toast", nameof(SaveStatusBanner)]
            ),
            .. In("Prefabs/UI/RedDot", ["RedDot", "RedDotNew", "RedDotUpgrade"]),
            .. In("Scenes", ["launcher", "main"]),
        ];

    /// <summary>
    /// A key without a row becomes a name like "(audio key X)". No asset can load under it, so it
    /// turns up among the missing names instead of being dropped.
    /// </summary>
    private static IEnumerable<string> Sounds() =>
        Enum.GetNames<AudioType>()
            .Concat(CombatColumns("Sound"))
            .Concat(CombatColumns("Voice"))
            .Select(key => AudioTable.Get(key) is { } row ? RPrefab.AudioPath + row.Path : $"(audio key {key})");

    private static IEnumerable<string> Settings() =>
        [
            .. In(RPrefab.ScriptablesPath, [nameof(GameSetting), nameof(SkillRefreshConfig)]),
            .. Literals().Where(text => text.StartsWith("Fonts/")),
            "Materials/imagewhite",
        ];

    /// <summary>
    /// An empty table column means that there is nothing to load, so it must not become a bare
    /// folder path.
    /// </summary>
    private static IEnumerable<string> In(string folder, IEnumerable<string> names) =>
        names.Where(name => name != "").Select(name => $"{folder}/{name}");

    /// <summary>What the combat tables hold in their text columns that have this word in their name.</summary>
    private static IEnumerable<string> CombatColumns(string word)
    {
        object[] rows =
        [
            .. SkillTable.rows,
            .. SkillBulletTable.rows,
            .. BuffEffectTable.rows,
            .. HeroViewTable.rows,
            .. ObstacleTable.rows,
        ];
        // Columns are found by reflection on each row's own type, so a new text column with the
        // word in its name is covered without a change here. OfType drops nulls and values that
        // are not text.
        return rows.SelectMany(row => ColumnsOf(row).Select(column => column.GetValue(row)))
            .OfType<string>()
            .Where(text => text != "");

        IEnumerable<PropertyInfo> ColumnsOf(object row) =>
            row.GetType().GetProperties().Where(column => column.Name.Contains(word));
    }

    /// <summary>Every string literal in the game's code.</summary>
    private static IEnumerable<string> Literals()
    {
        // Reads the assembly's string heap from offset 1, as offset 0 holds the empty entry, until
        // the next handle is nil. Text put together at run time appears only as its fixed pieces,
        // so such names have to be built from their sources by the methods above. The reader stays
        // open while the caller enumerates.
        using var assembly = new PEReader(File.OpenRead(typeof(UIType).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        for (var each = MetadataTokens.UserStringHandle(1); !each.IsNil; each = metadata.GetNextHandle(each))
            yield return metadata.GetUserString(each);
    }
}
