namespace Varnholt;

/// <summary>The device's vibration, subject to the player's setting.</summary>
public static class Device
{
    public static void Vibrate(int milliseconds, long[]? pattern = null, int repeat = -1)
    {
        if (SettingData.Inst.Vibrate && Application.Device.SupportsVibration)
            Application.Device.Vibrate(milliseconds, pattern, repeat);
    }
}
