namespace Varnholt;

/// <summary>The saved options. The names and the order of the fields are the save format.</summary>
public sealed class SettingDB : IPrefs
{
    public bool Vibrate = true;
    public bool PushAlarm = true;
    public int TimeScale = 1;
    public bool Range;
    public bool Number;
}
