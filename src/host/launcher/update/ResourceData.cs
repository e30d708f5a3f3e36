using System.Text.Json;

/// <summary>
/// The local resource list: the checksum of every file that the package and the updates have brought.
/// </summary>
public sealed class ResourceData
{
    /// <summary>Null when there is no list, as in a build that was never packaged.</summary>
    public List<ResInfo>? ResourceDatas { get; private set; }

    /// <summary>Reads the list that the last update left, or, failing that, the packaged one.</summary>
    public void Load(string methodName)
    {
        string[] files =
        [
            MethodManager.GetResPath(Global.strVersion),
            MethodManager.GetPackagedPath(Global.strVersion),
        ];
        ResourceDatas = files.Distinct().Select(Read).FirstOrDefault(list => list is not null);
        if (ResourceDatas is null)
            LogUtils.Log("Load version file error!");
    }

    public ResInfo? Find(string name) =>
        (ResourceDatas ?? throw new InvalidOperationException("There is no local resource list.")).Find(entry =>
            entry.name == name
        );

    /// <summary>Records a downloaded file, and saves the list.</summary>
    public void Update(ResInfo file)
    {
        ResourceDatas ??= [];
        if (Find(file.name) is { } entry)
            (entry.md5, entry.size) = (file.md5, file.size);
        else
            ResourceDatas.Add(file);
        Save();
    }

    public void Save() =>
        FileUtils.WriteAllText(
            PathUtils.CombinePath(MethodManager.ResourcePath, Global.strVersion),
            JsonMapper.ToJson(ResourceDatas)
        );

    private static List<ResInfo>? Read(string file)
    {
        try
        {
            var list = JsonMapper.FromJson<List<ResInfo>>(FileUtils.ReadAllText(file));
            list?.RemoveAll(entry => entry is null);
            return list;
        }
        catch (Exception error) when (error is JsonException || FileUtils.IsFileError(error))
        {
            LogUtils.LogError($"{file} cannot be read: {error.Message}");
            return null;
        }
    }
}
