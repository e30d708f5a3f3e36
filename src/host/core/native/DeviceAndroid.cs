namespace Client.NativePlugin;

/// <summary>The platform's variant of the device's services, which is found by its name.</summary>
public class DeviceAndroid : Device;
