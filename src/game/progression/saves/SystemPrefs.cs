namespace Varnholt;

/// <summary>The saved identifiers of this installation.</summary>
public sealed class SystemPrefs : IPrefs
{
    public string lastUserId = "";
    public string serialnumber = "";
    public string deviceID = "";
}
