using System.Text.Json;

namespace TavrelFramework;

/// <summary>What the analytics client remembers from one run to the next.</summary>
internal sealed class AnalyticsProfile
{
    /// <summary>A random id, which says nothing about the machine.</summary>
    public string DeviceId { get; set; } = Guid.NewGuid().ToString();
    public string? DistinctId { get; set; }
    public string? AccountId { get; set; }
    public bool IsEnabled { get; set; } = true;
    public bool IsOptedOut { get; set; }
    public Dictionary<string, object> SuperProperties { get; set; } = [];

    /// <summary>The stored profile, or a new one when there is none that can be read.</summary>
    public static AnalyticsProfile Read(string path)
    {
        try
        {
            var profile = File.Exists(path) ? JsonMapper.FromJson<AnalyticsProfile>(FileUtils.ReadAllText(path)) : null;
            return profile is { DeviceId: not null, SuperProperties: not null } ? profile : new();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return new();
        }
    }
}
