/// <summary>The answer to the version check.</summary>
public sealed class UpdateDatas
{
    public int code { get; set; }

    public string? msg { get; set; }

    public string? requestId { get; set; }

    /// <summary>The offered updates, in the server's order.</summary>
    public List<UpdateData?>? data { get; set; }
}
