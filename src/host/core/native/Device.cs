namespace Client.NativePlugin;

/// <summary>The device's services. Those that only some phones have answer with a fixed value and a log line.</summary>
public class Device : Component
{
    /// <summary>The proxy of the device's network connection; empty for none.</summary>
    public virtual string GetURLConnection() => Unavailable("mobile only", "");

    public virtual string GetChannel() => "Android";

    public virtual string GetDeviceName() => Application.Device.Name;

    public virtual string GetIdentifier() => Application.Device.Identifier;

    public virtual string GetTotalMemory() => $"{Application.Device.MemoryMegabytes}MB";

    public virtual void OpenAppStore(string url) => LogUtils.Log("ios only!");

    public virtual void GetMute(Action<string> handler) => LogUtils.Log("Mobile Only");

    public virtual int GetCamAuth() => 0;

    public virtual int GetMicAuth() => 0;

    public virtual bool HasInstallChatApp() => Unavailable("mobole only", false);

    public virtual bool HasInstallBrennock() => Unavailable("mobole only", false);

    public virtual bool OpenBrennock() => Unavailable("mobole Only", false);

    public virtual void TelPhone(string phoneNumber) => LogUtils.Log("mobole onley");

    public virtual void SystemMute(string code) => LogUtils.Log("iOS Only");

    public virtual void OpenSystemSetting() => LogUtils.Log("iOS Only");

    public virtual string GetFriendApp() => Unavailable("mobile only", "");

    /// <summary>The text of a message for the native host.</summary>
    public virtual string CallClientFun(string funName, Dictionary<string, string>? args = null) =>
        NativeMessage.Write(funName, args);

    /// <summary>Leaves the game: back to the native host when one embeds it, else to the system.</summary>
    public void QuitApp()
    {
        if (GameConfig.Singleton?.GetModel() == GameModel.Native && Application.NativeHost.IsAttached)
            Application.NativeHost.Send(CallClientFun(NativeMessage.BackToNative));
        else
            Application.Quit();
    }

    private static T Unavailable<T>(string reason, T answer)
    {
        LogUtils.Log(reason);
        return answer;
    }
}
