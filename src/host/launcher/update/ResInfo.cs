/// <summary>One entry of a resource list.</summary>
public sealed class ResInfo
{
    /// <summary>The file's path within the resource folder.</summary>
    public string name { get; set; } = "";

    public string md5 { get; set; } = "";

    /// <summary>In bytes.</summary>
    public long size { get; set; }

    public void Clear() => (name, md5, size) = ("", "", 0);

    public override string ToString() => $"{name}\r\n{md5}\r\n{size}";
}
