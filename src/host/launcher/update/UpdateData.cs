/// <summary>One update that the server offers.</summary>
public sealed class UpdateData
{
    /// <summary>1 or 2 for a full update, which needs a new installer; 3 for a hot update.</summary>
    public int updateType { get; set; }

    /// <summary>1 when the game may not go on without this full update.</summary>
    public int launchType { get; set; }

    public string? version { get; set; }

    /// <summary>The installer's page, for a full update.</summary>
    public string? setupUrl { get; set; }

    /// <summary>The server's resource list, for a hot update. The files lie beside it.</summary>
    public string? resourceUrl { get; set; }

    /// <summary>The release notes.</summary>
    public string? dec { get; set; }
}
