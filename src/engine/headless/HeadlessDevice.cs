/*
 * Answers capability queries from settable properties, and appends each requested vibration or
 * address to a list in call order.
 */
namespace Engine.Headless;

using Engine.Platform;

/// <summary>A device that only notes what it is asked to do.</summary>
public sealed class HeadlessDevice : ComputerDevice
{
    public Reachability Network { get; set; } = Reachability.LocalNetwork;
    public bool HasVibrator { get; set; }
    public List<int> Vibrations { get; } = [];
    public List<Uri> OpenedUrls { get; } = [];

    public override Reachability Reachability => Network;
    public override bool SupportsVibration => HasVibrator;

    /// <summary>
    /// Only the duration is kept, without pattern or repeat, and it is noted even while HasVibrator
    /// is false.
    /// </summary>
    public override void Vibrate(int milliseconds, long[]? pattern, int repeat) => Vibrations.Add(milliseconds);

    public override void OpenUrl(Uri address) => OpenedUrls.Add(address);
}
