namespace Engine.Ui.Controls;

using Engine.Scene;

/// <summary>Keeps at most one of its toggles on. The one that goes off is told before the one that comes on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be turned off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Current => toggles.Find(static toggle => toggle.IsOn);

    internal void Add(Toggle toggle) => toggles.Add(toggle);

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool MayTurnOff(Toggle toggle) => AllowSwitchOff || toggles.Exists(other => other != toggle && other.IsOn);

    internal void TurnOffOthers(Toggle toggle, bool notify)
    {
        foreach (var other in toggles.FindAll(other => other != toggle))
            other.Set(false, notify);
    }
}
